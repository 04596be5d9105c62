/*
 * Tests accounts over the server's HTTP interface: linking providers, signing in and out,
 * deleting, and which requests a token allows. Getting in takes two steps, on which several tests
 * depend: `Authenticate` obtains a token for an account, and `SignIn` then makes that client the
 * one that plays. `Me` is the test's ready user, while `Server.NewUser` and `new Client` supply a
 * rival or a second device. Refusals are compared by their status, such as `NoToken`, `NotNow` or
 * `Replaced`.
 */
using System.Text;

namespace Quenvale.Server.Tests;

public sealed class AccountTests : ServerTest
{
    /// <summary>
    /// The credential is a text that can be recognised, because the last test searches the database
    /// file for it.
    /// </summary>
    private static readonly object Ada = new { PROVIDER = "one", CREDENTIAL = "the-secret-of-ada" };
    private static readonly object Beat = new { PACKET = "5" };

    [Fact]
    public void A_guest_links_a_provider_signs_out_and_gets_the_same_user_back()
    {
        Me.Call("user", 3, new { NAME = "Ada" });
        Me.Call("user", 12, new { LOGIN_TYPE = 1 });
        // The login type is stored as the game reports it, but the award is not counted while no
        // provider is linked.
        Assert.Equal((1, 0), (Server.Running.ReadUser(Me.Uuid).LoginType, Me.Count(Counted.Link)));

        Me.Ok("accounts/link", new { PROVIDER = "two", CREDENTIAL = "another" });
        Me.Ok("accounts/link", Ada);
        // Linking the same identity again succeeds and changes nothing: the list below holds it
        // once.
        Me.Ok("accounts/link", Ada);
        Me.Ok("accounts/link", new { PROVIDER = "three", CREDENTIAL = "a third" });
        Me.Call("user", 12, new { LOGIN_TYPE = 1 });
        Assert.Equal(1, Me.Count(Counted.Link));
        // In the order of linking, which no sorting of the names gives.
        Assert.Equal("""["two","one","three"]""", Me.Ok("accounts/reload")["PROVIDERS"]!.ToJsonString());

        Me.Ok("accounts/sign-out");
        Assert.Equal(NoToken, Me.StatusOf("accounts/reload"));
        Assert.Equal(NoToken, Me.StatusOf("call/user", Me.Request(13)));

        // The account has to be found again from storage, since nothing kept in memory survives
        // the stop.
        Server.Stop();
        Me.Authenticate("accounts/sign-in", Ada);
        Assert.Equal("Ada", Me.SignIn().Text("NAME"));
    }

    [Fact]
    public void A_sign_in_counts_the_link_award_only_for_an_account_with_a_provider()
    {
        Assert.Equal(0, Me.Call("user", 1, new { LOGIN_TYPE = 1 }).Long($"AWARD/COMMON/{(int)Counted.Link}/COUNT"));

        Me.Ok("accounts/link", Ada);
        Assert.Equal(1, Me.Call("user", 1, new { LOGIN_TYPE = 1 }).Long($"AWARD/COMMON/{(int)Counted.Link}/COUNT"));
    }

    [Fact]
    public void An_identity_belongs_to_one_account_and_needs_its_credential()
    {
        Me.Ok("accounts/link", Ada);
        var other = Server.NewUser();

        // The first refusal is for an identity that another account holds, the second for another
        // credential of a provider that this account has already linked.
        Assert.Equal(NotNow, other.StatusOf("accounts/link", Ada));
        Assert.Equal(NotNow, Me.StatusOf("accounts/link", new { PROVIDER = "one", CREDENTIAL = "a second" }));
        Assert.Equal(Malformed, other.StatusOf("accounts/sign-in", new { PROVIDER = "one", CREDENTIAL = "" }));
        // A provider's name may have 1 to 64 characters: empty and 65 are refused, and 64 is
        // accepted below.
        foreach (var provider in new[] { "", new string('p', 65) })
            Assert.Equal(Malformed, other.StatusOf("accounts/sign-in", new { PROVIDER = provider, CREDENTIAL = "a" }));
        Assert.Equal(200, other.StatusOf("accounts/sign-in", new { PROVIDER = new string('p', 64), CREDENTIAL = "a" }));

        // A first sign-in with an identity makes its account, and every later one finds it.
        var guess = new { PROVIDER = "one", CREDENTIAL = "a guess" };
        var guessed = other.Ok("accounts/sign-in", guess).Text("UUID");
        Assert.NotEqual(Me.Uuid, guessed);
        Assert.Equal(guessed, other.Ok("accounts/sign-in", guess).Text("UUID"));
    }

    [Fact]
    public void A_newer_sign_in_replaces_the_older_until_that_signs_in_again()
    {
        Me.Ok("accounts/link", Ada);
        var elsewhere = new Client(Server);
        elsewhere.Authenticate("accounts/sign-in", Ada);
        // A token alone is not enough to play: until this device signs in, even a heartbeat is
        // refused.
        elsewhere.Refused(NotNow, "user", 13);
        elsewhere.Refused(NotNow, "user", 7);
        elsewhere.Refused(NotNow, "onUpdateActiveDT", 0, Beat);
        // A sign-in refused for its server version must not push out the device that plays, as the
        // next call shows.
        elsewhere.Refused(Stale, "user", 1, new { LOGIN_TYPE = 1, SERVER_VERSION = 2 });
        Me.Call("user", 13);

        elsewhere.SignIn();
        Me.Refused(Replaced, "user", 13);
        Me.Refused(Replaced, "user", 7);
        Me.Refused(Replaced, "onUpdateActiveDT", 0, Beat);

        Me.SignIn();
        elsewhere.Refused(Replaced, "user", 13);
    }

    [Fact]
    public void The_user_is_the_tokens_whatever_the_request_says()
    {
        var other = Server.NewUser();
        // A valid token does not help when the body names another user.
        Me.Refused(Forbidden, "user", 7, new { UUID = other.Uuid });
        Me.Refused(Forbidden, "onUpdateActiveDT", 0, new { UUID = other.Uuid, PACKET = "5" });

        other.Token = "";
        Assert.Equal(NoToken, other.StatusOf("call/user", other.Request(13)));
        Assert.Equal(NoToken, other.StatusOf("store/buy", new { PID = "gems" }));
    }

    [Fact]
    public void Without_the_developer_flag_cheats_are_refused_but_an_account_can_be_deleted()
    {
        Server.Options = Server.Options with { IsDeveloper = false };
        for (var apiType = 1; apiType <= 10; apiType++)
            Me.Refused(Forbidden, "cheat", apiType, new { INDEX = Dia, QTY = 1 });
        Me.Refused(Forbidden, "character", 6, new { SEASON = 1 });

        Me.Ok("accounts/link", Ada);
        // Operation 7 deletes the account. Its token dies with it and Ada's identity becomes free,
        // so signing in with that makes a new user.
        Me.Call("user", 7);

        Assert.Equal(NoToken, Me.StatusOf("accounts/reload"));
        Assert.NotEqual(Me.Uuid, Me.Ok("accounts/sign-in", Ada).Text("UUID"));
    }

    [Fact]
    public void No_token_or_credential_is_stored_in_the_clear()
    {
        Me.Ok("accounts/link", Ada);
        Server.Stop();

        // Latin-1 turns each byte into one character, so plain text can be searched for in a
        // binary file. Finding the UUID first proves that the search works.
        var stored = File.ReadAllText(Server.Folder["data/server.db"], Encoding.Latin1);
        Assert.Contains(Me.Uuid, stored);
        Assert.DoesNotContain(Me.Token, stored);
        Assert.DoesNotContain("the-secret-of-ada", stored);
    }
}

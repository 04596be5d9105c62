/*
 * Drives signing in, linking, signing out and relaunching through FirebaseManager and
 * NetworkManager, with a test server behind the player whose traffic can be refused, lost or held
 * back. The tests follow one identity, the player's Uuid, and the files under the accounts folder
 * that preserve it: a sign-in file for each server, a spare beside it and a copy set aside when
 * damaged. SignIn and Link carry out the steps common to most tests and check that the progress
 * display has gone. The later tests damage, remove or block those files and then relaunch, so they
 * depend on the state left on disk between runs.
 */
using Quenvale.Platform;
using static Quenvale.SettingData.kLOGIN_TYPE;

namespace Quenvale.Game.Tests;

public class SignInTests
{
    /// <summary>
    /// The two messages that the title screen can be sent when a sign-in ends. SignIn takes one of
    /// them as its expected result.
    /// </summary>
    private const string Success = "UITitle.SignInSuccess";
    private const string Failure = "UITitle.SignInFailure";

    /// <summary>
    /// A property, like Data below it, so that Instance is read again at each use. Several tests
    /// relaunch the game halfway, and a field would go on pointing at the object it was first
    /// given.
    /// </summary>
    private static FirebaseManager Backend => FirebaseManager.Instance;
    private static DataManager Data => DataManager.Instance;

    [Fact]
    public void A_guest_survives_a_relaunch_links_a_provider_signs_out_and_gets_the_same_progress_back()
    {
        using var player = Player.SignedIn(user => user.Name = "Wren");
        var guest = player.Uuid;

        player.StopServer().StartServer().RelaunchToEmptyScreen();
        // Google is asked for, yet no account is picked and the type stays Guest: the stored
        // sign-in is taken up before any provider is considered.
        SignIn(player, Google, Success);
        Assert.Equal((guest, "Wren", Guest), (player.Uuid, Data.UserData.NAME, Data.SettingData.LOGIN_TYPE));

        Assert.False(Link(player, Backend.LinkWithFacebook, "Cancel"));
        Assert.True(Link(player, Backend.LinkWithFacebook, "Account2"));
        Assert.True(Link(player, Backend.LinkWithGoogle, "Account1"));
        Backend.SignOut();
        // Its spare goes too: left behind, the account's key would stay on the disk.
        Assert.Empty(Directory.GetFiles(Path.Combine(player.DataFolder, "accounts"), "sign-in-*"));
        Assert.Equal("", player.RelaunchToEmptyScreen().Uuid);

        // With nothing stored, a sign-in that ends without a chosen account makes a new guest,
        // with no name. Linking Account1 to that guest must fail, since the first player already
        // holds it.
        SignIn(player, Twitter, Success);
        Assert.Equal(("", Guest), (Data.UserData.NAME, Data.SettingData.LOGIN_TYPE));
        Assert.False(Link(player, Backend.LinkWithGoogle, "Account1"));
        Backend.SignOut();

        SignIn(player, Google, Success, "Account1");
        // The way in was Google, but the login type comes back as Facebook, which was linked
        // first.
        Assert.Equal((guest, "Wren", Facebook), (player.Uuid, Data.UserData.NAME, Data.SettingData.LOGIN_TYPE));
    }

    [Fact]
    public void Only_an_account_that_is_gone_makes_a_new_guest()
    {
        using var player = Player.SignedIn();
        var guest = player.Uuid;

        // The failed check of the stored sign-in must not be taken for a lost account: the sign-in
        // fails, and after a relaunch the same guest is back.
        player.Wire.FailBefore(sent => sent.Path == "accounts/reload");
        SignIn(player, Guest, Failure);
        Assert.Equal(guest, player.RelaunchToEmptyScreen().SignIn().Uuid);

        // Read while this guest's file is still in place, because the sign-in after the drop
        // replaces it. The pattern ends in .json and so passes over the spare. The token is needed
        // at the end, to show that it appears in no warning or information line of the log.
        var token = JsonText
            .Parse(
                File.ReadAllText(Directory.GetFiles(Path.Combine(player.DataFolder, "accounts"), "sign-in-*.json")[0])
            )
            .Member("TOKEN")
            .AsText()!;
        Assert.False(player.Await<bool>(NetworkManager.Instance.ReqAccountDrop));
        Assert.DoesNotContain(player.Log.Warnings, IsForgotten);
        SignIn(player, Guest, Success);
        Assert.NotEqual(guest, player.Uuid);

        // A player who finds their progress gone writes in; the log must say that the server had lost the account, and
        // only then, not at a sign-out of their own.
        Backend.SignOut();
        Assert.Single(player.Log.Warnings, IsForgotten);
        Assert.DoesNotContain(player.Log.Warnings.Concat(player.Log.Infos), line => line.Contains(token));

        static bool IsForgotten(string warning) => warning.Contains("does not know the stored sign-in");
    }

    [Theory]
    [InlineData("a proxy's own 401")]
    [InlineData("a redirect, which is followed without the token")]
    public void A_401_that_is_not_the_servers_word_on_the_token_keeps_the_guest_and_fails_as_the_line_being_down(
        string fault
    )
    {
        using var player = Player.SignedIn();
        var guest = player.Uuid;

        Func<Sent, bool> which = sent => sent.Path == "accounts/reload" || sent.Is("user");
        // The text of the InlineData decides the branch, so the two strings must stay identical;
        // after a change to one of them, both cases would quietly run as the proxy's 401. Two
        // faults are arranged: the direct "user" request uses up the first and the reload in
        // SignIn the second, which leaves the sign-in after the relaunch undisturbed.
        if (fault == "a redirect, which is followed without the token")
            player.Wire.Redirect(which, times: 2);
        else
            player.Wire.Intercept(
                which,
                times: 2,
                _ =>
                    Task.FromResult(
                        new HttpResponseMessage(System.Net.HttpStatusCode.Unauthorized)
                        {
                            Content = new StringContent("Unauthorized"),
                        }
                    )
            );
        var network = NetworkManager.Instance;
        var node = network.GetDefaultNode(Constants.kAPI_TYPE_USER_GET_ALL);
        Assert.True(player.Await<bool>(done => network.Request("user", node, (_, isError) => done(isError))));
        SignIn(player, Guest, Failure);
        Assert.Equal(guest, player.RelaunchToEmptyScreen().SignIn().Uuid);
    }

    [Fact]
    public void A_refused_or_lost_sign_in_fails_and_keeps_the_pending_name_for_the_next()
    {
        using var player = Player.OnEmptyScreen();
        Data.PrologueName = "Wren";

        // One fault is arranged for each attempt: the first is lost while the guest is being made,
        // the second is refused at the user's data, the third is lost there. The name in
        // PrologueName has to outlast all three, and is emptied once the fourth attempt has given
        // it to the user.
        player.Wire.FailAfter(sent => sent.Path == "accounts/guest");
        SignIn(player, Guest, Failure);
        player.Wire.Refuse(sent => sent.Is("user"));
        SignIn(player, Guest, Failure);
        player.Wire.FailBefore(sent => sent.Is("user"));
        SignIn(player, Guest, Failure);
        Assert.False(Data.HasUserData);

        SignIn(player, Guest, Success);
        Assert.Equal(("Wren", ""), (Data.UserData.NAME, Data.PrologueName));
        Assert.Equal((int)Guest, player.StoredUser.LoginType);

        // Each answer to the request for the user's data is counted, a refusal and a lost one too.
        Assert.Equal(
            3,
            player.Logged("backend-analytics", "event").Count(entry => $"{entry["event"]}" == "STEP_LOGIN")
        );
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_account_chooser_covers_the_game_and_can_be_cancelled(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        List<FirebaseManager.kAUTH_STATE> results = [];

        Backend.SignInWithGoogle(results.Add);
        player.Sees<AccountChooser>().Picture();
        Assert.False(player.World.HasFocus);
        // Both ways out, the back key here and the Close button below, must report Cancel exactly
        // once, return the focus to the game and leave the server unasked.
        player.Back().Step(2);
        Backend.SignInWithFacebook(results.Add);
        player.Click("Close").Step(2);

        Assert.Equal([FirebaseManager.kAUTH_STATE.Cancel, FirebaseManager.kAUTH_STATE.Cancel], results);
        Assert.True(player.World.HasFocus);
        Assert.False(player.Shows<UINetworkProgress>());
        Assert.Empty(player.Wire.Sent);
    }

    [Fact]
    public void An_id_token_that_never_comes_fails_after_ten_seconds()
    {
        using var player = Player.OnEmptyScreen();
        player.World.Service<IPlayerAccount>().Configure(new(false, WantsIdToken: false, false));
        List<FirebaseManager.kAUTH_STATE> results = [];

        Backend.SignInWithGoogle(results.Add);
        // The two waits lie on either side of the limit: nothing at 9.9 seconds, the failure by
        // 10.2.
        player.Click("Account1").Wait(9.9);
        Assert.Empty(results);
        player.Wait(0.3);

        Assert.Equal([FirebaseManager.kAUTH_STATE.Failure], results);
        Assert.False(player.Shows<UINetworkProgress>());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void A_second_sign_in_elsewhere_gives_the_first_a_popup_that_quits(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        SignIn(player, Google, Success, "Account1");
        // These are disposed in reverse order, so the folder outlasts the background work that may
        // still be writing to it.
        using var elsewhere = new ScratchFolder();
        using var work = new BackgroundWork();
        var link = ServerLink.To(player.Server.Address);
        using var web = new WebGateway(link, player.Log);
        var other = new BackendClient(link, web, work, elsewhere.Root);

        // The second client signs in to the same account with the same id token and then repeats
        // the last body that the player sent. Each call has to finish before the next, because the
        // second needs the sign-in that the first one brings. The player learns of it from the
        // next request of its own, for which ReqReview serves here.
        other.Auth.SignInAsync(new(Credential.kPROVIDER_GOOGLE, player.World.Service<IPlayerAccount>().IdToken));
        work.AwaitIdle();
        other.CallAsync("user", player.Wire.Sent[^1].Body);
        work.AwaitIdle();
        NetworkManager.Instance.ReqReview(null);

        player.Sees<UICustomPopUp>().Picture("DuplicateAccess");
        player.Back().Step();
        Assert.False(player.HasQuit);
        player.Click("Confirm");
        Assert.True(player.HasQuit);
    }

    [Fact]
    public void Secrets_are_readable_by_their_owner_only_and_stay_with_their_server()
    {
        using var player = Player.OnEmptyScreen();
        SignIn(player, Google, Success, "Account1");
        var folder = Path.Combine(player.DataFolder, "accounts");

        // The exact count comes first, so that the loop cannot pass over an empty folder and a new
        // kind of file has to be considered here. File modes do not exist on Windows, where
        // reading one throws, hence the check of the system before it.
        Assert.Equal(4, Directory.GetFiles(folder).Length);
        foreach (var file in Directory.GetFiles(folder))
            Assert.True(
                OperatingSystem.IsWindows()
                    || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite)
            );

        var work = player.World.Service<BackgroundWork>();
        // The second client looks in the very same folder but for another server. It must find no
        // user there, which shows that a sign-in is bound to the server it came from.
        var other = new BackendClient(
            ServerLink.To(new("https://example.com")),
            player.World.Service<WebGateway>(),
            work,
            folder
        );
        other.CheckAsync();
        work.AwaitIdle();
        Assert.Null(other.Auth.CurrentUser);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_sign_in_is_set_aside_and_its_spare_brings_the_guest_back(bool isSpareSound)
    {
        using var player = Player.SignedIn();
        var guest = player.Uuid;
        var file = Path.Combine(player.DataFolder, "accounts", $"sign-in-{ServerLink.OwnServer}.json");
        File.WriteAllText(file, "rot");
        // An empty spare cannot restore anything, so a new guest is expected in that case. In both
        // cases the main file must end up holding whoever is signed in, and the spoiled text must
        // survive in the .damaged copy.
        if (!isSpareSound)
            File.WriteAllText(file + ".spare", "");

        player.RelaunchToEmptyScreen().SignIn();

        Assert.Equal(isSpareSound, player.Uuid == guest);
        Assert.Contains(player.Uuid, File.ReadAllText(file));
        Assert.Equal("rot", File.ReadAllText(file + ".damaged"));

        // Support learns which file it was; whoever reads the log does not learn the key that the spare holds.
        var warning = Assert.Single(player.Log.Warnings, line => line.Contains("is damaged"));
        Assert.Contains(file, warning);
        Assert.DoesNotContain(JsonText.Parse(File.ReadAllText(file)).Member("TOKEN").AsText()!, warning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sign_in_that_is_gone_from_beside_its_spare_is_brought_back_by_the_spare(bool isLinkLeft)
    {
        using var player = Player.SignedIn();
        var guest = player.Uuid;
        var file = Path.Combine(player.DataFolder, "accounts", $"sign-in-{ServerLink.OwnServer}.json");
        // Deleting the file leaves the spare alone. In the second case a link to a target that
        // does not exist takes its place: the name is present in the folder, but there is nothing
        // to read behind it. Both must count as missing, and a readable file must stand there
        // afterwards.
        File.Delete(file);
        if (isLinkLeft)
            File.CreateSymbolicLink(file, Path.Combine(player.DataFolder, "gone", "sign-in.json"));

        player.RelaunchToEmptyScreen().SignIn();

        Assert.Equal(guest, player.Uuid);
        Assert.Contains(guest, File.ReadAllText(file));
        Assert.Single(player.Log.Warnings, line => line.Contains("is missing"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"UUID": "an-earlier-guest", "PROVIDERS": [], "TOKEN": "an-earlier-token"}""")]
    public void A_spare_that_a_refused_write_left_missing_or_behind_is_renewed_at_the_next_start(string spare)
    {
        using var player = Player.SignedIn();
        var guest = player.Uuid;
        var file = Path.Combine(player.DataFolder, "accounts", $"sign-in-{ServerLink.OwnServer}.json");
        File.Delete(file + ".spare");
        // The empty string stands for no spare at all, not for an empty file. The other two are a
        // spare without content and one that belongs to an earlier guest.
        if (spare != "")
            File.WriteAllText(file + ".spare", spare);

        // This first start has a sound sign-in and should renew the spare from it. Then the main
        // file is ruined, so the second start can find the guest in the spare alone. Ruining it
        // any earlier would test the restoring and not the renewal.
        player.RelaunchToEmptyScreen().SignIn();
        File.WriteAllText(file, "rot");
        player.RelaunchToEmptyScreen().SignIn();

        Assert.Equal(guest, player.Uuid);
    }

    [Fact]
    public void A_damaged_sign_in_that_is_still_json_is_set_aside_and_its_spare_brings_the_guest_back()
    {
        using var player = Player.SignedIn();
        var guest = player.Uuid;
        var file = Path.Combine(player.DataFolder, "accounts", $"sign-in-{ServerLink.OwnServer}.json");
        // One changed letter leaves valid JSON that lacks the TOKEN member, so a file that merely
        // parses must not be accepted as sound.
        var spoiled = File.ReadAllText(file).Replace("\"TOKEN\"", "\"TOKEM\"", StringComparison.Ordinal);
        File.WriteAllText(file, spoiled);

        player.RelaunchToEmptyScreen().SignIn();

        Assert.Equal(guest, player.Uuid);
        Assert.Equal(spoiled, File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void A_stored_sign_in_that_cannot_be_read_stops_the_start_rather_than_be_replaced()
    {
        using var player = new Player();
        // A folder in the file's place exists but cannot be read as a file. That differs from
        // missing or damaged, where a spare or a new guest takes over: here the game must stop at
        // a message that the back key does not close, and send nothing.
        Directory.CreateDirectory(Path.Combine(player.DataFolder, "accounts", $"sign-in-{ServerLink.OwnServer}.json"));

        player.Sees<UICustomPopUp>();
        Assert.Contains(TextManager.Instance.GetLocalText(10000), player.Back().Texts);
        player.Click("Confirm").Wait(1);

        Assert.Empty(player.Texts);
        Assert.Empty(player.Wire.Sent);
    }

    [Fact]
    public async Task A_reload_answered_after_a_sign_out_leaves_the_device_signed_out()
    {
        using var player = Player.SignedIn();
        var auth = player.World.Service<BackendClient>().Auth;
        using var held = new SemaphoreSlim(0);
        // The reload is held here until the semaphore is released, which happens after the
        // sign-out, so its answer is sure to come too late. If the late answer were applied, it
        // would bring the user and the file back. The limits of 30 seconds turn a hang into a
        // failure.
        player.Wire.Intercept(
            sent => sent.Path == "accounts/reload",
            1,
            async askServer =>
            {
                await held.WaitAsync(TimeSpan.FromSeconds(30));
                return await askServer();
            }
        );

        var reload = auth.ReloadAsync();
        auth.SignOut();
        held.Release();

        Assert.False(await reload.WaitAsync(TimeSpan.FromSeconds(30)));
        // Work that is still queued could write or delete files, so the folder is looked at once
        // the queue has run dry.
        player.World.Service<BackgroundWork>().AwaitIdle();
        Assert.Null(auth.CurrentUser);
        Assert.Empty(Directory.GetFiles(Path.Combine(player.DataFolder, "accounts"), "sign-in-*"));
    }

    [Fact]
    public void A_sign_in_that_the_disk_will_not_keep_fails_and_is_reported_as_the_disk_refusing()
    {
        using var player = Player.OnEmptyScreen();
        var backend = player.World.Service<BackendClient>();
        var refused = Gathered(report => backend.DiskRefused += report);
        // A folder where the new file is first written refuses even the superuser, as a full disk refuses everyone.
        var file = Path.Combine(player.DataFolder, "accounts", $"sign-in-{ServerLink.OwnServer}.json");
        Directory.CreateDirectory(file + ".tmp");

        SignIn(player, Guest, Failure);

        // One report, and of the kind that means the disk: the failure must be neither lost nor
        // reported twice, nor blamed on the network.
        Assert.True(AtomicFile.IsFileError(Assert.Single(refused)));
        Assert.Null(backend.Auth.CurrentUser);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void An_account_whose_secret_the_disk_will_not_keep_is_not_handed_over_and_is_reported_as_the_disk_refusing()
    {
        using var player = Player.OnEmptyScreen();
        var accounts = player.World.Service<TestAccounts>();
        var refused = Gathered(report => accounts.DiskRefused += report);
        var file = Path.Combine(player.DataFolder, "accounts", "test-accounts.json");
        Directory.CreateDirectory(file + ".tmp");

        var token = player.Await<string>(done =>
        {
            accounts.Choose(Credential.kPROVIDER_GOOGLE, done);
            player.Click("Account1");
        });

        // The waiting caller still gets an answer, an empty token, rather than none. An account
        // that could not be written down would be lost at the next start.
        Assert.Equal("", token);
        Assert.True(AtomicFile.IsFileError(Assert.Single(refused)));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void The_first_push_setting_always_acts_and_analytics_values_keep_their_kind()
    {
        using var player = Player.OnEmptyScreen("Korean");

        Backend.SetPushable(false);
        // The first call writes even though it turns off something that was not turned on before.
        // The entries are sorted because their order does not matter.
        Assert.Equal(["""{"unsubscribe":"English"}""", """{"unsubscribe":"Korean"}"""], Logged("push-topics").Order());
        Backend.SetPushable(true);
        Backend.SetPushable(true);
        // Two entries from the first call and two more that are not examined here come before the
        // subscription, hence the 4. The repeated call must add nothing, or the sequence would
        // hold more than this one entry.
        Assert.Equal(["""{"subscribe":"Korean"}"""], Logged("push-topics").Skip(4));

        Backend.Event(
            "TEST",
            new Dictionary<string, object>
            {
                ["a"] = "3",
                ["b"] = 2.5f,
                ["c"] = "word",
                ["d"] = "NaN",
            }
        );
        // Text that reads as a number is written as one, "3" becoming 3, while "NaN" stays text,
        // since JSON has no such number.
        Assert.Equal(
            """{"event":"TEST","parameters":{"a":3,"b":2.5,"c":"word","d":"NaN"}}""",
            Logged("backend-analytics").Last()
        );

        // The time differs from run to run, so it is taken out of each entry before the rest is
        // written again as text to compare.
        IEnumerable<string> Logged(string name) =>
            File.ReadAllLines(new JsonLinesLog(player.World, name).FilePath)
                .Select(line =>
                {
                    var entry = JsonText.Parse(line)!;
                    entry.Take("time");
                    return JsonText.Write(entry);
                });
    }

    /// <summary>
    /// The listener is opened before anything is requested, so that a quick result is not missed,
    /// and the server's data is fetched before the sign-in begins. Pass an account only where the
    /// chooser is expected to open: with a stored sign-in, or for a guest, there is nothing to
    /// click.
    /// </summary>
    private static void SignIn(Player player, SettingData.kLOGIN_TYPE type, string expected, string? account = null)
    {
        var screens = new ScreenListeners();
        screens.Open<UITitle>();
        player.Await<bool>(NetworkManager.Instance.ReqGetServerData);
        NetworkManager.Instance.ReqSignIn(type);
        if (account is not null)
            player.Click(account);

        player.Until(() => screens.HasHeardAny, "the result of the sign-in");
        screens.Heard(expected);
        Assert.False(player.Shows<UINetworkProgress>());
    }

    /// <summary>
    /// The click belongs inside the awaited action, because the chooser opens only once link has
    /// been called and the result comes only after the choice. Both an account and "Cancel" are
    /// names of things to click.
    /// </summary>
    private static bool Link(Player player, Action<Action<bool>> link, string choice)
    {
        var isLinked = player.Await<bool>(done =>
        {
            link(done);
            player.Click(choice);
        });
        Assert.False(player.Shows<UINetworkProgress>());
        return isLinked;
    }

    /// <summary>The errors that a service reports from its background threads.</summary>
    private static List<Exception> Gathered(Action<Action<Exception>> subscribe)
    {
        // The list is handed back at once and fills later, so a test has to call this before the
        // act whose errors it wants. The lock keeps two threads from adding at the same moment.
        var gathered = new List<Exception>();
        subscribe(error =>
        {
            lock (gathered)
                gathered.Add(error);
        });
        return gathered;
    }
}

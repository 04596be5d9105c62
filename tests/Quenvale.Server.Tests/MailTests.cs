namespace Quenvale.Server.Tests;

public sealed class MailTests : ServerTest
{
    [Fact]
    public void A_mail_is_opened_taken_once_kept_and_only_then_deleted()
    {
        var id = Me.Copy.Keys("MAIL").Single();
        var mail = new { MAIL_ID = id };
        Me.Refused(Unknown, "mail", 1, new { MAIL_ID = "7" });

        Assert.Equal(Server.Now, Me.Call("mail", 1, mail).Long($"MAIL/{id}/OPEN_DT"));
        Me.Refused(NotNow, "mail", 3, mail);
        var taken = Me.Call("mail", 2, mail);
        Assert.Equal((150, Server.Now), (taken.Long($"OBTAIN_ITEM/{Dia}/QTY"), taken.Long($"MAIL/{id}/OBTAIN_DT")));

        // Taken again, as by a game that lost the answer: told again what the take paid, and paid nothing more.
        var (dia, again) = (Me.Has(Dia), Me.Call("mail", 2, mail));
        Assert.Equal(
            (taken.Long($"MAIL/{id}/OBTAIN_DT"), dia),
            (again.Long($"MAIL/{id}/OBTAIN_DT"), again.Long($"ITEM/{Dia}/QTY"))
        );
        Assert.Null(again["OBTAIN_ITEM"]);
        Assert.Equal(dia, Me.Has(Dia));

        // Deleted again, as by a game that lost the answer: told again that it is gone.
        foreach (var _ in new[] { "deleted", "again" })
            Assert.Equal($$"""{"{{id}}":null}""", Me.Call("mail", 3, mail)["MAIL"]!.ToJsonString());
        Me.Refused(Unknown, "mail", 3, new { MAIL_ID = $"{long.Parse(id) + 1}" });
    }

    /// <summary>Ids from before the account was made, which no mail of it ever had.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void An_id_that_was_never_a_mail_is_not_told_gone(long never)
    {
        Me.Refused(Unknown, "mail", 3, new { MAIL_ID = $"{never}" });
        var cleared = Me.Call("onUpdateUserData", 0, new { MAIL = new JsonObject { [$"{never}"] = null } });
        Assert.DoesNotContain($"{never}", cleared.Keys("MAIL"));
        Assert.Single(Me.Copy.Keys("MAIL"));
    }

    [Fact]
    public void Without_an_id_each_call_applies_to_every_mail_that_it_can()
    {
        Server.Running.SendMail(Me.Uuid, new() { Reward = [new(Dia, 5), new(203, 4)] });
        Server.Running.SendMail(Me.Uuid, new());
        Assert.Equal(3, Me.Call("mail", 3).Keys("MAIL").Length);

        var taken = Me.Call("mail", 2);
        Assert.Equal((155, 4), (Me.Has(Dia), taken.Long("OBTAIN_ITEM/203/QTY")));
        var again = Me.Call("mail", 2);
        Assert.Equal((155, 4, 155), (again.Long($"ITEM/{Dia}/QTY"), again.Long("LEVEL/EXP"), Me.Has(Dia)));
        Assert.Null(again["OBTAIN_ITEM"]);

        // A mail that comes after a take is paid by the next take of all, not answered as that take told again.
        Server.Running.SendMail(Me.Uuid, new() { Reward = [new(Dia, 7)] });
        Assert.Equal((162, 162), (Me.Call("mail", 2).Long($"OBTAIN_ITEM/{Dia}/QTY"), Me.Has(Dia)));
        Me.Call("mail", 3);
        Assert.Single(Me.Copy.Keys("MAIL"));

        Me.Call("mail", 1);
        Me.Call("mail", 3);
        Assert.Empty(Me.Copy.Keys("MAIL"));
        Me.Refused(NotNow, "mail", 2);
    }

    [Theory]
    [InlineData("onUpdateUserData", 0)]
    [InlineData("mail", 2)]
    public void An_expired_mail_goes_without_paying(string callable, int apiType)
    {
        var id = Me.Copy.Keys("MAIL").Single();
        Server.Wait(days: 1, seconds: 1);

        Me.Call(callable, apiType, apiType == 0 ? new { MAIL = new JsonObject { [id] = null } } : new { MAIL_ID = id });

        Assert.Empty(Me.Copy.Keys("MAIL"));
        Assert.Equal(100, Me.Has(Dia));

        // Named again, as by a game that lost the answer: told again that it is gone.
        var again = Me.Call("onUpdateUserData", 0, new { MAIL = new JsonObject { [id] = null } });
        Assert.Equal($$"""{"{{id}}":null}""", again["MAIL"]!.ToJsonString());
    }

    [Fact]
    public void The_user_data_call_writes_nothing_else()
    {
        Me.Refused(Forbidden, "onUpdateUserData", 0, new { MAIL = new { }, NAME = "Eve" });
        Me.Refused(Malformed, "onUpdateUserData", 0, new { MAIL = new JsonObject { ["1"] = new JsonObject() } });
    }

    [Fact]
    public void A_push_reward_is_mailed_once()
    {
        var reply = Me.Call("mail", 4);
        var mail = reply.At($"MAIL/{reply.Keys("MAIL")[^1]}")!;

        Assert.Equal((22, 1, Server.Now + 86_400_000), (mail.Long("TYPE"), mail.Long("INDEX"), mail.Long("EDDT")));
        Assert.Equal([(Dia, 3)], mail.Items("REWARD"));
        Me.Refused(NotNow, "mail", 4);
    }
}

/*
 * Takes a simulated player through the mailbox and compares what the client shows with what the
 * server has stored. Tests begin in the lobby with mails of their own, or with the welcome mails
 * if they name none, reach the list through OpenMailbox and open a mail with Read. Rows and Cells
 * look the slots up afresh at each call, so an index holds until the list changes. Lost answers,
 * added latency and a clock moved forward bring about the cases where client and server disagree
 * for a while.
 */
using Quenvale.Server;

namespace Quenvale.Game.Tests;

public class MailTests
{
    /// <summary>
    /// One button does two jobs. On a mail with rewards still to take, a click takes them; on one
    /// that is taken or has none, it deletes the mail. Tests that click it twice rely on this.
    /// </summary>
    private const string ReadButton = "UIMailSelectPopup/Take";

    /// <summary>
    /// A mail without a reward, which can be deleted without taking anything. Tests vary it using
    /// "with", which makes a copy, so this shared one stays unchanged.
    /// </summary>
    private static readonly Mail Note = Player.MailOf(kITEM.Dia, 1) with { Reward = [] };

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_mail_is_opened_taken_and_deleted(string language, int height)
    {
        using var player = Player.InLobby(language: language, height: height);
        var before = player.Gems;
        Assert.True(LobbyTests.HasDot("Mail"));
        var mailbox = OpenMailbox(player).Picture().Screen;
        Assert.False(mailbox.Shows("EmptyList") || TakeAllIsIdle(mailbox));
        Assert.True(IsNew(Rows(player)[0]));

        Read(player, 0).Picture();
        // Checked before taking, so that the grey found afterwards is known to come from the
        // taking.
        Assert.DoesNotContain(Cells(player), IsGreyed);
        player.Click(ReadButton).Sees<UIItemPopup>();
        Assert.False(player.Shows<UIMailSelectPopup>());
        Assert.Equal(before + 100, player.Gems);
        player.Click("UIItemPopup/Confirm");

        Assert.False(IsNew(Rows(player)[0]));
        Read(player, 0);
        // The taken rewards are greyed; the empty cell beside them stays as it is.
        Assert.Equal([true, true, false], Cells(player).Select(IsGreyed));
        // The mail has been read twice by now, but the server was told once: a mail that is
        // already open is not reported again.
        Assert.Equal(1, player.Wire.Count("mail", Constants.kAPI_TYPE_MAIL_OPEN));
        // The rewards are gone, so this click deletes the mail, and one of the two welcome mails
        // is left.
        player.Click(ReadButton).Until(() => !player.Shows<UIMailSelectPopup>());
        Assert.Single(Rows(player));

        // The second welcome mail has a link, which takes the reward popup's place.
        Read(player, 0);
        player.Click(ReadButton).Until(() => player.OpenedAddresses.Count == 1);
        player.Sees<UIMailSelectPopup>().Picture("taken");
        // The popup stays open after the link: its rewards are greyed now, its empty cells are not.
        Assert.Contains(Cells(player), cell => cell.GetData() == null);
        // Each cell must be grey exactly when it holds data. Comparing the two lists cell by cell
        // catches a grey empty cell as well as a taken reward that kept its colour.
        Assert.Equal(Cells(player).Select(cell => cell.GetData() != null), Cells(player).Select(IsGreyed));
        Assert.False(player.Shows<UIItemPopup>());
        player.Click(ReadButton).Until(() => !player.Shows<UIMailSelectPopup>());
        player.Sees<UIMailPopup>().Picture("empty");
        Assert.True(mailbox.Shows("EmptyList") && TakeAllIsIdle(mailbox));
        Assert.Empty(player.StoredUser.Mails);
        Assert.False(LobbyTests.HasDot("Mail"));
    }

    [Fact]
    public void Taking_all_mail_pays_each_reward_once_and_leaves_it_ready_to_delete()
    {
        using var player = Player.InLobby(
            mails: [Player.MailOf(kITEM.Dia, 100), Player.MailOf(kITEM.Coin, 7), Note, Player.MailOf(kITEM.Dia, 50)]
        );
        var before = player.Gems;
        OpenMailbox(player);

        // No mail has been read or taken yet, so there is nothing to delete. The player gets a
        // message, and the count of 0 shows that no mail request was sent.
        player.Click("DeleteAll").Step();
        Assert.Contains(TextManager.Instance.GetBundleText(7500), player.Texts);
        Assert.Equal(0, player.Wire.Count("mail"));

        player.Click("TakeAll").Sees<UIMailSelectPopup>().Picture("summary");
        // The summary adds up by item: 100 and 50 Dia make 150, the 7 Coin stand alone, and the
        // last cell is empty and counts 0. The mail without a reward adds nothing.
        Assert.Equal([150, 7, 0], Cells(player).Select(cell => cell.Qty));
        player.Click(ReadButton).Sees<UIItemPopup>();
        player.Click("UIItemPopup/Confirm").Sees<UIMailPopup>().Picture("taken");
        // The icon marks a taken mail. Four mails are listed but three had rewards, so the one
        // without any must not be counted.
        Assert.Equal(3, player.World.FindAll<Sprite>().Count(sprite => sprite.SpriteName == "icon_bubble_3"));

        // Nothing is left to take, so a second try must not open an empty summary.
        player.Click("TakeAll").Step(2);
        Assert.False(player.Shows<UIMailSelectPopup>());
        // Row 2 is the mail without a reward, in the order the mails were given. It has to be read
        // before DeleteAll, which would otherwise leave it in the list.
        Read(player, 2).Picture("note");
        player.Back().Click("DeleteAll").Until(() => Rows(player).Count == 0);
        // The relaunch makes the client load its gems again, so this compares with what the server
        // paid and not with a number the client added up itself.
        Assert.Equal(before + 150, player.RelaunchToLobby().Gems);
    }

    [Fact]
    public void Taking_all_of_a_single_mail_sums_it_up_too()
    {
        using var player = Player.InLobby(mails: [Player.MailOf(kITEM.Dia, 100)]);
        OpenMailbox(player);

        player.Click("TakeAll").Sees<UIMailSelectPopup>();

        Assert.Equal([100, 0, 0], Cells(player).Select(cell => cell.Qty));
    }

    // Going back from a mail without taking it leaves its row read, as does taking all and going back from the sum.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mail_read_and_left_without_taking_is_no_longer_new(bool takesAll)
    {
        using var player = Player.InLobby(mails: [Player.MailOf(kITEM.Dia, 100), Player.MailOf(kITEM.Coin, 7)]);
        OpenMailbox(player);
        Assert.Equal([true, true], Rows(player).Select(IsNew));

        if (takesAll)
            player.Click("TakeAll").Sees<UIMailSelectPopup>();
        else
            Read(player, 0);
        player.Back().Until(() => !player.Shows<UIMailSelectPopup>());

        // Reading the first mail leaves the second one new, so the expected pair is false, true.
        // Taking all opens both, which gives false, false, although nothing was paid out.
        Assert.Equal([false, !takesAll], Rows(player).Select(IsNew));
    }

    [Fact]
    public void The_summary_of_rewards_too_large_to_add_up_shows_the_largest_count_in_place_of_failing()
    {
        // Twice 2,147,483,647 does not fit into an int: unchecked, the sum would wrap round to -2,
        // and checked, it would throw. The summary is expected to stop at the largest value.
        using var player = Player.InLobby(
            mails: [Player.MailOf(kITEM.Coin, int.MaxValue), Player.MailOf(kITEM.Coin, int.MaxValue)]
        );
        OpenMailbox(player);

        player.Click("TakeAll").Sees<UIMailSelectPopup>();

        Assert.Equal([int.MaxValue, 0, 0], Cells(player).Select(cell => cell.Qty));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mail_whose_answer_was_lost_is_taken_by_the_next_touch_and_paid_once(bool takesAll)
    {
        using var player = Player.InLobby(mails: [Player.MailOf(kITEM.Dia, 100), Player.MailOf(kITEM.Dia, 50)]);
        var gems = player.Gems + (takesAll ? 150 : 100);
        OpenMailbox(player);
        if (takesAll)
            player.Click("TakeAll").Sees<UIMailSelectPopup>();
        else
            Read(player, 0);
        // The server carries out the taking and its answer is lost. The popup is open by this
        // time, so the failure meets the click on the button and not the reading of the mail.
        player.Wire.FailAfter(sent => sent.Is("mail", Constants.kAPI_TYPE_MAIL_OBTAIN));
        player.Click(ReadButton);
        player.AwaitReplies();
        // The client has not heard that the mail was taken, so it must keep the popup open for
        // another try.
        Assert.True(player.Shows<UIMailSelectPopup>());

        player.Click(ReadButton);
        player.AwaitReplies();

        Assert.False(player.Shows<UIMailSelectPopup>());
        // The stored amount and the amount on the client are both compared with one expected sum.
        // The second request must not pay again, yet it must bring the client up to date.
        Assert.Equal((gems, gems), (player.StoredUser.Items[(int)kITEM.Dia], player.Gems));
        Assert.Equal(
            takesAll ? 2 : 1,
            player.World.FindAll<Sprite>().Count(sprite => sprite.SpriteName == "icon_bubble_3")
        );
    }

    [Fact]
    public void A_mail_whose_deletion_was_not_heard_is_deleted_by_the_next_touch()
    {
        using var player = Player.InLobby(mails: [Note, Player.MailOf(kITEM.Dia, 5)]);
        OpenMailbox(player);
        Read(player, 0);
        // The mail is deleted on the server while the client still lists it. The second click asks
        // for a mail that is already gone, and this has to count as success.
        player.Wire.FailAfter(sent => sent.Is("mail", Constants.kAPI_TYPE_MAIL_DELETE));
        player.Click(ReadButton);
        player.AwaitReplies();
        Assert.True(player.Shows<UIMailSelectPopup>());

        player.Click(ReadButton).Until(() => !player.Shows<UIMailSelectPopup>());

        Assert.Single(Rows(player));
        // One of two mails remains on the server as well, so the repeated request has not removed
        // the other.
        Assert.Single(player.StoredUser.Mails);
    }

    [Fact]
    public void Expired_mail_whose_clearing_was_not_heard_is_gone_when_the_mailbox_opens_again()
    {
        var start = new HostSettings().Start;
        // Eddt is a time in Unix milliseconds. It is counted from the default start of the
        // simulated clock, one hour in, so the two hours away below carry the player past it.
        var expiring = Note with { Eddt = start.AddHours(1).ToUnixTimeMilliseconds() };
        using var player = Player.InLobby(mails: [expiring, Note]);
        player.LeaveFor(TimeSpan.FromHours(2));
        // The request that clears expired mail is carried out but not heard, which leaves the
        // client with two mails and the server with one.
        player.Wire.FailAfter(sent => sent.Is("onUpdateUserData"));
        player.Click("Menu").Click("Mail");
        player.AwaitReplies().Back();

        // The menu stayed open behind the mailbox, so this time Mail is clicked directly.
        player.Click("Mail").Until(() => player.CanClick("TakeAll"));

        Assert.Single(Rows(player));
        // The ids are compared, not just the counts, so a client that dropped the wrong mail would
        // fail.
        Assert.Equal(
            player.StoredUser.Mails.Select(mail => mail.MailId),
            DataManager.Instance.UserMailData.Select(mail => mail.MAIL_ID)
        );
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void A_mail_reads_in_the_language_in_force_and_without_an_expiry_leaves_no_empty_band(string language)
    {
        var expiring = Player.MailOf(kITEM.Dia, 5) with
        {
            Eddt = new HostSettings().Start.AddDays(5).ToUnixTimeMilliseconds(),
        };
        using var player = Player.InLobby(language: language, mails: [Player.MailOf(kITEM.Dia, 5), expiring]);
        OpenMailbox(player).Picture("expiry");
        Assert.Contains(language == "Korean" ? "선물" : "A gift", player.Texts);

        var row = Rows(player)[0];
        var (whole, title, message) = (Bounds(row, "Face"), Bounds(row, "Title"), Bounds(row, "Message"));
        // Heights grow upwards. The first difference is the gap over the title and the second the
        // gap under the message; they may differ by 8 at most. Gaps of 20 and 26, for example,
        // give -6 and pass, while an empty band kept for the expiry would push the text off
        // centre.
        Assert.InRange(whole.Top - title.Top - (message.Bottom - whole.Bottom), -8, 8);
        Assert.True(Bounds(Rows(player)[1], "Expiry").Top < Bounds(Rows(player)[1], "Message").Bottom);
        Assert.Equal("", Rows(player)[0].FindDescendant("Expiry")!.Get<Label>()!.Text);
        Assert.NotEqual("", Rows(player)[1].FindDescendant("Expiry")!.Get<Label>()!.Text);

        var popup = Read(player, 1).Picture("expiry").Screen.Node;
        var expiry = Bounds(popup, "Expiry");
        // From top to bottom the popup must hold the message, the expiry and the cells, with no
        // overlap between them.
        Assert.True(Bounds(popup, "Message").Bottom > expiry.Top && expiry.Bottom > Top(Cells(player)));
        player.Back();

        popup = Read(player, 0).Picture("no-expiry").Screen.Node;
        var above = Bounds(popup, "Message").Bottom - Top(Cells(player));
        var below = Cells(player).Min(cell => cell.Node.Get<Widget>()!.WorldBounds.Bottom) - Bounds(popup, "Take").Top;
        // Without an expiry, the gap between message and cells must not be negative, which would
        // be an overlap, nor exceed the gap between cells and button by more than 8. A larger one
        // would be the empty band.
        Assert.InRange(above, 0, below + 8);
    }

    /// <summary>
    /// In each language the two messages differ by one comma. Without it the text just fills two
    /// lines and is kept whole; with it the last word gives way to an ellipsis. The first message
    /// also shows that a line break is turned into a space.
    /// </summary>
    [Theory]
    [InlineData(
        "English",
        "The lamp came on at midnight\nand nobody in the hotel had touched it.",
        "The lamp came on at midnight and nobody in the hotel had touched it."
    )]
    [InlineData(
        "English",
        "The lamp came on at midnight, and nobody in the hotel had touched it.",
        "The lamp came on at midnight, and nobody in the hotel had touched…"
    )]
    [InlineData(
        "Korean",
        "등대의 불이 자정에 저절로 켜졌고 호텔의 누구도 손대지 않았다고 다 말했다.",
        "등대의 불이 자정에 저절로 켜졌고 호텔의 누구도 손대지 않았다고 다 말했다."
    )]
    [InlineData(
        "Korean",
        "등대의 불이 자정에 저절로 켜졌고, 호텔의 누구도 손대지 않았다고 다 말했다.",
        "등대의 불이 자정에 저절로 켜졌고, 호텔의 누구도 손대지 않았다고 다…"
    )]
    public void A_rows_preview_keeps_a_message_that_fills_its_two_lines_and_cuts_a_longer_one_at_a_word(
        string language,
        string message,
        string preview
    )
    {
        var mail = Player.MailOf(kITEM.Dia, 5) with { Localization = [new(language, "A gift", message)] };
        using var player = Player.InLobby(language: language, mails: [mail]);

        OpenMailbox(player);

        Assert.Equal(preview, Rows(player)[0].FindDescendant("Message")!.Get<Label>()!.Text);
    }

    [Fact]
    public void Expired_mail_is_gone_before_the_list_shows_and_does_not_open_from_a_stale_list()
    {
        var start = new HostSettings().Start;
        Mail Expiring(int hours) => Note with { Eddt = start.AddHours(hours).ToUnixTimeMilliseconds() };
        using var player = Player.InLobby(mails: [Expiring(1), Expiring(3), Note]);

        // Two hours pass before the mailbox opens, so the mail with one hour is gone and two of
        // the three are left.
        OpenMailbox(player.LeaveFor(TimeSpan.FromHours(2)));
        Assert.Equal(2, Rows(player).Count);

        // Four hours have now gone by in all, past the three of the mail in the first row. The
        // list on screen still shows it, and touching it must remove the row and not open the
        // popup.
        player.LeaveFor(TimeSpan.FromHours(2)).Click(Rows(player)[0]).Until(() => Rows(player).Count == 1);
        Assert.False(player.Shows<UIMailSelectPopup>());
    }

    [Fact]
    public void A_mail_with_a_link_that_runs_out_while_it_is_read_closes_without_opening_the_link()
    {
        var mail = Player.MailOf(kITEM.Dia, 5) with
        {
            Eddt = new HostSettings().Start.AddHours(1).ToUnixTimeMilliseconds(),
            Localization = [new("English", "Hi", "", "https://example.com/event")],
        };
        using var player = Player.InLobby(mails: [mail]);
        var before = player.Gems;
        OpenMailbox(player);
        Read(player, 0);

        // The mail had an hour left when it was opened and has expired by the time of the click.
        // The click must close the popup without following the link or paying the reward.
        player.LeaveFor(TimeSpan.FromHours(2)).Click(ReadButton).Until(() => !player.Shows<UIMailSelectPopup>());

        Assert.Empty(player.OpenedAddresses);
        Assert.Empty(Rows(player));
        Assert.Equal(before, player.Gems);
    }

    [Fact]
    public void A_link_that_may_not_be_opened_gives_way_to_the_reward_popup()
    {
        var mail = Player.MailOf(kITEM.Dia, 5) with { Localization = [new("English", "Hi", "", "file:///etc/passwd")] };
        using var player = Player.InLobby(mails: [mail]);
        OpenMailbox(player);
        Read(player, 0);

        // The address is not a web link, so it is not opened. The mail then behaves like one
        // without a link and shows the reward popup.
        player.Click(ReadButton).Sees<UIItemPopup>();

        Assert.Empty(player.OpenedAddresses);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_mail_was_closed_is_still_shown()
    {
        using var player = Player.InLobby(mails: [Player.MailOf(kITEM.Dia, 5)]);
        var mailbox = OpenMailbox(player).Screen;
        var popup = Read(player, 0).Screen;

        // The methods are called directly, with no step in between, so the popup and the mailbox
        // are both told to close before the answer can arrive.
        popup.OnTouch();
        popup.OnEscapeEvent();
        mailbox.OnEscapeEvent();

        player.Sees<UIItemPopup>();
        // Single fails if no live cell or more than one is found, so the reward must be shown
        // once, with its quantity of 5.
        Assert.Equal(5, Assert.Single(player.World.FindAll<UIItemSlot>(), cell => cell.IsLive).Qty);
    }

    [Fact]
    public void Take_all_answered_after_the_mailbox_has_closed_opens_no_summary_over_the_lobby()
    {
        using var player = Player.InLobby(mails: [Player.MailOf(kITEM.Dia, 5)]);
        OpenMailbox(player);
        // The answer needs two seconds, which is time enough for Back to close the mailbox first.
        player.Latency = TimeSpan.FromSeconds(2);

        player.Click("TakeAll").Back().Until(() => !player.Shows<UIMailPopup>(), "the mailbox to close");
        player.AwaitReplies();

        Assert.False(player.Shows<UIMailSelectPopup>());
        // TakeAll by itself opens the mails and adds them up; payment waits for the button in the
        // summary. So the gems stay at 100 and the mail stays stored.
        Assert.Equal((100, 1), (player.Gems, player.StoredUser.Mails.Count));
    }

    [Theory]
    [InlineData(false, "", true)]
    [InlineData(true, "", false)]
    [InlineData(true, "202", true)]
    public void Under_review_only_its_own_purchase_shows_ad_removal(bool isReview, string shopIndex, bool isShown)
    {
        using var player = Player.InLobby(mails: [Player.MailOf(kITEM.AdRemove, 1) with { ShopIndex = shopIndex }]);
        // Equal to kVERSION, this number turns the restriction on; 0 leaves it off. With it on, ad
        // removal shows for a mail with shop index 202 and is hidden for one without. It has to be
        // set before the mail is read, when the cells are filled.
        DataManager.Instance.ServerData.REVIEW_VERSION = isReview ? Constants.kVERSION : 0;
        OpenMailbox(player);

        Read(player, 0);

        Assert.Equal([isShown ? 1 : 0, 0, 0], Cells(player).Select(cell => cell.Qty));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(200, true)]
    public void The_wheel_brings_the_last_mail_whole_into_view_only_when_the_list_overflows(int count, bool scrolls)
    {
        var mails = Enumerable
            .Range(1, count)
            .Select(n => Note with { Localization = [new("English", $"Note {n}", "")] });
        using var player = Player.InLobby(mails: [.. mails]);
        var mailbox = OpenMailbox(player).Screen;
        var view = mailbox.Node.GetInChildren<ScrollView>().Single();
        var rows = player.Slots<UIMailPopup, UIMailSlot>();
        Assert.Equal(count, rows.Count);
        Assert.True(rows[0].IsWhollyIn(view));

        // The turn grows with the number of mails, so 200 rows get -400 and the end is reached
        // with some to spare. The wait lets the list come to rest before the rows are measured.
        player.TurnWheel(view.WorldBounds.Center, -2 * count).Wait(2);
        player.Sees<UIMailPopup>().Picture($"scrolled through {count}");

        Assert.Equal(scrolls, !rows[0].IsWhollyIn(view));
        Assert.True(rows[^1].IsWhollyIn(view));
        var title = rows[^1].Texts()[0];
        // Opening the last row and finding its own title shows that, after scrolling, a touch
        // still leads to the right mail.
        Assert.Contains(title, Read(player, rows.Count - 1).Screen.Texts());
    }

    private static Sighting<UIMailPopup> OpenMailbox(HeadlessHost player)
    {
        // The button can be clicked once the mailbox is ready, so waiting for it keeps tests from
        // looking at rows too early.
        player.Click("Menu").Click("Mail").Until(() => player.CanClick("TakeAll"));
        return player.Sees<UIMailPopup>();
    }

    private static Sighting<UIMailSelectPopup> Read(Player player, int row) =>
        player.Click(Rows(player)[row]).Sees<UIMailSelectPopup>();

    /// <summary>
    /// Uses the state in the hierarchy, so the mark counts as shown only if its parents are active
    /// too.
    /// </summary>
    private static bool TakeAllIsIdle(UIMailPopup mailbox) =>
        mailbox.Node.FindDescendant("TakeAll")!.FindDescendant("Disabled")!.IsActiveInHierarchy;

    /// <summary>
    /// The mark is switched by its sprite being enabled, so asking whether its node is active would
    /// not tell new from read.
    /// </summary>
    private static bool IsNew(Node row) => row.FindDescendant("New")!.Get<Sprite>()!.Enabled;

    /// <summary>
    /// Built anew on each call, so a caller must ask again after a mail is deleted; a list kept
    /// from before would still hold the old nodes.
    /// </summary>
    private static List<Node> Rows(Player player) =>
        [.. player.Slots<UIMailPopup, UIMailSlot>().Select(row => row.Node)];

    private static bool IsGreyed(UIItemSlot cell) => cell.Node.FindDescendant("Greyed")!.IsActive;

    private static List<UIItemSlot> Cells(Player player) => player.Slots<UIMailSelectPopup, UIItemSlot>();

    private static Rect Bounds(Node parent, string name) => parent.FindDescendant(name)!.Get<Widget>()!.WorldBounds;

    /// <summary>
    /// The highest upper edge among the cells, to measure the distance to whatever lies above them.
    /// </summary>
    private static float Top(List<UIItemSlot> cells) => cells.Max(cell => cell.Node.Get<Widget>()!.WorldBounds.Top);
}

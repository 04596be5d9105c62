/*
 * Checks what the random box screens display: pictures, the staged reveal, the odds, the dates of
 * a box and what happens when its records are stale or gone. Prizes are fixed beforehand with Rig
 * where a test needs a known reveal, and the odds are held against a large batch drawn by the
 * server. Tests on dates, prices and missing boxes sign in first, alter the shared table rows or
 * user records, and then call OpenRandomBoxPopup, because the cards take their content when the
 * screen opens. The callback given to that call is counted to see that the opener is told of a
 * closing.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Quenvale.kITEM;
using static Quenvale.RandomBoxManager.kSTATE;

namespace Quenvale.Game.Tests;

public class BoxScreenTests : BoxTest
{
    private const int Check = Constants.kAPI_TYPE_SHOP_UPDATE_RANDOM;

    /// <summary>
    /// Eleven prizes, since ten paid boxes bring one extra. The order matters: three plain prizes
    /// come before the SSR of quantity 3 that halts the reveal, and the later SSR of quantity 1
    /// must not halt it again.
    /// </summary>
    private static readonly (kITEM, int)[] LuckyTen =
    [
        (DonationCloverN, 5),
        (DonationHeartR, 1),
        (DonationSpadeSR, 1),
        (DonationHeartSSR, 3),
        (DonationHeartN, 5),
        (DonationDiaR, 3),
        (DonationCloverN, 5),
        (DonationSpadeN, 5),
        (DonationDiaSSR, 1),
        (DonationHeartR, 3),
        (DonationCloverR, 1),
    ];

    /// <summary>
    /// Follows one reveal through its halt. The waits before the unsettled pictures are tuned to
    /// moments of the animation, so a change to its timing changes what those pictures catch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_reveal_waits_at_an_excellent_SSR_and_ends_in_a_summary(string language, int height)
    {
        using var player = AtBoxes(gems: 640, coins: 1200, tickets: 2, language, height);
        player.Sees<UIRandomBoxPopup>().Picture();
        var odds = player.Click(Control(player, Premium, "Odds")).Sees<UIRandomBoxProbPopup>().Picture();
        Assert.InRange(SmallestQty(odds.Screen.Node), 20, 40);
        player.Back();

        Rig(player, LuckyTen);
        Draw(player, Premium, 10);
        player.Wait(2.3).Sees<UIRandomBoxPopup>().Picture("Jackpot", settle: false);
        var result = player.Sees<UIRandomBoxResultPopup>();
        // The back key is pressed during the halt on purpose: the celebration must survive it,
        // with just the three earlier prizes laid out.
        player.Until(() => result.Screen.Shows("Jackpot")).Back();
        result.Picture("Jackpot");
        Assert.Equal(LuckyTen[..3], Cells(result.Screen, "Drawn"));

        // A click anywhere ends the halt, and the SSR then takes its place as the fourth cell.
        player.ClickAt(Vector2.Zero).Step();
        Assert.Equal(LuckyTen[..4], Cells(result.Screen, "Drawn"));
        Reach(player, Idle);
        result.Picture();
        Assert.False(result.Screen.Shows("Jackpot"));
        // The summary merges equal prizes and puts the higher grades first, then the larger
        // quantities: the two DonationHeartR entries of 1 and 3 become one of 4.
        Assert.Equal(
            [(DonationHeartSSR, 3), (DonationDiaSSR, 1), (DonationSpadeSR, 1), (DonationHeartR, 4)],
            Cells(result.Screen, "Summary")[..4]
        );
        Assert.InRange(SmallestQty(result.Screen.Node.FindDescendant("Summary")!), 20, 40);

        player.Back();
        Draw(player, Ordinary, 1);
        player.Wait(0.9).Sees<UIRandomBoxPopup>().Picture("Rattle", settle: false);
        // The second picture is taken 1.5 after the draw, counting the 0.9 already waited.
        player.Wait(0.6).Sees<UIRandomBoxPopup>().Picture("Open", settle: false);
        SkipReveal(player);
        player.Sees<UIRandomBoxResultPopup>().Picture("One");
    }

    [Fact]
    public void Each_box_shows_its_own_picture_closed_on_its_card_and_open_in_its_reveal()
    {
        using var player = AtBoxes(gems: 300, coins: 1200);
        static string Art(Picture picture) => picture.Texture?.Name ?? "";
        Assert.Equal(
            ("texture_randombox_normal_close", "texture_randombox_premium_close"),
            (
                Art(Card(player, Ordinary).Field<Picture>("m_Texture")),
                Art(Card(player, Premium).Field<Picture>("m_Texture"))
            )
        );

        Draw(player, Ordinary, 1);
        Reach(player, ResultDirection);
        var boxes = player.Sees<UIRandomBoxResultPopup>().Screen.Field<List<Picture>>("m_ListOfBoxTexture");
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(boxes);
        Assert.All(boxes, box => Assert.Equal("texture_randombox_normal_open", Art(box)));
    }

    /// <summary>
    /// A prize of 1 and another of 1 add up to 2, which is not celebrated; 1 and 2 add up to 3,
    /// which is. Neither prize reaches 3 alone, so the celebration can come only from the merged
    /// summary.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_summary_celebrates_SSRs_that_are_excellent_only_together(int second, bool isCelebrated)
    {
        using var player = AtBoxes(gems: 300);
        Rig(player, (DonationDiaSSR, 1), (DonationHeartN, 5), (DonationDiaSSR, second));

        Draw(player, Premium, 10);
        Reach(player, ResultDirection);
        // Reaching Idle with no click in between also shows that the reveal did not halt at either
        // SSR. ResultDirection is awaited first because Idle is the state before a draw too.
        Reach(player, Idle);

        Assert.Equal(isCelebrated, player.Sees<UIRandomBoxResultPopup>().Screen.Shows("Jackpot"));
    }

    /// <summary>
    /// Compares the percentages on the odds screen with the frequencies of one big batch. Prizes
    /// are grouped by grade and quantity, so the test relies on each such pair having one row.
    /// </summary>
    [Theory]
    [InlineData(Premium)]
    [InlineData(Ordinary)]
    public void Many_draws_on_the_server_match_the_odds_shown(RandomBoxInfoData.kTYPE type)
    {
        const int Draws = 10_000;
        // The batch is requested through a cheat call, for which the server is set up in developer
        // mode.
        using var player = new Player { ConfigureServer = options => options with { IsDeveloper = true } };
        player.ClearScreen().SignIn();
        Boxes.OpenRandomBoxPopup(null);
        var rows = player.Click(Control(player, type, "Odds")).Sees<UIRandomBoxProbPopup>().Screen;
        var shown = rows.Parts<UIRandomBoxProbSlot>()
            .Select(row => (Kind: KindOf(row.Parts<UIItemSlot>().Single().GetData()!), Percent: ReadPercent(row)))
            .ToList();
        // Each row is named after the grade of its prizes, as in "Radiant gift (SSR)".
        Assert.All(
            rows.Parts<UIRandomBoxProbSlot>().Zip(shown),
            pair => Assert.Contains(pair.First.Texts(), text => text.EndsWith($"({pair.Second.Kind.Item1})"))
        );

        var reply = player.Await<JsonNode?>(done => NetworkManager.Instance.ReqRandomBoxCheat(type, Draws, done));
        var drawn = RecordMapper.ReadList<ItemQtyData>(reply.Member("RANDOM_BOX").Member("OBTAIN_ITEM"));

        Assert.Equal(100, shown.Sum(row => row.Percent), precision: 6);
        // Rows must run from the highest grade down and, within a grade, from the largest quantity
        // down, as tuples compare grade first.
        Assert.Equal(shown.OrderByDescending(row => row.Kind), shown);
        foreach (var (kind, percent) in shown)
        {
            var expected = Draws * percent / 100;
            // Three times the square root is about three standard deviations of a random count. A
            // row of 1% expects 100 of the 10,000 draws and accepts 70 to 130.
            var tolerance = 3 * Math.Sqrt(expected);
            Assert.InRange(drawn.Count(item => KindOf(item) == kind), expected - tolerance, expected + tolerance);
        }

        static (ItemData.kGRADE, int) KindOf(ItemQtyData item) =>
            (TableManager.Instance.GetItemGrade(item.ITEM_CODE), item.QTY);

        static double ReadPercent(UIRandomBoxProbSlot row) =>
            double.Parse(row.Texts().Single(text => text.EndsWith('%'))[..^1], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Odds_are_rounded_to_two_places_and_shown_with_three()
    {
        using var player = Player.OnEmptyScreen();
        var row = player.World.Instantiate(Constants.kPREFAB_UI_RANDOM_RPOB_SLOT, null)!.Get<UIRandomBoxProbSlot>()!;

        // The weight is 1 out of the total. 1 of 3 is 33.333 and shows as 33.330, and 1 of 7 is
        // 14.2857 and shows as 14.290. The tie at 1 of 800, exactly 0.125, goes down to 0.120 and
        // not up to 0.130.
        foreach (var (total, text) in new[] { (3, "33.330%"), (7, "14.290%"), (400, "0.250%"), (800, "0.120%") })
        {
            row.UpdateUI(
                new ItemProbData
                {
                    ITEM_CODE = (int)DonationHeartN,
                    TYPE = 1,
                    QTY = 1,
                    PROB = 1,
                },
                total
            );
            Assert.Contains(text, row.Texts());
        }
    }

    [Fact]
    public void A_prize_weighted_0_in_a_box_has_no_row_among_its_odds()
    {
        using var player = AtBoxes();
        var shown = OddsRows(player, Ordinary);
        // The odds popup that OddsRows opened stays open, so it has to be closed before the card's
        // button can be clicked again.
        player.Back();
        TableManager
            .Instance.GetRandomBoxDataList()
            .Add(
                new RandomBoxData
                {
                    INDEX = 999,
                    PROB = [new() { TYPE = (int)Ordinary, PROB = 0 }],
                    REWARD = [new() { ITEM_CODE = (int)DonationHeartSSR, QTY = 77 }],
                }
            );

        // Compares text and order of the rows, so an added row, a changed percentage or a
        // reshuffle would all fail.
        Assert.Equal(shown, OddsRows(player, Ordinary));
    }

    /// <summary>
    /// Both ends must match for the "always" text: the two false cases each alter one end and
    /// expect a date range in its place.
    /// </summary>
    [Theory]
    [InlineData(0, Constants.kEND_DATE, true)]
    [InlineData(0, 32_519_505_600_000, false)]
    [InlineData(1_589_716_800_000, Constants.kEND_DATE, false)]
    public void A_box_is_always_on_offer_only_from_no_start_to_the_end_of_time(long start, long end, bool isAlways)
    {
        using var player = Player.SignedIn();
        (Row(Ordinary).DATE.STDT, Row(Ordinary).DATE.EDDT) = (start, end);

        Boxes.OpenRandomBoxPopup(null);

        var texts = Card(player, Ordinary).Texts();
        Assert.Equal(isAlways, texts.Contains(TextManager.Instance.GetBundleText(1104)));
        Assert.Equal(!isAlways, texts.Any(text => text.Contains(" ~ ")));
    }

    [Fact]
    public void A_box_without_a_price_is_unavailable_and_one_with_dates_shows_them()
    {
        using var player = Player.SignedIn();
        Row(Ordinary).PAY.Clear();
        // Noon UTC keeps the calendar day the same in local time for offsets of up to nearly
        // twelve hours, so the date can be matched as text.
        Row(Ordinary).DATE.STDT = new DateTimeOffset(2020, 5, 17, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Row(Ordinary).DATE.EDDT = new DateTimeOffset(2999, 5, 17, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        Boxes.OpenRandomBoxPopup(null);

        player.Sees<UIRandomBoxPopup>().Picture("Unavailable");
        var card = Card(player, Ordinary);
        Assert.Contains("Unavailable", card.Texts());
        Assert.Contains(card.Texts(), text => text.StartsWith("2020.05.17") && text.Contains(" ~ 2999.05.17"));
        // Without a price neither way of opening may remain, so the ad button is hidden along with
        // the paid one.
        Assert.False(card.Shows("Open") || card.Shows("WatchAd"));
    }

    [Fact]
    public void A_box_whose_end_lies_past_the_calendar_shows_its_last_day()
    {
        using var player = Player.SignedIn();
        Row(Ordinary).DATE.STDT = new DateTimeOffset(2020, 5, 17, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // This many milliseconds lie far beyond the last date that DateTimeOffset can hold, so a
        // plain conversion would throw; the card has to fall back to the final day.
        Row(Ordinary).DATE.EDDT = long.MaxValue;

        Boxes.OpenRandomBoxPopup(null);

        var card = Card(player, Ordinary);
        // The cut-off day matches the 30th as well as the 31st, which leaves room for a shift by
        // time zone.
        Assert.Contains(card.Texts(), text => text.StartsWith("2020.05.17") && text.Contains(" ~ 9999.12.3"));
    }

    /// <summary>
    /// Both the offers in the table and the player's records are emptied before opening. The
    /// callback must run exactly once, and no screen may stay registered.
    /// </summary>
    [Fact]
    public void With_no_box_on_offer_the_screen_closes_and_its_opener_hears_of_it()
    {
        using var player = Player.SignedIn();
        TableManager.Instance.GetRandomBoxInfoDataList().Clear();
        DataManager.Instance.UserData.RANDOM_BOX.Clear();
        var closings = 0;

        Boxes.OpenRandomBoxPopup(() => closings++);

        Assert.Equal((1, false), (closings, GameManager.Instance.HasKey<UIRandomBoxPopup>()));
    }

    /// <summary>
    /// The added record has no box in the table, which makes the player's records invalid until a
    /// check replaces them with those of the boxes now on offer.
    /// </summary>
    [Fact]
    public void A_check_forgets_a_box_that_has_closed_and_its_free_draw_with_it()
    {
        using var player = Player.SignedIn();
        const int closed = 999;
        DataManager.Instance.UserData.RANDOM_BOX.Add(new() { INDEX = closed, DAILY_MAX_FREE_COUNT = 1 });
        Assert.False(DataManager.Instance.HasValidRandomBox());

        player.Await(done => NetworkManager.Instance.ReqCheckRandomBoxInfo(done, null));

        // Sorted on both sides, so the order in which the records arrive does not matter.
        Assert.Equal(
            TableManager.Instance.GetValidRandomBoxInfoDataList().Select(box => box.INDEX).Order(),
            DataManager.Instance.UserData.RANDOM_BOX.Select(box => box.INDEX).Order()
        );
        Assert.False(DataManager.Instance.GetIsCanGetFreeRandomBox(closed));
        Assert.True(DataManager.Instance.HasValidRandomBox());
    }

    /// <summary>
    /// The free draw is used up first, so that "Free today!" at the end can come only from records
    /// fetched on the new day.
    /// </summary>
    [Fact]
    public void Yesterdays_records_are_fetched_anew_and_a_failed_check_closes_the_screen()
    {
        using var player = Player.SignedIn();
        player.Await(done => NetworkManager.Instance.ReqRandomBoxOneFree(1, Ordinary, done, null));
        player.LeaveFor(TimeSpan.FromDays(1));
        var closings = 0;

        player.Wire.FailBefore(sent => sent.Is("shop", Check));
        Boxes.OpenRandomBoxPopup(() => closings++);
        player.Click("Confirm");
        Assert.Equal((1, false), (closings, GameManager.Instance.HasKey<UIRandomBoxPopup>()));

        // The second failure is a refusal instead of a lost request. It has to be asked for again
        // at all because the first failed check must not mark yesterday's records as current.
        player.Wire.Refuse(sent => sent.Is("shop", Check));
        Boxes.OpenRandomBoxPopup(() => closings++);
        player.Click("Back");
        Assert.Equal(2, closings);

        // With both failures spent, the third opening checks successfully and the screen stays.
        Boxes.OpenRandomBoxPopup(null);
        player.Sees<UIRandomBoxSlot>();
        Assert.Contains("Free today!", Card(player, Ordinary).Texts());
    }

    /// <summary>The odds' rows of a box, each its quantity and percent.</summary>
    private static List<string> OddsRows(Player player, RandomBoxInfoData.kTYPE type) =>
        [
            .. player
                .Click(Control(player, type, "Odds"))
                .Sees<UIRandomBoxProbPopup>()
                .Screen.Parts<UIRandomBoxProbSlot>()
                .Select(row => string.Join(" ", row.Texts())),
        ];
}

/*
 * Checks the profile popup, its level rewards and the two popups that take a name, by clicking and
 * typing as a player would. Most tests enter through InProfile, which arranges the stored user,
 * opens the lobby and clicks through to the profile; the tests of a first name push that popup
 * themselves. Results are compared on both sides, the user as the server stores it and the figures
 * that the game shows, because a lost answer can make the two differ. Prices and rewards come from
 * the game's tables, so a change of content can change the expected numbers.
 */
using System.Globalization;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

public class ProfileTests
{
    private const int Gems = (int)kITEM.Dia;

    /// <summary>
    /// Looked up at each use, so that it comes from the texts of the player then running, in that
    /// player's language.
    /// </summary>
    private static string Refusal => TextManager.Instance.GetLocalText(10031);

    /// <summary>
    /// The name in use, "Robin", is refused only in exactly that form: "robin" and " Robin" pass. A
    /// space in front counts towards the length, so "Abcdefgh" passes with eight characters and "
    /// Abcdefgh" is refused with nine, while a space inside, as in "A b", is refused at any length.
    /// </summary>
    [Fact]
    public void A_nickname_is_new_short_and_made_of_plain_letters()
    {
        using var player = Player.SignedIn(user => user.Name = "Robin");

        Assert.All(
            ["Abcdefgh", "별빛7", "ひかり", " Robin", "robin"],
            name => Assert.True(UIBaseNamePopup.IsValidText(name))
        );
        Assert.All(
            ["Robin", "", "  ", " Abcdefgh", "A b", "a_b", "René", "😀", "[b]a"],
            name => Assert.False(UIBaseNamePopup.IsValidText(name))
        );
    }

    /// <summary>
    /// "Night owls" is cut to the eight characters "Night ow" and refused for the space inside. Two
    /// backspaces leave "Night ", which is let through to the confirmation. After Back, one more
    /// backspace takes the space away and the composed letter makes "Night별", the name that is
    /// stored.
    /// </summary>
    [Fact]
    public void The_first_name_is_cut_to_length_checked_and_can_be_corrected()
    {
        using var player = Player.SignedIn();
        GameManager.Instance.Push<UIInputNamePopup>(Constants.kPREFAB_UI_COMMON_INPUT_NAME);

        Assert.Contains(Refusal, player.Step().Type("Night owls").Click("Next").Texts);
        player
            .Wait(4)
            .Click("Name")
            .Press(Key.End)
            .Press(Key.Backspace)
            .Press(Key.Backspace)
            .Click("Next")
            .Click("Back");
        player
            .Press(Key.Backspace)
            .Compose("별")
            .Click("Next")
            .Click("Confirm")
            .Until(() => !player.Shows<UIInputNamePopup>());

        Assert.Equal("Night별", player.StoredUser.Name);
    }

    /// <summary>
    /// Both typed texts are nine UTF-16 units long, one more than a name may have. A plain cut
    /// after eight would split the last visible letter, which is four units long in the first case
    /// and three in the second, so that letter has to go as a whole.
    /// </summary>
    [Theory]
    [InlineData("Robin\U0001F44D\U0001F3FD", "Robin")]
    [InlineData("가나다라마바\u1112\u119E\u11AB", "가나다라마바")]
    public void A_name_cut_to_length_keeps_only_whole_letters_and_is_sent_as_shown(string typed, string name)
    {
        using var player = Player.SignedIn();
        GameManager.Instance.Push<UIInputNamePopup>(Constants.kPREFAB_UI_COMMON_INPUT_NAME);

        Assert.Contains(name, player.Step().Type(typed).Texts);
        player.Click("Next").Click("Confirm").Until(() => !player.Shows<UIInputNamePopup>());

        Assert.Equal(name, player.StoredUser.Name);
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Level_rewards_are_claimed_once(string language, int height)
    {
        using var player = InProfile(user => (user.Level, user.Exp) = (3, 20), language, height);
        player.Sees<UIUserInfoPopup>().Picture();
        Assert.Contains(TextManager.Instance.FormatBundleText(1068, 3, ""), player.Texts);

        // The second touch of Claim must send nothing: the reward request is counted once below,
        // and the popup already names level 4 as the next to be rewarded.
        player.Click("Claim").Click("Confirm").Click("Claim").Sees<UIUserInfoPopup>().Picture("Claimed");

        Assert.Contains(TextManager.Instance.FormatBundleText(1076, 4), player.Texts);
        Assert.Equal(1, player.Wire.Count("user", Constants.kAPI_TYPE_USER_LEVEL_REWARD));
        // The next reward is shown as waiting, neither due nor the end of them all.
        var profile = player.Sees<UIUserInfoPopup>().Screen;
        Assert.False(profile.Node.FindDescendant("Claim")!.FindDescendant("RedDot")!.IsActiveInHierarchy);
        Assert.False(profile.Part<Box>("Reward").Shows("Emblem"));
        Assert.Equal(130, player.StoredUser.Items[Gems]);
    }

    /// <summary>
    /// The server pays the first claim but the game does not hear of it and still shows the reward
    /// as due. The second claim brings the game up to date without paying again: both sides end at
    /// 130 gems, the same sum as when no answer is lost.
    /// </summary>
    [Fact]
    public void A_level_reward_whose_answer_was_lost_is_marked_claimed_by_the_next_touch_and_paid_once()
    {
        using var player = InProfile(user => (user.Level, user.Exp) = (3, 20));
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_LEVEL_REWARD));
        player.Click("Claim");
        player.AwaitReplies();

        player.Click("Claim");
        player.AwaitReplies();

        Assert.Equal((130, 130), (player.StoredUser.Items[Gems], player.Gems));
        Assert.False(DataManager.Instance.GetIsShowUserInfoRedDot());
        Assert.Contains(TextManager.Instance.FormatBundleText(1076, 4), player.Texts);
    }

    [Fact]
    public void The_profile_counts_what_is_owned_out_of_the_whole_and_names_the_next_level()
    {
        const int level = 5;
        var needed = 0;
        // The amount is read inside the callback, because the tables are loaded by the player
        // being made here. The quarter is a whole-number division, and the expected share is
        // worked out from the same rounded figure: 90 would give 22 and 24.44 per cent, not 25.00.
        using var player = InProfile(user =>
        {
            needed = TableManager.Instance.GetLevelData(level)!.MAX;
            (user.Level, user.Exp) = (level, needed / 4);
            user.Items[50001] = user.Items[50002] = 1;
        });
        var profile = player.Sees<UIUserInfoPopup>().Screen;

        var cutscenes = TableManager.Instance.GetItemList(ItemData.kTYPE.Cutscene).Count;
        Assert.Equal(["/", "2", $"{cutscenes}"], Tile(13103));
        var endings = TableManager
            .Instance.GetDirectionData()
            .Count(episode => episode.TYPE is DirectionSeqData.kTYPE.NormalEnding or DirectionSeqData.kTYPE.DeadEnding);
        Assert.Equal(["/", "0", $"{endings}"], Tile(13102));
        var percent = (100.0 * (needed / 4) / needed).ToString("0.00", CultureInfo.InvariantCulture);
        Assert.Superset(new HashSet<string> { $"{level}", $"{level + 1}", percent, "/" }, Viewer().ToHashSet());

        // Boxes lie inside one another, so several contain the caption; the one with the fewest
        // texts is the tile itself. Its caption comes last and is dropped, which leaves the slash,
        // the owned count and the total.
        List<string> Tile(int caption) =>
            profile
                .Parts<Box>()
                .Where(tile => tile.Texts().Contains(TextManager.Instance.GetBundleText(caption)))
                .MinBy(tile => tile.Texts().Count)!
                .Texts()
                .SkipLast(1)
                .ToList();

        List<string> Viewer() => profile.Part<Box>("Viewer").Texts();
    }

    [Fact]
    public void The_reward_of_the_first_level_that_has_one_is_claimed_on_reaching_it()
    {
        using var player = InProfile(user => (user.Level, user.Exp) = (2, 0));
        var before = player.StoredUser.Items.GetValueOrDefault((int)kITEM.Coin);

        player.Click("Claim");
        player.AwaitReplies();

        Assert.Equal(1, player.Wire.Count("user", Constants.kAPI_TYPE_USER_LEVEL_REWARD));
        Assert.Equal(before + 600, player.StoredUser.Items[(int)kITEM.Coin]);
    }

    [Fact]
    public void At_the_top_level_and_without_any_stories_the_figures_stay_sound()
    {
        using var player = InProfile(user =>
        {
            user.Level = TableManager.Instance.GetValue(Constants.kVALUE_USER_MAX_LEVEL);
            // Marks the rewards of level 2 up to the top as claimed, so that none is left to
            // offer. They are stored under the INDEX of the reward row, not under the level.
            for (var level = 2; level <= user.Level; level++)
                user.LevelRewards[TableManager.Instance.GetLevelRewardByLevel(level)!.INDEX] = 1;
        });
        // With no episodes left the share of stories seen is nothing out of nothing, which has to
        // read "0.0%". The popup is open already and has to be told to draw itself again.
        TableManager.Instance.GetDirectionData().Clear();
        GameManager.Instance.Notify<UIUserInfoPopup>(UIUserInfoPopup.kNOTIFY.UpdateUI);

        player.Sees<UIUserInfoPopup>().Picture("Top");
        Assert.DoesNotContain("/", player.Sees<UIUserInfoPopup>().Screen.Part<Box>("Viewer").Texts());
        Assert.Superset(
            new HashSet<string> { "0.0%", "Top level", TextManager.Instance.GetBundleText(1077) },
            player.Texts.ToHashSet()
        );
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Experience_in_the_thousands_has_thousands_separators(string language)
    {
        const int level = 40;
        using var player = InProfile(
            user =>
            {
                user.Level = level;
                user.Exp = 1111;
            },
            language
        );
        var needed = TableManager.Instance.GetLevelData(level)!.MAX;

        player.Sees<UIUserInfoPopup>().Picture("Thousands");
        Assert.Superset(new HashSet<string> { "1,111", needed.ParseToCashFormat() }, player.Texts.ToHashSet());
    }

    /// <summary>
    /// Level 2 takes 90 points of experience, so 60 make 66.67 per cent and 9 make 10.00.
    /// </summary>
    [Theory]
    [InlineData("English", 60, "66.67")]
    [InlineData("Korean", 60, "66.67")]
    [InlineData("Korean", 9, "10.00")]
    public void The_share_of_the_level_is_written_against_its_per_cent_sign(string language, int exp, string shown)
    {
        // The number and the sign are two labels; a space between them reads as "66.67 %", which neither language writes.
        const float gap = 2;
        using var player = InProfile(user => (user.Level, user.Exp) = (2, exp), language);
        player.Wait(1);

        var labels = player.Sees<UIUserInfoPopup>().Screen.Parts<Label>();
        var share = labels.Single(label => label.Text == shown);
        var sign = labels.Single(label => label.Text == "%");
        Assert.True(
            TextLeft(sign) - TextRight(share) <= gap,
            $"The share ends at {TextRight(share)} and its sign begins at {TextLeft(sign)}."
        );
        Assert.True(TextLeft(sign) >= TextRight(share), "The sign runs into the share.");
    }

    /// <summary>
    /// A label's box can be wider than its text, and the alignment, or the pivot where none is set,
    /// decides how much of the spare width lies to the left. A box that starts at 100 and is 80
    /// wide, with a text of 30, has 50 to spare, so a fraction of 0.5 puts the text at 125.
    /// </summary>
    private static float TextLeft(Label label)
    {
        var bounds = label.WorldBounds;
        var slack = bounds.Width - label.TextSize.X;
        return bounds.Left + slack * (label.Align ?? label.Pivot).ToFraction().X;
    }

    private static float TextRight(Label label) => TextLeft(label) + label.TextSize.X;

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void A_new_name_costs_gems_and_is_refused_without_them(string language)
    {
        using var player = InProfile(user => user.Items[Gems] = 60, language);
        player.Click("Rename").Sees<UIUserInfoRenamePopup>().Picture();
        // Pay is clicked with the name unchanged, which is refused although 60 gems would cover
        // the price of 50.
        Assert.Contains(Refusal, player.Click("Pay").Texts);

        player.Wait(4).Click("Name").Press(Key.SelectAll).Picture("RenameSelection");
        player.Type("Robin2").Click("Pay").Picture("RenameQuestion");
        var question = TextManager.Instance.GetLocalText(10032).Split('\n', 2)[1];
        Assert.Contains($"Robin2\n\n{question}", player.Texts);
        player.ClickText(TextManager.Instance.GetLocalText(1000)).Until(() => !player.Shows<UIUserInfoRenamePopup>());
        Assert.Contains("Robin2", player.Sees<UIUserInfoPopup>().Screen.Part<Box>("Viewer").Texts());
        Assert.Contains("Robin2", player.Sees<UILobby>().Screen.Texts());
        Assert.Equal(10, player.StoredUser.Items[Gems]);

        // The name is changed first, since an unchanged one is refused for itself. With 10 gems
        // left the shop then opens at once, without the question.
        player.Click("Rename").Click("Name").Type("3").Click("Pay");
        Assert.Contains(TextManager.Instance.GetBundleText(5008), player.Texts);
        Assert.False(player.Shows<UICustomPopUp>());

        player.Sees<UIShop>();
        player.Back().Until(() => !player.Shows<UIShop>());
        Assert.True(GameManager.Instance.IsTop<UIUserInfoRenamePopup>());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_widest_name_allowed_fits_every_screen_of_the_profile(string language)
    {
        // Eight of the widest letter, in either language.
        const string widest = "WWWWWWWW";
        using var player = Player.InLobby(user => (user.Name, user.Items[Gems]) = (widest, 60), language);
        var question = TextManager.Instance.GetLocalText(10032).Split('\n', 2)[1];

        player.Sees<UILobby>().Picture("WidestName");
        player.Click("Profile").Sees<UIUserInfoPopup>().Picture("WidestName");
        // Another letter in front keeps the name at eight wide letters and makes it differ from
        // the one in use, which would be refused.
        player.Click("Rename").Click("Name").Press(Key.SelectAll).Type("MWWWWWWW").Click("Pay").Picture("WidestRename");
        Assert.Contains($"MWWWWWWW\n\n{question}", player.Texts);
        player.Click("Cancel").Back().Back().Until(() => !player.Shows<UIUserInfoPopup>());

        GameManager.Instance.Push<UIInputNamePopup>(Constants.kPREFAB_UI_COMMON_INPUT_NAME);
        player.Step().Type("WWWWWWWM").Sees<UIInputNamePopup>().Picture("WidestName");
        player.Click("Next").Sees<UIInputNamePopup>().Picture("WidestNameConfirm");
        Assert.Contains($"WWWWWWWM\n\n{question}", player.Texts);
    }

    /// <summary>
    /// While the question is open, neither the second Enter nor the "x" may reach the name behind
    /// it. Back closes the question and the field has the keyboard again, so the "3" makes
    /// "Robin23", and the 10 gems left of 60 show that one rename was paid.
    /// </summary>
    [Fact]
    public void The_rename_field_takes_the_keyboard_after_the_name_and_Enter_asks_as_the_button_does()
    {
        using var player = InProfile(user => user.Items[Gems] = 60);

        player.Click("Rename").Type("2").Press(Key.Enter);
        player.Wait(0.5).Press(Key.Enter).Type("x").Back().Wait(0.5);
        Assert.False(player.Shows<UICustomPopUp>());

        player.Type("3").Press(Key.Enter);
        player.ClickText(TextManager.Instance.GetLocalText(1000)).Until(() => !player.Shows<UIUserInfoRenamePopup>());

        Assert.Equal(("Robin23", 10), (player.StoredUser.Name, player.StoredUser.Items[Gems]));

        // Short of gems, Enter leads to the shop, which the name behind it does not hear.
        player.Click("Rename").Press(Key.Backspace).Press(Key.Enter).Sees<UIShop>();
        player.Type("x").Back().Until(() => !player.Shows<UIShop>());
        player.Type("5");
        Assert.Contains("Robin25", player.Texts);
    }

    [Fact]
    public void A_new_name_whose_answer_was_lost_is_sent_again_and_the_gems_shown_are_those_left()
    {
        using var player = InProfile(user => user.Items[Gems] = 60);
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_INPUT_NAME));
        player.Click("Rename").Click("Name").Press(Key.SelectAll).Type("Robin2");

        // The first attempt is stored and charged but its answer is lost, so the popup stays open.
        // The second sends the same name again, and 10 gems on both sides show that the price of
        // 50 was taken once.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            player.Click("Pay").ClickText(TextManager.Instance.GetLocalText(1000));
            player.AwaitReplies();
        }

        Assert.False(player.Shows<UIUserInfoRenamePopup>());
        Assert.Equal(
            ("Robin2", 10, 10),
            (DataManager.Instance.UserData.NAME, player.StoredUser.Items[Gems], player.Gems)
        );
    }

    /// <summary>
    /// The caller owns the player that comes back and has to dispose of it.
    /// </summary>
    private static Player InProfile(
        Action<User> arrange,
        string language = "English",
        int height = WorldOptions.MinDesignHeight
    )
    {
        var player = Player.InLobby(arrange, language, height);
        player.Click("Profile");
        return player;
    }
}

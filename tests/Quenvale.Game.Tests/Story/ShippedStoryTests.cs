using Quenvale.Server;

namespace Quenvale.Game.Tests;

public class ShippedStoryTests
{
    private const string WidestName = "WWWWWWWW";

    private static TableManager Tables => TableManager.Instance;

    /// <summary>
    /// The host fails on any missing text or asset, and the server on any choice that the player cannot pay. In a main
    /// episode the game is closed and resumed after each option, and after each episode the game and the server must
    /// hold the options taken, and no other.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void A_player_who_buys_nothing_can_read_every_line_and_complete_every_chapter(string language)
    {
        using var player = Player.SignedIn(MakeReader, language).PrepareStage();
        var reading = new ReadThrough(player) { RelaunchesInBranches = true };

        foreach (var character in Tables.GetChapterData().Select(chapter => chapter.CHAR_CODE).Distinct())
        {
            player.Await(done => NetworkManager.Instance.ReqChangeCharacter((int)character, done));
            ReadRoute(player, reading, character);

            Assert.All(
                Tables.GetChapterData(character),
                chapter => Assert.Equal(1, DataManager.Instance.GetChapterClearPercent(chapter.CHAPTER, character))
            );
        }

        Assert.Empty(Tables.GetDirectionData().SelectMany(LinesToShow).Except(reading.Shown));
        Assert.All(
            Tables.GetSelectListData(),
            choice => Assert.True(DataManager.Instance.GetIsPlaySelect(choice.SELECT_INDEX))
        );
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_last_words_of_every_ending_fit(string language)
    {
        using var player = Player.SignedIn(MakeReader, language);

        foreach (
            var ending in Tables.GetDirectionData().Select(row => Tables.GetEndingData(row.INDEX)).OfType<EndingData>()
        )
        {
            GameManager.Instance.Push<UIStoryEnding>(
                screen => screen.UpdateUI(ending, isStory: false),
                Constants.kPREFAB_UI_STORY_ENDING
            );
            player.Sees<UIStoryEnding>().Screen.UpdateContents();
            player.Until(() => player.Texts.Any(text => text.EndsWith(ending.TitleScript))).CheckLegibility();
            GameManager.Instance.Pop<UIStoryEnding>();
        }
    }

    private static void MakeReader(User user)
    {
        Player.MakeRegular(user);
        Player.TakeCheckIns(user);
        user.Name = WidestName;
    }

    /// <summary>Once straight through, which earns the gifts and levels, and then again for the choices left.</summary>
    private static void ReadRoute(Player player, ReadThrough reading, kCHARACTER character)
    {
        var linked = Tables.GetSelectListData().Select(choice => choice.LINK_FILE).ToHashSet();
        var episodes = Tables
            .GetDirectionData()
            .Where(row =>
                (row.START_CHARACTER == 0 || row.START_CHARACTER == (int)character) && !linked.Contains(row.INDEX)
            )
            .OrderBy(row => row.TYPE == DirectionSeqData.kTYPE.SubStory)
            .ToList();
        foreach (var episode in episodes)
        {
            reading.Play(episode);
            AssertRecorded(player, reading);
        }

        foreach (var episode in episodes)
        {
            while (ReadThrough.UnplayedChoices(episode).Count() is > 0 and var left)
            {
                reading.Play(episode);
                AssertRecorded(player, reading);
                Assert.True(ReadThrough.UnplayedChoices(episode).Count() < left, $"{episode.INDEX} hides a choice.");
            }
        }
    }

    /// <summary>
    /// The choices played, those of the run, where the route stands, the episodes entered and cleared, what the
    /// player holds and the level, in the game as on the server.
    /// </summary>
    private static void AssertRecorded(Player player, ReadThrough reading)
    {
        player.AwaitServer();
        var user = player.StoredUser;
        var game = DataManager.Instance;
        var taken = reading.Taken.Select(choice => choice.SELECT_INDEX).Distinct().Order();

        Assert.Equal(
            taken,
            game.UserData.PLAY_SELECT.Values.SelectMany(played => played).Select(choice => choice.INDEX).Order()
        );
        Assert.Equal(taken, user.ChoicesPlayed.Values.SelectMany(played => played.Keys).Order());
        Assert.Equal(
            user.ChoicesOfRun.GetValueOrDefault(user.Character, []).Keys.Order(),
            (game.GetTempSelectList() ?? []).Order()
        );
        Assert.Equal(user.Routes[user.Character].Current, game.UserCurrentStoryIndex);
        Assert.Equal(user.Routes[user.Character].LastChoiceEpisode, game.GetStoryData()?.LAST_SELECT_STORY);
        Assert.Equal(
            user.Routes[user.Character].Episodes.Select(entered => (entered.Key, entered.Value.ClearedAt != 0)).Order(),
            game.GetStoryData()!.DIRECTION.Select(entered => (entered.INDEX, entered.IS_CLEAR)).Order()
        );
        Assert.All(user.Items, held => Assert.Equal((held.Key, held.Value), (held.Key, game.GetItemQty(held.Key))));
        Assert.Equal((user.Level, user.Exp), (game.UserData.LEVEL.LEVEL, game.UserData.LEVEL.EXP));
    }

    /// <summary>All but the labels of choices, and the line that a dead end holds back.</summary>
    private static IEnumerable<(int, int)> LinesToShow(DirectionSeqData episode)
    {
        var lines = StoryManager.Instance.GetStoryData(episode.DIRECTION_FILE)!;
        var labels = lines
            .SelectMany(line => Tables.GetSelectListData(line.SELECT.GROUP_CODE))
            .Select(choice => choice.BUTTON_INDEX);
        return lines
            .SkipLast(episode.TYPE == DirectionSeqData.kTYPE.DeadEnding ? 1 : 0)
            .Select(line => line.INDEX)
            .Except(labels)
            .Select(line => (episode.INDEX, line));
    }
}

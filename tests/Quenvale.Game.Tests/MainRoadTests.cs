/*
 * Plays the game from its first launch to an ending through a reader's clicks, once in English and
 * once in Korean. The test walks the fixed opening screens itself, then hands over to
 * ReadOnUntilTheTitle, which makes one move per quarter second until the title comes back. MoveOn
 * chooses each move from what is on screen, preferring Cancel to Confirm and free choices to paid
 * ones. One Album serves both stretches and remembers the screen types met, which the closing
 * assertions check along with the episodes read.
 */
using Quenvale.Platform;
using static Quenvale.DirectionSeqData;

namespace Quenvale.Game.Tests;

/// <summary>The shipped game from its first launch to an ending, by clicks alone.</summary>
public class MainRoadTests
{
    /// <summary>
    /// Moves allowed before the road counts as a dead end: 5000 moves of 0.25 seconds come to 1250
    /// seconds of game time.
    /// </summary>
    private const int Patience = 5000;

    private static readonly TimeSpan Stride = TimeSpan.FromSeconds(0.25);

    /// <summary>What a reader presses on whatever comes up, most pressing first.</summary>
    private static readonly string[] WaysOn =
    [
        "UIItemPopup/Confirm",
        "UIHelpPopup/Close",
        "UIHelpPopup/Right",
        "UITutorial/Next",
        "UIAttendancePopup/Confirm",
        "UILobbyEventPopup/Confirm",
        "UIRandomBoxPopup/Back",
        "UIReviewPopup/Later",
        "UIStoryEndingCredits/Skip",
        "UIStoryEnding/Skip",
        "StoryButton",
    ];

    [Theory]
    [InlineData("English", "Robin", kCHARACTER.Corvenik)]
    [InlineData("Korean", "민준", kCHARACTER.Ruvasko)]
    public void A_new_player_reaches_an_ending_without_buying_anything(string language, string name, kCHARACTER guest)
    {
        using var player = new Player(new HostSettings { Language = language }) { HasContentInstalled = false };
        var album = new Album(player);
        // The text is looked up at each call, so it follows the language the player was started
        // with.
        var yes = () => player.ClickText(TextManager.Instance.GetLocalText(1000));

        album.Await<UITriggerWarning>().Click("Skip");
        player.Until(() => player.CanClick("Confirm"), "the end of the warning's fade");
        album.Await<UICustomPopUp>();
        yes().Until(() => player.CanClick("Exit"));
        album.Await<UILoadingCutScene>().Click("Exit").Click("Account1");
        player.ClickText(TextManager.Instance.GetLocalText(999));
        album.Await<UITitle>().Click("Start");
        album.Await<UIInputNamePopup>().Type(name).Click("Next").Click("Confirm");
        album.Await<UICharacterChangePopup>();
        // At most one click to the right, so a guest in the data above has to be the default
        // character or its neighbour.
        if (guest != Constants.kCAHRACTER_DEFAULT)
            player.Click("Right");
        player.Click("Follow");
        yes().Until(StoryManager.Instance.IsPlay);

        var episodes = ReadOnUntilTheTitle(player, album);

        // Distinct keeps the order of first appearance, so the order of the three stages is
        // checked too, while several main story episodes in a row count as one.
        Assert.Equal(
            [kTYPE.Interview, kTYPE.MainStory, kTYPE.NormalEnding],
            episodes.Select(episode => episode.TYPE).Distinct()
        );
        Assert.All(episodes, episode => Assert.Equal((int)guest, (int)episode.START_CHARACTER));
        Assert.Superset(
            new HashSet<Type> { typeof(UILobby), typeof(UITutorial), typeof(UISelect), typeof(UIStoryEndingCredits) },
            album.Seen
        );
        Assert.Equal(0, player.Wire.Count("cheat"));

        // After a relaunch the name and the cleared episodes can only come from what was saved.
        player.RelaunchToLobby();
        Assert.Equal(name, DataManager.Instance.UserData.NAME);
        Assert.All(episodes, episode => Assert.True(DataManager.Instance.GetIsClearDirection(episode.INDEX)));
    }

    private static List<DirectionSeqData> ReadOnUntilTheTitle(Player player, Album album)
    {
        var episodes = new List<DirectionSeqData>();
        // The title ends the loop only once an episode has been recorded; a title still showing at
        // the start would otherwise end it with nothing read.
        for (var moves = 0; episodes.Count == 0 || !player.Shows<UITitle>(); moves++)
        {
            Assert.True(moves < Patience, $"The road ends here: {string.Join(" | ", player.Texts)}");
            if (StoryManager.Instance.GetCurrentDirectionData() is { } episode && !episodes.Contains(episode))
                episodes.Add(episode);

            album.AddNewScreens();
            MoveOn(player);
            player.StepAfter(Stride);
        }
        return episodes;
    }

    private static void MoveOn(Player player)
    {
        // The order of the branches is the order of urgency, and one call makes one move at most.
        // When nothing fits, time simply passes until the next call.
        if (player.Shows<AdSheet>())
            player.WatchAd();
        else if (player.Shows<UICustomPopUp>() && player.CanClick("Confirm"))
            player.Click(player.CanClick("Cancel") ? "Cancel" : "Confirm");
        else if (WaysOn.FirstOrDefault(player.CanClick) is { } control)
            player.Click(control);
        else if (player.CanClick("Option"))
            player.Click(player.World.FindAll<UISelectSlot>().First(IsFreeAndStays).Node);
        else if (StoryManager.Instance.IsPlay())
            player.Tap();

        // If no slot passes this test, First throws and the road ends there.
        static bool IsFreeAndStays(UISelectSlot slot) =>
            slot.Data is { LINK_FILE: 0 } choice && !choice.GetIsPaySelect();
    }

    /// <summary>Takes one picture of each screen met on the road.</summary>
    private sealed class Album(Player player)
    {
        public HashSet<Type> Seen { get; } = [];

        public Player Await<T>()
            where T : SLayer
        {
            player.Sees<T>().Picture("MainRoad");
            Seen.Add(typeof(T));
            return player;
        }

        public void AddNewScreens()
        {
            // Nothing is added to Seen during a fade or an ad, so a screen skipped here is still
            // new at a later move.
            if (player.Shows<UIFadeInOut>() || player.Shows<AdSheet>())
                return;

            var screens = player
                .World.FindAll<SLayer>()
                .Where(layer => layer.IsTopCheckable || layer is UISelect or UIScript);
            // Seen.Add is true only for a type not met before, so two layers of one type give one
            // picture, and a screen already taken by Await gives none.
            foreach (var screen in screens.Select(layer => layer.GetType()).Where(Seen.Add).ToList())
                player.Picture($"{screen.Name}-MainRoad");
        }
    }
}

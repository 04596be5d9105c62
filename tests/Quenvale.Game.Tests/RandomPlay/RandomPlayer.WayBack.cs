namespace Quenvale.Game.Tests;

// The search for the lobby, by clicks and Escape. It knows no screen: it only likes controls that sound like a way out.
public sealed partial class RandomPlayer
{
    private const int Patience = 1500;

    private static readonly string[] WaysOut =
    [
        "Close",
        "Back",
        "Lobby",
        "GoToLobby",
        "Leave",
        "Confirm",
        "Skip",
        "Start",
        "Exit",
    ];
    private static readonly string[] LobbyControls = ["StoryButton", "Menu", "Inventory"];

    private static readonly string[] LobbyScreens =
    [
        nameof(UILobby),
        nameof(UILobbyNav),
        nameof(UITopBar),
        nameof(UIUserInfo),
        nameof(UIToast),
        nameof(UIStoryToast),
        nameof(UIStoryLightToast),
    ];

    private static GameManager Game => GameManager.Instance;

    /// <summary>On these two Escape offers to quit, and a relaunch would be a way out of anything.</summary>
    private static bool WouldEscapeQuit => Game.GetTopLayer() is UILobby or UITitle && !Game.IsActivePopup();

    private bool IsInLobby =>
        Game.IsActive<UILobby>()
        && !Game.IsActivePopup()
        && !StoryManager.Instance.IsPlay()
        && World.Cover is null
        && LobbyControls.All(_player.CanClick)
        && LeftOver is null;

    /// <summary>A screen still open over the lobby, even one that shows nothing yet, such as the daily awards while
    /// their day check has not been answered.</summary>
    private string? LeftOver
    {
        get
        {
            HashSet<string> showing = [];
            Control.FindAll(World, showing);
            return showing.Except(LobbyScreens).FirstOrDefault();
        }
    }

    private void FindWayToLobby() =>
        Search("way back to the lobby", HasSettledInLobby, () => !WouldEscapeQuit, _ => true);

    /// <summary>An episode that has stalled can still be left, so the way back alone would not show it.</summary>
    private void FindEndOfEpisode() =>
        Search(
            "way on in the episode",
            () => !StoryManager.Instance.IsPlay(),
            () => !IsReading && Game.GetTopLayer() is not UISelect,
            control => control.Screen != nameof(UIStoryOption)
        );

    private void Search(string goal, Func<bool> isThere, Func<bool> mayEscape, Func<Control, bool> mayTouch)
    {
        Note($"-- the network is well; looking for the {goal}");
        Dictionary<string, int> touches = [];
        for (var tries = 0; !isThere(); tries++)
        {
            if (tries == Patience)
                throw new PlayException(
                    $"There is no {goal}.{(LeftOver is { } open ? $" {open} is open." : "")} {_player.DescribeScreen()}"
                );

            if (World.Input.TextFocus is not null && _random.OneIn(2))
                Act("type a name", TypeName);
            else if (_random.OneIn(2) && mayEscape() && !Game.IsActivePopup())
                Act("Escape", Escape);
            else if (_random.OneIn(IsReading ? 2 : 8))
                Act("read on", () => Click(_player.DialoguePoint));
            else
                TouchControl(
                    "click",
                    Click,
                    touches,
                    control =>
                        !mayTouch(control) ? 0
                        : WaysOut.Contains(control.Name) ? 10
                        : 1
                );
            Step(0.5);
            Step(0.5);
        }
    }

    private bool HasSettledInLobby()
    {
        if (!IsInLobby)
            return false;

        // Replies and fades that are still under way may lead elsewhere.
        for (var i = 0; i < 8; i++)
            Step(0.5);
        return IsInLobby;
    }

    private void TypeName()
    {
        World.Input.QueueKey(Key.End);
        for (var i = 0; i < 16; i++)
            World.Input.QueueKey(Key.Backspace);
        Send(input => input.QueueText("Robin"));
    }
}

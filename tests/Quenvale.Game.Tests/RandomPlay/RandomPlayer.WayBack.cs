namespace Quenvale.Game.Tests;

// The search for the lobby, by clicks and Escape. It knows no screen: it only likes controls that sound like a way out.
// An app that has heard that it is too old has no way back: it can only stand at the popup that sends it to the store.
public sealed partial class RandomPlayer
{
    private const int Patience = 1500;
    private const int ForcedUpdateTextCode = 10025;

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

    /// <summary>What may show while the game waits for a newer app: the title, with the bundle screen and its popup.</summary>
    private static readonly string[] ForcedUpdateScreens =
    [
        nameof(UITitle),
        nameof(UIBundle),
        nameof(UILoadingCutScene),
        nameof(UICustomPopUp),
        nameof(UIPopUpButton),
        nameof(UIToast),
    ];

    private static GameManager Game => GameManager.Instance;

    /// <summary>The server data that the game last heard requires a newer app than this one.</summary>
    private static bool KnowsItIsTooOld => DataManager.Instance.ServerData.ESSENTIAL_VERSION > Constants.kVERSION;

    /// <summary>On these two Escape offers to quit, and a relaunch would be a way out of anything.</summary>
    private static bool WouldEscapeQuit => Game.GetTopLayer() is UILobby or UITitle && !Game.IsActivePopup();

    private bool IsInLobby =>
        Game.IsActive<UILobby>()
        && !Game.IsActivePopup()
        && !StoryManager.Instance.IsPlay()
        && World.Cover is null
        && LobbyControls.All(_player.CanClick)
        && LeftOver is null;

    /// <summary>The forced update's popup over the bundle screen, and nothing else, which is all a game too old may show.</summary>
    private bool IsAtForcedUpdate =>
        Game.IsActive<UIBundle>()
        && World.Cover is null
        && World.FindAll<UICustomPopUp>().Count() == 1
        && PopupTexts().Contains(TextManager.Instance.GetLocalText(ForcedUpdateTextCode))
        && LeftOverBeside(ForcedUpdateScreens) is null;

    /// <summary>A screen still open over the lobby, even one that shows nothing yet, such as the daily awards while
    /// their day check has not been answered.</summary>
    private string? LeftOver => LeftOverBeside(LobbyScreens);

    private string? LeftOverBeside(string[] screens)
    {
        HashSet<string> showing = [];
        Control.FindAll(World, showing);
        return showing.Except(screens).FirstOrDefault();
    }

    /// <summary>Once the game knows that it is too old, the forced update is the only place to end up, and the lobby is not.</summary>
    private void FindWayToLobby() =>
        Search(
            "way back to the lobby, or to the forced update",
            () => KnowsItIsTooOld ? HasSettled(() => IsAtForcedUpdate) : HasSettled(() => IsInLobby),
            () => !WouldEscapeQuit,
            _ => true
        );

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

    private bool HasSettled(Func<bool> isThere)
    {
        if (!isThere())
            return false;

        // Replies and fades that are still under way may lead elsewhere.
        for (var i = 0; i < 8; i++)
            Step(0.5);
        return isThere();
    }

    private void TypeName()
    {
        World.Input.QueueKey(Key.End);
        for (var i = 0; i < 16; i++)
            World.Input.QueueKey(Key.Backspace);
        Send(input => input.QueueText("Robin"));
    }
}

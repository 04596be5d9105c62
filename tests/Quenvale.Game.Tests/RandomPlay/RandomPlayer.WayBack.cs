namespace Quenvale.Game.Tests;

// The search for the lobby, by clicks and Escape. It knows no screen: it only likes controls that sound like a way out.
public sealed partial class RandomPlayer
{
    private const int Patience = 600;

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

    private static GameManager Game => GameManager.Instance;

    /// <summary>On these two Escape offers to quit, and a relaunch would be a way out of anything.</summary>
    private static bool WouldEscapeQuit => Game.GetTopLayer() is UILobby or UITitle && !Game.IsActivePopup();

    private bool IsInLobby =>
        Game.IsActive<UILobby>()
        && !Game.IsActivePopup()
        && !StoryManager.Instance.IsPlay()
        && World.Cover is null
        && LobbyControls.All(_player.CanClick);

    private void FindWayToLobby()
    {
        Note("-- the network is well; looking for the lobby");
        Dictionary<string, int> touches = [];
        for (var tries = 0; !HasSettledInLobby(); tries++)
        {
            if (tries == Patience)
                throw new PlayException($"There is no way back to the lobby. {_player.DescribeScreen()}");

            if (World.Input.TextFocus is not null && _random.OneIn(2))
                Act("type a name", TypeName);
            else if (_random.OneIn(2) && !WouldEscapeQuit && !Game.IsActivePopup())
                Act("Escape", Escape);
            else if (_random.OneIn(8))
                Act("click anywhere", () => Click(AnyPoint()));
            else
                TouchControl("click", Click, touches, control => WaysOut.Contains(control.Name) ? 10 : 1);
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

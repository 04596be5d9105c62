using Quenvale.Server;

namespace Quenvale.Game.Tests;

// Getting into the lobby quickly.
public partial class Player
{
    public int Gems => Owns(kITEM.Dia);

    public int Coins => Owns(kITEM.Coin);

    /// <summary>
    /// "Robin", who plays Corvenik, has done the tutorials and has taken today's check-ins, in the lobby with no popup open.
    /// </summary>
    /// <param name="arrange">Changes the user on the server, after everything else.</param>
    /// <param name="items">Quantities in place of the welcome gifts of those items.</param>
    /// <param name="mails">The mailbox, in place of the welcome mails.</param>
    /// <param name="device">The machine, in place of the language and height: its clock and time zone.</param>
    public static Player InLobby(
        Action<User>? arrange = null,
        string language = "English",
        int height = WorldOptions.MinDesignHeight,
        int level = 1,
        (kITEM Item, int Qty)[]? items = null,
        Mail[]? mails = null,
        HostSettings? device = null
    )
    {
        var player = SignedIn(device ?? new HostSettings { Language = language, Height = height });
        if (mails is not null)
        {
            player.Server.EditUser(player.Uuid, user => user.Mails.Clear());
            Array.ForEach(mails, mail => player.Server.SendMail(player.Uuid, mail));
        }

        player.Arrange(user =>
        {
            MakeRegular(user);
            user.Level = level;
            foreach (var (item, qty) in items ?? [])
                user.Items[(int)item] = qty;
            TakeCheckIns(user);
            arrange?.Invoke(user);
        });
        return player.OpenLobby().CloseGreetings();
    }

    /// <summary>A mail that holds one reward.</summary>
    public static Mail MailOf(kITEM item, int qty) =>
        new()
        {
            Reward = [new((int)item, qty)],
            Localization = [new("English", "A gift", "Enjoy!"), new("Korean", "선물", "받아 주세요!")],
        };

    /// <summary>Gives the user a name and a character, and ticks off the tutorials.</summary>
    public static void MakeRegular(User user)
    {
        user.Name = "Robin";
        user.Character = (int)kCHARACTER.Corvenik;
        user.Routes[user.Character] = new Route { Current = Constants.kDEFAULT_STORY_INDEX };
        user.TutorialDoneAt = user.BoxTutorialDoneAt = user.CreatedAt;
    }

    /// <summary>Leaves no check-in waiting today.</summary>
    public static void TakeCheckIns(User user)
    {
        foreach (var calendar in user.Attendance.Values)
            calendar.CanClaim = false;
    }

    public int Owns(kITEM item) => DataManager.Instance.GetItemQty(item);

    /// <summary>Does for a signed-in user what the title does after the start touch.</summary>
    public Player OpenLobby()
    {
        PrepareStage().StartServices();
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        return AwaitReplies();
    }

    /// <summary>Quits, starts again and is back in the lobby with no popup open. Waiting check-ins stay unclaimed.</summary>
    public Player RelaunchToLobby() => RelaunchToEmptyScreen().SignIn().OpenLobby().CloseGreetings();

    public Player OpenSettings()
    {
        Click("Menu").Click("Settings").Sees<UISetting>();
        return this;
    }

    /// <summary>Runs frames until the requests that are under way have been answered.</summary>
    public Player AwaitReplies()
    {
        Step(2).Until(() => !Shows<UINetworkProgress>(), "the server's answer");
        return this;
    }

    /// <summary>The slots that a screen shows, in reading order.</summary>
    public List<TSlot> Slots<TScreen, TSlot>()
        where TScreen : SLayer
        where TSlot : Component =>
        [
            .. Sees<TScreen>()
                .Screen.Node.SelfAndDescendants()
                .Select(node => node.Get<TSlot>())
                .OfType<TSlot>()
                .Where(slot => slot.IsLive)
                .OrderBy(slot => (-slot.Node.Position.Y, slot.Node.Position.X)),
        ];

    public Player CloseGreetings()
    {
        // They open in the frame after the lobby's first.
        Step();
        GameManager.Instance.Pop<UIAttendance>();
        GameManager.Instance.Pop<UIEventPopup>();
        Step();
        return this;
    }
}

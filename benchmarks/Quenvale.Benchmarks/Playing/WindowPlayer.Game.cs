using Quenvale.Server;

namespace Quenvale.Benchmarks;

// The roads through the shipped game that the rows share.
internal sealed partial class WindowPlayer
{
    public const int Interview = Constants.kDEFAULT_STORY_INDEX;
    public const int FirstBroadcast = 110;

    private const int LevelWithEverythingOpen = 5;
    private const int PlentyOfGems = 100_000;
    private const int YesText = 1000;
    private const int NoText = 999;

    private static readonly Vector2 DialoguePoint = new(0, -420);

    private static StoryManager Story => StoryManager.Instance;

    /// <summary>A first run, download included, of a guest who is then made a regular player at that episode.</summary>
    public WindowPlayer GoToLobby(int episode = FirstBroadcast) => SignIn(episode).Start();

    /// <summary>The same, but only as far as the title's start prompt.</summary>
    public WindowPlayer SignIn(int episode)
    {
        Until(Shows<UITitle>, "the title", () => TryClick("Skip"));
        Answer(YesText).Click("Exit").Click("Account1").Answer(NoText);

        server.EditUser(FirebaseManager.Instance.GetUUID(), user => MakeRegular(user, episode));
        var stranger = DataManager.Instance.UserData;
        NetworkManager.Instance.ReqSignIn(DataManager.Instance.SettingData.LOGIN_TYPE);
        return Until(() => DataManager.Instance.UserData != stranger, "the sign-in");
    }

    /// <summary>From the title into the lobby, with every greeting closed.</summary>
    public WindowPlayer Start() =>
        Until(Shows<UILobby>, "the lobby", () => _ = TryClick("Start") || Dismiss()).Settle();

    /// <summary>Closes whatever lies over the lobby.</summary>
    public WindowPlayer Settle() => Wait(0.5).Until(() => CanClick("StoryButton"), "a clear lobby", () => Dismiss());

    public WindowPlayer EnterEpisode() =>
        Click("StoryButton").Until(() => Story.IsPlay() && !Shows<UIFadeInOut>(), "the episode", () => Dismiss());

    /// <summary>Does what takes a story on: a tap, the option that leads towards the ending, or closing a popup.</summary>
    public void ReadOn()
    {
        if (Dismiss())
            return;
        if (World.FindAll<UISelectSlot>().FirstOrDefault(LeadsOn) is { } option)
            TryClick(area => area.Node.IsWithin(option.Node));
        else
            ClickAt(DialoguePoint);
    }

    /// <summary>Reads as fast as the game lets it until the condition holds.</summary>
    public WindowPlayer ReadUntil(Func<bool> condition)
    {
        while (!condition())
        {
            var line = Story.StoryData;
            Until(() => Story.StoryData != line || condition(), "the next line", ReadOn);
        }
        return this;
    }

    /// <summary>Closes one ad or popup.</summary>
    /// <returns>False when there is none.</returns>
    public bool Dismiss() =>
        TryClick("Close")
        || TryAnswer(YesText)
        || TryClick("Confirm")
        || (Shows<UIReviewPopup>() && Back() is not null);

    private static bool LeadsOn(UISelectSlot slot) =>
        slot.Data is { } option
        && (
            option.LINK_FILE == 0
            || TableManager.Instance.GetDirectionData(option.LINK_FILE)?.TYPE != DirectionSeqData.kTYPE.DeadEnding
        );

    private static void MakeRegular(User user, int episode)
    {
        user.Name = "Robin";
        user.Level = LevelWithEverythingOpen;
        user.Items[(int)kITEM.Dia] = PlentyOfGems;
        user.Character = (int)kCHARACTER.Corvenik;
        user.Routes[user.Character] = new Route { Current = episode };
        user.TutorialDoneAt = user.BoxTutorialDoneAt = user.CreatedAt;
        foreach (var calendar in user.Attendance.Values)
            calendar.CanClaim = false;
    }

    private WindowPlayer Answer(int text) => Until(() => TryAnswer(text), "a question");

    private bool TryAnswer(int text)
    {
        var caption = TextManager.Instance.GetLocalText(text);
        return Shows<UICustomPopUp>()
            && TryClick(area => area.Node.GetInChildren<Label>().Any(label => label.Text == caption));
    }
}

namespace Quenvale.EndToEnd;

/// <summary>
/// Plays on from wherever the game stands: through the first run and the interview to the shop, and there buys one
/// pack after another. It goes by what is within reach, so neither layout nor timing matters to it.
/// </summary>
internal sealed class Visitor(RunningGame game, bool isGuest = true)
{
    public const string Nickname = "Robin";
    public const string NameField = "UIInputNamePopup/Name";
    public const string Pay = "Sheet/Buy";

    private const string FirstAccount = "Sheet/Account1";

    // The most wanted first.
    private static readonly string[] Wishes =
    [
        Pay,
        "Sheet/Deny",
        "Sheet/Close",
        "UICustomPopUp/Confirm",
        "UITriggerWarning/Skip",
        "UILoadingCutScene/Exit",
        "UINotice/Close",
        "UIGuestLoginPopup/Continue",
        "UITitle/Guest",
        "UITitle/Start",
        "UIInputNamePopup/Confirm",
        "UIInputNamePopup/Next",
        "UICharacterChangePopup/Follow",
        "UIItemPopup/Confirm",
        "UIStoryADPopup/GoToLobby",
        "UITutorial/Skip",
        "UIAttendance/Close",
        "UIEventPopup/Confirm",
        $"UIShop/{Progress.Pack}",
        "UIShop/Gifts",
        "UITopBar/DiaCell",
        "UIStoryOption/Leave",
    ];

    public int Clicks { get; private set; }

    /// <summary>The control that was clicked last.</summary>
    public string LastClick { get; private set; } = "";

    public void PlayUntil(Func<bool> condition, string what) => game.Until(condition, what, Act);

    /// <summary>Makes one move, if there is one to make.</summary>
    public void Act()
    {
        var view = game.View;
        if (view.Offers(FirstAccount))
            Click(isGuest ? "Sheet/Cancel" : FirstAccount);
        else if (view.Offers(NameField) && !view.Texts.Contains(Nickname))
            EnterNickname();
        else if (Array.Find(Wishes, view.Offers) is { } wish)
            Click(wish);
    }

    private void Click(string name)
    {
        if (game.TryClick(name))
            (LastClick, Clicks) = (name, Clicks + 1);
    }

    private void EnterNickname()
    {
        game.Click(NameField);
        game.AwaitFrames(5);
        game.Window.Type(Nickname);
        game.Until(() => game.View.Texts.Contains(Nickname), "the typed nickname");
    }
}

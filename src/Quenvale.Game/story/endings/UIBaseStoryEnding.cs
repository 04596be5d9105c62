namespace Quenvale;

/// <summary>What the credits and the ending screen share: the ending they show, and the road from it to the title.</summary>
public abstract class UIBaseStoryEnding : SLayer
{
    protected EndingData? m_Data;

    /// <summary>True after playing, false for a replay from the gallery.</summary>
    protected bool m_IsStory;

    protected static GameManager Game => GameManager.Instance;

    public static void GoToTitle()
    {
        // A restart that is under way closes the review prompt too, and must not begin another.
        if (Game.IsClearing)
            return;

        UISetting.ProcessRestart(isShowWarning: false);
        Game.Notify<UITitle>(UITitle.kNOTIFY.ClearEnding);
    }

    /// <summary>Closes this screen behind a fade and goes on. Asking again during the fade changes nothing.</summary>
    protected void FadeOut(Action next) =>
        Game.Push<UIFade>(
            Constants.kPREFAB_UI_COMMON_FADE,
            () =>
            {
                Game.Pop(this);
                next();
            }
        );

    protected static void GoToTitleAfterReview()
    {
        if (DataManager.Instance.UserData.REVIEW != 0)
            GoToTitle();
        else
            Game.Push<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW, GoToTitle);
    }
}

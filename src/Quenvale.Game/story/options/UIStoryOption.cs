namespace Quenvale;

/// <summary>The story's options bar.</summary>
public class UIStoryOption : SLayer
{
    public enum kNOTIFY
    {
        RefreshAuto = 0,
        OnSelectMode = 1,
        OnNormalMode = 2,
        UpdateRandomBoxRedDot = 3,
        OpenAniamtion = 4,
        CloseAniamtion = 5,
        RandomBoxTutorial = 6,
        UpdateSkipButton = 7,
    }
}

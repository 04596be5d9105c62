/*
 * Shows an ending's picture, then its closing text and its numbered title, and leads on from
 * there. UpdateUI has to run first, because it stores the ending that UpdateContents and
 * UpdateTitle read; UpdateContents hands UpdateTitle to the contents script as its callback.
 * Skipping fades out into Leave, which picks the way on by m_IsStory.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>An ending's cut-scene, with what happened afterwards and then its numbered title.</summary>
public class UIStoryEnding : UIBaseStoryEnding
{
    private const string kILLUST_PLACEHOLDER = "cutscene_dummy_02";

    private Picture m_Texture = null!;
    private UIScript m_ContentsScript = null!;
    private UIScript m_TitleScript = null!;
    private Node? m_RootOfEscape;

    public void UpdateUI(EndingData? data, bool isStory)
    {
        m_RootOfEscape?.SetActive(false);
        m_IsStory = isStory;
        if (data == null)
        {
            // With no ending to show, the screen leaves by the same path as a touch, button sound
            // included. Leave reads m_IsStory, so that is set before this check.
            OnTouchSkip();
            return;
        }

        m_Data = data;
        // A cut-scene index the item table gives type 0 has no picture of its own, so the
        // placeholder is loaded.
        var isKnown = TableManager.Instance.GetItemType(data.CUTSCENE_INDEX) != 0;
        var illust = isKnown ? data.CUTSCENE_INDEX.ToString(CultureInfo.InvariantCulture) : kILLUST_PLACEHOLDER;
        SpriteManager.Instance.UpdateIllustTexture(m_Texture, illust, isPerfect: true);
    }

    public void UpdateContents()
    {
        if (m_Data != null)
            m_ContentsScript.UpdateUI(m_Data.AfterScript, VNScriptData.kTYPE_V2.Ending, UpdateTitle);
    }

    public void UpdateTitle()
    {
        if (m_Data == null)
            return;

        var title = $"[b]ED.{UtilManager.Instance.AddPlusZero(m_Data.NUMBER)}[/b] {m_Data.TitleScript}";
        m_TitleScript.UpdateUI(title, VNScriptData.kTYPE_V2.Ending, null);
    }

    public void OnTouchSkip()
    {
        kSFX.BUTTON.PlayFromBundle();
        FadeOut(Leave);
    }

    public static void GoToGallery()
    {
        Game.Show<UIGalleryScene>();
        Game.Show<UILobbyNav>();
        Game.Show<UITopBar>();
    }

    protected override void OnUpdate()
    {
        if (!World.Input.PointerPressed)
            return;

        // One press completes one script at most: the contents while they are still being played
        // out, otherwise the title.
        if (m_ContentsScript.GetIsScriptDirection())
            m_ContentsScript.FinishDirection();
        else if (m_TitleScript.GetIsScriptDirection())
            m_TitleScript.FinishDirection();
    }

    private void Leave()
    {
        Game.Hide<UITopBar>();
        if (m_IsStory)
            GoToTitleAfterReview();
        else
            GoToGallery();
    }
}

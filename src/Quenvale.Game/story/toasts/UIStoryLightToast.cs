/*
 * Dresses the base toast for the lighter kinds, by overriding its label and icon steps while the
 * base keeps the timing and closing. Widgets are reused, so each step sets the state for every
 * kind and leaves nothing of the previous toast.
 */
namespace Quenvale;

/// <summary>The toast for a finished mission, an award or an episode's reward, each with its icon.</summary>
public sealed class UIStoryLightToast : UIStoryToast
{
    private const string kNAME_AWARD = "icon_toast_award";
    private const string kNAME_MISSION = "icon_toast_mission";
    private const string kNAME_CHAPTER = "icon_toast_chapter";
    private const string kNAME_BG_NORMAL = "toast_tag_normal";
    private const string kNAME_BG_SPECIAL = "toast_tag_special";

    private Node m_RootOfReward = null!;
    private Label m_LabelOfRewardQty = null!;
    private Label m_LabelOfRewardContext = null!;
    private Sprite m_SpriteOfBG = null!;

    public override void UpdateLabel(StoryToastData data)
    {
        base.UpdateLabel(data);
        var isReward = data.TYPE == kTYPE.EnterReward;
        // The base has just written the context into the common label; a reward shows it in its
        // own label instead, so the common one is emptied.
        if (isReward)
            m_LabelOfContext?.Text = "";
        m_LabelOfRewardContext.Text = isReward ? data.CONTEXT : "";
        m_LabelOfRewardQty.Text = $"{data.QTY}";
        m_RootOfReward.SetActive(isReward);
    }

    public override void UpdateIcon(StoryToastData data)
    {
        var (icon, tag) = data.TYPE switch
        {
            kTYPE.MissionEnd => (kNAME_MISSION, kNAME_BG_NORMAL),
            kTYPE.EnterReward => (kNAME_CHAPTER, kNAME_BG_SPECIAL),
            _ => (kNAME_AWARD, kNAME_BG_NORMAL),
        };
        if (m_SpriteOfIcon != null)
            SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, icon);
        SpriteManager.Instance.UpdateCommon(m_SpriteOfBG, tag);
    }

    /// <summary>
    /// The manager pops this widget by its own type, so it must go back under that type and not
    /// under the base's.
    /// </summary>
    protected override void ReturnToPool() => PoolManager.Instance.Push<UIStoryLightToast>(this);
}

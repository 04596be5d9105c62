/*
 * Keeps a broadcast's header up to date: the character's name and face, the live badge and the
 * player's level. Everything arrives through Notify, which takes either a line's live type or the
 * request to refresh the level. A live type redraws the profile and the badge through UpdateUI,
 * and both kinds end in UpdateLevel, which reads the level from DataManager.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>The header of a broadcast: whose it is, whether it is on air, and the player's level.</summary>
public sealed class UIStoryLive : SLayer
{
    public enum kNOTIFY
    {
        /// <summary>
        /// This number must not be used by any VNStoryData.kLIVE_TYPE value, because a live type
        /// numbered 4 would refresh the level and leave the badge as it was.
        /// </summary>
        UpdateLevel = 4,
    }

    private const int kTEXT_INTERVIEW = 500;
    private const int kTEXT_SUB_STORY = 501;
    private const int kTEXT_LIVE = 502;
    private const int kTEXT_LIVE_OFF = 503;

    private Node m_RootOfLevel = null!;
    private Sprite m_SpriteOfGauge = null!;
    private Label m_LabelOfLv = null!;
    private Label m_LabelOfLive = null!;
    private Box m_SpriteOfLive = null!;
    private Sprite m_SpriteOfProfile = null!;
    private Label m_LabelOfProfile = null!;
    private VNStoryData.kLIVE_TYPE m_Type;

    private static TextManager Texts => TextManager.Instance;

    /// <summary>Goes by the number, not the name: any value but that of UpdateLevel is a line's live type.</summary>
    public override void Notify(Enum value)
    {
        var number = Convert.ToInt32(value, CultureInfo.InvariantCulture);
        if (number != (int)kNOTIFY.UpdateLevel)
            UpdateUI((VNStoryData.kLIVE_TYPE)number);
        UpdateLevel();
    }

    /// <summary>Where experience flies to, in the world.</summary>
    public Vector2 GetLevelLabelPos() => m_LabelOfLv.Node.WorldPosition;

    /// <summary>During a choice the top bar needs the level's corner.</summary>
    protected override void OnLateUpdate() => m_RootOfLevel.SetActive(!GameManager.Instance.IsActive<UITopBar>());

    private void UpdateUI(VNStoryData.kLIVE_TYPE type)
    {
        // If the selected character has no table row, the name and face stay as they were, while
        // the badge below is still updated.
        if (TableManager.Instance.GetCharacterData((int)DataManager.Instance.GetSelectedCharacter()) is { } character)
        {
            m_LabelOfProfile.Text = Texts.GetBundleText(character.ID);
            SpriteManager.Instance.UpdateFaceChip(m_SpriteOfProfile, character.ICON, isPerfect: false);
        }

        // GetTypeName reads the field, so the type is stored before the label is written.
        m_Type = type;
        m_LabelOfLive.Text = GetTypeName();
        m_LabelOfLive.Color = UtilManager.Instance.GetLiveTextColor(type);
        m_SpriteOfLive.Fill = UtilManager.Instance.GetLiveButtonColor(type);
    }

    /// <summary>
    /// A type without a text of its own shows its enum name, so the badge is not left blank.
    /// </summary>
    private string GetTypeName() =>
        m_Type switch
        {
            VNStoryData.kLIVE_TYPE.Live => Texts.GetBundleText(kTEXT_LIVE),
            VNStoryData.kLIVE_TYPE.LiveOff => Texts.GetBundleText(kTEXT_LIVE_OFF),
            VNStoryData.kLIVE_TYPE.Interview => Texts.GetBundleText(kTEXT_INTERVIEW),
            VNStoryData.kLIVE_TYPE.SubStory => Texts.GetBundleText(kTEXT_SUB_STORY),
            _ => m_Type.ToString(),
        };

    private void UpdateLevel()
    {
        var level = DataManager.Instance.UserData.LEVEL;
        var isAtMax = level.LEVEL >= TableManager.Instance.GetValue(Constants.kVALUE_USER_MAX_LEVEL);
        m_LabelOfLv.Text = level.LEVEL.ParseToCashFormat();
        // The gauge shows the share of this level's experience, so 30 of 120 fills 0.25. At the
        // top level, or when the level has no row or a MAX of 0, it is drawn full, which also
        // avoids dividing by zero. The cast keeps the fraction, which a division of whole numbers
        // would drop.
        m_SpriteOfGauge.FillAmount =
            !isAtMax && DataManager.Instance.GetUserLevelData() is { MAX: > 0 } row ? (float)level.EXP / row.MAX : 1;
    }
}

/*
 * Draws one character on a carousel card and eases the card's size as it gains or loses the
 * centre. UpdateUI stores the row and fills the card from it; OnCenter and OffCenter each replace
 * the running scale routine with one towards their own target. OnCreate must have recorded the
 * resting scale before OffCenter or DisposeObject uses it. DisposeObject puts that scale back
 * before the card returns to the pool.
 */
using System.Collections;

namespace Quenvale;

/// <summary>A character's card in the carousel. It grows while it is centred.</summary>
public class UICharacterChangeSlot : SObject
{
    private const string kNAME_BG = "Character_Change_Slot_{0}";
    private const string kNAME_CLOSE_BG = "Character_Change_Slot_{0}_Close";
    private const string kNAME_CHRACTER_NAME = "Character_Name_{0}_{1}";
    private const string kHIDDEN_PROFILE = "???";
    private const float kLARGE_SCALE = 1.1f;
    private const float kSCALE_PER_SECOND = 0.5f;

    private Node m_RootOfCheck = null!;
    private Label m_LabelOfPerson = null!;
    private Label m_LabelOfStat1 = null!;
    private Label m_LabelOfStat2 = null!;
    private Picture m_TextureCharacterName = null!;
    private Picture m_TextureBG = null!;
    private CharacterData? m_Data;
    private float m_OriginScale;
    private Routine? m_ScaleRoutine;

    /// <summary>
    /// Gives 0 cast to kCHARACTER until UpdateUI has stored a row.
    /// </summary>
    public kCHARACTER Character => (kCHARACTER)(m_Data?.INDEX ?? 0);

    public void UpdateUI(CharacterData data)
    {
        // Stored first because Character, read on the next line, comes from m_Data.
        m_Data = data;
        m_RootOfCheck.SetActive(Character == DataManager.Instance.GetSelectedCharacter());
        m_LabelOfPerson.Text = Profile(data.PERSON);
        m_LabelOfStat1.Text = Profile(data.STAT1);
        m_LabelOfStat2.Text = Profile(data.STAT2);

        var art = string.Format(data.IS_CHANGE ? kNAME_BG : kNAME_CLOSE_BG, data.INDEX);
        var name = string.Format(
            kNAME_CHRACTER_NAME,
            data.INDEX,
            LocalizationSettings.Instance.IsKorean ? "Kor" : "Eng"
        );
        SpriteManager.Instance.UpdateLobbyTexture(m_TextureBG, art, isPerfect: true);
        SpriteManager.Instance.UpdateLobbyTexture(m_TextureCharacterName, name, isPerfect: true);
        Show();

        string Profile(int textCode) => data.IS_CHANGE ? TextManager.Instance.GetBundleText(textCode) : kHIDDEN_PROFILE;
    }

    public void SetScale(float scale) => Node.Scale = new Vector2(scale);

    public void OnCenter() => StartScaling(kLARGE_SCALE);

    public void OffCenter() => StartScaling(m_OriginScale);

    public override void DisposeObject()
    {
        // The routine is stopped first, or its next step could change the scale again after the
        // reset.
        StopRoutine(m_ScaleRoutine);
        SetScale(m_OriginScale);
        PoolManager.Instance.Push<UICharacterChangeSlot>(this);
    }

    protected override void OnCreate() => m_OriginScale = Node.Scale.X;

    private void StartScaling(float target)
    {
        StopRoutine(m_ScaleRoutine);
        m_ScaleRoutine = StartRoutine(ScaleTo(target));
    }

    /// <summary>
    /// Moves by 0.5 a second from whatever scale the node has now, so a reversal halfway does not
    /// jump; 1.0 to 1.1 takes about 0.2 seconds. The loop ends once the gap is no larger than one
    /// frame's step, which prevents overshooting, and the last line lands exactly on the target.
    /// </summary>
    private IEnumerator ScaleTo(float target)
    {
        while (Math.Abs(target - Node.Scale.X) > World.Clock.DeltaTime * kSCALE_PER_SECOND)
        {
            SetScale(Node.Scale.X + Math.Sign(target - Node.Scale.X) * World.Clock.DeltaTime * kSCALE_PER_SECOND);
            yield return null;
        }
        SetScale(target);
    }
}

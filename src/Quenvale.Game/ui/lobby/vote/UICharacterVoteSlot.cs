/*
 * Draws one character's page in the vote carousel. UpdateUI loads the figure and the pictures when
 * the carousel is built, and the carousel then hides all figures. ShowCharacter and HideCharacter
 * switch the figure as pages reach or leave the centre, while the pictures stay as they are.
 * Greeting picks the animations from the stored character, so UpdateUI has to come before
 * ShowCharacter.
 */
using kFACE = Quenvale.VNCharacterData.kFACE;
using kPARTS_TYPE = Quenvale.UISpineCharacterSlot.kPARTS_TYPE;

namespace Quenvale;

/// <summary>A character's page of the vote: their stage, figure, name and catchphrase.</summary>
public class UICharacterVoteSlot : SObject
{
    private const string kNAME_BG = "Character_Change_BG_{0}";
    /// <summary>
    /// The first placeholder takes the character's number and the second the language suffix.
    /// </summary>
    private const string kNAME_CHARACTER_NAME = "Character_Name_{0}_{1}";
    private const string kNAME_CHARACTER_DESC = "Character_Catchphrase_{0}_{1}";
    private const int kDEPTH = 1;

    private UISpineCharacterSlot m_Slot = null!;
    private List<CharacterGeadtionData> m_ListOfColor = [];
    private Picture m_TextureOfBG = null!;
    private Widget m_TextureOfTitle = null!;
    private Picture m_TextureOfName = null!;
    private Picture m_TextureOfDesc = null!;
    /// <summary>
    /// The carousel finds pages by this value, and Greeting and UpdatePicture read it too.
    /// </summary>
    private kCHARACTER m_Character;

    public kCHARACTER Character => m_Character;

    /// <summary>How the character greets the voters.</summary>
    private (int? Pose, kFACE? Face, bool IsFaceLooped) Greeting =>
        m_Character switch
        {
            kCHARACTER.Corvenik => (3, kFACE.Smile, true),
            kCHARACTER.Ruvasko => (2, kFACE.Smile, true),
            kCHARACTER.Pivrane => (2, null, false),
            kCHARACTER.Vorbenna or kCHARACTER.Gaskovin or kCHARACTER.Iltrevon => (1, kFACE.Smile, true),
            kCHARACTER.Mivrelle => (1, null, false),
            kCHARACTER.Zavrimo => (2, kFACE.Laugh, true),
            kCHARACTER.Tumblo => (4, kFACE.Smile, true),
            kCHARACTER.Udrovan => (2, kFACE.Smile, false),
            kCHARACTER.Dormeth => (2, kFACE.Laugh, false),
            _ => (null, null, false),
        };

    public void UpdateUI(kCHARACTER code)
    {
        // Set first, because UpdatePicture builds its file names from it.
        m_Character = code;
        // The colours are looked up by character code and fill the title's gradient from top to
        // bottom.
        if (m_ListOfColor.Find(entry => entry.CHAR_CODE == code) is { } colors)
            m_TextureOfTitle.Gradient = new(colors.TOP_COLOR, colors.BOTTOM_COLOR);

        m_Slot.UpdateUI(new VNCharacterData { CODE = (int)code }, kDEPTH);
        m_Slot.StopMouthAnimation();
        UpdatePicture(m_TextureOfBG, kNAME_BG);
        UpdatePicture(m_TextureOfName, kNAME_CHARACTER_NAME);
        UpdatePicture(m_TextureOfDesc, kNAME_CHARACTER_DESC);
    }

    public void ShowCharacter()
    {
        m_Slot.Show();
        // The idle loop is started for every character, then the greeting adds its pose and face
        // as separate parts. Corvenik gets pose 3 once and a looped smile, Pivrane gets pose 2 and
        // no face, and a character not listed in Greeting stays with the idle loop.
        m_Slot.PlaySpineAnimation(kPARTS_TYPE.Idle, nameof(kPARTS_TYPE.Idle), isLoop: true, isInstancePlay: false);
        if (Greeting.Pose is { } pose)
            m_Slot.PlaySpineAnimation(kPARTS_TYPE.Pose, pose, isLoop: false, isInstancePlay: false);
        // The pose plays once, but the face follows IsFaceLooped: Zavrimo's laugh repeats, while
        // Dormeth's plays a single time.
        if (Greeting.Face is { } face)
            m_Slot.PlaySpineAnimation(kPARTS_TYPE.Face, (int)face, Greeting.IsFaceLooped, isInstancePlay: false);
    }

    public void HideCharacter() => m_Slot.Hide();

    public override void DisposeObject() => PoolManager.Instance.Push<UICharacterVoteSlot>(this);

    private void UpdatePicture(Picture picture, string nameFormat)
    {
        // Character number 3 in Korean gives "Character_Name_3_Kor". The background format has no
        // second placeholder, so string.Format ignores the suffix and gives
        // "Character_Change_BG_3" in both languages. Any language other than Korean uses the "Eng"
        // pictures.
        var name = string.Format(nameFormat, (int)m_Character, LocalizationSettings.Instance.IsKorean ? "Kor" : "Eng");
        SpriteManager.Instance.UpdateLobbyTexture(picture, name, isPerfect: true);
    }
}

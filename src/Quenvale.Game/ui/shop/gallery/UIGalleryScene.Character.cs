/*
 * Keeps track of whose collection the gallery shows and offers two ways to change it: the left and
 * right arrows and a selection popup. Both end in OnClickSelectCharacterSlot, and ShowCharacter
 * then stores the choice, refills the current tab and recomputes the red dots. The profile card is
 * drawn only along with the profile tab. The tab and count methods read m_CurrentCharacter, so it
 * has to change before they run.
 */
namespace Quenvale;

// Whose collection is shown: the switcher, the profile card and the red dots.
public partial class UIGalleryScene
{
    private const int kTEXT_POSTS = 1410;
    private const int kTEXT_FOLLOWERS = 1423;
    private const int kTEXT_FOLLOWING = 1424;
    private const string kSPRITE_FACE_CHIP = "Gallery_Facechip_{0}";
    private const int kFIRST_GUEST = 2;
    private const int kGUEST_COUNT = 12;

    private Label m_LabelOfName = null!;
    private Label m_LabelOfSelectName = null!;
    private Label m_LabelOfDesc = null!;
    private Label m_LabelOfFollow = null!;
    private Label m_LabelOfFollower = null!;
    private Label m_LabelOfPost = null!;
    private Sprite m_SpriteOfCharacter = null!;
    private Sprite m_SpriteOfIcon = null!;
    private Node m_RootOfChracterRedDot = null!;
    private kCHARACTER m_CurrentCharacter;

    public void OnTouchLeft() => TurnCharacter(isRight: false);

    public void OnTouchRight() => TurnCharacter(isRight: true);

    public void OnTouchCharacter()
    {
        var characters = Tables.GetCharacterList();
        // One flag for each code, in the same order, because the popup matches dots to characters
        // by position. These look at side stories only, whereas the switcher's own dot covers each
        // tab.
        var dots = characters.ConvertAll(code => GetIsShowRedDot(kTYPE.SideStory, (kCHARACTER)code));
        kSFX.BUTTON.Play();
        Game.Push<UICharacterSelectPopup>(
            popup =>
            {
                popup.UpdateUI(m_CurrentCharacter, OnClickSelectCharacterSlot, characters, dots);
                popup.Show();
            },
            Constants.kPREFAB_UI_COMMON_CHARACTER_POPUP
        );
    }

    public void OnClickSelectCharacterSlot(kCHARACTER character)
    {
        // The arrows arrive here too. With a single listed character on show they wrap round to
        // the same one, and nothing is rebuilt.
        if (character == m_CurrentCharacter)
            return;

        ShowCharacter(character);
        Game.Pop<UICharacterSelectPopup>();
    }

    public bool GetIsShowRedDot(kTYPE type, kCHARACTER character) => GalleryContents.HasNews(type, character);

    /// <summary>The tabs' dots are about that character, the switcher's about all the others.</summary>
    public void UpdateRedDot(kCHARACTER character)
    {
        // The position in the list is cast to the tab, so the dots must be in the order of kTYPE.
        foreach (var (tab, dot) in m_ListOfRedDot.Index())
            dot.SetActive(GetIsShowRedDot((kTYPE)tab, character));

        // Covers codes 2 to 13. With 3 on show, 2 and 4 to 13 are checked until one has news.
        var guests = Enumerable.Range(kFIRST_GUEST, kGUEST_COUNT).Select(code => (kCHARACTER)code);
        m_RootOfChracterRedDot.SetActive(guests.Any(guest => guest != character && GalleryContents.HasNews(guest)));
    }

    private static string Counter(int textCode, int count) =>
        Texts.FormatBundleText(textCode, UtilManager.Instance.GetGalleryNumber(count));

    /// <summary>From a character who is not listed, right leads to the first and left to the last.</summary>
    private void TurnCharacter(bool isRight)
    {
        var characters = Tables.GetCharacterList();
        if (characters.Count == 0)
            return;

        // IndexOf gives -1 for an unlisted character. With five characters, right from 4 gives 5 %
        // 5 = 0, and left from 2 gives 2 + 4 = 6, then 6 % 5 = 1. From -1, right gives 0, while
        // left is first raised to 0 and gives 4.
        var place = characters.IndexOf((int)m_CurrentCharacter);
        var next = isRight ? place + 1 : Math.Max(place, 0) + characters.Count - 1;
        kSFX.BUTTON.Play();
        OnClickSelectCharacterSlot((kCHARACTER)characters[next % characters.Count]);
    }

    private void ShowCharacter(kCHARACTER character)
    {
        m_CurrentCharacter = character;
        m_LabelOfSelectName.Text = Texts.FindBundleText((int)character);
        m_SpriteOfIcon.Node.SetActive(character != kCHARACTER.None);
        if (character != kCHARACTER.None)
            SpriteManager.Instance.UpdateCharacterIcon(m_SpriteOfIcon, (int)character);
        // Passing m_Type back in keeps the same tab open. The scroll restarts because the list now
        // belongs to another character.
        ShowTab(m_Type, isResetScroll: true);
        UpdateRedDot(character);
    }

    private void UpdateProfileCard()
    {
        // Without a row the card keeps what it last showed.
        if (Tables.GetCharacterData((int)m_CurrentCharacter) is not { } profile)
            return;

        var chip = string.Format(kSPRITE_FACE_CHIP, (int)m_CurrentCharacter);
        SpriteManager.Instance.UpdateFaceChip(m_SpriteOfCharacter, chip, isPerfect: false);
        m_LabelOfName.Text = Texts.GetBundleText(profile.ID);
        m_LabelOfDesc.Text = Texts.GetBundleText(profile.BIO);
        m_LabelOfFollow.Text = Counter(kTEXT_FOLLOWING, profile.FOLLOW);
        m_LabelOfFollower.Text = Counter(kTEXT_FOLLOWERS, profile.FOLLOWER);
        m_LabelOfPost.Text = Counter(kTEXT_POSTS, profile.POST);
    }
}

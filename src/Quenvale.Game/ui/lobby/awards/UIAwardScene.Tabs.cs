/*
 * Switches the award screen between its common and normal tabs and turns through the characters. A
 * touch changes m_AwardType or m_FilterType and then calls UpdateUI, which redraws the tab, the
 * dots and the rows; choosing what is already set rebuilds nothing. The nodes are nullable, so a
 * template without them runs through the same code.
 */
namespace Quenvale;

// The two tabs, the character filter and their dots. The daily popup's template has none of them.
public partial class UIAwardScene
{
    private Node? m_RootOfOnCommon;
    private Node? m_RootOfOffCommon;
    private Node? m_RootOfOnNormal;
    private Node? m_RootOfOffNormal;
    private Node? m_RootOfCommon;
    private Node? m_RootOfNormal;
    private Node? m_RootOfLeft;
    private Node? m_RootOfRight;
    private Label? m_LabelOfCharName;
    private Sprite? m_SpriteOfIcon;
    private Node? m_RootOfCommonRedDot;
    private Node? m_RootOfNormalRedDot;
    private Node? m_RootOfCharacterNavRedDot;

    private static List<int> Playable => TableManager.Instance.GetPlayableCharacterList();

    public virtual void UpdateRedDot()
    {
        var normal = Data.GetCanClearAwardList(AwardData.kTYPE.Normal);
        m_RootOfCommonRedDot?.SetActive(Data.GetIsClearAward(AwardData.kTYPE.Common));
        m_RootOfNormalRedDot?.SetActive(normal.Count > 0);
        // Points to claimable awards away from the character on show, whose own awards do not
        // light it.
        m_RootOfCharacterNavRedDot?.SetActive(normal.Exists(award => award.CHAR_CODE != m_FilterType));
    }

    public void OnTouchCommon() => SelectTab(AwardData.kTYPE.Common);

    public void OnTouchNormal() => SelectTab(AwardData.kTYPE.Normal);

    public void OnTouchLeft()
    {
        var place = Playable.IndexOf((int)m_FilterType);
        // The first character wraps round to the last. A filter that is not in the list has place
        // -1 and goes to the last as well.
        TurnTo(place > 0 ? Playable[place - 1] : Playable[^1]);
    }

    /// <summary>
    /// With three characters, place 2 gives (2 + 1) % 3 = 0, the first; a filter that is not in the
    /// list gives 0 too.
    /// </summary>
    public void OnTouchRight() => TurnTo(Playable[(Playable.IndexOf((int)m_FilterType) + 1) % Playable.Count]);

    public void OnTouchCharacter()
    {
        // One flag for each playable character, in the order of the list that is passed with them.
        var dots = Playable.ConvertAll(code => Data.GetIsClearAward(AwardData.kTYPE.Normal, (kCHARACTER)code));
        kSFX.BUTTON.PlayFromBundle();
        Game.Push<UICharacterSelectPopup>(
            popup =>
            {
                popup.UpdateUI(m_FilterType, OnClickSelectCharacterSlot, Playable, dots);
                popup.Show();
            },
            Constants.kPREFAB_UI_COMMON_CHARACTER_POPUP
        );
    }

    public void OnClickSelectCharacterSlot(kCHARACTER character)
    {
        // The choice comes from another popup's callback, so this screen may be gone by then and
        // must not rebuild its rows.
        if (!this.IsOpen())
            return;

        OnSelectChracter(character);
        Game.Pop<UICharacterSelectPopup>();
    }

    protected void SelectTab(AwardData.kTYPE type)
    {
        if (m_AwardType == type)
            return;

        kSFX.BUTTON.PlayFromBundle();
        m_AwardType = type;
        // False keeps the scroll position where it is.
        UpdateUI(false);
    }

    private void TurnTo(int character)
    {
        kSFX.BUTTON.PlayFromBundle();
        OnSelectChracter((kCHARACTER)character);
    }

    private void OnSelectChracter(kCHARACTER character)
    {
        if (m_FilterType == character)
            return;

        m_FilterType = character;
        UpdateUI(false);
    }

    private void UpdateTab()
    {
        // The daily type belongs to neither tab and has no character to name.
        if (m_AwardType == AwardData.kTYPE.Daily)
            return;

        m_RootOfLeft?.SetActive(Playable.Count > 1);
        m_RootOfRight?.SetActive(Playable.Count > 1);
        m_LabelOfCharName?.Text = TextManager.Instance.GetBundleText((int)m_FilterType);
        if (m_SpriteOfIcon != null)
            SpriteManager.Instance.UpdateCharacterIcon(m_SpriteOfIcon, (int)m_FilterType);

        m_RootOfCommon?.SetActive(!IsNormalTab);
        m_RootOfOnCommon?.SetActive(!IsNormalTab);
        m_RootOfOffCommon?.SetActive(IsNormalTab);
        m_RootOfNormal?.SetActive(IsNormalTab);
        m_RootOfOnNormal?.SetActive(IsNormalTab);
        m_RootOfOffNormal?.SetActive(!IsNormalTab);
    }
}

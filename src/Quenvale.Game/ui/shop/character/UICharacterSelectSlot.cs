/*
 * Shows one selectable character and reports a touch through a callback. UpdateUI stores the code
 * that OnTouch later passes on, while SetClickCallback is a separate call, so a slot needs both
 * before a touch does more than play the sound.
 */
namespace Quenvale;

/// <summary>One character of the pick popup.</summary>
public class UICharacterSelectSlot : SObject
{
    private kCHARACTER m_ChracterType;
    private Node m_RootOfRedDot = null!;
    private Node m_RootOfCheck = null!;
    private Label m_LabelOfCharacter = null!;
    private Sprite m_SpriteOfCharacterIcon = null!;
    private Action<kCHARACTER>? m_OnClickCallback;

    public kCHARACTER CharacterType => m_ChracterType;

    public void UpdateUI(kCHARACTER character, bool isSelected, bool isShowReddot)
    {
        m_ChracterType = character;
        m_LabelOfCharacter.Text = TextManager.Instance.GetBundleText((int)character);
        m_RootOfCheck.SetActive(isSelected);
        m_RootOfRedDot.SetActive(isShowReddot);
        SpriteManager.Instance.UpdateCharacterIcon(m_SpriteOfCharacterIcon, (int)character);
        Show();
    }

    public void SetClickCallback(Action<kCHARACTER> callback) => m_OnClickCallback = callback;

    public void OnTouch()
    {
        kSFX.CONFIRM.PlayFromBundle();
        m_OnClickCallback?.Invoke(m_ChracterType);
    }

    public override void DisposeObject()
    {
        // Dropped before pooling, so that a reused slot cannot call the screen that last filled
        // it.
        m_OnClickCallback = null;
        PoolManager.Instance.Push<UICharacterSelectSlot>(this);
        kSFX.CANCEL.PlayFromBundle();
    }
}

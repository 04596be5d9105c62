namespace Quenvale;

/// <summary>A pooled button of a message popup. It calls back first, and closes the popup second.</summary>
public class UIPopUpButton : SLayer
{
    public const int kLOOK_CANCEL = 0;
    public const int kLOOK_CONFIRM = 1;

    private const string kPREFAB_PATH = "Prefabs/UI/Popup/UIPopUpButton";

    private Label m_ButtonLabelText = null!;

    /// <summary>Holds one child for each face, named as the looks name it.</summary>
    private Widget m_ButtonSprite = null!;
    private Sprite? m_ButtonIconSprite;
    private List<UIPopUpSpriteButtonData> m_ButtonSpriteList = [];
    private Action? m_PopUpExit;
    private Action? m_Callback;

    public void UpdateUI(Vector2 position, string buttonText, int spriteIndex, Action? callback, Action popUpExit)
    {
        CacheGameObject.Name = spriteIndex == kLOOK_CANCEL ? "Cancel" : "Confirm";
        CacheTransform.Position = position;
        m_ButtonLabelText.Text = buttonText;
        m_Callback = callback;
        m_PopUpExit = popUpExit;

        if (m_ButtonSpriteList.Count == 0)
            m_ButtonLabelText.Node.Position = Vector2.Zero;
        else if (m_ButtonSpriteList.ElementAtOrDefault(spriteIndex) is { } look)
            UpdateLook(look);
    }

    public void OnTouchButton()
    {
        m_Callback?.Invoke();
        m_PopUpExit?.Invoke();
    }

    public override void DisposeObject()
    {
        m_Callback = null;
        m_PopUpExit = null;

        // A restart may have emptied the pools while the popup was open.
        PoolManager.Instance.Create<UIPopUpButton>(kPREFAB_PATH, 2);
        PoolManager.Instance.Push<UIPopUpButton>(this);
    }

    private void UpdateLook(UIPopUpSpriteButtonData look)
    {
        m_ButtonLabelText.Node.Position = new Vector2(look.m_PosX, 0);
        m_ButtonLabelText.Color = look.m_FontColor;
        m_ButtonLabelText.Outline = look.m_FontEffectColor;
        m_ButtonIconSprite?.SpriteName = look.m_IconName;
        foreach (var face in m_ButtonSprite.Node.Children)
            face.SetActive(face.Name == look.m_ButtonSpriteName);
        foreach (var box in m_ButtonSprite.Node.GetInChildren<Box>())
            box.Color = look.m_SpriteColor;
    }
}

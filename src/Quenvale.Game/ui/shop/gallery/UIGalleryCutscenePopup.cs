/*
 * Shows a cut-scene's illustration and lets its reward be claimed, directly or through an advert.
 * The static openers check that it has been reached, then push a popup that UpdateUI fills;
 * SetFullView switches between the framed and the wide picture and refreshes the reward controls.
 * Whether the view is full is not stored but read from the wide picture's node. A claim goes out
 * as a network request, and OnClaimed then refreshes the popup, the navigation bar and the
 * gallery.
 */
namespace Quenvale;

/// <summary>One owned cut-scene, framed or full screen, with its collection reward and its ending's credits.</summary>
public class UIGalleryCutscenePopup : SLayer
{
    private const int kTEXT_NOT_OWNED = 5018;
    private const int kAD_MULTIPLIER = 2;
    private const float kVIEW_FADE_TIME = 0.2f;
    private const float kCREDITS_FADE_TIME = 1;

    private Picture m_TextureOfMain = null!;
    private Picture m_TextureOfBG = null!;
    private Picture m_TextureOfWideBG = null!;
    private Node m_RootOfEnding = null!;
    private Node m_RootOfDisable = null!;
    private Node m_RootOfButton = null!;
    private Node m_RootOfView = null!;
    private UIItemSlot m_ItemSlot = null!;
    private Label m_LabelOfADReward = null!;
    private Label m_LabelOfTitle = null!;
    private ItemData? m_Data;
    private int m_EndingStoryIndex;

    private static GameManager Game => GameManager.Instance;
    private bool IsFullView => m_TextureOfWideBG.Node.IsActive;
    private bool CanClaim => DataManager.Instance.IsCanRewardCollection(m_Data);

    /// <summary>Opens the popup, or says that the cut-scene has yet to be reached.</summary>
    public static void OpenIfOwned(int itemCode, int endingStoryIndex) =>
        OpenIfReached(DataManager.Instance.HasCutScene(itemCode), itemCode, endingStoryIndex);

    /// <inheritdoc cref="OpenIfOwned"/>
    public static void OpenIfReached(bool isReached, int itemCode, int endingStoryIndex)
    {
        if (!isReached)
        {
            UIToast.ShowMessage(kTEXT_NOT_OWNED);
            return;
        }

        kSFX.BUTTON.Play();
        Game.Push<UIGalleryCutscenePopup>(
            popup => popup.UpdateUI(new ItemQtyData { ITEM_CODE = itemCode, QTY = 1 }, endingStoryIndex),
            Constants.kPREFAB_UI_GALLERY_CUTSCENE_POPUP
        );
    }

    /// <param name="endingStoryIndex">The episode whose credits can be replayed, or 0.</param>
    public void UpdateUI(ItemQtyData cutscene, int endingStoryIndex)
    {
        // This and m_Data are set before SetFullView at the end, which relies on them for the
        // credits button and the reward controls.
        m_EndingStoryIndex = endingStoryIndex;
        m_Data = TableManager.Instance.GetItemData(cutscene.ITEM_CODE);
        // Needs at least one reward, and only the first is shown. With a quantity of 50 the advert
        // label reads 100.
        if (m_Data is { REWARD: [var reward, ..] })
        {
            m_ItemSlot.UpdateUI(reward);
            m_LabelOfADReward.Text = $"{kAD_MULTIPLIER * reward.QTY}";
        }

        // Null when the table has no such item. The title below uses the code passed in, so it
        // does not depend on the row.
        var name = m_Data?.ITEM_CODE.ToString();
        SpriteManager.Instance.UpdateIllustTexture(m_TextureOfMain, name, isPerfect: true);
        SpriteManager.Instance.UpdateIllustTexture(m_TextureOfBG, name, isPerfect: false);
        SpriteManager.Instance.UpdateIllustTexture(m_TextureOfWideBG, name, isPerfect: false);
        m_LabelOfTitle.Text = TextManager.Instance.FindBundleText(cutscene.ITEM_CODE);
        SetFullView(false);
    }

    public void UpdateRewardUI()
    {
        // There are three outcomes: no reward, or the full view, hides these controls; a claimable
        // reward shows the slot with its buttons; one that cannot be claimed shows the slot with
        // the disabled marker.
        var isShown = m_Data is { REWARD.Count: > 0 } && !IsFullView;
        m_ItemSlot.Node.SetActive(isShown);
        m_ItemSlot.UpdateDisable(!CanClaim);
        m_RootOfButton.SetActive(isShown && CanClaim);
        m_RootOfDisable.SetActive(isShown && !CanClaim);
    }

    public void UpdateView() => SetFullView(true);

    public void OnTouchView()
    {
        kSFX.BUTTON.Play();
        Fade(UpdateView, kVIEW_FADE_TIME);
    }

    public void OnTouchOrigin()
    {
        kSFX.BUTTON.Play();
        SetFullView(false);
    }

    /// <summary>
    /// From the full view this only fades back to the framed one, and a further touch closes the
    /// popup. OnEscapeEvent closes it from either view.
    /// </summary>
    public void OnTouchClose()
    {
        kSFX.CANCEL.Play();
        if (IsFullView)
            Fade(() => SetFullView(false), kVIEW_FADE_TIME);
        else
            OnEscapeEvent();
    }

    public void OnTouchEndingButton() => Fade(ReplayCredits, kCREDITS_FADE_TIME);

    public void OnTouchReward() => ProcessReward(isAD: false);

    public void OnTouchADS() => ProcessReward(isAD: true);

    public void ProcessReward(bool isAD)
    {
        kSFX.CONFIRM.Play();
        // The local item is captured by Claim, so a request sent after the advert still names the
        // cut-scene that was touched, even if m_Data has been replaced since.
        if (m_Data is not { } item || !CanClaim)
            return;

        if (isAD)
            AppLovinManager.Instance.WatchForReward(Claim);
        else
            Claim();

        void Claim() => NetworkManager.Instance.ReqGetCutsceneReward(item.ITEM_CODE, isAD, OnClaimed);
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    private static void Fade(Action whenBlack, float time) =>
        Game.Push<UIFadeInOut>(fade => fade.UpdateUI(whenBlack, time), Constants.kPREFAB_UI_COMMON_FADE_INOUT);

    // The popup that asked may have been closed meanwhile.
    private static void OnClaimed()
    {
        Game.GetObject<UIGalleryCutscenePopup>()?.UpdateRewardUI();
        Game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateGallery);
        // Dots and cells are separate notifications, and a claim affects both.
        Game.Notify<UIGalleryScene>(UIGalleryScene.kNOTIFY.UpdateRedDot);
        Game.Notify<UIGalleryScene>(UIGalleryScene.kNOTIFY.Update);
    }

    private void SetFullView(bool isFull)
    {
        // Must come before UpdateRewardUI, which learns the view from this node through
        // IsFullView.
        m_TextureOfWideBG.Node.SetActive(isFull);
        m_TextureOfMain.Node.SetActive(!isFull);
        m_RootOfView.SetActive(!isFull);
        m_RootOfEnding.SetActive(!isFull && m_EndingStoryIndex != 0);
        UpdateRewardUI();
    }

    /// <summary>
    /// Runs from the fade's callback. It expects a non-zero m_EndingStoryIndex, which is why
    /// SetFullView hides the ending controls when the index is 0.
    /// </summary>
    private void ReplayCredits()
    {
        Game.Hide<UIGalleryScene>();
        Game.Push<UIStoryEndingCredits>(
            credits =>
            {
                credits.UpdateUI(TableManager.Instance.GetDirectionData(m_EndingStoryIndex), isStory: false);
                credits.Show();
            },
            Constants.kPREFAB_UI_STORY_ENDING_CREDITS
        );
    }
}

/*
 * Draws an owned or locked cut-scene cell in the look of its tab and opens the picture on touch.
 * The ending overload stores the ending, looks up its cut-scene item and hands over to the item
 * overload, which does the drawing and returns ownership for the gallery's total. The version
 * without arguments repeats this with the stored fields, so ownership and rewards are read afresh.
 */
namespace Quenvale;

/// <summary>A cut-scene in the gallery, with one look for endings and one for the rest. Filling it says whether it is owned.</summary>
public class UIGallerySlot : SObject
{
    private const string kSPRITE_LOCKED = "gallery_cutscene_{0}";

    private Picture m_TextureOfProfile = null!;
    private Picture m_TextureOfStory = null!;
    private Sprite m_SpriteOfDisableProfile = null!;
    private Sprite m_SpriteOfDisableStory = null!;
    private Node m_RootOfProfileLock = null!;
    private Node m_RootOfStoryLock = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfNumbering = null!;
    private Node m_RootOfProfileTexture = null!;
    private Node m_RootOfStoryTexture = null!;
    private Node m_RootOfProfile = null!;
    private Node m_RootOfStory = null!;
    private Node m_RootOfProfileRedDot = null!;
    private Node m_RootOfStoryRedDot = null!;
    private EndingData? m_EndingData;
    private ItemData? m_ItemData;
    private UIGalleryScene.kTYPE m_Type;

    private bool IsProfile => m_Type == UIGalleryScene.kTYPE.Profile;
    private bool IsOwned => m_ItemData != null && DataManager.Instance.HasCutScene(m_ItemData.ITEM_CODE);

    public bool UpdateUI(EndingData ending)
    {
        // Stored before the hand-over because UpdateLebel takes the title and the number from it.
        m_EndingData = ending;
        return UpdateUI(TableManager.Instance.GetItemData(ending.CUTSCENE_INDEX), UIGalleryScene.kTYPE.Profile);
    }

    /// <summary>Without an item the cell is locked and has no picture.</summary>
    public bool UpdateUI(ItemData? item, UIGalleryScene.kTYPE type)
    {
        // Both fields come first, since the helpers below read them, partly through IsOwned and
        // IsProfile.
        m_ItemData = item;
        m_Type = type;
        Node.Name = $"Cutscene{item?.ITEM_CODE}";
        m_RootOfProfile.SetActive(IsProfile);
        m_RootOfStory.SetActive(!IsProfile);
        UpdateLebel();
        UpdateImage();
        UpdateRedDot();

        (IsProfile ? m_RootOfProfileLock : m_RootOfStoryLock).SetActive(!IsOwned);
        m_RootOfProfileTexture.SetActive(IsOwned);
        m_RootOfStoryTexture.SetActive(IsOwned);
        return IsOwned;
    }

    public bool UpdateUI() => UpdateUI(m_ItemData, m_Type);

    public void OnTouch()
    {
        // Without an ending the index is 0, which keeps the popup's credits button hidden.
        if (m_ItemData != null)
            UIGalleryCutscenePopup.OpenIfOwned(m_ItemData.ITEM_CODE, m_EndingData?.INDEX ?? 0);
    }

    public override void DisposeObject()
    {
        m_ItemData = null;
        // The item overload does not reset this field, so a cell reused for the story tab would
        // otherwise show the old ending's title and offer its credits.
        m_EndingData = null;
        m_TextureOfProfile.Texture = m_TextureOfStory.Texture = null;
        PoolManager.Instance.Push<UIGallerySlot>(this);
    }

    private void UpdateLebel()
    {
        var title = m_EndingData?.TitleScript ?? "";
        // The title is readable once the cut-scene is owned, or in review mode even without it. A
        // cell filled without an ending has an empty title.
        var isMasked = !IsOwned && !DataManager.Instance.ServerData.IsReviewMode;
        m_LabelOfTitle.Text = isMasked ? UnearnedTitle.Mask(title) : title;
        m_LabelOfNumbering.Text =
            IsProfile && m_EndingData != null ? UtilManager.Instance.AddPlusZero(m_EndingData.NUMBER) : "";
    }

    private void UpdateImage()
    {
        var (picture, locked) = IsProfile
            ? (m_TextureOfProfile, m_SpriteOfDisableProfile)
            : (m_TextureOfStory, m_SpriteOfDisableStory);
        // With no item there is no code to build a picture name from, so the locked sprite is
        // switched off and the method ends.
        locked.Enabled = m_ItemData != null;
        if (m_ItemData == null)
            return;

        SpriteManager.Instance.UpdateIllustTexture(picture, $"{m_ItemData.ITEM_CODE}", isPerfect: false);
        SpriteManager.Instance.UpdateDiary(locked, string.Format(kSPRITE_LOCKED, m_ItemData.ITEM_CODE));
    }

    private void UpdateRedDot()
    {
        var canClaim = DataManager.Instance.IsCanRewardCollection(m_ItemData);
        // Both dots get the same answer, so this step does not depend on the tab.
        m_RootOfProfileRedDot.SetActive(canClaim);
        m_RootOfStoryRedDot.SetActive(canClaim);
    }
}

/*
 * Takes an exchange from the confirm button to the reward popup. OnTouchConfirm checks items and
 * coins and sends the request; OnExchanged keeps the received items in m_TempQueue and enters the
 * Direction state, which plays the animation behind a blocker. OnEndAnimation, also reached by
 * touching the blocker, shows the queue, refreshes the cells and returns to Idle.
 */
namespace Quenvale;

// The exchange itself: the request, the animation and the reward.
public partial class UIBagScene
{
    private const int kTEXT_COMPOSITE_TITLE = 1309;
    private const int kTEXT_DECOMPOSITE_TITLE = 1310;
    private const int kTEXT_COMPOSITE_DONE = 5000;
    private const int kTEXT_DECOMPOSITE_DONE = 5001;
    private const string kTRIGGER_PLAY = "Play";

    private readonly List<Sprite> m_ListOfBeforeSprite = [];
    private readonly List<Sprite> m_ListOfAfterSprite = [];

    private Node m_RootOfBlock = null!;
    private Animator m_Animator = null!;
    private kSTATE m_State;
    /// <summary>
    /// Holds the received items from the reply until the animation ends, and is null again once
    /// ShowReceived has run.
    /// </summary>
    private Queue<ItemQtyData>? m_TempQueue;

    public void OnTouchConfirm()
    {
        // The after slot has no item when the chosen one has no neighbouring grade in this
        // direction.
        if (m_SelectedItemSlot is not { } slot || m_AfterSlot.ItemData is not { } after || GetSelectedQty() == 0)
            return;

        if (HasEnoughItems && Data.GetItemQty(kITEM.Coin) >= GetGoldPay())
        {
            NetworkManager.Instance.ReqExchange(GetSelectedCount(), slot.ItemCode, after.ITEM_CODE, OnExchanged);
            return;
        }

        // Having enough items here means that the coins fall short, which the toast tells. The
        // shop opens in either case.
        if (HasEnoughItems)
            Shortfall.ShowToast((int)kITEM.Coin);
        UIShop.Open(UIShop.kNOTIFY.ShowItem);
    }

    public void OnTouchBlock() => OnEndAnimation();

    public void OnEndAnimation()
    {
        UIToast.ShowMessage(IsComposite ? kTEXT_COMPOSITE_DONE : kTEXT_DECOMPOSITE_DONE);
        ShowReceived();
        // Each cell is filled again with its own item to show the new quantity, without moving
        // any. Select then works out the slider's steps anew from what is left.
        m_ListOfSlot.ForEach(slot => Fill(slot, slot.ItemCode));
        Select(m_SelectedItemSlot);
        SetState(kSTATE.Idle);
    }

    /// <summary>Plays the exchange animation behind its blocker, or puts both away.</summary>
    public void SetState(kSTATE state)
    {
        // OnEscapeEvent reads this and ignores the key until the state is Idle.
        m_State = state;
        m_Animator.Rewind();
        m_Animator.Enabled = state == kSTATE.Direction;
        m_RootOfBlock.SetActive(state == kSTATE.Direction);
        if (state != kSTATE.Direction)
            return;

        ShowInAnimation(m_ListOfBeforeSprite, m_BeforeSlot.ItemData, isMany: IsComposite);
        ShowInAnimation(m_ListOfAfterSprite, m_AfterSlot.ItemData, isMany: !IsComposite);
        m_Animator.Trigger(kTRIGGER_PLAY);
    }

    /// <summary>The first sprite is the lone item; the others make up the heap that stands for several.</summary>
    private static void ShowInAnimation(List<Sprite> sprites, ItemData? item, bool isMany)
    {
        foreach (var (index, sprite) in sprites.Index())
        {
            // For a heap of three sprites, index 0 is hidden while 1 and 2 show; for a single item
            // only index 0 shows.
            sprite.Node.SetActive(item != null && isMany == (index > 0));
            if (item != null)
                SpriteManager.Instance.UpdateItem(sprite, item.ITEM_CODE);
        }
    }

    private void OnExchanged(Queue<ItemQtyData>? received)
    {
        EventManager.Instance.AppEvent(
            IsComposite ? EventManager.kEVENT_NAME.BAG_COIN_CLASS_UP : EventManager.kEVENT_NAME.BAG_COIN_CLASS_DOWN
        );
        kSFX.UPGRADE.PlayFromBundle();
        Game.Notify<UISelect>(UISelect.kNOTIFY.Update);
        m_TempQueue = received;
        // The scene may have closed before the reply, and then there is nothing left to animate.
        if (this.Exists())
            SetState(kSTATE.Direction);
    }

    private void ShowReceived()
    {
        if (m_TempQueue is { Count: > 0 } queue)
        {
            var title = IsComposite ? kTEXT_COMPOSITE_TITLE : kTEXT_DECOMPOSITE_TITLE;
            UIItemSlot.CreatePool();
            Game.Push<UIItemPopup>(
                popup => popup.UpdateUI(queue, title, isDuplicated: true, null, null),
                Constants.kPREFAB_UI_COMMON_ITEM_POPUP
            );
        }
        m_TempQueue = null;
    }
}

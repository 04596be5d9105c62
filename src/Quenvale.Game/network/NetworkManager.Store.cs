namespace Quenvale;

// Store purchases. One stays pending in the store until the server has granted it.
public sealed partial class NetworkManager
{
    private const int kTEXT_PURCHASE_OPEN_MAIL = 5015;
    private const int kTEXT_PURCHASE_COMPLETE = 5019;
    private const string kROUTINE_SHOW_PAYBACK_TOAST_KEY = "ShowGemPaybackToast";
    private const float kROUTINE_SHOW_PAYBACK_TOAST_SECOND = 1.1f;
    private const string kROUTINE_SHOW_MAIL_POPUP_KEY = "ShowLastMailPopup";
    private const float kROUTINE_SHOW_MAIL_POPUP_SECOND = 1.1f;

    /// <summary>Starts a store that failed to start again, whatever the reason.</summary>
    public void OnPurchaseReady(bool error, string reason)
    {
        if (error)
            IAPManager.Instance.RetryInitProductIds(TableManager.Instance.GetShopPID());
        else
            GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.RefreshPrice);
    }

    public void OnPurchase(string pid, string transactionId, long dt, Action confirmPendingPurchase)
    {
        if (TableManager.Instance.GetShopData(pid) is not { } product)
        {
            // Paid and never granted: the store keeps it pending, and only this line tells which product it was.
            SDebug.LogWarning($"A store purchase of {pid} has no row in the shop table and stays pending.");
            return;
        }

        ReqPurchase(
            product.INDEX,
            transactionId,
            () =>
            {
                confirmPendingPurchase();
                AnnouncePurchase(product);
            },
            rewards => ShowItemPopup(rewards, Data.ShowGemPaybackToast)
        );
    }

    /// <summary>Opens the newest mail, if there is any, in the detail popup.</summary>
    public void OpenLastMail()
    {
        if (Data.GetLastMailData() is not { } last)
            return;

        ReqOpenMail(
            last,
            () =>
                GameManager.Instance.Push<UIMailSelectPopup>(
                    popup => popup.UpdateUI(last),
                    Constants.kPREFAB_UI_MAIL_SELECT_POPUP
                )
        );
    }

    /// <summary>Tells the open screens whose offers depend on what the player owns that items have arrived.</summary>
    public static void RefreshScreensThatSell()
    {
        GameManager.Instance.Pop<UIShopBuyItemPopup>();
        UIShop.RefreshSpendingScreens();
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateStarterPackage);
    }

    private void AnnouncePurchase(ShopData product)
    {
        GameManager.Instance.Pop<UIEventPopup>();
        GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateSoldOut);
        EventManager.Instance.PurchaseEvent(product);
        if (product.DIRECT)
        {
            UIToast.ShowMessage(kTEXT_PURCHASE_COMPLETE);
            RefreshScreensThatSell();
        }
        else
        {
            OpenLastMail();
            UIToast.ShowMessage(kTEXT_PURCHASE_OPEN_MAIL);
        }

        if (Data.GemPaybackData.QTY != 0)
            SchedulePayback();
    }

    private void SchedulePayback()
    {
        CoroutineManager.Instance.WaitForSeconds(
            kROUTINE_SHOW_PAYBACK_TOAST_KEY,
            kROUTINE_SHOW_PAYBACK_TOAST_SECOND,
            Data.ShowGemPaybackToast
        );
        if (!GameManager.Instance.HasKey<UIMailPopup>())
            CoroutineManager.Instance.WaitForSeconds(
                kROUTINE_SHOW_MAIL_POPUP_KEY,
                kROUTINE_SHOW_MAIL_POPUP_SECOND,
                OpenLastMail
            );
    }
}

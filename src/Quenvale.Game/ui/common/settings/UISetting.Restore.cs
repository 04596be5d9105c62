/*
 * Collects restored purchases and claims them from the server in one request. OnRestore gathers
 * the transactions in m_RestoreNode, and its closing call runs FinishRestore, which sends them or
 * shows a toast if there are none. ShowRestoredItems and OpenRestoredMail then handle the item
 * totals and the mail of the reply.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// Restoring purchases. This platform's store hands them back by itself, so nothing subscribes the handler.
public partial class UISetting
{
    private const int kTEXT_RESTORE_BUTTON = 1061;
    private const int kTEXT_RESTORE_CANNOT_TOAST = 5010;
    private const int kTEXT_RESTORE_SUCCESS_TOAST = 5011;

    private Node m_RootOfRestore = null!;
    private Label m_LabelOfRestoreButton = null!;
    private readonly JsonObject m_RestoreNode = [];

    public void OnTouchRestore() => kSFX.BUTTON.Play();

    /// <summary>Called for each restored product, and once more at the end.</summary>
    public void OnRestore(bool end, string pid, string transactionId)
    {
        // A product is skipped if it already has a purchase count or has no shop row. The others
        // are keyed by the row's INDEX, so a row has one entry at most.
        if (end)
            FinishRestore();
        else if (IAPManager.Instance.GetPurchasedCount(pid) == 0 && TableManager.Instance.GetShopData(pid) is { } row)
            m_RestoreNode[$"{row.INDEX}"] = transactionId;
    }

    private static void ShowRestoredItems(JsonNode reply)
    {
        if (reply.Member("ITEM") is not JsonObject totals)
        {
            UIToast.ShowMessage(kTEXT_RESTORE_CANNOT_TOAST);
            return;
        }

        Queue<ItemQtyData> gains = [];
        foreach (var (code, total) in totals.NumberedMembers<int>())
        {
            // The reply carries totals, not gains: a total of 500 with 300 held gives 200. This
            // works only while DataManager still has the counts from before the restore.
            var qty = (total.Member("QTY").AsInt() ?? 0) - DataManager.Instance.GetItemQty(code);
            gains.Enqueue(new() { ITEM_CODE = code, QTY = qty });
        }

        UIToast.ShowMessage(kTEXT_RESTORE_SUCCESS_TOAST);
        NetworkManager.Instance.ShowItemPopup(gains, null);
    }

    private static void OpenRestoredMail(JsonNode reply)
    {
        if (reply.Member("MAIL") == null)
            return;
        // Settings closes before the mail popup opens, so the mail does not end up on top of it.
        GameManager.Instance.Pop<UISetting>();
        GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_MAIL_POPUP);
    }

    private void InitRestoreButton()
    {
        m_RootOfRestore.SetActive(IsSignedIn);
        m_LabelOfRestoreButton.Text = Texts.GetBundleText(kTEXT_RESTORE_BUTTON);
    }

    private void FinishRestore()
    {
        IAPManager.OnRestore -= OnRestore;
        if (m_RestoreNode.Count == 0)
            UIToast.ShowMessage(kTEXT_RESTORE_CANNOT_TOAST);
        else
            NetworkManager.Instance.ReqRestore(m_RestoreNode, ShowRestoredItems, OpenRestoredMail);
    }
}

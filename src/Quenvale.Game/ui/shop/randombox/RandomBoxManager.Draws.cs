namespace Quenvale;

// The current draw, from the button to the request. The server picks the items.
public sealed partial class RandomBoxManager
{
    private const int kTEXT_CANNOT_PAY = 5016;

    private RandomBoxInfoData? m_Data;
    private ItemQtyData? m_PayData;
    private int m_Count;
    private bool m_IsADRandomBox;
    private bool m_IsFree;

    public RandomBoxInfoData? Data
    {
        get => m_Data;
        set => m_Data = value;
    }

    public bool IsADRandomBox => m_IsADRandomBox;

    /// <summary>The current draw costs nothing: it is the daily free one, or an ad paid for it.</summary>
    public bool IsFree => m_IsFree;

    /// <summary>A draw from the box screen, which plays the opening animation.</summary>
    public void StartOpenBoxDirection(RandomBoxInfoData data, int count, ItemQtyData payData)
    {
        SetDraw(data, count, payData, isAD: false);
        ProcessRandombox(OnSuccessRandomBoxCallback);
    }

    /// <summary>The draw that a rewarded video has paid for.</summary>
    public void StartOpenADBoxDirection(RandomBoxInfoData data, ItemQtyData payData)
    {
        SetDraw(data, 1, payData, isAD: true);
        ProcessRandombox(OnSuccessRandomBoxCallback);
    }

    /// <summary>A draw from the result screen, which goes straight to the reveal.</summary>
    public void ClickContinueToOpenBox(RandomBoxInfoData data, int count, ItemQtyData payData)
    {
        SetDraw(data, count, payData, isAD: false);
        ProcessRandombox(OnSuccessContinueCallback);
    }

    /// <summary>Repeats the last draw.</summary>
    public void ContinueToOpenBox()
    {
        SetDraw(m_Data, m_Count, m_PayData, isAD: false);
        ProcessRandombox(OnSuccessContinueCallback);
    }

    public bool GetIsFree(int index, int count) => count == 1 && DataManager.Instance.GetIsCanGetFreeRandomBox(index);

    public bool GetIsFree() => m_IsADRandomBox || (m_Data != null && GetIsFree(m_Data.INDEX, m_Count));

    private static void OnFailRandomBoxCallback() => CustomPopupManager.Instance.ShowBackToTitlePopup();

    private void SetDraw(RandomBoxInfoData? data, int count, ItemQtyData? payData, bool isAD) =>
        (m_Data, m_Count, m_PayData, m_IsADRandomBox, m_IsFree) = (data, count, payData, isAD, false);

    private bool CanPay(ItemQtyData payData) =>
        GetIsFree() || DataManager.Instance.HasItemQty(payData.ITEM_CODE, m_Count * payData.QTY);

    private void ProcessRandombox(Action successCallback)
    {
        if (m_Data == null || m_PayData == null || m_Count == 0)
            return;

        if (!CanPay(m_PayData))
        {
            UIToast.ShowMessage(kTEXT_CANNOT_PAY);
            DisactiveContinue();
        }
        else if (DataManager.Instance.HasValidRandomBox())
            CheckRandomBox(successCallback);
        else
            NetworkManager.Instance.ReqCheckRandomBoxInfo(
                () => CheckRandomBox(successCallback),
                OnFailRandomBoxCallback
            );
    }

    /// <summary>Sends the draw, if the table still offers it and the player can still pay.</summary>
    private void CheckRandomBox(Action successCallback)
    {
        var box = m_Data == null ? null : TableManager.Instance.GetRandomBoxInfoData(m_Data.INDEX);
        var pay = box?.PAY.Find(entry => entry.ITEM_CODE == m_PayData?.ITEM_CODE);
        if (
            DataManager.Instance.IsChangeRandomBoxInfo
            || box == null
            || pay == null
            || !box.GetDrawCounts().Contains(m_Count)
            || !CanPay(pay)
        )
        {
            OnFailRandomBoxCallback();
            return;
        }

        (m_Data, m_PayData, m_IsFree) = (box, pay, GetIsFree());
        EventManager.Instance.RandomBoxEvent(m_Count, box, StoryManager.Instance.IsPlay());

        var network = NetworkManager.Instance;
        if (m_IsADRandomBox)
            network.ReqADRandomBox(box.TYPE, successCallback, OnFailRandomBoxCallback);
        else if (m_IsFree)
            network.ReqRandomBoxOneFree(m_Count, box.TYPE, successCallback, OnFailRandomBoxCallback);
        else
            network.ReqRandomBox(m_Count, pay.ITEM_CODE, box.TYPE, successCallback, OnFailRandomBoxCallback);
    }
}

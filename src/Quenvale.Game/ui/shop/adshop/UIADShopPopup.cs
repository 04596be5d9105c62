using System.Collections;

namespace Quenvale;

/// <summary>Tumblo's stall: a line-up that the server renews, sold for an ad or for gems at a discount.</summary>
public class UIADShopPopup : SLayer
{
    public enum kNOTIFY
    {
        UpdateUI = 0,
        UpdateCharacterScript = 1,
        UpdateLabel = 2,
        HideTumblo = 3,
        ShowTumblo = 4,
    }

    private const int kTEXT_TIME_LEFT = 2600;
    private const int kTEXT_REFRESHES_LEFT = 2601;
    private const int kTEXT_REFRESHED = 5012;
    private const int kTEXT_NO_REFRESH_LEFT = 5017;
    private const int kTEXT_NEW_LINEUP = 51506;
    private const int kMASCOT_DEPTH = 1;
    private const float kSPEAKING_SECONDS = 2;
    private const double kRENEWAL_RETRY_SECONDS = 5;

    /// <summary>A reply can come between the two halves of a double click, and a refresh asks no question first.</summary>
    private const double kREFRESH_PAUSE_SECONDS = 0.6;

    private readonly List<UIADShopSlot> m_ListOfSlot = [];
    private Label m_LabelOfScript = null!;
    private UISpineCharacterSlot m_Slot = null!;
    private Label m_LabelOfButton = null!;
    private Node m_RootOfGlasses = null!;
    private Label m_LabelOfPay = null!;
    private Label? m_LabelOfTimer;
    private Grid m_GridOfSlot = null!;
    private ScrollView m_ScrollView = null!;
    private Node m_RootOfEmpty = null!;
    private Routine? m_Coroutine;
    private Routine? m_Speaking;

    // On the real clock: the tick starts again from 0 whenever an ad sets the server clock, in the shop above too.
    private double m_NextRenewalTime;
    private double m_NextRefreshTime;

    private static GameManager Game => GameManager.Instance;
    private static double RealTime => World.Current.Clock.RealTime;
    private static TableManager Tables => TableManager.Instance;
    private static AdData Lineup => DataManager.Instance.UserData.SHOP_AD;
    private static int RefreshPrice => Tables.GetValue(Constants.kVALUE_AD_SHOP_PAY_QTY);
    private static int RefreshesPerDay => Tables.GetValue(Constants.kVALUE_AD_SHOP_DAILY_COUNT);

    private static double RemainTime =>
        UtilManager.Instance.GetRemainTime(NetworkManager.Instance.GetCurrentTime(), Lineup.SHOP_AD_EDDT);

    /// <summary>Once the countdown has run out, the offers on show are no longer sold and a new line-up is on its way.</summary>
    public static bool IsLineupOver => RemainTime <= 0;

    /// <summary>White for a price that the player can pay, else red.</summary>
    public static Color GetPriceColor(bool canPay) => canPay ? Color.White : new Color(1, 0, 0, 1);

    /// <summary>True when the player can pay. If not, the mascot makes way for the shop until that closes.</summary>
    public static bool CanPayElseOpenShop(int itemCode, int qty)
    {
        if (Shortfall.CanPayElseOpenShop(itemCode, qty, () => Game.Notify<UIADShopPopup>(kNOTIFY.ShowTumblo)))
            return true;

        Game.Notify<UIADShopPopup>(kNOTIFY.HideTumblo);
        return false;
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIADShopSlot>(Constants.kPREFAB_UI_AD_SHOP_ITEM_SLOT, 1);
        UpdateCharacter(LobbyScriptData.kTYPE.Enter);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithTumbloADShop);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        m_LabelOfPay.Text = $"{RefreshPrice}";
        UpdateTumblo(true);
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.UpdateUI:
                UpdateUI();
                break;
            case kNOTIFY.UpdateCharacterScript:
                UpdateCharacter(LobbyScriptData.kTYPE.Action);
                break;
            case kNOTIFY.UpdateLabel:
                UpdateLabel();
                break;
            case kNOTIFY.HideTumblo:
                UpdateTumblo(false);
                break;
            case kNOTIFY.ShowTumblo:
                UpdateTumblo(true);
                break;
        }
    }

    public void UpdateCharacter(LobbyScriptData.kTYPE type)
    {
        if (Tables.GetRandomADShopScript(type) is not { } line)
            return;

        m_Slot.UpdateUI(line.CHARACTER, kMASCOT_DEPTH);
        m_LabelOfScript.Text = line.Script;
        StopRoutine(m_Speaking);
        m_Speaking = CallLater(kSPEAKING_SECONDS, m_Slot.StopMouthAnimation);
    }

    public void UpdateTumblo(bool isShow)
    {
        m_RootOfGlasses.SetActive(isShow);
        m_Slot.Node.SetActive(isShow);
    }

    public void UpdateUI()
    {
        var offers = DataManager
            .Instance.GetAdsShopData()
            .Where(offer => Tables.GetADShopData(offer.INDEX) != null && Tables.GetShopData(offer.SHOP_INDEX) != null);
        m_ListOfSlot.Refill(m_GridOfSlot, offers, (slot, offer) => slot.UpdateUI(offer.INDEX));
        m_RootOfEmpty.SetActive(m_ListOfSlot.Count == 0);
        UpdateLabel();
        m_ScrollView.ResetPosition();
        StopRoutine(m_Coroutine);
        m_Coroutine = StartRoutine(UpdateEDDTTimer());
    }

    /// <summary>
    /// Shows the refreshes that are left, which prices the player can still pay, and what each offer's item now
    /// numbers: one purchase changes what the other offers show, when they sell the same item or the gems it cost.
    /// </summary>
    public void UpdateLabel()
    {
        var left = RefreshesPerDay - Lineup.SHOP_AD_COUNT;
        m_LabelOfButton.Text = TextManager.Instance.FormatBundleText(kTEXT_REFRESHES_LEFT, left, RefreshesPerDay);
        m_LabelOfPay.Color = GetPriceColor(DataManager.Instance.HasItemQty((int)kITEM.Dia, RefreshPrice));
        foreach (var slot in m_ListOfSlot)
        {
            slot.UpdatePrice();
            slot.UpdateUserCount();
        }
    }

    public void OnTouchReset()
    {
        if (RealTime < m_NextRefreshTime)
            return;

        kSFX.CONFIRM.PlayFromBundle();
        OnResetShop();
    }

    public void OnResetShop()
    {
        if (Lineup.SHOP_AD_COUNT >= RefreshesPerDay)
            UIToast.ShowMessage(kTEXT_NO_REFRESH_LEFT);
        else if (CanPayElseOpenShop((int)kITEM.Dia, RefreshPrice))
            NetworkManager.Instance.ReqUpdateADShop(OnRefreshed, ReadLineupAgain);
    }

    /// <summary>
    /// Asks the server for the line-up that it holds, and shows it. A refresh that got no answer may still have been made
    /// and paid for, and a purchase is mostly refused because the offer on show is gone, after such a refresh or one
    /// made on another device. Without this the shop would go on showing offers that no longer sell, and the player
    /// might pay for another refresh, until the old line-up ran out.
    /// </summary>
    public static void ReadLineupAgain() =>
        NetworkManager.Instance.ReqUpdateGetADShop(() => Game.Notify<UIADShopPopup>(kNOTIFY.UpdateUI));

    public void OnTouchClose() => OnEscapeEvent();

    public override void OnEscapeEvent() => CloseWithCancelFromBundle();

    public override void DisposeObject()
    {
        base.DisposeObject();
        StopRoutine(m_Coroutine);
        m_ListOfSlot.DisposeSlots();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithOrigin);
    }

    private void OnRefreshed()
    {
        m_NextRefreshTime = RealTime + kREFRESH_PAUSE_SECONDS;
        UIToast.ShowMessage(kTEXT_REFRESHED);
        Game.Notify<UIADShopPopup>(kNOTIFY.UpdateUI);
    }

    private IEnumerator UpdateEDDTTimer()
    {
        for (var shown = -1L; RemainTime > 0 || RealTime < m_NextRenewalTime; )
        {
            var seconds = (long)Math.Max(RemainTime, 0);
            if (seconds != shown)
                ShowTimeLeft(shown = seconds);
            yield return null;
        }
        ShowTimeLeft(0);
        NetworkManager.Instance.ReqUpdateGetADShop(OnRenewed, AskAgainLater);
    }

    private void ShowTimeLeft(long seconds) =>
        m_LabelOfTimer?.Text = TextManager.Instance.FormatBundleText(
            kTEXT_TIME_LEFT,
            UtilManager.Instance.TimeToHourMinSec(seconds)
        );

    private void OnRenewed()
    {
        if (RemainTime > 0)
        {
            UIToast.ShowMessage(kTEXT_NEW_LINEUP);
            Game.Notify<UIADShopPopup>(kNOTIFY.UpdateUI);
        }
        else
            AskAgainLater();
    }

    // A server whose clock is behind the game's answers with the old line-up, and a lost answer brings none at all:
    // either way the countdown would stand at zero for as long as the shop is open, so it is asked again after a while.
    private void AskAgainLater()
    {
        m_NextRenewalTime = RealTime + kRENEWAL_RETRY_SECONDS;
        Game.Notify<UIADShopPopup>(kNOTIFY.UpdateUI);
    }
}

/*
 * Derives the figures of the exchange panel from the slider, the held quantity and the terms of
 * the grade; the chosen count is stored nowhere but in the slider's value. The buttons go through
 * TouchCount and SetSelectedCount to that value, and the slider's Changed event runs UpdateSlider,
 * which redraws quantities, pay and button states. EnableSlider or DisableSlider has to run first
 * for the current item and tab, since the setters do nothing while the slider is off.
 */
namespace Quenvale;

// How many exchanges to make, and what they take, give and cost. All quantities are 0 while nothing is chosen.
public partial class UIBagScene
{
    private int kMAX_COUNT = 1000;
    private Slider m_Slider = null!;
    private HitArea m_SliderCollider = null!;
    private Node m_RootOfSliderLabel = null!;
    private Label m_LabelOfSlider = null!;
    private Label m_LabelOfPay = null!;
    private Node m_RootOfDisablePlus = null!;
    private Node m_RootOfDisableMinus = null!;
    private Node m_RootOfDisableMax = null!;
    private Node m_RootOfDisableMin = null!;
    private Node m_RootOfDisableConfirm = null!;

    private bool IsSliderUsable => m_SliderCollider.Enabled;

    private int HeldQty => m_SelectedItemSlot == null ? 0 : Data.GetItemQty(m_SelectedItemSlot.ItemCode);

    /// <summary>
    /// The first test matters at count 0, where the selected quantity is 0 and the second would
    /// pass with nothing held.
    /// </summary>
    private bool HasEnoughItems => GetMaxCount() > 0 && HeldQty >= GetSelectedQty();

    /// <summary>The number of lower items to a higher one.</summary>
    public int GetExchangeRate() => GetTerms().Rate;

    /// <summary>
    /// Compositing uses up whole groups only: 17 held at a rate of 5 allow 3 exchanges and leave 2
    /// items. Decompositing takes one item each, so 17 allow 17.
    /// </summary>
    public int GetMaxCount() => Math.Min(IsComposite ? Divide(HeldQty, GetExchangeRate()) : HeldQty, kMAX_COUNT);

    /// <summary>
    /// Rounding makes up for float error in the slider's fraction, which could otherwise cost one
    /// exchange when cut to an integer.
    /// </summary>
    public int GetSelectedCount() => (int)MathF.Round(m_Slider.Value * GetMaxCount());

    /// <summary>
    /// Three exchanges at a rate of 5 take 15 items and give 3 when compositing, but take 3 and
    /// give 15 when decompositing.
    /// </summary>
    public int GetSelectedQty() => GetSelectedCount() * (IsComposite ? GetExchangeRate() : 1);

    public int GetAfterQty() => GetSelectedCount() * (IsComposite ? 1 : GetExchangeRate());

    public int GetGoldPay() => GetSelectedCount() * GetTerms().Pay;

    /// <summary>The number of exchanges that the player's coins pay for.</summary>
    public int GetMaxGoldPay() => Divide(Data.GetItemQty(kITEM.Coin), GetTerms().Pay);

    public void OnTouchPlus()
    {
        if (GetSelectedCount() < GetMaxCount())
            TouchCount(GetSelectedCount() + 1);
    }

    public void OnTouchMinus()
    {
        if (GetSelectedCount() > 0)
            TouchCount(GetSelectedCount() - 1);
    }

    /// <summary>
    /// Coins limit this as well: if the items allow 40 exchanges and the coins 12, the count
    /// becomes 12.
    /// </summary>
    public void OnTouchMax() => TouchCount(Math.Min(GetMaxCount(), GetMaxGoldPay()));

    public void OnTouchMin() => TouchCount(1);

    /// <summary>
    /// A divisor of 0 comes up when nothing is chosen, as GetTerms then returns zeros.
    /// </summary>
    private static int Divide(int qty, int each) => each == 0 ? 0 : qty / each;

    private static (int Rate, int Pay) ReadTerms(int rateRow, int payRow) =>
        (Tables.GetValue(rateRow), Tables.GetValue(payRow));

    /// <summary>Both directions go by the terms of the lower grade.</summary>
    private (int Rate, int Pay) GetTerms() =>
        (m_SelectedItemSlot?.Grade - (IsComposite ? 0 : 1)) switch
        {
            null => (0, 0),
            ItemData.kGRADE.N => ReadTerms(
                Constants.kVALUE_EXCHANGE_GRADE1_GRADE2,
                Constants.kVALUE_EXCHANGE_GRADE1_GRADE2_PAY
            ),
            ItemData.kGRADE.R => ReadTerms(
                Constants.kVALUE_EXCHANGE_GRADE2_GRADE3,
                Constants.kVALUE_EXCHANGE_GRADE2_GRADE3_PAY
            ),
            ItemData.kGRADE.SR => ReadTerms(
                Constants.kVALUE_EXCHANGE_GRADE3_GRADE4,
                Constants.kVALUE_EXCHANGE_GRADE3_GRADE4_PAY
            ),
            _ => (1, 1),
        };

    private void TouchCount(int count)
    {
        if (!IsSliderUsable)
            return;

        SetSelectedCount(count);
        kSFX.BUTTON.PlayFromBundle();
    }

    /// <summary>The slider has a step for each count, and snaps to the nearest.</summary>
    private void SetSelectedCount(int count)
    {
        // A usable slider implies a maximum above 0, so the division holds. Count 1 of 4 gives
        // 0.25.
        if (IsSliderUsable)
            m_Slider.Value = count * (1f / GetMaxCount());
    }

    private void EnableSlider()
    {
        m_SliderCollider.Enabled = true;
        // One step more than the maximum, because 0 is a position too: a maximum of 4 needs five.
        m_Slider.Steps = GetMaxCount() + 1;
    }

    private void DisableSlider()
    {
        m_SliderCollider.Enabled = false;
        m_Slider.Steps = 0;
        m_Slider.Value = 0;
    }

    private void UpdateSlider()
    {
        // With nothing chosen the zeros are not a shortage, so they must not turn red.
        var isEnough = m_SelectedItemSlot == null || HasEnoughItems;
        m_BeforeSlot.UpdateQty(GetSelectedQty(), isEnough);
        m_AfterSlot.UpdateQty(GetAfterQty(), isEnough);

        m_LabelOfPay.Text = GetGoldPay().ParseToCashFormat();
        m_LabelOfPay.Color = Data.GetItemQty(kITEM.Coin) < GetGoldPay() ? LackColor : Color.White;
        m_LabelOfSlider.Text = $"{GetSelectedCount().ParseToCashFormat()}/{GetMaxCount().ParseToCashFormat()}";
        m_RootOfSliderLabel.SetActive(IsSliderUsable);
        UpdateDisableButton();
    }

    private void UpdateDisableButton()
    {
        var canRise = IsSliderUsable && GetSelectedCount() < GetMaxCount();
        m_RootOfDisablePlus.SetActive(!canRise);
        m_RootOfDisableMax.SetActive(!canRise);
        m_RootOfDisableMinus.SetActive(GetSelectedCount() == 0);
        // Min stays open at count 0, where it raises the count to 1.
        m_RootOfDisableMin.SetActive(!IsSliderUsable);
        m_RootOfDisableConfirm.SetActive(GetSelectedCount() == 0);
    }
}

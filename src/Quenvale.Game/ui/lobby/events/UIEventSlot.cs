/*
 * Holds one event row and draws its image and its period. UpdateUI stores the row before calling
 * the two virtual update methods, because both read it from the field. UIEventPackageSlot builds
 * on this class and replaces the touch, the label step and the pool it returns to.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>A page of the event popup that announces something. A touch on it closes the popup.</summary>
public class UIEventSlot : SObject
{
    /// <summary>
    /// Pads with zeros, so month 3 prints as 03. The invariant culture keeps the digits and layout
    /// the same on any device.
    /// </summary>
    private const string kDATE_FORMAT = "{0:D4}.{1:D2}.{2:D2}";
    private const string kTERM_FORMAT = "{0} ~ {1}";

    protected Sprite m_SpriteOfPopup = null!;
    protected Label? m_LabelOfSaleTime;
    protected EventPopupData? m_EventData;

    public EventPopupData? EventPopupData => m_EventData;

    /// <summary>
    /// Without a row the name is empty, so the sprite update still gets a string.
    /// </summary>
    public string GetImageName() => m_EventData?.IMAGE_NAME ?? "";

    public UnixTimeData? GetUnixTime() => m_EventData?.UNIXTIME;

    public virtual void UpdateUI(EventPopupData data)
    {
        m_EventData = data;
        UpdateSprite();
        UdpateLabel();
    }

    public virtual void UpdateSprite() => SpriteManager.Instance.UpdateShopSprite(m_SpriteOfPopup, GetImageName());

    /// <summary>An event that never ends has no period to show.</summary>
    public virtual void UdpateLabel() =>
        m_LabelOfSaleTime?.Text = GetUnixTime() is { EDDT: not Constants.kEND_DATE } window
            ? string.Format(
                CultureInfo.InvariantCulture,
                kTERM_FORMAT,
                FormatDate(window.STDT),
                FormatDate(window.EDDT)
            )
            : "";

    public virtual void OnTouchButton()
    {
        GameManager.Instance.Pop<UIEventPopup>();
        kSFX.BUTTON.PlayFromBundle();
    }

    public override void DisposeObject()
    {
        m_EventData = null;
        PoolManager.Instance.Push<UIEventSlot>(this);
    }

    /// <summary>
    /// The calendar day is taken in GMT, not in the device's time zone, so players everywhere read
    /// the same period.
    /// </summary>
    private static string FormatDate(long time)
    {
        var date = time.ParseToGMTTime();
        return string.Format(CultureInfo.InvariantCulture, kDATE_FORMAT, date.Year, date.Month, date.Day);
    }
}

namespace Quenvale;

/// <summary>The row of the CURRENCYSALE table.</summary>
public class CurrencySaleData
{
    public PopUpScriptData POPUP_SCRIPT = new();
    public UnixTimeData UNIXTIME = new();
    public string IMAGE_NAME = "";
}

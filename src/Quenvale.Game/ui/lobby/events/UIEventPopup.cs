namespace Quenvale;

/// <summary>Announces an event or a package in the lobby.</summary>
public class UIEventPopup : SLayer
{
    public void UpdateUI(List<EventPopupData> list, bool isShowNav) { }
}

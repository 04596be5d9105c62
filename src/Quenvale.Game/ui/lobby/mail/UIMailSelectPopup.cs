namespace Quenvale;

/// <summary>One mail in full.</summary>
public class UIMailSelectPopup : SLayer
{
    public void UpdateUI(MailData data) { }
}

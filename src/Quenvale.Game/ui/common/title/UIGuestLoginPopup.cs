namespace Quenvale;

/// <summary>Asks before signing in as a guest. The reply with the user's data closes it.</summary>
public class UIGuestLoginPopup : SLayer
{
    public void OnTouchConfirm()
    {
        kSFX.CONFIRM.Play();
        NetworkManager.Instance.ReqSignIn(SettingData.kLOGIN_TYPE.Guest);
    }

    public void OnTouchClose() => CloseWithCancel();
}

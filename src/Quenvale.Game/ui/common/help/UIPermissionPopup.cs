namespace Quenvale;

/// <summary>Tells the player which permissions the game uses.</summary>
public class UIPermissionPopup : SLayer
{
    public void OnTouch()
    {
        DataManager.Instance.SettingData.IS_CHECK_PERMISSION = true;
        DataManager.Instance.SaveSettingData();
        kSFX.CONFIRM.Play();
        GameManager.Instance.Pop(this);
    }
}

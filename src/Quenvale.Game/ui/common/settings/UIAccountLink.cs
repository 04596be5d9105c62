using System.Collections;

namespace Quenvale;

/// <summary>Links a guest's account to a sign-in provider.</summary>
public class UIAccountLink : SLayer
{
    private const int kTEXT_LINK_FAILED_TITLE = 1063;
    private const int kTEXT_LINK_FAILED = 1064;

    private Grid m_Grid = null!;
    private Node m_RootOfGoogle = null!;
    private bool m_IsSuccess;

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfGoogle.SetActive(true);
        m_Grid.Reposition();
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public void OnTouchGoogle() => Link(FirebaseManager.Instance.LinkWithGoogle, SettingData.kLOGIN_TYPE.Google);

    public void OnTouchFacebook() => Link(FirebaseManager.Instance.LinkWithFacebook, SettingData.kLOGIN_TYPE.Facebook);

    private static void OnLinkRecorded()
    {
        GameManager.Instance.Pop<UIAccountLink>();
        GameManager.Instance.Notify<UISetting>(UISetting.kNOTIFY.UpdateAccountLink);
    }

    private void Link(Action<Action<bool>> linkWithProvider, SettingData.kLOGIN_TYPE type)
    {
        kSFX.CONFIRM.Play();
        var sender = DataManager.Instance;
        linkWithProvider(isSuccess =>
        {
            m_IsSuccess = isSuccess;

            // The Back key still works while the link is under way, and a link that was made must be recorded even
            // when this popup has closed meanwhile.
            GameManager.Instance.StartRoutine(HandleResult(type, sender));
        });
    }

    /// <summary>
    /// Records a link that was made, or says that it failed, for the account that asked for it. After a sign-out or any
    /// other restart it does nothing, so that no provider is saved for whoever signs in next.
    /// </summary>
    private IEnumerator HandleResult(SettingData.kLOGIN_TYPE type, DataManager sender)
    {
        yield return null;
        if (!sender.Exists())
            yield break;

        if (!m_IsSuccess)
        {
            CustomPopupManager.Instance.ShowPopup(kTEXT_LINK_FAILED, kTEXT_LINK_FAILED_TITLE);
            yield break;
        }

        DataManager.Instance.SettingData.LOGIN_TYPE = type;
        DataManager.Instance.SaveSettingData();
        NetworkManager.Instance.ReqLinkAccount(OnLinkRecorded, type);
    }
}

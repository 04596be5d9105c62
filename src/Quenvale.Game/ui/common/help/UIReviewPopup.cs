namespace Quenvale;

/// <summary>Asks for a store review, and tells the server once the player is back from the store page.</summary>
public class UIReviewPopup : SLayer
{
    public void OnTouch()
    {
        kSFX.BUTTON.Play();
        UtilManager.Instance.OpenURL(
            DataManager.Instance.ServerData.URL,
            () => NetworkManager.Instance.ReqReview(GameManager.Instance.Pop<UIReviewPopup>)
        );
    }

    public void OnTouchCancle() => CloseWithCancel();

    public override void OnEscapeEvent() => OnTouchCancle();
}

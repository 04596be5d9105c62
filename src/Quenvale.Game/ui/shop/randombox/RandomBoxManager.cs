namespace Quenvale;

/// <summary>Coordinates the draws from the random boxes.</summary>
public sealed class RandomBoxManager : SingletonObject<RandomBoxManager>
{
    public void DisactiveContinue() =>
        GameManager.Instance.Notify<UIRandomBoxResultPopup>(UIRandomBoxResultPopup.kNOTIFY.NoActiveContinue);

    public void OpenRandomBoxPopup(Action? onDisposeCallback) =>
        GameManager.Instance.Push<UIRandomBoxPopup>(Constants.kPREFAB_UI_RANDOM_POPUP, onDisposeCallback);
}

/*
 * The handlers pass each request to a manager, and the toasts for resets and granted items wait in
 * the callback handed to NetworkManager.
 */
namespace Quenvale;

/// <summary>The developers' panel for testing against the server. Nothing in the game opens it.</summary>
public class UICheat : SLayer
{
    private const string kITEMS_RESET = "아이템 초기화 완료.";
    private const string kSTORIES_RESET = "스토리 초기화 완료.";
    private const string kCHOICES_RESET = "Select 초기화 완료.";
    /// <summary>
    /// Starts with a space because OnTouchGetItem appends it to the count, as in "x3 획득 완료."
    /// </summary>
    private const string kOBTAINED = " 획득 완료.";

    private static NetworkManager Network => NetworkManager.Instance;

    public void OnTouchItemReset() => Network.ReqResetItem(() => UIToast.ShowMessage(kITEMS_RESET));

    public void OnTouchStoryReset() => Network.ReqResetStory(() => UIToast.ShowMessage(kSTORIES_RESET));

    public void OnTouchSelectReset() => Network.ReqResetSelect(() => UIToast.ShowMessage(kCHOICES_RESET));

    /// <summary>
    /// Deletes the account instead of resetting part of it, and the callback closes the app where
    /// the others show a toast.
    /// </summary>
    public void OnTouchUserReset() => Network.ReqAccountDrop(_ => UtilManager.Instance.KillApp());

    public void OnTouchGetItem(int itemCode, int qty) =>
        Network.ReqGetItem(
            itemCode,
            qty,
            () => UIToast.ShowMessage($"{TextManager.Instance.GetBundleText(itemCode)}x{qty}{kOBTAINED}")
        );

    public void OnTouchGetAllItem(int qty) => Network.ReqAllGetItem(() => UIToast.ShowMessage(kOBTAINED), qty);

    public void OnTouchGoToStory(int storyIndex) => StoryManager.Instance.EnterStory(storyIndex, isCheat: true);

    public void OnTouchClose() => GameManager.Instance.Pop(this);
}

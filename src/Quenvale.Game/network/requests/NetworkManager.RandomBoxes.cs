/*
 * Sends the random box draws and refreshes the list of boxes. The paid, free and ad draws differ
 * only in the node they build, and share SendDraw for the reply. The refresh calls Request itself,
 * since it must empty the local list before the reply is merged.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// Random boxes. Their failCallback runs after a transport failure only.
public sealed partial class NetworkManager
{
    public void ReqRandomBox(
        int count,
        int itemCode,
        RandomBoxInfoData.kTYPE type,
        Action? callback,
        Action? failCallback
    ) =>
        SendDraw(
            MakeNode(
                Constants.kAPI_TYPE_SHOP_RANDOM_BOX_ONE,
                ("TYPE", (int)type),
                ("COUNT", count),
                ("ITEM_CODE", itemCode)
            ),
            callback,
            failCallback
        );

    /// <summary>
    /// Sends no ITEM_CODE, unlike the other two draws.
    /// </summary>
    public void ReqRandomBoxOneFree(int count, RandomBoxInfoData.kTYPE type, Action? callback, Action? failCallback) =>
        SendDraw(
            MakeNode(Constants.kAPI_TYPE_SHOP_RANDOM_FREE_BOX_ONE, ("TYPE", (int)type), ("COUNT", count)),
            callback,
            failCallback
        );

    /// <summary>
    /// Count and item code are fixed at 1 and 0, so a caller chooses only the box type.
    /// </summary>
    public void ReqADRandomBox(RandomBoxInfoData.kTYPE type, Action? callback, Action? failCallback) =>
        SendDraw(
            MakeNode(Constants.kAPI_TYPE_SHOP_RANDOM_BOX_AD, ("TYPE", (int)type), ("COUNT", 1), ("ITEM_CODE", 0)),
            callback,
            failCallback
        );

    /// <summary>Replaces the user's boxes with those that are open now.</summary>
    public void ReqCheckRandomBoxInfo(Action? callback, Action? failCallback) =>
        Request(
            kFUNCTION_SHOP,
            MakeNode(Constants.kAPI_TYPE_SHOP_UPDATE_RANDOM),
            (reply, isError) =>
            {
                // Clearing must come before the merge, or it would wipe the boxes just received. A
                // failed reply skips it and keeps the old list.
                if (!IsFailure(reply, isError))
                    Data.UserData.RANDOM_BOX.Clear();
                ResOrTransportFailure(reply, isError, callback, failCallback);
            }
        );

    /// <summary>
    /// Using SendUpdate here instead would also run failCallback after a refusal.
    /// </summary>
    private void SendDraw(JsonObject node, Action? callback, Action? failCallback) =>
        Request(
            kFUNCTION_SHOP,
            node,
            (reply, isError) => ResOrTransportFailure(reply, isError, callback, failCallback)
        );
}

/*
 * Sends debug requests that set story progress, items, level and dates, each through the cheat
 * function group. Most go through SendUpdate or SendUnread, which take the node and the callback.
 * The random box cheat and the clock change call Request directly, because they need the reply
 * itself: one passes it on without merging it here, the other reads the new time from it before
 * the usual merge.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// Debug operations, which only a server started for developers accepts.
public sealed partial class NetworkManager
{
    /// <summary>
    /// IS_UPDATE is fixed to false here, whereas ReqStartStory lets its caller choose.
    /// </summary>
    public void ReqStartCheatStory(int index, Action? callback, Action? failCallback = null) =>
        SendUpdate(
            kFUNCTION_CHEAT,
            MakeNode(Constants.kAPI_TYPE_CHEAT_STORY, ("INDEX", index), ("IS_UPDATE", false)),
            callback,
            failCallback
        );

    public void ReqResetStory(Action? callBack) =>
        SendUnread(kFUNCTION_CHEAT, MakeNode(Constants.kAPI_TYPE_CHEAT_STORY_RESET), callBack);

    public void ReqResetItem(Action? callBack) =>
        SendUnread(kFUNCTION_CHEAT, MakeNode(Constants.kAPI_TYPE_CHEAT_ITEM_RESET), callBack);

    public void ReqResetSelect(Action? callBack) =>
        SendUnread(kFUNCTION_CHEAT, MakeNode(Constants.kAPI_TYPE_CHEAT_SELECT_RESET), callBack);

    public void ReqGetItem(int index, int qty, Action? callback) =>
        SendUpdate(kFUNCTION_CHEAT, MakeNode(Constants.kAPI_TYPE_CHEAT_ITEM, ("INDEX", index), ("QTY", qty)), callback);

    /// <summary>
    /// The quantity comes after the callback here, but before it in ReqGetItem.
    /// </summary>
    public void ReqAllGetItem(Action? callBack, int qty) =>
        SendUpdate(kFUNCTION_CHEAT, MakeNode(Constants.kAPI_TYPE_CHEAT_ALL_GET_ITEM, ("QTY", qty)), callBack);

    /// <summary>
    /// Level and experience are both integers, so a swapped pair compiles and is sent under the
    /// wrong keys.
    /// </summary>
    public void ReqResetLv(int level, int exp, Action? callBack) =>
        SendUnread(
            kFUNCTION_CHEAT,
            MakeNode(Constants.kAPI_TYPE_CHEAT_LEVEL_SET, ("LV", level), ("EXP", exp)),
            callBack
        );

    /// <summary>Hands over the raw reply; null after a transport failure.</summary>
    public void ReqRandomBoxCheat(RandomBoxInfoData.kTYPE type, int count, Action<JsonNode?>? callback) =>
        Request(
            kFUNCTION_CHEAT,
            MakeNode(Constants.kAPI_TYPE_CHEAT_RANDOMBOX, ("TYPE", (int)type), ("COUNT", count)),
            (reply, _) => callback?.Invoke(reply)
        );

    /// <summary>Sets the server clock from the reply.</summary>
    public void ReqChangeDT(Action? callBack) =>
        Request(
            kFUNCTION_CHEAT,
            MakeNode(Constants.kAPI_TYPE_CHEAT_CHANGE_DT),
            (reply, isError) =>
            {
                // The clock moves before the reply is handed on, so a callback run from there
                // already sees the new time. An error, or a DT that yields no number, leaves the
                // clock as it was.
                if (!HasError(reply) && reply.Member("DT").AsLong() is { } time)
                    Data.ServerDT = time;
                // Runs whether or not the clock was set, so errors are still handled there.
                ResUpdateUserData(reply, isError, callBack);
            }
        );

    /// <summary>
    /// Unlike ReqChangeDT, this reads no DT from the reply itself.
    /// </summary>
    public void ReqAttendanceChangeDT(Action? callBack) =>
        SendUpdate(kFUNCTION_CHEAT, MakeNode(Constants.kAPI_TYPE_CHEAT_CHANGE_ATTENDANCE_DT), callBack);
}

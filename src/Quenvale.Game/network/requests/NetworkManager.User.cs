using System.Text.Json.Nodes;

namespace Quenvale;

// The profile, the tutorials, attendance and awards.
public sealed partial class NetworkManager
{
    public void ReqGetUserLevelReward(int index, Action? callBack) =>
        SendAndShowRewards(kFUNCTION_USER, MakeNode(Constants.kAPI_TYPE_USER_LEVEL_REWARD, ("INDEX", index)), callBack);

    public void ReqInputName(string name, bool isFirst, Action? callBack) =>
        SendUpdate(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_INPUT_NAME, ("NAME", name), ("IS_FIRST", isFirst)),
            callBack
        );

    public void ReqReview(Action? callback) =>
        SendUpdate(kFUNCTION_USER, MakeNode(Constants.kAPI_TYPE_USER_REVIEW), callback);

    /// <summary>Calls back once the reward popup, if there is one, has been closed.</summary>
    public void ReqTutorialClear(Action? callback) =>
        SendForRewards(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_TUTORIAL_CLEAR),
            rewards => ShowItemPopup(rewards, callback)
        );

    /// <inheritdoc cref="ReqTutorialClear"/>
    public void ReqTutorialRandomBoxClear(Action? callback) =>
        SendForRewards(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_RANDOMBOX_TUTORIAL_CLEAR),
            rewards => ShowItemPopup(rewards, callback)
        );

    public void ReqCheckAttendance(Action? callBack) =>
        SendUpdate(kFUNCTION_USER, MakeNode(Constants.kAPI_TYPE_USER_CHECK_ATTENDANCE), callBack);

    public void ReqGetAttendanceReward(Action? callback, AttendanceData.kTYPE attendanceType) =>
        SendUpdate(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_ATTENDANCE_V2, ("TYPE", (int)attendanceType)),
            callback
        );

    /// <summary>
    /// Deletes the account. The callback runs with true when the request failed and the account may still be there,
    /// except on a device that a newer sign-in has replaced, or in a game that a release has left out of date: no retry
    /// from it can succeed, so it is told so, as after any other call, and the callback does not run. A sign-in that the
    /// server does not know is a failure like any other: the account may be gone by an earlier deletion whose answer was
    /// lost, and only the check that follows can tell.
    /// </summary>
    public void ReqAccountDrop(Action<bool>? callBack) =>
        Request(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP),
            (reply, isError) =>
            {
                if (IsStopped(reply) && !IsSignInUnknown(reply.Member(kKEY_ERROR)))
                    ShowErrorPopup(reply.Member(kKEY_ERROR));
                else
                    callBack?.Invoke(IsFailure(reply, isError));
            }
        );

    public void ReqAwardReward(List<AwardData> list, Action<Queue<ItemQtyData>?>? callback, bool isAD)
    {
        JsonArray indices = [.. list.Select(award => JsonValue.Create(award.INDEX))];
        SendForRewards(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_AWARD_REWARD, ("INDEX", indices), ("IS_AD", isAD)),
            rewards =>
            {
                callback?.Invoke(rewards);
                ShowItemPopup(rewards, null);
            }
        );
    }

    /// <summary>Runs the first callback at once while the awards are today's; else has them reset and runs the second.</summary>
    public void ReqCheckAwardInfo(Action? callback, Action? onInitCallback)
    {
        if (Data.GetAwardDataList().Exists(IsOutOfDate))
            ReqTestCheckAwardInfo(onInitCallback);
        else
            callback?.Invoke();
    }

    public void ReqTestCheckAwardInfo(Action? callback) =>
        SendUpdate(kFUNCTION_USER, MakeNode(Constants.kAPI_TYPE_USER_RESET_DAILY), callback);

    public void ReqGetCutsceneReward(int itemCode, bool isAD, Action? callback) =>
        SendUpdate(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_CUT_SCENE_REWARD, ("ITEM_CODE", itemCode), ("IS_AD", isAD)),
            callback
        );

    public void ReqCheckCutscene(int itemCode, Action? callBack) =>
        SendUpdate(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_CHECK_CUTSCENE, ("ITEM_CODE", itemCode)),
            callBack
        );

    /// <summary>
    /// The action runs after any reply. A reply that succeeded is merged all the same: the link can be the first call of
    /// a new day, whose reply alone says that the day's awards, ads and draws have started afresh.
    /// </summary>
    public void ReqLinkAccount(Action? callBack, SettingData.kLOGIN_TYPE type) =>
        Request(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_LINK_ACCOUNT, ("LOGIN_TYPE", (int)type)),
            (reply, isError) =>
            {
                if (!IsFailure(reply, isError))
                    ResUpdateUserData(reply, isError, null);
                callBack?.Invoke();
            }
        );

    /// <summary>
    /// Also calls back after a transport failure: the server may have recorded the notice as shown all the same, and
    /// would then never offer it again.
    /// </summary>
    public void ReqPopupInfo(int index, Action? callback) =>
        Request(
            kFUNCTION_USER,
            MakeNode(Constants.kAPI_TYPE_USER_POPUP_INFO, ("INDEX", index)),
            (reply, isError) => ResOrTransportFailure(reply, isError, callback, callback)
        );

    private bool IsOutOfDate(AwardUserData award) =>
        (award.IS_DAILY && UtilManager.Instance.IsDifferentDay(GetCurrentTime(), award.DT))
        || TableManager.Instance.GetAwardData(award.INDEX) == null;
}

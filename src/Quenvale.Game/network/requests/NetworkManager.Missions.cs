using System.Text.Json.Nodes;

namespace Quenvale;

// Timed missions.
public sealed partial class NetworkManager
{
    public void ReqStartMission(Action? callback) =>
        SendMissionTime(MakeNode(Constants.kAPI_TYPE_MISSION_START, ("INDEX", Data.UserMissionData.INDEX)), callback);

    public void ReqReductionMission(bool isShowAd, Action? callback) =>
        SendMissionTime(MakeNode(Constants.kAPI_TYPE_MISSION_REDUCTION, ("AD", isShowAd)), callback);

    /// <summary>Swaps the mission for another, after an ad or for gems.</summary>
    public void ReqChangeMission(bool isShowAd, Action? callback) =>
        SendUpdate(kFUNCTION_MISSION, MakeNode(Constants.kAPI_TYPE_MISSION_CHANGE, ("AD", isShowAd)), callback);

    /// <summary>
    /// Replaces a mission that is no longer in the table. The replacement waits to be started, even when the old one
    /// was running, so the toast for the old one's end is dropped.
    /// </summary>
    public void ReqChangeMission(int changeIndex, Action? callback) =>
        SendUpdate(
            kFUNCTION_MISSION,
            MakeNode(Constants.kAPI_TYPE_MISSION_FREE_CHANGE, ("INDEX", changeIndex)),
            () =>
            {
                StoryToastManager.Instance.RemoveMessage(UIStoryToast.kTYPE.MissionEnd);
                callback?.Invoke();
            }
        );

    public void ReqFinishMission(Action<Queue<ItemQtyData>?>? callback) =>
        SendMissionPayout(Constants.kAPI_TYPE_MISSION_COMPLETE, callback);

    public void ReqRewardADMission(Action<Queue<ItemQtyData>?>? callback) =>
        SendMissionPayout(Constants.kAPI_TYPE_MISSION_AD_REWARD, callback);

    /// <summary>For requests that move the mission's end, and with it the toast that announces it.</summary>
    private void SendMissionTime(JsonObject node, Action? callback) =>
        Request(
            kFUNCTION_MISSION,
            node,
            (reply, isError) =>
            {
                ResUpdateUserData(reply, isError, callback);
                StoryToastManager.Instance.PushMissionMessage(Data.GetSelectedCharacter());
            }
        );

    /// <summary>A mission names its gains, where other replies name totals.</summary>
    private void SendMissionPayout(int apiType, Action<Queue<ItemQtyData>?>? callback) =>
        Request(
            kFUNCTION_MISSION,
            MakeNode(apiType),
            (reply, isError) =>
            {
                var rewards = Data.ParseToObtainItem(reply.Member("MISSION").Take(kKEY_OBTAIN_ITEM), isUserQty: false);
                ResUpdateUserData(
                    reply,
                    isError,
                    () =>
                    {
                        callback?.Invoke(rewards);
                        StoryToastManager.Instance.RemoveMessage(UIStoryToast.kTYPE.MissionEnd);
                    }
                );
            }
        );
}

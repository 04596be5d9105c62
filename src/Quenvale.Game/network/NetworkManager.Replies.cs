using System.Text.Json.Nodes;

namespace Quenvale;

// The roads that a reply can take into the user state.
public sealed partial class NetworkManager
{
    private const string kKEY_ERROR = "ERROR";
    private const string kKEY_OBTAIN_ITEM = "OBTAIN_ITEM";
    private const int kTEXT_DUPLICATE_ACCESS = 999999;
    private const int kCODE_SIGN_IN_UNKNOWN = 401;

    /// <summary>Merges a reply into the user state and calls back. After any failure it does neither.</summary>
    public void ResUpdateUserData(JsonNode? reply, bool isError, Action? callback)
    {
        if (isError)
            return;
        if (HasError(reply))
        {
            ShowErrorPopup(reply.Take(kKEY_ERROR));
            return;
        }

        ParseSections(reply);
        RecordMapper.Overlay(Data.UserData, reply);
        if (GameManager.Instance.IsActive<UILobbyNav>())
            GameManager.Instance.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateLobbyNoti);
        callback?.Invoke();
    }

    /// <summary>
    /// Calls back when the popup closes, or at once when there is nothing to show. A reward that comes while another
    /// is on show follows it.
    /// </summary>
    public void ShowItemPopup(Queue<ItemQtyData>? rewards, Action? disposeCallback)
    {
        if (rewards is not { Count: > 0 })
        {
            disposeCallback?.Invoke();
            return;
        }

        UIItemPopup.Open(popup =>
        {
            popup.SetDisposeCallback(disposeCallback);
            popup.UpdateUI(rewards, null, isDuplicated: true, null, null);
            popup.Show();
        });
    }

    private static bool HasError(JsonNode? reply) => reply is JsonObject members && members.ContainsKey(kKEY_ERROR);

    private static bool IsFailure(JsonNode? reply, bool isError) => isError || HasError(reply);

    /// <summary>The refusal leaves the player only its popup, which quits the game or takes it back to the title.</summary>
    private static bool IsStopped(JsonNode? reply) =>
        HasError(reply) && reply.Member(kKEY_ERROR) is var error && (IsBackToTitle(error) || IsDuplicateAccess(error));

    /// <summary>A release has left the game's server data out of date, and only the title fetches it anew.</summary>
    private static bool IsBackToTitle(JsonNode? error) =>
        error.Member("MESSAGE").AsInt() == Constants.kERROR_VOTE_UPDATE;

    private static bool IsDuplicateAccess(JsonNode? error) =>
        error.Member("CODE").AsInt() == Constants.kERROR_DUPLICATE_ACCESS;

    /// <summary>The server does not know the sign-in, or there is none: the backend then answers with this code.</summary>
    private static bool IsSignInUnknown(JsonNode? error) => error.Member("CODE").AsInt() == kCODE_SIGN_IN_UNKNOWN;

    private static void ShowErrorPopup(JsonNode? error)
    {
        if (IsBackToTitle(error))
            CustomPopupManager.Instance.ShowBackToTitlePopup();
        else if (IsDuplicateAccess(error))
            CustomPopupManager.Instance.ShowPopup(
                kTEXT_DUPLICATE_ACCESS,
                kTEXT_DUPLICATE_ACCESS,
                true,
                UtilManager.Instance.KillApp
            );
    }

    /// <summary>Takes the sections out of the reply, which leaves the plain fields. Parsers rely on this order.</summary>
    private static void ParseSections(JsonNode? reply)
    {
        reply.Take("SERVER");
        Data.ParseToItemCollection(reply.Take("ITEM_COLLECTION"));
        Data.ParseToLevel(reply.Take("LEVEL"));
        Data.ParseToAttendance(reply.Take("ATTENDANCE"));
        Data.ParseToAward(reply.Take("AWARD"), isShowToast: true);
        Data.ParseToMail(reply.Take("MAIL"));

        // Before the items, so that owning ad removal finds the pass's own purchase and enters no second one for it.
        Data.ParseToPurchase(reply.Take("PURCHASE"));
        Data.ParseToItem(reply.Take("ITEM"), isShowEffect: true);
        Data.ParseToOwnCutscene(reply.Take("NEW_CUTSCENE"));
        Data.ParseToCharacter(reply.Take("CHARACTER"));
        Data.ParseToLevelReward(reply.Take("LEVEL_REWARD"));
        Data.ParseToRandomBox(reply.Take("RANDOM_BOX"));
        Data.ParseToADShop(reply.Take("AD_SHOP_PURCHASE"));
        Data.ParseToRandomBoxAD(reply.Take("RANDOM_BOX_AD"));
        Data.ParseToPopupInfo(reply.Take("POPUP_INFO"));
        Data.ParseToChapter(reply.Take("CHAPTER"));
        Data.ParseToSelect(Data.UserData.SELECT, "PURCHASE_SELECT", reply);
        Data.ParseToPlaySelect(reply.Take("PLAY_SELECT"));
        Data.ParseToStory(reply.Take("STORY"));
        Data.ParseToCheat(reply.Take("CHEAT"));
        Data.ParseToTempSelect(reply.Take("TEMP_SELECT"));
    }

    /// <summary>
    /// Merges the reply and calls back; a transport failure or a refusal runs the other callback instead, but for a
    /// transport failure when <paramref name="isFailedWhenLost"/> is false, and when <paramref name="isFailedWhenStopped"/>
    /// is false for a failure that leaves only a way out of the game: a device that a newer sign-in has replaced, a game
    /// that a release has left out of date, or one that has been told to end, as its own server does on a full disk.
    /// </summary>
    private void SendUpdate(
        string function,
        JsonObject node,
        Action? callback,
        Action? failCallback = null,
        bool isFailedWhenStopped = true,
        bool isFailedWhenLost = true
    ) =>
        Request(
            function,
            node,
            (reply, isError) =>
            {
                var hasFailed =
                    IsFailure(reply, isError)
                    && (isFailedWhenLost || !isError)
                    && (isFailedWhenStopped || !IsStopped(reply) && !World.IsEnding);
                ResUpdateUserData(reply, isError, callback);
                if (hasFailed)
                    failCallback?.Invoke();
            }
        );

    /// <summary>
    /// The reply names new totals, so the gains are worked out before it is merged. A transport failure runs the other
    /// callback, if there is one.
    /// </summary>
    private void SendForRewards(
        string function,
        JsonObject node,
        Action<Queue<ItemQtyData>?>? callback,
        Action? lostCallback = null
    ) =>
        Request(
            function,
            node,
            (reply, isError) =>
            {
                var rewards = isError ? null : Data.ParseToObtainItem(reply.Member(kKEY_OBTAIN_ITEM), isUserQty: true);
                ResOrTransportFailure(reply, isError, () => callback?.Invoke(rewards), lostCallback);
            }
        );

    private void SendAndShowRewards(string function, JsonObject node, Action? callback) =>
        SendForRewards(
            function,
            node,
            rewards =>
            {
                callback?.Invoke();
                ShowItemPopup(rewards, null);
            }
        );

    /// <summary>Calls back whatever happens, and leaves the reply unread.</summary>
    private void SendUnread(string function, JsonObject node, Action? callback) =>
        Request(function, node, (_, _) => callback?.Invoke());

    private void ResOrTransportFailure(JsonNode? reply, bool isError, Action? callback, Action? failCallback)
    {
        if (isError)
            failCallback?.Invoke();
        else
            ResUpdateUserData(reply, isError, callback);
    }
}

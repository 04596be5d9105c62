namespace Quenvale;

// Episodes, choices and chapters. A failCallback runs after a transport failure or a refusal, but for the one noted.
public sealed partial class NetworkManager
{
    public void ReqStartStory(
        int index,
        bool isUpdate,
        bool isClearTempSelect,
        Action? callback,
        Action? failCallback = null
    ) =>
        SendUpdate(
            kFUNCTION_STORY,
            MakeNode(
                Constants.kAPI_TYPE_STORY_START,
                ("INDEX", index),
                ("IS_UPDATE", isUpdate),
                ("IS_CLEAR_TEMP_SELECT", isClearTempSelect)
            ),
            callback,
            failCallback
        );

    public void ReqStartStoryFromDead(Action? callback) =>
        SendUpdate(kFUNCTION_STORY, MakeNode(Constants.kAPI_TYPE_STORY_START_FROM_DEAD), callback);

    public void ReqClearStory(DirectionSeqData data, bool isUpdate, Action? callback) =>
        SendUpdate(
            kFUNCTION_STORY,
            MakeNode(Constants.kAPI_TYPE_STORY_FINISH, ("INDEX", data.INDEX), ("IS_UPDATE", isUpdate)),
            callback
        );

    /// <param name="lostCallback">Runs after a transport failure: the server may have recorded the choice.</param>
    public void ReqPlaySelect(
        int index,
        int storyIndex,
        Action<Queue<ItemQtyData>?>? callback,
        Action? lostCallback = null
    ) =>
        SendForRewards(
            kFUNCTION_STORY,
            MakeNode(Constants.kAPI_TYPE_STORY_SELECT_PLAY, ("INDEX", index), ("STORY_INDEX", storyIndex)),
            callback,
            lostCallback
        );

    public void ReqTimeOutSelect(int index, int storyIndex, Action? callback) =>
        SendUpdate(
            kFUNCTION_STORY,
            MakeNode(Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT, ("INDEX", index), ("STORY_INDEX", storyIndex)),
            callback
        );

    /// <param name="failCallback">
    /// Not run on a device that a newer sign-in has replaced, on a game that a release has left out of date, nor on one
    /// that has been told to end. They can only quit or go back to the title, and a line shown under their popup or in
    /// the last frame would carry the bookmark past an award that the server never recorded, which the resume does not
    /// ask for again.
    /// </param>
    public void ReqStoryAward(int index, Action? callback, Action? failCallback = null) =>
        SendUpdate(
            kFUNCTION_STORY,
            MakeNode(Constants.kAPI_TYPE_STORY_AWARD_STORY, ("INDEX", index)),
            callback,
            failCallback,
            isFailedWhenStopped: false
        );

    public void ReqBackToLobbySeeAD(Action? callback) =>
        SendUpdate(kFUNCTION_STORY, MakeNode(Constants.kAPI_TYPE_STORY_BACK_TO_LOBBY_AD), callback);

    public void ReqGetIllust(int itemCode, Action? callback) =>
        SendUpdate(kFUNCTION_STORY, MakeNode(Constants.kAPI_TYPE_STORY_GET_ILLUST, ("ITEM_CODE", itemCode)), callback);

    public void ReqGetChapterReward(int chapter, Action? callBack) =>
        SendAndShowRewards(
            kFUNCTION_CHAPTER,
            MakeNode(Constants.kAPI_TYPE_CHAPTER_REWARD, ("CHAPTER", chapter)),
            callBack
        );

    /// <summary>The backend serves no hints, so this sends nothing and never calls back.</summary>
    public void ReqUseHint(Action? callback) { }
}

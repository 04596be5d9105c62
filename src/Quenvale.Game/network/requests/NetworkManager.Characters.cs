/*
 * Builds the requests that change the playing character and cast, read or clear popularity votes,
 * as JSON nodes passed to the shared send helpers with a function group and an API type. Votes
 * take their body from VoteNode, so they differ only in API type, ad flag and group. The methods
 * return nothing, so a caller must continue from its callback.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// The playing character and the popularity vote.
public sealed partial class NetworkManager
{
    public void ReqChangeCharacter(int characterCode, Action? callback) =>
        SendUpdate(
            kFUNCTION_CHARACTER,
            MakeNode(Constants.kAPI_TYPE_CHARACTER_CHANGE, ("CODE", characterCode)),
            callback
        );

    public void ReqPlusCharacterLikeCount(int characterCode, int season, EventVoteData.kTYPE type, Action? callback) =>
        SendUpdate(
            kFUNCTION_CHARACTER,
            VoteNode(Constants.kAPI_TYPE_CHARACTER_PLUS_LIKE_COUNT, characterCode, isAD: false, season, type),
            callback
        );

    /// <summary>
    /// Sends the same fields as ReqPlusCharacterLikeCount; the API type alone tells the server
    /// which count to raise.
    /// </summary>
    public void ReqPlusCharacterPayLikeCount(
        int characterCode,
        int season,
        EventVoteData.kTYPE type,
        Action? callback
    ) =>
        SendUpdate(
            kFUNCTION_CHARACTER,
            VoteNode(Constants.kAPI_TYPE_CHARACTER_PLUS_PAY_LIKE_COUNT, characterCode, isAD: false, season, type),
            callback
        );

    /// <summary>
    /// Goes to the shop group, unlike the other votes, and is the one that sets IS_AD to true.
    /// </summary>
    public void ReqVoteCharacterAD(int characterCode, int season, EventVoteData.kTYPE type, Action? callback) =>
        SendUpdate(
            kFUNCTION_SHOP,
            VoteNode(Constants.kAPI_TYPE_SHOP_CHARACTER_VOTE_AD, characterCode, isAD: true, season, type),
            callback
        );

    /// <summary>Also calls back after a transport failure, so that the vote can open on the counts it has.</summary>
    public void ReqGetCharacterLikeCount(Action? callback) =>
        Request(
            kFUNCTION_CHARACTER,
            MakeNode(Constants.kAPI_TYPE_GET_CHARACTER_LIKE_COUNT),
            (reply, isError) => ResOrTransportFailure(reply, isError, callback, callback)
        );

    public void ReqResetVoteSeason(int season, Action? callBack) =>
        SendUnread(
            kFUNCTION_CHARACTER,
            MakeNode(Constants.kAPI_TYPE_CLEAR_CHARACTER_LIKE_COUNT, ("SEASON", season)),
            callBack
        );

    /// <summary>
    /// The enum travels as its number. Code 3 in season 2 by ad gives CODE 3, IS_AD true, SEASON 2.
    /// Code and season are both plain integers, so swapping them compiles and votes for the wrong
    /// character.
    /// </summary>
    private JsonObject VoteNode(int apiType, int characterCode, bool isAD, int season, EventVoteData.kTYPE type) =>
        MakeNode(apiType, ("CODE", characterCode), ("IS_AD", isAD), ("SEASON", season), ("TYPE", (int)type));
}

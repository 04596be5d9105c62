/*
 * Routes a request to the rule that serves it, in two steps. Find picks a method by callable name,
 * and that method picks a Handler by API type; a null from either step ends as the one refusal in
 * Find. Routing reads no keys: a Handler pulls them from the Request when it is run, so a missing
 * or malformed key refuses the request then, before the rule is entered.
 */
namespace Quenvale.Server;

/// <summary>Hands the keys of a request to the rule that serves it.</summary>
internal delegate void Handler(Turn turn, Request request);

/// <summary>Which rule serves each callable and API type.</summary>
internal static class Calls
{
    /// <summary>
    /// Find has no arm for these four names and refuses them as unknown, so whoever dispatches has
    /// to compare against them before calling it.
    /// </summary>
    public const string ServerData = "onGetServerData";
    public const string CheckTables = "checkServerData";
    public const string UploadTables = "uploadServerData";
    public const string Heartbeat = "onUpdateActiveDT";
    public static readonly (string, int) SignIn = ("user", 1);
    /// <summary>
    /// User has no arm for 7, so Find refuses this pair too, while SignIn is served like other user
    /// types.
    /// </summary>
    public static readonly (string, int) DeleteAccount = ("user", 7);

    /// <summary>
    /// Matches on the pair alone: ("cheat", 99) is true though no handler exists, ("character", 5)
    /// is false. Find does not consult this, so the caller has to ask before running what Find
    /// returns.
    /// </summary>
    public static bool IsForDevelopers(string callable, int apiType) =>
        (callable, apiType) is ("cheat", _) or ("character", 6);

    /// <summary>
    /// The ?? covers the whole switch. Find("mail", 9) gets null from Mail, and Find("chapter", 2)
    /// fails its guard and falls to the last arm; both are refused the same way.
    /// </summary>
    public static Handler Find(string callable, int apiType) =>
        callable switch
        {
            "user" => User(apiType),
            "story" => Story(apiType),
            "shop" => Shop(apiType),
            "mail" => Mail(apiType),
            "mission" => Mission(apiType),
            "character" => Character(apiType),
            "cheat" => Cheat(apiType),
            "chapter" when apiType == 1 => (t, r) => ChoiceRules.TakeChapterReward(t, r.Int("CHAPTER")),
            "onUpdateUserData" when apiType == 0 => DeleteExpiredMail,
            _ => null,
        } ?? throw Refusal.Unknown("There is no such callable or API type.");

    /// <summary>
    /// The getter decides what a missing key means: NAME may be absent at sign-in (1) but not when
    /// renaming (3), and an absent IS_AD or IS_FIRST counts as false. The cast to CalendarType
    /// checks no range, so an undefined number reaches the rule as it is.
    /// </summary>
    private static Handler? User(int apiType) =>
        apiType switch
        {
            1 => (t, r) => UserRules.SignIn(t, r.Int("LOGIN_TYPE"), r.OptionalText("NAME")),
            2 => (t, r) => UserRules.TakeLevelRewards(t, r.Int("INDEX")),
            3 => (t, r) => UserRules.Rename(t, r.Text("NAME"), r.Flag("IS_FIRST")),
            4 => (t, _) => UserRules.Review(t),
            5 => (t, _) => UserRules.FinishTutorial(t),
            6 => (t, r) => AttendanceRules.Claim(t, (CalendarType)r.Int("TYPE")),
            8 => (t, r) => AwardRules.Claim(t, r.Ints("INDEX"), r.Flag("IS_AD")),
            9 => (t, r) => CutsceneRules.TakeReward(t, r.Int("ITEM_CODE"), r.Flag("IS_AD")),
            10 => (t, _) => AwardRules.CheckDaily(t),
            11 => (t, r) => CutsceneRules.MarkSeen(t, r.Int("ITEM_CODE")),
            12 => (t, r) => UserRules.SetLoginType(t, r.Int("LOGIN_TYPE")),
            13 => (t, _) => t.Answer(Section.Daily),
            14 => (t, _) => UserRules.FinishBoxTutorial(t),
            15 => (t, r) => UserRules.SeePopup(t, r.Int("INDEX")),
            _ => null,
        };

    /// <summary>
    /// IS_UPDATE is read with Bool and must be present, while IS_CLEAR_TEMP_SELECT is read with
    /// Flag and is false when left out.
    /// </summary>
    private static Handler? Story(int apiType) =>
        apiType switch
        {
            1 => (t, r) => StoryRules.Finish(t, r.Int("INDEX"), r.Bool("IS_UPDATE")),
            2 => (t, r) => ChoiceRules.TimeOut(t, r.Int("INDEX"), r.Int("STORY_INDEX")),
            4 => (t, r) => ChoiceRules.Play(t, r.Int("INDEX"), r.Int("STORY_INDEX")),
            5 => (t, r) => StoryRules.Start(t, r.Int("INDEX"), r.Bool("IS_UPDATE"), r.Flag("IS_CLEAR_TEMP_SELECT")),
            7 => (t, _) => StoryRules.ReturnToLastChoice(t),
            8 => (t, r) => AwardRules.ReachInStory(t, r.Int("INDEX")),
            9 => (t, _) => AdRules.WatchOnLeaving(t),
            10 => (t, r) => CutsceneRules.Unlock(t, r.Int("ITEM_CODE")),
            _ => null,
        };

    /// <summary>
    /// Amounts go through Count, so zero and negative numbers are refused before a rule sees them.
    /// For 17 the whole list of orders is built first: one malformed entry refuses the request
    /// before any ticket is bought, and an empty array arrives as an empty list.
    /// </summary>
    private static Handler? Shop(int apiType) =>
        apiType switch
        {
            1 => Purchase,
            3 => (t, _) => AdRules.WatchInLobby(t),
            4 => (t, r) => ShopRules.ClaimOfferwall(t, r.Count("REWARD")),
            5 => (t, _) => ShopRules.Restore(t),
            7 => (t, r) => BoxRules.DrawPaid(t, r.Int("TYPE"), r.Count("COUNT"), r.Int("ITEM_CODE")),
            9 => (t, r) => BoxRules.DrawFree(t, r.Int("TYPE"), r.Count("COUNT")),
            10 => (t, _) => BoxRules.Check(t),
            11 => (t, r) =>
                ExchangeRules.ExchangeGrade(t, r.Int("ITEM_CODE"), r.Int("AFTER_ITEM_CODE"), r.Count("COUNT")),
            12 => (t, r) => BoxRules.DrawByAd(t, r.Int("TYPE")),
            13 => (t, r) => VoteRules.VoteByAd(t, ReadBallot(r)),
            14 => (t, _) => AdShopRules.Visit(t),
            16 => (t, _) => AdShopRules.Refresh(t),
            17 => (t, r) => ExchangeRules.BuyVoteTickets(t, [.. r.Objects("ITEM").Select(ReadOrder)]),
            _ => null,
        };

    /// <summary>
    /// An absent or null MAIL_ID reaches the rule as null. A present one may be a number or text
    /// but must be plain digits, so "-1" is refused.
    /// </summary>
    private static Handler? Mail(int apiType) =>
        apiType switch
        {
            1 => (t, r) => MailRules.Open(t, r.OptionalLong("MAIL_ID")),
            2 => (t, r) => MailRules.Take(t, r.OptionalLong("MAIL_ID")),
            3 => (t, r) => MailRules.DeleteFinished(t, r.OptionalLong("MAIL_ID")),
            4 => (t, _) => MailRules.SendPushReward(t),
            _ => null,
        };

    /// <summary>
    /// AD has to be sent as true or false; leaving it out refuses the request.
    /// </summary>
    private static Handler? Mission(int apiType) =>
        apiType switch
        {
            1 => (t, r) => MissionRules.Start(t, r.Int("INDEX")),
            2 => (t, r) => MissionRules.Change(t, r.Bool("AD")),
            3 => (t, r) => MissionRules.Shorten(t, r.Bool("AD")),
            4 => (t, _) => MissionRules.Finish(t),
            5 => (t, r) => MissionRules.Replace(t, r.Int("INDEX")),
            6 => (t, _) => MissionRules.TakeAdBonus(t),
            _ => null,
        };

    /// <summary>
    /// Types 3 and 4 read the same ballot as shop type 13 and differ in the rule that receives it.
    /// Type 6 is the one that IsForDevelopers singles out.
    /// </summary>
    private static Handler? Character(int apiType) =>
        apiType switch
        {
            1 => (t, r) => UserRules.ChangeCharacter(t, r.Int("CODE")),
            3 => (t, r) => VoteRules.VoteFree(t, ReadBallot(r)),
            4 => (t, r) => VoteRules.VoteByTicket(t, ReadBallot(r)),
            5 => (t, _) => t.Answer(Section.Votes),
            6 => (t, r) => VoteRules.ClearSeason(t, r.Int("SEASON")),
            _ => null,
        };

    /// <summary>
    /// INDEX in 1 and 5 is looked up in the tables here, and the rule gets the row or its item
    /// code. That makes 1 a different overload of Start from story type 5, which passes the number
    /// itself. For 7, LV must be above zero but EXP may be 0.
    /// </summary>
    private static Handler? Cheat(int apiType) =>
        apiType switch
        {
            1 => (t, r) => StoryRules.Start(t, t.Tables.Episodes[r.Int("INDEX")], r.Flag("IS_UPDATE")),
            2 => (t, _) => CheatRules.ResetStory(t),
            3 => (t, _) => CheatRules.ResetItems(t),
            4 => (t, _) => CheatRules.ResetChoicesBought(t),
            5 => (t, r) => t.Grant(t.Tables.Items[r.Int("INDEX")].ItemCode, r.Count("QTY")),
            6 => (t, r) => CheatRules.GrantEveryItem(t, r.Count("QTY")),
            7 => (t, r) => CheatRules.SetLevel(t, r.Count("LV"), r.Int("EXP")),
            8 => (t, r) => CheatRules.TryBox(t, r.Int("TYPE"), r.Count("COUNT")),
            9 => (t, _) => CheatRules.RepeatDay(t),
            10 => (t, _) => CheatRules.StampAgain(t),
            _ => null,
        };

    private static void Purchase(Turn turn, Request request)
    {
        // Presence decides, not the value: slot 0 still buys from the ad shop, while an explicit
        // null counts as absent and goes to the ordinary shop. PID and TRANSACTION_ID are not read
        // for an ad shop purchase.
        if (request.OptionalInt("AD_SHOP_INDEX") is { } slot)
            AdShopRules.Buy(turn, request.Int("INDEX"), slot);
        else
            ShopRules.Buy(
                turn,
                request.Int("INDEX"),
                request.OptionalText("PID"),
                request.OptionalText("TRANSACTION_ID")
            );
    }

    private static void DeleteExpiredMail(Turn turn, Request request)
    {
        // Refuses any key outside this list before a mail is touched, so an attempt to change
        // other user data fails as a whole. Listed keys may be missing as far as this check goes.
        if (!request.HasOnly("UUID", "LOCAL_DT", "API_TYPE", "SERVER_VERSION", "DT", "MAIL"))
            throw Refusal.Forbidden("Only mail can be changed this way.");
        // NulledIds needs MAIL to be an object of nulls: {"12": null} gives [12], while {"12": 5}
        // refuses the request.
        MailRules.DeleteIfExpired(turn, request.NulledIds("MAIL"));
    }

    /// <summary>
    /// The cast accepts any integer, so a TYPE that SeasonType does not define is passed on to the
    /// vote rules.
    /// </summary>
    private static Ballot ReadBallot(Request request) =>
        new(request.Int("CODE"), request.Int("SEASON"), (SeasonType)request.Int("TYPE"));

    private static ItemQty ReadOrder(Request order) => new(order.Int("ITEM_CODE"), order.Count("COUNT"));
}

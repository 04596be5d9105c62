using System.Text.Json.Nodes;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>
/// Keeps its own books of every user's items from the server's answers, lost ones included, and objects when something is
/// granted or charged twice.
/// </summary>
public sealed class Accountant
{
    private const long DayMilliseconds = 24 * 60 * 60 * 1000;

    private readonly Dictionary<string, Dictionary<int, int>> _itemsByUser = [];
    private readonly HashSet<string> _settledDeeds = [];
    private readonly Dictionary<string, Moment> _lastTimeOfRequest = [];
    private readonly List<long> _timesOfShowingChoicesAgain = [];

    /// <summary>When a request went out.</summary>
    /// <param name="Inputs">How many clicks and keys the player had given by then.</param>
    /// <param name="ReplyDue">When the game will hear of it.</param>
    public readonly record struct Moment(int Inputs, DateTimeOffset Time, DateTimeOffset ReplyDue);

    public void Enter(Sent sent, JsonNode? reply, Moment moment)
    {
        if (sent.Json is not JsonObject request || request.Member("UUID").AsText() is not { } user)
            return;
        CheckRunTakesOneOptionAShowing(sent, reply);

        // A user is in the books from the first answer that names their items: before signing in, an account can be
        // linked, and that answer names none.
        if (reply.Member("ITEM") is not { } totals)
            return;
        var isNewUser = _itemsByUser.TryAdd(user, []);
        if (!Book(_itemsByUser[user], totals) || isNewUser)
            return;
        if (sent.Is("user", 1))
            throw new PlayException("The items changed without a request.");

        var day = request.Member("LOCAL_DT").AsLong() / DayMilliseconds;
        foreach (var deed in DeedsThatCountOnce(sent, request, reply, day))
        {
            if (!_settledDeeds.Add($"{user} {deed}"))
                throw new PlayException($"Items moved a second time for {deed}.");
        }
        CheckIsMeant($"{sent.Path} {WithoutTimes(request)}", moment);
    }

    /// <summary>
    /// A choice on screen takes one of its options, whatever answers are lost: the server's run may hold a second option
    /// of a choice only if the choice could be shown again in between, after an entry, a return from a dead end or a
    /// sign-in.
    /// </summary>
    private void CheckRunTakesOneOptionAShowing(Sent sent, JsonNode? reply)
    {
        var time = reply.Member("DT").AsLong() ?? 0;
        if (sent.Is("story", 5) || sent.Is("story", 7) || sent.Is("user", 1))
            _timesOfShowingChoicesAgain.Add(time);
        if (!sent.Is("story", 2) && !sent.Is("story", 4))
            return;

        var options = reply.Member("TEMP_SELECT").Members().SelectMany(run => run.Value.NumberedMembers<int>());
        foreach (var choice in options.GroupBy(option => TableManager.Instance.GetSelectData(option.Key)?.GROUP_CODE))
        {
            // Kept by time, the latest of each option: each pair in a row needs a showing between them. Options written
            // at one moment come from a starting point's history.
            var times = choice.Select(option => option.Value.AsLong() ?? 0).Distinct().Order().ToList();
            for (var i = 1; i < times.Count; i++)
            {
                if (!_timesOfShowingChoicesAgain.Exists(shown => shown >= times[i - 1] && shown <= times[i]))
                    throw new PlayException($"The run holds two options of choice {choice.Key} from one showing.");
            }
        }
    }

    public void CheckBooks(User stored)
    {
        var booked = _itemsByUser[stored.Id].Where(item => item.Value != 0).OrderBy(item => item.Key);
        if (!booked.SequenceEqual(stored.Items.Where(item => item.Value != 0).OrderBy(item => item.Key)))
            throw new PlayException("The server holds other items than it has reported.");
    }

    /// <returns>Whether any total changed.</returns>
    private static bool Book(Dictionary<int, int> items, JsonNode? totals)
    {
        var hasChanged = false;
        foreach (var total in totals.Elements())
        {
            var (code, qty) = (total.Member("ITEM_CODE").AsInt() ?? 0, total.Member("QTY").AsInt() ?? 0);
            hasChanged |= items.GetValueOrDefault(code) != qty;
            items[code] = qty;
        }
        return hasChanged;
    }

    private static IEnumerable<string> DeedsThatCountOnce(Sent sent, JsonObject request, JsonNode? reply, long? day)
    {
        var apiType = request.Member("API_TYPE").AsInt();
        return (sent.Path, apiType) switch
        {
            ("call/user", 2) => LevelRewardsTaken(reply),
            ("call/user", 5 or 14) => [$"tutorial {apiType}"],
            ("call/user", 6) => [$"calendar {request["TYPE"]} on day {day}"],
            ("call/user", 8) => AwardsTaken(request, reply).Select(award => $"award {award} on day {day}"),
            ("call/user", 9) => [$"the reward of cut-scene {request["ITEM_CODE"]}"],
            ("call/story", 1) => [$"clearing episode {request["INDEX"]}"],
            ("call/story", 4) => [$"choice {request["INDEX"]}"],
            ("call/story", 5) => [$"entering episode {request["INDEX"]}"],
            ("call/story", 10) => [$"cut-scene {request["ITEM_CODE"]}"],
            ("call/chapter", 1) => [$"chapter {request["CHAPTER"]}"],
            ("call/mail", 2) when request["MAIL_ID"] is { } mail => [$"mail {mail}"],
            ("call/shop", 1) when request["TRANSACTION_ID"] is { } purchase => [$"purchase {purchase}"],
            _ => [],
        };
    }

    /// <summary>
    /// A claim can name an award whose claim went through though the player never heard so: the server answers it again
    /// and claims the others. The awards taken are those of the claim stamped with this claim's time, the latest.
    /// </summary>
    private static IEnumerable<int> AwardsTaken(JsonObject request, JsonNode? reply)
    {
        var named = request["INDEX"].Elements().Select(award => award.AsInt() ?? 0).ToHashSet();
        var stamps = reply
            .Member("AWARD")
            .Members()
            .SelectMany(type => type.Value.Members())
            .SelectMany(group => group.Value.Member("REWARD").NumberedMembers<int>())
            .Where(reward => named.Contains(reward.Key))
            .Select(reward => (reward.Key, reward.Value.AsLong() ?? 0));
        return StampedLast(stamps);
    }

    /// <summary>
    /// The server takes every level reward that is due, whichever was asked for: a player who never heard that the last
    /// claim went through asks for a reward already taken, and gets those that have come due since. The rewards taken
    /// are those stamped with this claim's time, the latest in the answer.
    /// </summary>
    private static IEnumerable<string> LevelRewardsTaken(JsonNode? reply)
    {
        if (reply.Member("LEVEL_REWARD") is not JsonObject { Count: > 0 } taken)
            return ["a level reward claim that took none"];
        return StampedLast(taken.Select(reward => (reward.Key, reward.Value.AsLong() ?? 0)))
            .Select(reward => $"level reward {reward}");
    }

    /// <summary>What the latest time stamped, that of the claim itself; an unstamped one is not taken.</summary>
    private static IEnumerable<T> StampedLast<T>(IEnumerable<(T Key, long Time)> stamps)
    {
        var taken = stamps.Where(stamp => stamp.Time != 0).ToList();
        var latest = taken.Count > 0 ? taken.Max(stamp => stamp.Time) : 0;
        return taken.Where(stamp => stamp.Time == latest).Select(stamp => stamp.Key);
    }

    private static string WithoutTimes(JsonObject request)
    {
        request.Remove("DT");
        request.Remove("LOCAL_DT");
        return request.ToJsonString();
    }

    /// <summary>What may be done again, such as a draw, takes a new touch, made after the game has heard of the last time.</summary>
    private void CheckIsMeant(string request, Moment now)
    {
        if (
            _lastTimeOfRequest.TryGetValue(request, out var last)
            && (now.Inputs == last.Inputs || now.Time < last.ReplyDue)
        )
            throw new PlayException($"Items moved twice for one wish: {request}");
        _lastTimeOfRequest[request] = now;
    }
}

using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Quenvale.Game.Tests;

/// <summary>
/// Plays the shipped game at random, in stretches of bad weather. After each stretch the network is well, and the player
/// must find the way back to the lobby. Everything follows from the seed.
/// </summary>
public sealed partial class RandomPlayer : IDisposable
{
    private const int JournalLength = 120;

    private readonly Random _random;
    private readonly Player _player;
    private readonly Weather _weather;
    private readonly Accountant _accountant = new();
    private readonly ConcurrentQueue<(Sent Sent, string? Reply, string Note)> _traffic = new();
    private readonly Queue<string> _journal = new();
    private int _inputs;

    /// <summary>The one-time notices that the server has recorded as shown, and when the game hears of it.</summary>
    private readonly Dictionary<int, DateTimeOffset> _noticesRecorded = [];
    private readonly HashSet<int> _noticesShown = [];

    /// <summary>The last refusal of each request, and how many touches in a row it has met.</summary>
    private readonly Dictionary<string, (string Reason, int Inputs, int Times)> _refusals = [];

    /// <summary>An answer was lost since the last sign-in, so the game's copy of the user may lag behind.</summary>
    private bool _mayLagBehind;

    public RandomPlayer(int seed)
    {
        _random = new Random(seed);
        _reviewVersion = _random.OneIn(8) ? Constants.kVERSION : 0;
        _player = StartingPoints.Launch(seed, _random, _reviewVersion);
        _weather = new Weather(_player, _random);
        _weather.Struck += (sent, how) => _traffic.Enqueue((sent, null, how));
        _player.Wire.Answered += (sent, reply) => _traffic.Enqueue((sent, reply, ""));
    }

    public int Actions { get; private set; }

    /// <summary>The screens and sheets that have shown.</summary>
    public HashSet<string> Screens { get; } = [];

    /// <summary>The calls that the server has accepted, such as "call/shop 7".</summary>
    public HashSet<string> Calls { get; } = [];

    /// <summary>The last actions and requests, oldest first.</summary>
    public string Journal => string.Join('\n', _journal);

    private World World => _player.World;

    public void Play(int actions)
    {
        while (Actions < actions)
        {
            _weather.Change();
            Note($"-- {_weather}");
            for (var end = Math.Min(actions, Actions + _random.Next(20, 600)); Actions < end; )
                ActAtRandom();

            _weather.Clear();
            if (_isServerDown)
                Act("start the server", StartServer);
            CheckUp();
        }
    }

    /// <summary>Writes what the screen shows, whatever state the game is in.</summary>
    public void SavePicture(string name)
    {
        _player.ToleratesMissingContent = true;
        _player.Log.Errors.Clear();
        using var picture = _player.Draw();
        _player.SavePicture(name, picture);
    }

    public void Dispose() => _player.Dispose();

    private void CheckUp()
    {
        if (_random.OneIn(2))
            FindEndOfEpisode();
        FindWayToLobby();
        if (_mayLagBehind && _random.OneIn(2))
        {
            Act("relaunch for a fresh sign-in", Relaunch);
            FindWayToLobby();
        }

        CheckClock();
        CheckNoticesShown();
        CheckTopBar();

        // A game held for a newer app has not signed in since it went back to the title, and may even have deleted its
        // account from the title's settings there.
        if (_mayLagBehind || KnowsItIsTooOld)
            return;

        var stored = _player.StoredUser;
        _accountant.CheckBooks(stored);
        UserComparison.CheckEqual(DataManager.Instance.UserData, stored);
    }

    /// <summary>
    /// The server offers a notice once, so one that it has recorded must have shown, lost answer or not, unless the game
    /// was relaunched before it could hear of it.
    /// </summary>
    private void CheckNoticesShown()
    {
        if (_noticesRecorded.Keys.FirstOrDefault(notice => !_noticesShown.Contains(notice)) is not 0 and var unseen)
            throw new PlayException($"The server recorded notice {unseen} as shown, but it never showed.");
    }

    private void SeeNotices()
    {
        if (_noticesRecorded.Keys.All(_noticesShown.Contains))
            return;

        var texts = PopupTexts();
        foreach (
            var notice in _noticesRecorded.Keys.Select(TableManager.Instance.GetPopupInfoData).OfType<PopupInfoData>()
        )
        {
            int[] textCodes = [notice.STRING_LOBBY, notice.STRING_STORY];
            if (textCodes.Any(code => TextManager.Instance.FindBundleText(code) is { } text && texts.Contains(text)))
                _noticesShown.Add(notice.INDEX);
        }
    }

    private void RecordNotice(Sent sent, DateTimeOffset heard)
    {
        if (sent.Is("user", 15) && sent.Json.Member("INDEX").AsInt() is { } notice)
            _noticesRecorded.TryAdd(notice, heard);
    }

    private void Relaunch() => Relaunch(settings => settings);

    private void Relaunch(Func<HostSettings, HostSettings> change)
    {
        // A reply that fell due after the last frame began has not reached the game, however late the clock is now.
        // While a sheet such as an ad covers the game, the replies' actions wait, so a notice not shown by then was not
        // heard either.
        var isCovered = World.Cover is not null;
        foreach (
            var notice in _noticesRecorded
                .Where(notice => notice.Value > _player.SeenUntil || (isCovered && !_noticesShown.Contains(notice.Key)))
                .ToList()
        )
            _noticesRecorded.Remove(notice.Key);
        _player.RelaunchAs(change);
    }

    /// <summary>
    /// The top bar refreshes its numbers whenever a reply changes a currency, so in the lobby each cell counts to what the
    /// game's copy of the user holds, lost answers or not.
    /// </summary>
    private void CheckTopBar()
    {
        if (KnowsItIsTooOld)
            return;

        foreach (var cell in World.FindAll<UITopBarSlot>())
        {
            if (cell.Qty != DataManager.Instance.GetItemQty(cell.ItemCode))
                throw new PlayException(
                    $"The top bar counts {cell.Qty} of item {cell.ItemCode}, the game holds {DataManager.Instance.GetItemQty(cell.ItemCode)}."
                );
        }
    }

    private void CheckClock()
    {
        var lag =
            _player.Time.GetUtcNow()
            - DateTimeOffset.FromUnixTimeMilliseconds(NetworkManager.Instance.GetCurrentTime());
        if (lag.Duration() > TimeSpan.FromMinutes(1))
            throw new PlayException($"The game's clock and the server's are {lag.Duration()} apart.");
    }

    private void Act(string what, Action action)
    {
        Note($"{++Actions}: {what}");
        action();
        if (_player.HasQuit)
        {
            Note("-- the game has quit, and is started again");
            Relaunch();
        }
    }

    /// <summary>Runs one frame, and audits what it sent.</summary>
    private void Step(double seconds = 1.0 / 60)
    {
        _player.StepAfter(TimeSpan.FromSeconds(seconds));
        _player.AwaitServer();
        SeeNotices();

        // Draws that the player has set to repeat need no further touch.
        if (RandomBoxManager.Instance.ContinueData is not null)
            _inputs++;

        // A lost answer is struck before the server's own answer comes, which the game then never hears.
        var now = _player.Time.GetUtcNow();
        var lost = new List<Sent>();
        while (_traffic.TryDequeue(out var next))
        {
            if (next.Reply is null)
            {
                NoteFailure(next.Sent, next.Note);
                if (next.Note == "loses its answer")
                    lost.Add(next.Sent);
            }
            else
                Audit(
                    next.Sent,
                    next.Reply,
                    new(_inputs, now, now + _player.Latency),
                    isHeard: !lost.Remove(next.Sent)
                );
        }
    }

    private void NoteFailure(Sent sent, string how)
    {
        Note($"     {NameOf(sent)} {how}");
        _mayLagBehind = true;
        if (how == "loses its answer")
            RecordNotice(sent, _player.Time.GetUtcNow() + _player.Latency);
    }

    private void Audit(Sent sent, string answer, Accountant.Moment moment, bool isHeard)
    {
        var reply = JsonText.Parse(answer);
        var refusal = reply.Member("ERROR").Member("REASON").AsText();
        Note($"     {NameOf(sent)} {(refusal is null ? "is accepted" : $"is refused: {refusal}")}");

        // The game cannot act on a refusal that it never heard, so only the ones that reach it count as tries.
        if (refusal is not null)
        {
            if (isHeard)
                CheckNotRefusedAgainAndAgain(sent, refusal, moment);
            return;
        }

        _refusals.Remove(KeyOf(sent));
        Calls.Add(NameOf(sent));
        RecordNotice(sent, moment.ReplyDue);
        _accountant.Enter(sent, reply, moment);
        if (sent.Is("user", 1))
            _mayLagBehind = false;
    }

    /// <summary>
    /// A touch may be refused for good reason, or because it raced a reply, but one that the server refuses at every new
    /// try holds the game on a copy that the server no longer has, as after an answer that was lost.
    /// </summary>
    private void CheckNotRefusedAgainAndAgain(Sent sent, string refusal, Accountant.Moment moment)
    {
        const int TriesAllowed = 3;

        // Once the game has said that it was replaced or that a release left it out of date, it waits for the touch on
        // OK that quits it or takes it back to the title, and what it sends meanwhile from a screen's own timers or a
        // return of the focus is refused as it should be.
        if (IsWaitingForTheWayOut())
            return;

        var last = _refusals.GetValueOrDefault(KeyOf(sent));
        var times =
            last.Reason != refusal ? 1
            : last.Inputs == moment.Inputs ? last.Times
            : last.Times + 1;
        _refusals[KeyOf(sent)] = (refusal, moment.Inputs, times);
        if (times > TriesAllowed)
            throw new PlayException($"{NameOf(sent)} is refused at every try: {refusal}");
    }

    private bool IsWaitingForTheWayOut()
    {
        const int ReplacedTextCode = 999999;
        const int BackToTitleTextCode = 1120;
        var texts = PopupTexts();
        return new[] { ReplacedTextCode, BackToTitleTextCode }.Any(code =>
            TextManager.Instance.FindBundleText(code) is { } text && texts.Contains(text)
        );
    }

    /// <summary>
    /// What the message popups say. Several can be open at once, such as a notice opened while the question of leaving
    /// is up.
    /// </summary>
    private HashSet<string> PopupTexts() =>
        World
            .FindAll<UICustomPopUp>()
            .SelectMany(popup => popup.Node.SelfAndDescendants())
            .Select(node => node.Get<Label>()?.Text)
            .OfType<string>()
            .ToHashSet();

    private static string KeyOf(Sent sent)
    {
        if (sent.Json is not JsonObject request)
            return $"{sent.Path} {sent.Body}";
        request.Remove("DT");
        request.Remove("LOCAL_DT");
        return $"{sent.Path} {request.ToJsonString()}";
    }

    private static string NameOf(Sent sent) => $"{sent.Path} {sent.Json.Member("API_TYPE")}".TrimEnd();

    private void Note(string line)
    {
        _journal.Enqueue(line);
        if (_journal.Count > JournalLength)
            _journal.Dequeue();
    }
}

/*
 * Builds the player that a random run begins with, drawing its choices from the caller's random
 * source so that a seed gives the same start again. Launch sets up the device, then may change the
 * tables and wrap the server's options, then signs in to write a past into the account, and
 * relaunches last. Table changes are edits to JSON rows, while the past is written straight into
 * the server's user. The order and number of draws matter, because an extra draw shifts those that
 * come after it.
 */
using System.Text.Json.Nodes;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>
/// The device, the account and the season that a seed begins with. One seed in four is a first launch. One in three of
/// the others whose game has its content installed plays as a season ends, and one in two of those meets rows on the
/// server that its game's tables lack. The server may publish this app version as the one under store review.
/// </summary>
public static class StartingPoints
{
    /// <summary>
    /// Advance depends on the order here: the second entry becomes the last choice episode, and
    /// just the first five can be marked as reached.
    /// </summary>
    private static readonly int[] CorvenikEpisodes = [100, 110, 111, 112, 113, 130, 131, 140, 141];
    private static readonly int[] RuvaskoEpisodes = [150, 160, 161, 162, 163, 180, 181, 190, 191];
    private static readonly int[] Cutscenes = [50001, 50002, 50003, 50004, 50011, 50012, 50013, 50014];
    /// <summary>
    /// Exclusive upper bounds for Random.Next, so 30 gives 0 to 29 of an item and 0 gives none.
    /// </summary>
    private static readonly int[] Fortunes = [0, 30, 500, 50_000];
    private static readonly int[] ZoneHours = [-8, 0, 9];

    /// <summary>A mission whose row a release has since taken out of the table.</summary>
    private const int MissionLeftTheTable = 999;

    public static Player Launch(int seed, Random random, int reviewVersion)
    {
        var isFirstLaunch = seed % 4 == 0;
        var player = new Player(Device(seed, random)) { HasContentInstalled = !isFirstLaunch && !random.OneIn(8) };
        if (player.HasContentInstalled && random.OneIn(3))
            EndSeasonSoon(player, random);
        // Comes after EndSeasonSoon, which assigns ConfigureServer outright and would discard the
        // review version if it ran second.
        if (reviewVersion != 0)
            PublishForReview(player, reviewVersion);
        if (!isFirstLaunch)
            GiveHistory(player, random);
        // The game signed in before its account was edited on the server, so it has to start again
        // to fetch the new state.
        player.Relaunch();
        return player;
    }

    /// <summary>
    /// The vote's season, the event check-in calendar and the opening week's event popup end together within three hours
    /// of the launch, when the next vote season, of either kind, begins.
    /// </summary>
    private static void EndSeasonSoon(Player player, Random random)
    {
        var end = player.Time.GetUtcNow().AddMinutes(random.Between(2, 180)).ToUnixTimeMilliseconds();
        var nextType = random.Pick([1, 2]);
        player.Screenplay = WithSeasonEnding(new Screenplay(), end, nextType);
        // The same end and next type go into both sets of tables, so game and server agree on the
        // season. A separate Screenplay keeps the extra rows on the server's side.
        var serverTables = random.OneIn(2) ? WithRowsAhead(WithSeasonEnding(new Screenplay(), end, nextType)) : null;
        player.ConfigureServer = options => options with { ContentFolder = player.WriteServerContent(serverTables) };
    }

    private static Screenplay WithSeasonEnding(Screenplay tables, long end, int nextType) =>
        tables
            .Edit(
                "EVENT_VOTE",
                rows =>
                {
                    var last = rows[^1]!;
                    // A JsonNode can have just one parent, so the row must be cloned before it is
                    // added. The new INDEX and SEASON come from the count before the addition:
                    // after 6 rows they are 7, which is unique as long as the rows are numbered
                    // from 1 without gaps.
                    var next = last.DeepClone();
                    last["TIME"]!["EDDT"] = end - 1;
                    (next["INDEX"], next["SEASON"], next["TYPE"]) = (rows.Count + 1, rows.Count + 1, nextType);
                    // Replacing TIME whole drops the cloned EDDT. The old season ends at end - 1
                    // and this one starts at end, leaving neither gap nor overlap.
                    next["TIME"] = new JsonObject { ["STDT"] = end };
                    rows.Add(next);
                }
            )
            .Edit("ATTENDANCE", rows => Row(rows, "TYPE", 2)["TIME"]!["FINISH"] = end - 1)
            .Edit("EVENT_POPUP", rows => Row(rows, "INDEX", 1)["UNIXTIME"]!["EDDT"] = end - 1);

    private static void PublishForReview(Player player, int reviewVersion)
    {
        // Taken out before the assignment, since a lambda that read the property when run would
        // call itself without end.
        var configure = player.ConfigureServer;
        player.ConfigureServer = options =>
        {
            var configured = configure(options);
            return configured with { Release = configured.Release with { ReviewVersion = reviewVersion } };
        };
    }

    /// <summary>A check-in calendar and a daily award that a release has brought to the server before the game.</summary>
    private static Screenplay WithRowsAhead(Screenplay tables) =>
        tables
            .Edit(
                "ATTENDANCE",
                rows =>
                {
                    // The copied row already carries the season's end, so TIME is replaced along
                    // with the INDEX.
                    var calendar = Row(rows, "TYPE", 2).DeepClone();
                    (calendar["INDEX"], calendar["TIME"]) = (90, new JsonObject { ["START"] = 0, ["FINISH"] = 0 });
                    rows.Add(calendar);
                }
            )
            .Edit(
                "AWARD",
                rows =>
                {
                    var award = Row(rows, "INDEX", 101).DeepClone();
                    (award["INDEX"], award["GROUP_CODE"]) = (9901, 99);
                    rows.Add(award);
                }
            );

    /// <summary>
    /// Returns the live row, so callers edit it in place or clone it. A missing row throws, which
    /// stops the launch.
    /// </summary>
    private static JsonNode Row(JsonArray rows, string key, int value) =>
        rows.First(row => row.Member(key).AsInt() == value)!;

    private static void GiveHistory(Player player, Random random)
    {
        // Signing in comes first, as the edits and mails below need the account's Uuid.
        player.ClearScreen().SignIn();
        player.Server.EditUser(player.Uuid, user => Enrich(user, random));
        for (var mails = random.Next(8); mails > 0; mails--)
            player.Server.SendMail(player.Uuid, RandomMail(player.Time.GetUtcNow(), random));
        // Saved so that the setting outlasts the relaunch that follows.
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = false;
        DataManager.Instance.SaveSettingData();
    }

    /// <summary>
    /// The clock starts up to 24 * 60 hours, or 60 days, after the default start.
    /// </summary>
    private static HostSettings Device(int seed, Random random) =>
        new()
        {
            Seed = seed,
            Language = random.Pick(["English", "Korean"]),
            Height = random.Pick([WorldOptions.MinDesignHeight, WorldOptions.MaxDesignHeight]),
            Start = new HostSettings().Start.AddHours(random.Between(0, 24 * 60)),
            TimeZone = TimeZoneInfo.CreateCustomTimeZone(
                "Local",
                TimeSpan.FromHours(random.Pick(ZoneHours)),
                null,
                null
            ),
        };

    private static void Enrich(User user, Random random)
    {
        Player.MakeRegular(user);
        user.Level = random.Pick([1, 3, 4, 6, 12]);
        if (random.OneIn(3))
            user.BoxTutorialDoneAt = 0;

        // Advance sets the current character, so Ruvasko takes over from Corvenik when both are
        // advanced.
        Advance(user, kCHARACTER.Corvenik, CorvenikEpisodes, random);
        if (random.OneIn(2))
            Advance(user, kCHARACTER.Ruvasko, RuvaskoEpisodes, random);

        // One bound is drawn for all the items, so an account is poor or rich throughout.
        var fortune = random.Pick(Fortunes);
        foreach (var item in Enumerable.Range(204, 16).Concat([(int)kITEM.Dia, (int)kITEM.Coin, 230, 233]))
            user.Items[item] = random.Next(fortune);
        foreach (var cutscene in Cutscenes.Where(_ => random.OneIn(2)))
            (user.Items[cutscene], user.CutscenesSeen[cutscene]) = (1, false);
        if (random.OneIn(6))
            user.Mission.Index = MissionLeftTheTable;
    }

    /// <summary>
    /// With Corvenik at 112, episodes 100, 110 and 111 count as reached. At 100 none lies below,
    /// yet 110 is still appended, so the last choice episode is reached wherever the route stands.
    /// </summary>
    private static void Advance(User user, kCHARACTER character, int[] episodes, Random random)
    {
        var current = random.Pick(episodes);
        user.Character = (int)character;
        user.Routes[user.Character] = new Route { Current = current, LastChoiceEpisode = episodes[1] };
        user.HasReached(episodes.Take(5).Where(episode => episode < current).Append(episodes[1]));
        if (random.OneIn(3))
            PlayEveryChoice(user, character);
    }

    /// <summary>
    /// Marks all options in each part's choice group, even alternatives to one another, as if the
    /// story had been replayed.
    /// </summary>
    private static void PlayEveryChoice(User user, kCHARACTER character)
    {
        var tables = TableManager.Instance;
        foreach (var part in tables.GetPartDataByChapter(character))
        {
            foreach (
                var choice in tables
                    .GetSelectDataByPart(part.CHAPTER, character)
                    .Where(choice => choice.GROUP_CODE == part.SELECT_GROUP)
            )
                user.HasChosen(part.STORY_INDEX, choice.SELECT_INDEX);
        }
    }

    /// <summary>
    /// Expiry is counted from the player's clock, which Device shifts, and not from the real time.
    /// </summary>
    private static Mail RandomMail(DateTimeOffset now, Random random) =>
        Player.MailOf(random.Pick([kITEM.Dia, kITEM.Coin]), random.Next(1, 100)) with
        {
            Eddt = random.OneIn(2) ? 0 : now.AddHours(random.Between(0, 100)).ToUnixTimeMilliseconds(),
        };
}

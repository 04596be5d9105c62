using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>The device and the account that a seed begins with. One seed in four is a first launch.</summary>
public static class StartingPoints
{
    private static readonly int[] CorvenikEpisodes = [100, 110, 111, 112, 113, 130, 131, 140, 141];
    private static readonly int[] RuvaskoEpisodes = [150, 160, 161, 162, 163, 180, 181, 190, 191];
    private static readonly int[] Cutscenes = [50001, 50002, 50003, 50004, 50011, 50012, 50013, 50014];
    private static readonly int[] Fortunes = [0, 30, 500, 50_000];
    private static readonly int[] ZoneHours = [-8, 0, 9];

    /// <summary>A mission whose row a release has since taken out of the table.</summary>
    private const int MissionLeftTheTable = 999;

    public static Player Launch(int seed, Random random)
    {
        var isFirstLaunch = seed % 4 == 0;
        var player = new Player(Device(seed, random)) { HasContentInstalled = !isFirstLaunch && !random.OneIn(8) };
        if (!isFirstLaunch)
            GiveHistory(player, random);
        player.Relaunch();
        return player;
    }

    private static void GiveHistory(Player player, Random random)
    {
        player.ClearScreen().SignIn();
        player.Server.EditUser(player.Uuid, user => Enrich(user, random));
        for (var mails = random.Next(8); mails > 0; mails--)
            player.Server.SendMail(player.Uuid, RandomMail(player.Time.GetUtcNow(), random));
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = false;
        DataManager.Instance.SaveSettingData();
    }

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

        Advance(user, kCHARACTER.Corvenik, CorvenikEpisodes, random);
        if (random.OneIn(2))
            Advance(user, kCHARACTER.Ruvasko, RuvaskoEpisodes, random);

        var fortune = random.Pick(Fortunes);
        foreach (var item in Enumerable.Range(204, 16).Concat([(int)kITEM.Dia, (int)kITEM.Coin, 230, 233]))
            user.Items[item] = random.Next(fortune);
        foreach (var cutscene in Cutscenes.Where(_ => random.OneIn(2)))
            (user.Items[cutscene], user.CutscenesSeen[cutscene]) = (1, false);
        if (random.OneIn(6))
            user.Mission.Index = MissionLeftTheTable;
    }

    private static void Advance(User user, kCHARACTER character, int[] episodes, Random random)
    {
        var current = random.Pick(episodes);
        user.Character = (int)character;
        user.Routes[user.Character] = new Route { Current = current, LastChoiceEpisode = episodes[1] };
        user.HasReached(episodes.Take(5).Where(episode => episode < current).Append(episodes[1]));
        if (random.OneIn(3))
            PlayEveryChoice(user, character);
    }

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

    private static Mail RandomMail(DateTimeOffset now, Random random) =>
        Player.MailOf(random.Pick([kITEM.Dia, kITEM.Coin]), random.Next(1, 100)) with
        {
            Eddt = random.OneIn(2) ? 0 : now.AddHours(random.Between(0, 100)).ToUnixTimeMilliseconds(),
        };
}

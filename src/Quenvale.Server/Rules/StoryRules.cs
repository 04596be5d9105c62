namespace Quenvale.Server;

/// <summary>Entering and finishing episodes. Everything is written under the playing character.</summary>
internal static class StoryRules
{
    /// <summary>What the game starts when a character has no route yet.</summary>
    private const int DefaultEpisode = 100;

    /// <summary>The question-and-answer episode, which every dead end offers.</summary>
    public const int QuestionsEpisode = 101;

    public static void Start(Turn turn, int index, bool isUpdate, bool isNewRun)
    {
        var episode = turn.Tables.Episodes[index];
        if (isUpdate && IsOnAnotherRoute(turn, episode))
            throw Refusal.Stale("The episode is another character's.");
        Refusal.Unless(IsOpen(turn, episode), "The episode is not open yet.");
        Start(turn, episode, isUpdate);
        if (isNewRun)
            ForgetRun(turn);
    }

    /// <summary>Starts an episode whether or not it is open.</summary>
    public static void Start(Turn turn, EpisodeRow episode, bool isUpdate)
    {
        var route = RouteOf(turn);

        // Every change of character starts an interview, also when that character's route is under way.
        route.IsHeld = episode.Type == EpisodeType.Interview && route.Current != 0 && route.Current != episode.Index;
        route.IsAdvancing = isUpdate && !route.IsHeld;
        Enter(turn, episode);
    }

    public static void Finish(Turn turn, int index, bool isUpdate)
    {
        var episode = Entered(turn, index);
        Clear(turn, episode);

        var route = RouteOf(turn);
        if (!isUpdate || route.IsHeld)
            return;
        route.Current = Next(turn, episode) ?? route.Current;
        if (episode.Type == EpisodeType.NormalEnding)
            ForgetRun(turn);
    }

    /// <summary>A choice that links to another episode ends one and starts the other; the game reports neither.</summary>
    public static void FollowLink(Turn turn, EpisodeRow from, int to)
    {
        Clear(turn, from);
        Enter(turn, turn.Tables.Episodes[to]);
    }

    public static void ReturnToLastChoice(Turn turn)
    {
        var route = RouteOf(turn);
        Refusal.Unless(route.LastChoiceEpisode != 0, "No choice has been made yet.");
        route.Current = route.LastChoiceEpisode;
    }

    public static EpisodeRow Entered(Turn turn, int index)
    {
        var episode = turn.Tables.Episodes[index];
        Refusal.Unless(RouteOf(turn).Episodes.ContainsKey(index), "The episode has not been entered.");
        return episode;
    }

    /// <summary>The playing character's route. Whoever takes it may change it, so the reply carries it.</summary>
    public static Route RouteOf(Turn turn)
    {
        Refusal.Unless(turn.User.Character != 0, "No character is chosen.");
        turn.Answer(Section.Story);
        return turn.User.Routes.GetOrAdd(turn.User.Character);
    }

    /// <summary>Only the gallery plays such an episode, and it moves no route. A game that wants it to has missed the answer to a change of character.</summary>
    private static bool IsOnAnotherRoute(Turn turn, EpisodeRow episode)
    {
        var character = turn.User.Character;
        return episode.Type != EpisodeType.SubStory
            && episode.StartCharacter != 0
            && episode.StartCharacter != character
            && turn.Tables.Episodes.Any(own => own.StartCharacter == character)
            && RouteOf(turn).Current != episode.Index;
    }

    /// <summary>Whether the lobby, the dead-end screen, the character change, the gallery or the route map offers it.</summary>
    private static bool IsOpen(Turn turn, EpisodeRow episode)
    {
        var (route, character, index) = (RouteOf(turn), turn.User.Character, episode.Index);
        return index is DefaultEpisode or QuestionsEpisode
            || index == route.Current
            || route.Episodes.ContainsKey(index)
            || (episode.Type == EpisodeType.Interview && episode.StartCharacter == character)
            || (episode.IsAside && (episode.If.Length == 0 || episode.If.Any(condition => Holds(turn, condition))))
            || turn.Tables.ChapterParts.Any(part => part.StoryIndex == index && IsOpen(turn, part));
    }

    private static bool IsOpen(Turn turn, ChapterPartRow part) =>
        part.CharCode == turn.User.Character
        && (part.SelectGroup == 0 || ChoiceRules.ChoicesOf(turn, part).Any(turn.User.HasPlayed));

    private static bool Holds(Turn turn, Condition condition)
    {
        var record = RouteOf(turn).Episodes.GetValueOrDefault(condition.NeedIndex);
        return condition.NeedType switch
        {
            ConditionType.Story => record is { ClearedAt: not 0 },
            ConditionType.Obtain => record is not null,
            ConditionType.Level => turn.User.Level >= condition.NeedQty,
            _ => true,
        };
    }

    private static void Enter(Turn turn, EpisodeRow episode)
    {
        var route = RouteOf(turn);
        var record = route.Episodes.GetOrAdd(episode.Index);
        var isFirst = record.EnteredAt == 0;
        var isUnpaid = RecordsOf(turn, episode).All(each => each.EnteredAt == 0);
        if (record.EnteredDay != turn.User.Day)
            turn.Count(Goal.StoryCount, isRepeat: !isFirst);
        else
            turn.Answer(Section.Awards); // counted earlier today, maybe in a reply that was lost
        record.EnteredAt = turn.FirstTime(record.EnteredAt);
        record.EnteredDay = turn.User.Day;

        if (episode.EnterReward is { } reward)
            turn.GrantOnce(isUnpaid, [reward]);
        if (route.IsAdvancing)
            route.Current = episode.Index;
    }

    private static void Clear(Turn turn, EpisodeRow episode)
    {
        var record = RouteOf(turn).Episodes[episode.Index];
        var isFirst = record.ClearedAt == 0;
        var isUnpaid = RecordsOf(turn, episode).All(each => each.ClearedAt == 0);
        if (record.ClearedDay != turn.User.Day)
        {
            foreach (var goal in GoalsOf(episode.Type))
                turn.Count(goal, isRepeat: !isFirst);
        }
        else
            turn.Answer(Section.Awards); // counted earlier today, maybe in a reply that was lost
        record.ClearedAt = turn.FirstTime(record.ClearedAt);
        record.ClearedDay = turn.User.Day;

        turn.GrantOnce(isUnpaid, episode.Reward);
        if (episode.Type is EpisodeType.NormalEnding or EpisodeType.DeadEnding)
            RewardEnding(turn, episode, isFirst);
    }

    /// <summary>The gallery plays an episode under whoever is playing, so it can be on several routes. It still pays once.</summary>
    private static IEnumerable<Episode> RecordsOf(Turn turn, EpisodeRow episode) =>
        turn.User.Routes.Values.Select(route => route.Episodes.GetValueOrDefault(episode.Index)).OfType<Episode>();

    private static Goal[] GoalsOf(EpisodeType type) =>
        type switch
        {
            EpisodeType.NormalEnding => [Goal.ClearStoryCount, Goal.ClearEnding, Goal.NormalEndingCount],
            EpisodeType.DeadEnding => [Goal.ClearStoryCount, Goal.ClearEnding, Goal.DeadEndingCount],
            _ => [Goal.ClearStoryCount],
        };

    private static void RewardEnding(Turn turn, EpisodeRow episode, bool isFirst)
    {
        // A release may give an ending that the player has reached a cut-scene, or another one. A cut-scene is owned
        // once however often it is granted, so the next reach collects it and nothing is paid twice.
        if (turn.Tables.Endings.Find(episode.Index) is { } ending)
            turn.GrantOnce(
                isFirst || IsUncollectedCutscene(turn, ending.CutsceneIndex),
                [new(ending.CutsceneIndex, 1)]
            );
        var exp = episode.Type == EpisodeType.NormalEnding ? Value.NormalEndingExp : Value.DeadEndingExp;
        turn.GainExp(isFirst ? turn.Tables[exp] : 0);
    }

    private static bool IsUncollectedCutscene(Turn turn, int itemCode) =>
        turn.Tables.Items.Find(itemCode) is { Type: ItemType.Cutscene } && !turn.User.Items.ContainsKey(itemCode);

    /// <summary>Where the route goes after an episode; null when it stays.</summary>
    private static int? Next(Turn turn, EpisodeRow episode)
    {
        if (episode.NextFile != 0)
            return episode.NextFile;
        var leadsBack = episode.Type == EpisodeType.DeadEnding || episode.Index == QuestionsEpisode;
        if (leadsBack && RouteOf(turn).LastChoiceEpisode is not 0 and var lastChoice)
            return lastChoice;
        if (leadsBack || episode.Type == EpisodeType.NormalEnding)
            return turn.Tables.Episodes.FirstOrDefault(IsMainEpisode)?.Index;
        return null;

        bool IsMainEpisode(EpisodeRow row) =>
            row.Type == EpisodeType.MainStory && row.StartCharacter == turn.User.Character;
    }

    private static void ForgetRun(Turn turn)
    {
        turn.User.ChoicesOfRun.Remove(turn.User.Character);
        turn.Answer(Section.Choices);
    }
}

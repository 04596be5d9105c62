/*
 * Walks each story once, when constructed, and then compares what the walks found with the tables
 * that refer to stories. A StoryWalk tells which lines are played, which groups are asked, which
 * options are taken and whether some way reaches the end. Faults checks the numbering first and
 * goes on only if it is whole, because a walk takes a missing INDEX for the end of the story.
 * Labels and options are then judged from the walks, and episodes by growing a set of reached
 * numbers until nothing more opens.
 */
namespace Quenvale.Studio;

/// <summary>Lines are numbered without gaps, options have labels, and every episode and option can be reached.</summary>
public sealed class StoryCheck
{
    /// <summary>The game knows these by number: where a new player starts, and the questions after a dead end.</summary>
    private static readonly int[] FixedEpisodes = [Constants.kDEFAULT_STORY_INDEX, UIStoryEndingSelect.kSTORY_QNA];

    private readonly Production _production;
    /// <summary>
    /// A lookup gives an empty sequence for an unknown group, so it can be indexed without a test.
    /// The walks share it.
    /// </summary>
    private readonly ILookup<int, Entry> _options;
    private readonly Dictionary<BuiltFile, StoryWalk> _walks;

    public StoryCheck(Production production)
    {
        _production = production;
        // Must be set before the walks are made: StoryWalk does its whole walk in its constructor
        // and reads these options there.
        _options = production.Rows("SELECT").ToLookup(option => option.Number("GROUP_CODE"));
        _walks = production.Stories.ToDictionary(
            story => story,
            story => new StoryWalk(production.Rows(story), _options)
        );
    }

    private IReadOnlyList<Entry> Episodes => _production.Rows("DIRECTION_SEQ");

    public IEnumerable<SourceException> Faults()
    {
        // A gap ends a story early, and all that lies behind it would be reported as well.
        List<SourceException> gaps = [.. _walks.Keys.SelectMany(Numbering)];
        // A gap in one story holds back the other checks for all stories, not just for that one.
        return gaps.Count > 0
            ? gaps
            :
            [
                .. _walks.Keys.SelectMany(Labels),
                .. LostOptions(),
                .. LostEpisodes(),
                .. Unpaired(),
                .. StrayParts(),
                .. UnseenEndings(),
            ];
    }

    private IEnumerable<SourceException> Numbering(BuiltFile story)
    {
        var lines = _production.Rows(story);
        if (lines.Count == 0)
            yield return new SourceException(story.Source, "The story has no lines.");

        var expected = 1;
        foreach (var line in lines)
        {
            if (line.Number("INDEX") != expected)
                yield return line.Fault($"Lines count from 1 without gaps, so INDEX {expected} belongs here.");
            expected = line.Number("INDEX") + 1;
        }
    }

    private IEnumerable<SourceException> Labels(BuiltFile story)
    {
        var walk = _walks[story];
        // Takes every option of an asked group, even an invisible one that the walk never offers,
        // so its label must exist too.
        foreach (var option in walk.Asked.SelectMany(group => _options[group]))
        {
            var index = option.Number("BUTTON_INDEX");
            // The first arm that fits decides, so an option gets at most one fault. An invisible
            // option may have a label without text, but that label must still not be played. The
            // walk steps from a choice to the line after the label, so a label in Played was run
            // into some other way.
            var problem = walk.Line(index) switch
            {
                null => "is missing",
                var label when label.Text("SCRIPT.ENGLISH") == "" && !option.Flag("IS_INVISIBLE") => "has no text",
                _ when walk.Played.Contains(index) => "is also played as an ordinary line",
                _ => null,
            };
            if (problem is not null)
                yield return option.Fault($"Its label, INDEX {index} of {Path.GetFileName(story.Name)}, {problem}.");
        }
    }

    private IEnumerable<SourceException> LostOptions()
    {
        var asked = _walks.Values.SelectMany(walk => walk.Asked).ToHashSet();
        // Counts options taken in any story, even one whose episode cannot be reached;
        // LostEpisodes reports that separately.
        var taken = _walks.Values.SelectMany(walk => walk.Taken);
        // What is left was never offered. If its group was asked, it can only be an invisible
        // option that the walk left out, which is why there are two messages.
        return from option in _production.Rows("SELECT").Except(taken)
            let code = option.Number("GROUP_CODE")
            select option.Fault(
                asked.Contains(code)
                    ? "The option cannot be reached: only a choice with a TIME_LIMIT takes an invisible one, and only its first."
                    : $"The option cannot be reached: no line of dialogue that is played asks group {code}."
            );
    }

    private IEnumerable<SourceException> LostEpisodes()
    {
        HashSet<int> reached = [.. FixedEpisodes];
        var lost = Episodes.ToList();
        // The search starts over after each find, because a newly reached number can open an
        // episode earlier in the list. It ends because lost shrinks every time. Two episodes that
        // lead only to each other stay lost, since the links of an episode count only once it is
        // offered itself.
        while (lost.Find(episode => IsOffered(episode, reached)) is { } episode)
        {
            lost.Remove(episode);
            // The episode's own number is added because a side story can be offered by its
            // conditions alone, and other conditions may ask for it.
            reached.UnionWith([episode.Number("INDEX"), .. Sequels(episode)]);
        }

        return lost.Select(episode =>
            episode.Fault("The episode cannot be reached: no NEXT_FILE, option or IF that can be met leads to it.")
        );
    }

    /// <summary>Interviews and side stories stand beside the route; any one of their conditions opens them.</summary>
    private bool IsOffered(Entry episode, HashSet<int> reached) =>
        reached.Contains(episode.Number("INDEX"))
        || (DirectionSeqData.kTYPE)episode.Number("TYPE")
            is DirectionSeqData.kTYPE.Interview
                or DirectionSeqData.kTYPE.SubStory
            && IsPlayable(episode.Number("START_CHARACTER"))
            && (!episode.Has("IF") || episode.Parts("IF").Any(condition => CanBeMet(condition, reached)));

    /// <summary>A character past the last that the carousel offers is never followed, whatever its row says.</summary>
    private bool IsPlayable(int character) =>
        character <= UICharacterChangePopup.kLAST_STORY_CHARACTER
        && _production.Rows("CHARACTER").Any(row => row.Number("INDEX") == character && row.Flag("IS_CHANGE"));

    /// <summary>
    /// A Level condition needs a row in LEVEL at or above NEED_QTY: if the highest is 30, a
    /// condition asking 40 is never met. Types without an arm of their own count as met.
    /// </summary>
    private bool CanBeMet(Entry condition, HashSet<int> reached) =>
        (IfData.kTYPE)condition.Number("NEED_TYPE") switch
        {
            IfData.kTYPE.Story or IfData.kTYPE.Obtain => reached.Contains(condition.Number("NEED_INDEX")),
            IfData.kTYPE.Level => _production
                .Rows("LEVEL")
                .Any(row => row.Number("LEVEL") >= condition.Number("NEED_QTY")),
            _ => true,
        };

    private IEnumerable<int> Sequels(Entry episode)
    {
        var walk = WalkOf(episode);
        var links = walk?.Taken.Select(option => option.Number("LINK_FILE")) ?? [];
        // NEXT_FILE is dropped only if a walk exists and no way through it reaches the end. If the
        // options link to 21 and 22 and nothing else ends the story, a NEXT_FILE of 30 is not
        // followed. Without a walk, NEXT_FILE is all there is. 0 means no link.
        return (walk is { CanEnd: false } ? links : links.Append(episode.Number("NEXT_FILE"))).Where(next => next != 0);
    }

    /// <summary>Episodes that name no story, and stories that no episode names.</summary>
    private IEnumerable<SourceException> Unpaired() =>
        [
            .. Episodes
                .Where(row => row.Text("DIRECTION_FILE") == "")
                .Select(row => row.Fault("It has no DIRECTION_FILE.")),
            .. _walks
                .Keys.Except(Episodes.Select(StoryOf).OfType<BuiltFile>())
                .Select(story => new SourceException(
                    story.Source,
                    "The story cannot be reached: no DIRECTION_FILE names it."
                )),
        ];

    /// <summary>The route map takes a part's caption from the line that asks its choice.</summary>
    private IEnumerable<SourceException> StrayParts() =>
        from part in _production.Rows("CHAPTER_PART")
        let code = part.Number("SELECT_GROUP")
        from episode in Episodes
        where code != 0 && episode.Number("INDEX") == part.Number("STORY_INDEX")
        where WalkOf(episode)?.Asked.Contains(code) == false
        select part.Fault($"Episode {part.Number("STORY_INDEX")} never asks group {code}.");

    /// <summary>
    /// A dead end holds its last line back for the dead-end screen. One with a row in ENDING goes on to the credits
    /// instead, so words on that line would never be seen.
    /// </summary>
    private IEnumerable<SourceException> UnseenEndings()
    {
        var endings = _production.Rows("ENDING").Select(row => row.Number("INDEX")).ToHashSet();
        // An episode without a story file, or with an empty one, has no last line and is passed
        // over.
        return from episode in Episodes
            where (DirectionSeqData.kTYPE)episode.Number("TYPE") == DirectionSeqData.kTYPE.DeadEnding
            where endings.Contains(episode.Number("INDEX"))
            let lines = StoryOf(episode) is { } story ? _production.Rows(story) : []
            where lines is [.., var last] && last.Text("SCRIPT.ENGLISH") != ""
            select lines[^1]
                .Fault(
                    $"Episode {episode.Number("INDEX")} goes on to the credits and never shows this last line: "
                        + "end its story with a line that has no words."
                );
    }

    private BuiltFile? StoryOf(Entry episode) =>
        _production.Bundled.GetValueOrDefault($"{Production.StoryFolder}{episode.Text("DIRECTION_FILE")}.json");

    /// <summary>
    /// Null if the episode's file is not bundled or was not walked as a story, so callers must
    /// allow for both.
    /// </summary>
    private StoryWalk? WalkOf(Entry episode) => StoryOf(episode) is { } story ? _walks.GetValueOrDefault(story) : null;
}

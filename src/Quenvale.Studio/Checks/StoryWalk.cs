namespace Quenvale.Studio;

/// <summary>Follows every way through one story file, stepping from line to line as the game's interpreter does.</summary>
public sealed class StoryWalk
{
    private const int Common = 0;

    private readonly Dictionary<int, Entry> _lines;
    private readonly ILookup<int, Entry> _options;

    /// <param name="options">The SELECT rows by their group.</param>
    public StoryWalk(IEnumerable<Entry> lines, ILookup<int, Entry> options)
    {
        _lines = lines.DistinctBy(line => line.Number("INDEX")).ToDictionary(line => line.Number("INDEX"));
        _options = options;

        Stack<int> ahead = new([1]);
        while (ahead.TryPop(out var index))
        {
            if (Line(index) is not { } line)
                CanEnd = true;
            else if (Played.Add(index))
                Leave(line, index).ForEach(ahead.Push);
        }
    }

    /// <summary>The INDEX of every line that can be presented.</summary>
    public HashSet<int> Played { get; } = [];

    /// <summary>The choice groups that can come up.</summary>
    public HashSet<int> Asked { get; } = [];

    /// <summary>The SELECT rows that the player, or the timer, can take.</summary>
    public List<Entry> Taken { get; } = [];

    /// <summary>Some way leads to the story's end rather than through a link to another episode.</summary>
    public bool CanEnd { get; private set; }

    public Entry? Line(int index) => _lines.GetValueOrDefault(index);

    /// <returns>The lines that can come next.</returns>
    private List<int> Leave(Entry line, int index)
    {
        if (line.Number("ESCAPE") != 0)
        {
            CanEnd = true;
            return [];
        }

        // A chat message never opens a choice.
        var group = line.Number("SELECT.GROUP_CODE");
        if (group == 0 || !_options.Contains(group) || line.Text("CHAT.ENGLISH") != "")
            return [Step(index, index + 1)];

        var hidden = _options[group].Where(option => option.Flag("IS_INVISIBLE")).ToList();
        var isTimed = line.Text("SELECT.TIME_LIMIT") is not ("" or "0");
        List<Entry> offered = [.. _options[group].Except(hidden), .. hidden.Take(isTimed ? 1 : 0)];
        Asked.Add(group);
        Taken.AddRange(offered);

        // A choice line is common to every branch, so the label line tells whose branch this is. A label that is the
        // whole of its branch is followed by the next option's, which is passed over.
        return
        [
            .. offered
                .Where(option => option.Number("LINK_FILE") == 0)
                .Select(option => option.Number("BUTTON_INDEX"))
                .Select(label => Step(Branch(index) == Common ? label : index, label + 1)),
        ];
    }

    /// <summary>Any branch may follow a common line; at a branch's end the others are passed over.</summary>
    private int Step(int from, int to)
    {
        if (Branch(from) == Common || Branch(from) == Branch(to))
            return to;

        while (Branch(to) != Common)
            to++;
        return to;
    }

    private int Branch(int index) => Line(index)?.Number("SCRIPT.SELECT_TYPE") ?? Common;
}

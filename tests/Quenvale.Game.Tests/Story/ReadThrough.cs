namespace Quenvale.Game.Tests;

/// <summary>Plays shipped episodes line by line, checking that each line is legible and noting which were shown.</summary>
internal sealed class ReadThrough(Player player)
{
    private const int Patience = 200;

    private static readonly TimeSpan Stride = TimeSpan.FromSeconds(0.25);

    public HashSet<(int Episode, int Line)> Shown { get; } = [];

    /// <summary>The options touched or run out into, in order.</summary>
    public List<VNSelectData> Taken { get; } = [];

    /// <summary>Closes the game on the first line of dialogue of each option's branch in a main episode, and resumes there.</summary>
    public bool RelaunchesInBranches { get; init; }

    /// <summary>The lines of the last play, in the order shown.</summary>
    private readonly List<(int Episode, int Line)> _path = [];

    /// <summary>An option has been taken, and the game not yet closed in its branch.</summary>
    private bool _isBranchAhead;

    private static StoryManager Story => StoryManager.Instance;

    public static IEnumerable<VNSelectData> UnplayedChoices(DirectionSeqData episode) =>
        Story
            .GetStoryData(episode.DIRECTION_FILE)!
            .SelectMany(line => TableManager.Instance.GetSelectListData(line.SELECT.GROUP_CODE))
            .Where(choice => !IsPlayed(choice));

    /// <summary>Plays the episode to its end, or to the end of one that it links to, preferring choices not yet played.</summary>
    public void Play(DirectionSeqData episode)
    {
        var isBesideRoute = episode.TYPE == DirectionSeqData.kTYPE.SubStory;
        GameManager.Instance.Pop<UIEventPopup>();
        _path.Clear();
        var takenBefore = Taken.Count;
        Story.DeleteIndexPoint();
        Story.EnterStory(episode.INDEX, isUpdate: !isBesideRoute);
        Hurry(() => Story.IsPlay() && !player.Shows<UIFadeInOut>(), $"episode {episode.INDEX} to start");

        while (Story.GetCurrentDirectionData() is { } current)
            ReadLine(current, Story.StoryData!);
        Hurry(() => !Story.IsPlay(), "the story to close");
        AssertOnBranchesTaken(Taken[takenBefore..]);

        if (player.Shows<UIStoryEndingSelect>())
            player.Wait(3).CheckLegibility();
        GameManager.Instance.Pop<UIStoryEndingSelect>();
    }

    /// <summary>Each line shown in a branch follows the label of an option taken on the way.</summary>
    private void AssertOnBranchesTaken(List<VNSelectData> taken)
    {
        foreach (var (episode, index) in _path)
        {
            var lines = Story.GetStoryData(TableManager.Instance.GetDirectionData(episode)!.DIRECTION_FILE)!;
            var branch = lines.Find(line => line.INDEX == index)!.SCRIPT.SELECT_TYPE;
            if (branch == 0)
                continue;
            var label = lines.FindLast(line => line.INDEX < index && line.SCRIPT.SELECT_TYPE != branch)!.INDEX + 1;
            var groups = lines.Select(line => line.SELECT.GROUP_CODE).ToHashSet();
            Assert.True(
                taken.Exists(choice => choice.BUTTON_INDEX == label && groups.Contains(choice.GROUP_CODE)),
                $"Line {index} of episode {episode} was shown on the way of another option."
            );
        }
    }

    private static bool IsPlayed(VNSelectData choice) => DataManager.Instance.GetIsPlaySelect(choice.SELECT_INDEX);

    private static bool IsMessageDue()
    {
        var index = Story.GetCurrentIndex();
        var (branch, next) = (Story.GetSelectGroup(index), Story.GetSelectGroup(index + 1));
        return Story.GetIsChatData(index + 1) && (next == 0 || next == branch);
    }

    private void ReadLine(DirectionSeqData episode, VNStoryData line)
    {
        // A line comes round once more after a relaunch in its branch; a third time, the story runs in a circle.
        if (_path.Count(shown => shown == (episode.INDEX, line.INDEX)) == 2)
            Assert.Fail($"Line {line.INDEX} of {episode.DIRECTION_FILE} came round a third time.");
        Shown.Add((episode.INDEX, line.INDEX));
        _path.Add((episode.INDEX, line.INDEX));
        Hurry(IsWhole, $"line {line.INDEX} of {episode.DIRECTION_FILE}");
        player.CheckLegibility();

        _isBranchAhead &= line.SCRIPT.SELECT_TYPE != 0;
        if (
            RelaunchesInBranches
            && _isBranchAhead
            && episode.TYPE == DirectionSeqData.kTYPE.MainStory
            && line.CHAT.Script == ""
        )
        {
            _isBranchAhead = false;
            player.RelaunchToEmptyScreen().SignIn().PrepareStage().Enter();
            Hurry(IsWhole, $"line {line.INDEX} of {episode.DIRECTION_FILE} after a relaunch");
            Assert.Equal(
                (episode.INDEX, line.INDEX),
                (Story.GetCurrentDirectionData()?.INDEX, Story.GetCurrentIndex())
            );
            return;
        }

        // The credits end in a restart, and have tests of their own.
        var leadsToCredits = TableManager.Instance.GetEndingData(episode.INDEX) is not null;
        if (line.SELECT.GROUP_CODE != 0)
            Choose(line.SELECT);
        else if (leadsToCredits && line == Story.ListOfStoryData[^1])
            Story.GiveUp();

        // No frame runs between a nudge and the test, so that no line slips by.
        player.DoUntil(Nudge, IsOver, $"what follows line {line.INDEX} of {episode.DIRECTION_FILE}", Patience);

        bool IsOver() => Story.StoryData != line || Story.GetCurrentDirectionData() is null;

        bool IsWhole()
        {
            Story.FinishDirection();
            return !player.Shows<UINetworkProgress>() && (player.Shows<UISelect>() || !Story.IsEnableDirection());
        }
    }

    /// <summary>Does whatever the story waits for. A chat message comes by itself: a tap would flush them all.</summary>
    private void Nudge()
    {
        if (player.Shows<UIReviewPopup>())
            player.Click("Later");
        else if (player.Shows<UICustomPopUp>())
            player.CheckLegibility().Click("Cancel");
        else if (player.Shows<UIStoryDonation>())
            player.World.Find<UIStoryDonation>()!.OnTouch();
        else if (Story.State == StoryManager.kSTATE.Select || IsMessageDue())
            player.Step();
        else
            player.Tap();
    }

    private void Choose(VNStorySelectData group)
    {
        var options = TableManager.Instance.GetSelectListData(group.GROUP_CODE);
        var choice = options.OrderBy(IsPlayed).ThenBy(option => option.LINK_FILE != 0).First();
        Taken.Add(choice);
        _isBranchAhead = true;

        if (player.Shows<UICustomPopUp>())
            player.CheckLegibility().Click("Cancel");
        if (choice.IS_INVISIBLE)
            Hurry(() => !player.Shows<UISelectTimer>(), "the time to run out");
        else
            player.Click(player.World.FindAll<UISelectSlot>().Single(slot => slot.Data == choice).Node);
    }

    /// <summary>Waits in long frames.</summary>
    private void Hurry(Func<bool> condition, string what) =>
        player.DoUntil(() => player.StepAfter(Stride), condition, what, Patience);
}

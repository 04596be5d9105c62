/*
 * Keeps the lines already shown in static collections, apart from the screen that displays them,
 * so AddLog can record while no backlog is open. Opening the layer builds one slot per recorded
 * entry, and closing it disposes of the slots but leaves the record. StoryManager empties the
 * record when it plays a story and when it closes the story screens.
 */
namespace Quenvale;

/// <summary>The backlog: what has been said in the running episode, and in those that its choices led on to.</summary>
public sealed class UILog : SLayer
{
    private const int kMAX_LOG = 100;

    private static List<StoryLogData> m_ListOfLogData = [];
    private static HashSet<string> m_SetOfLogData = [];

    private readonly List<UILogSlot> m_ListOfLog = [];
    private ScrollView m_ScrollView = null!;
    private Node m_RootOfEmpty = null!;

    /// <summary>A line that is shown twice is recorded once.</summary>
    /// <param name="payData">What the player gave with the line, if it is a donation.</param>
    public static void AddLog(int index, VNScriptData data, VNSelectPayData? payData)
    {
        if (StoryManager.Instance.GetCurrentDirectionData() is not { } episode)
            return;

        var key = $"{index}_{episode.INDEX}";
        if (!m_SetOfLogData.Add(key))
            return;

        if (m_ListOfLogData.Count >= kMAX_LOG)
        {
            // The oldest entry's key must go with it, or the set would refuse that line if it were
            // shown again.
            m_SetOfLogData.Remove(m_ListOfLogData[0].KEY);
            m_ListOfLogData.RemoveAt(0);
        }
        m_ListOfLogData.Add(
            new StoryLogData
            {
                KEY = key,
                SCRIPT = data,
                SELECT = payData,
            }
        );
    }

    public static void Clear()
    {
        m_ListOfLogData.Clear();
        m_SetOfLogData.Clear();
    }

    public override void Initialization()
    {
        base.Initialization();
        AppLovinManager.Instance.HideBanner();
        PoolManager.Instance.Create<UILogSlot>(Constants.kPREFAB_UI_STORY_LOG_SLOT, 1);
        GameManager.Instance.Hide<UISelectTimer>();
        CreateSlots();
    }

    public override void DisposeObject()
    {
        AppLovinManager.Instance.ShowBanner();
        m_ListOfLog.DisposeSlots();
        GameManager.Instance.Show<UISelectTimer>();
        base.DisposeObject();
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    private void CreateSlots()
    {
        var height = 0f;
        foreach (var entry in m_ListOfLogData)
        {
            var slot = m_ListOfLog.AddSlot(m_ScrollView.Node);
            // The slot must be filled before it is measured, since its height depends on its text.
            // Heights of 132 and 170 put the first three slots at 0, -132 and -302.
            slot.UpdateUI(entry);
            slot.Node.Position = new Vector2(0, -height);
            height += slot.GetHeight();
        }
        m_RootOfEmpty.SetActive(m_ListOfLog.Count == 0);
        m_ScrollView.ResetPosition();
    }
}

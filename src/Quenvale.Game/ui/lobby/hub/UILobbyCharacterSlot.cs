/*
 * Reads a story's lobby lines from the tables and shows them one at a time. UpdateUI(int) fills
 * the list and shows its first entry, and each touch moves on through UpdateNext. Both end in
 * UpdateUI(LobbyScriptData), which sets the figure, mouth, balloon and background, then hands the
 * line to UILobbyNav for its music.
 */
namespace Quenvale;

/// <summary>The featured guest, who says the current story's lobby lines in turn and brings their place and music.</summary>
public class UILobbyCharacterSlot : UISpineCharacterSlot
{
    private const string kDEFAULT_BG_STRING = "bg_dummy_01";
    private const int kDEPTH = 1;
    private const float kTIME_SPEAKING = 2;

    private Node m_RootOfScript = null!;
    private Node m_RootOfScriptArrow = null!;
    private Label m_LabelOfScript = null!;
    private Picture m_TextureOfBG = null!;

    private List<LobbyScriptData> m_ListOfLobbyData = [];
    private int m_CurrentIndex;
    private Routine? m_Speaking;

    /// <summary>Starts on the first of that story's lines. Without any, nobody is shown.</summary>
    public void UpdateUI(int storyIndex)
    {
        var tables = TableManager.Instance;
        var story = tables.GetDirectionData(storyIndex);
        m_ListOfLobbyData = story == null ? [] : tables.GetLobbyScriptData(story.GetLobbyGroup());
        m_CurrentIndex = 0;
        if (m_ListOfLobbyData is [var first, ..])
            UpdateUI(first);
        else
            Hide();
    }

    public void UpdateUI(LobbyScriptData line)
    {
        UpdateUI(line.CHARACTER, kDEPTH);
        // A timer left from the line before would otherwise stop this line's mouth too early.
        StopRoutine(m_Speaking);
        if (line.CHARACTER.SPINE_MOUTH == 0)
            StopMouthAnimation();
        else
            m_Speaking = CallLater(kTIME_SPEAKING, StopMouthAnimation);

        m_LabelOfScript.Text = line.Script;
        m_RootOfScriptArrow.SetActive(m_ListOfLobbyData.Count > 1);

        // Off and on, so that the balloon pops up anew.
        m_RootOfScript.SetActive(false);
        m_RootOfScript.SetActive(true);

        var background = line.BG == "" ? kDEFAULT_BG_STRING : line.BG;
        SpriteManager.Instance.UpdateBGTexture(m_TextureOfBG, background, isPerfect: true);
        // The bar keeps the line and plays its music; if no bar is found, the step is skipped.
        GameManager.Instance.GetObject<UILobbyNav>()?.UpdateSound(line);
    }

    public void UpdateNext()
    {
        if (m_ListOfLobbyData.Count <= 1)
            return;
        // Wraps round: with three lines the index runs 0, 1, 2 and back to 0.
        m_CurrentIndex = (m_CurrentIndex + 1) % m_ListOfLobbyData.Count;
        UpdateUI(m_ListOfLobbyData[m_CurrentIndex]);
    }

    public void OnTouch() => UpdateNext();

    public override void Hide()
    {
        base.Hide();
        m_RootOfScript.SetActive(false);
    }

    public override void DisposeObject()
    {
        // Stopped first, so that the pending call can't reach the slot once it has been disposed
        // of.
        StopRoutine(m_Speaking);
        m_ListOfLobbyData = [];
        m_CurrentIndex = 0;
        base.DisposeObject();
    }

    protected override void ReturnToPool() => PoolManager.Instance.Push<UILobbyCharacterSlot>(this);
}

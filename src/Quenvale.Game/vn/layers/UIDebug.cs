/*
 * Fills the author's panel in a single call and then runs the callback, whether or not there was a
 * position to show.
 */
namespace Quenvale;

/// <summary>Shows the story file, the branch and the progress through the episode.</summary>
public class UIDebug : UIBaseVNDebug
{
    private Label m_Label = null!;
    private Node m_Root = null!;
    private Sprite m_SpriteOfGauge = null!;

    public override void UpdateUI(VNStoryData data, int length, Action? callback)
    {
        if (VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder)
            ShowPanel(false);
        else
            ShowPosition(data, length);
        callback?.Invoke();
    }

    public override void FinishDirection() => EnableDirection = false;

    private void ShowPosition(VNStoryData data, int length)
    {
        var index = StoryManager.Instance.GetCurrentIndex();
        // Without an episode the label, gauge and visibility stay as they were, and only the log
        // tells of it.
        if (StoryManager.Instance.GetCurrentDirectionData() is not { } episode)
        {
            SDebug.LogError($"[개발자에게 보고할것...]{index}");
            return;
        }

        m_Label.Text = $"FILE : {episode.DIRECTION_FILE}\nSELECT TYPE : {data.SCRIPT.SELECT_TYPE}\n{index}/{length}";
        m_SpriteOfGauge.FillAmount = (float)index / Math.Max(1, length);
        ShowPanel(true);
    }

    private void ShowPanel(bool hasPosition)
    {
        m_Root.SetActive(hasPosition);
        Show();
        EnableDirection = false;
    }
}

namespace Quenvale;

/// <summary>A story toast that waits for its turn.</summary>
public class StoryToastData(
    UIStoryToast.kTYPE type,
    string? context,
    string? title,
    long dt = 0,
    Action? callback = null,
    int qty = 0
)
{
    public string? CONTEXT = context;
    public string? TITLE = title;

    /// <summary>When a timed toast is due.</summary>
    public long DT = dt;
    public int QTY = qty;
    public UIStoryToast.kTYPE TYPE = type;

    /// <summary>Runs when the toast closes.</summary>
    public Action? CALLBACK = callback;
}

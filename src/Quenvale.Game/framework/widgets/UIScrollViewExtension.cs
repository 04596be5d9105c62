namespace Quenvale;

/// <summary>Scrolling for lists that grow at the bottom.</summary>
public static class UIScrollViewExtension
{
    /// <summary>Springs the view until the target, less an offset in its own space, lies on the bottom edge.</summary>
    public static void PlayAnimationToBottom(
        this ScrollView? scrollView,
        Node target,
        Vector2 localTargetOffset,
        float springSpeed
    )
    {
        if (!scrollView.Exists())
            return;

        var window = scrollView.Bounds;
        var point = scrollView.Node.ToLocal(target.ToWorld(-localTargetOffset));
        var offset = point - new Vector2(window.Center.X, window.Bottom);
        scrollView.SpringTo(Vector2.Truncate(scrollView.Node.ContentOffset - offset), springSpeed);
    }
}

namespace Quenvale;

/// <summary>Has the screen redrawn every frame, for a widget whose look changes by itself, as a shader's does.</summary>
public class UpdateWidget : Component
{
    private Widget? m_Widget;

    protected override void OnStart() => m_Widget ??= Node.Get<Widget>();

    protected override void OnUpdate()
    {
        if (m_Widget is { IsLive: true })
            Invalidate();
    }
}

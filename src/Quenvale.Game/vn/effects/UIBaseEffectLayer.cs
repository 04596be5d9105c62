namespace Quenvale;

/// <summary>A stage layer that directs by running one <see cref="VNEffect"/> at a time.</summary>
public abstract class UIBaseEffectLayer : UIBaseVNLayer
{
    /// <summary>Catches taps only while the layer directs, since a touch on any hit area holds the story back.</summary>
    protected HitArea? m_TouchArea;
    private VNEffect? m_Effect;

    /// <summary>Whether a direction that has outlived its line is cut short when the next one starts.</summary>
    protected static bool IsFastestAuto => StoryManager.Instance.Auto == kAUTO.Fast2x;

    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;
        SnapEffect();
        EndDirection();
    }

    public override void Hide()
    {
        CancelDirection();
        base.Hide();
    }

    // Switching the node off, as the bag does, kills the routine and would leave the line waiting for ever.
    protected override void OnUpdate()
    {
        if (EnableDirection && m_Coroutine is { IsRunning: false })
            ResumeDirection();
    }

    protected virtual void ResumeDirection() => FinishDirection();

    protected void BeginDirection()
    {
        SetDirecting(true);
        Show();
    }

    /// <summary>Runs the effect's first step at once, and ends the direction after its last.</summary>
    protected void Direct(VNEffect effect)
    {
        StopVNCoroutine();
        m_Effect = effect;
        m_Coroutine = StartRoutine(effect.Run(EndDirection));
    }

    protected virtual void EndDirection()
    {
        (m_Effect, m_Coroutine) = (null, null);
        SetDirecting(false);
        ExecuteEndCallback();
    }

    /// <summary>Snaps an effect whose line is over, so that nothing stays half done, but does not continue that line.</summary>
    protected void CancelDirection()
    {
        if (!EnableDirection)
            return;
        SnapEffect();
        SetDirecting(false);
    }

    private void SnapEffect()
    {
        StopVNCoroutine();
        m_Effect?.Snap();
        m_Effect = null;
    }

    private void SetDirecting(bool isDirecting)
    {
        EnableDirection = isDirecting;
        m_TouchArea?.Enabled = isDirecting;
    }
}

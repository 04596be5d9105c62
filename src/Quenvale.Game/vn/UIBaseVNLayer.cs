namespace Quenvale;

/// <summary>
/// The base of every layer of the stage. An update that is given an end callback runs it exactly once: when its part of
/// the line has been shown, or at once when there is nothing to show. While an effect runs, the layer is "directing".
/// </summary>
public abstract class UIBaseVNLayer : SLayer
{
    protected Routine? m_Coroutine;
    protected Action? m_EndCallback;
    private bool m_IsEnableDirection;

    /// <summary>Raised whenever any layer's directing flag is set to false.</summary>
    public static event Action? OnFinishDirectionEvent;

    /// <summary>While this is set, a tap snaps the running effect instead of moving the story on.</summary>
    public bool EnableDirection
    {
        get => m_IsEnableDirection;
        set
        {
            if (!value)
                OnFinishDirectionEvent?.Invoke();
            m_IsEnableDirection = value;
        }
    }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        IsTopCheckable = false;
    }

    /// <summary>Snaps the running effect to its end state, clears the directing flag and runs the end callback.</summary>
    public abstract void FinishDirection();

    /// <summary>A hidden layer never holds the story back.</summary>
    public bool IsEnableDirection() => m_IsEnableDirection && Node.IsActive;

    public void UpdateEndCallback(Action? callback) => m_EndCallback = callback;

    /// <summary>The rest of the line may be presented before this returns.</summary>
    public void ExecuteEndCallback() => Callback.RunOnce(ref m_EndCallback);

    public void StopVNCoroutine()
    {
        StopRoutine(m_Coroutine);
        m_Coroutine = null;
    }
}

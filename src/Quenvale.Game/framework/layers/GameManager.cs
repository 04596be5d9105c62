namespace Quenvale;

/// <summary>The centre of the interface: open screens, the back key, the frame clock and the shape of the screen.</summary>
public partial class GameManager : SingletonGameObject<GameManager>
{
    private const int kFRAME_RATE = 60;

    // The tick drives the server clock; summed in single precision it would drift by minutes within hours.
    private double m_Tick;
    private double m_PlayTime;

    /// <summary>The real time up to which the tick has counted. It stands still while the game is in the background.</summary>
    private double m_PauseTime;
    private Node? m_TransUIRoot;
    private Type? m_TouchParticleType;

    public delegate void OnApplicationFocusEventHandler(bool hasFocus);

    /// <summary>Raised after the tick has been given the time spent in the background.</summary>
    public static event OnApplicationFocusEventHandler? OnApplicationFocusEvent;

    public void Initialization(Enum rootTag, float width, float height, kORIENTATION orientation)
    {
        World.TargetFrameRate = kFRAME_RATE;
        World.KeepsScreenAwake = true;
        InitUIRootTag(rootTag);
        InitDefaultScreenSize(width, height, orientation);
    }

    public void InitUIRootTag(Enum tag) => m_TransUIRoot = World.FindByTag(tag.ToString()) ?? m_TransUIRoot;

    public Node? GetUIRoot() => m_TransUIRoot;

    /// <summary>Names the pooled component that is shown wherever a touch ends.</summary>
    public void SetTouchEffectType(Type? type) => m_TouchParticleType = type;

    /// <summary>Seconds since <see cref="ClearTick"/>, time in the background included.</summary>
    public double GetTick() => m_Tick;

    public void ClearTick() => (m_Tick, m_PauseTime) = (0, World.Clock.RealTime);

    public double GetPlayTime() => m_PlayTime;

    public void ClearPlayTime() => m_PlayTime = 0;

    /// <summary>Drops the subscribers of both events. The manager itself lives as long as the process.</summary>
    public override void DisposeObject()
    {
        OnApplicationFocusEvent = null;
        OnChangeTopLayer = null;
    }

    protected override void OnUpdate()
    {
        AdvanceTick();
        m_PlayTime += World.Clock.Delta;

        if (World.Input.PointerReleased)
            OnScreenTouchEvent(World.Input.PointerPosition);
        if (World.Input.BackPressed)
            RouteBackKey();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            AdvanceTick();
        OnApplicationFocusEvent?.Invoke(hasFocus);
    }

    // Not by the frame's delta: the frame that ends a sheet also brings the focus back, and would count twice.
    private void AdvanceTick()
    {
        var now = World.Clock.RealTime;
        m_Tick += now - m_PauseTime;
        m_PauseTime = now;
    }

    private void OnScreenTouchEvent(Vector2 position)
    {
        if (m_TouchParticleType == null || PoolManager.Instance.Pop(m_TouchParticleType) is not { } effect)
            return;

        var util = UtilManager.Instance;
        effect.CacheTransform.Position = util.ClampPositionWithScreenSize(util.ScreenToWorldPoint(position));
        effect.Show();
    }
}

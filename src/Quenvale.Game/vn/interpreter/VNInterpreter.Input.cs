namespace Quenvale;

// What moves the story on: taps and the auto modes.
public abstract partial class VNInterpreter<T>
{
    /// <summary>A press that travels this far sideways is no tap.</summary>
    private const float kDRAG_DISTANCE = 10;

    protected bool m_IsTouch;
    private Vector2 m_PrevTouchPos;

    protected bool IsTalking => m_State is kSTATE.Talk or kSTATE.SelectTalk;

    /// <summary>Nothing covers the story and nothing is running on its stage.</summary>
    protected bool IsReadyForNext => !IsEnableDirection() && !OnTouchIgnore();

    private bool TakesTaps => IsTalking && m_Auto == kAUTO.None;

    /// <summary>The press has become a drag of something else, so that its release is no tap.</summary>
    public void ForgetPress() => m_IsTouch = false;

    /// <summary>While this is true, taps are dropped and the story does not move on by itself.</summary>
    public virtual bool OnTouchIgnore() => false;

    protected override void OnUpdate()
    {
        if (!TakesTaps || !World.Input.PointerPressed || OnTouchIgnore())
            return;

        m_IsTouch = true;
        m_PrevTouchPos = World.Input.PointerPosition;
    }

    protected override void OnLateUpdate()
    {
        if (IsTalking)
            Advance();
    }

    protected void Advance()
    {
        if (m_Auto != kAUTO.None)
        {
            if (IsReadyForNext && !MoveToNext(false))
                Auto = kAUTO.None;
        }
        else if (!m_IsTouch)
            OnUntouched();
        else if (TakeTap() && !OnTouchIgnore())
            OnTap();
    }

    /// <summary>A frame of the manual mode in which no press is held.</summary>
    protected virtual void OnUntouched() { }

    protected virtual void OnTap()
    {
        if (IsEnableDirection())
            FinishDirection();
        else
            MoveOnOrFinish();
    }

    /// <returns>False when the episode ended instead.</returns>
    protected bool MoveOnOrFinish()
    {
        if (MoveToNext(false))
            return true;

        FinishEpisode(m_EscapeType, false);
        return false;
    }

    /// <summary>Follows the tracked press, and tells when it has ended as a tap.</summary>
    private bool TakeTap()
    {
        var input = World.Input;
        // The release can come in the same frame as the moves before it, so its point counts as well.
        var isNear = Math.Abs(input.PointerPosition.X - m_PrevTouchPos.X) < kDRAG_DISTANCE;
        m_IsTouch = input.PointerHeld && isNear;
        return input.PointerReleased && isNear;
    }
}

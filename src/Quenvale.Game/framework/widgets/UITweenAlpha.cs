/*
 * Fades by adding up frame time in OnUpdate, which waits out a pending start delay, sets the
 * widget's alpha from the elapsed share, and calls EndRun once that share reaches 1. ResetToPlay
 * rewinds the time and direction and arms the delay, but leaves Enabled alone, which a finished
 * Once run has set to false.
 */
namespace Quenvale;

/// <summary>Fades a widget at an even pace: once, over and over, or back and forth.</summary>
public class UITweenAlpha : SObject
{
    public enum kTYPE
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    private float m_To;
    private float m_From;
    private kTYPE m_Type;
    private float m_During;
    private float m_StartDelay;
    private Widget? m_Widget;
    private float m_PlayTime;
    private bool m_IsReverse;

    /// <summary>The start delay is still to be waited out.</summary>
    private bool m_IsEndStartDelay;

    public float From
    {
        get => m_From;
        set => m_From = value;
    }
    public float To
    {
        get => m_To;
        set => m_To = value;
    }
    public float During
    {
        get => m_During;
        set => m_During = value;
    }

    /// <summary>Applies only to runs begun with <see cref="ResetToPlay"/>.</summary>
    public float StartDelay
    {
        get => m_StartDelay;
        set => m_StartDelay = value;
    }

    public void ResetToPlay()
    {
        m_PlayTime = 0;
        m_IsReverse = false;
        m_IsEndStartDelay = true;
    }

    public override void DisposeObject() => m_Widget = null;

    protected override void OnUpdate()
    {
        m_PlayTime += World.Clock.DeltaTime;
        if (m_IsEndStartDelay)
        {
            if (m_PlayTime <= m_StartDelay)
                return;
            // Time beyond the delay is dropped, so the fade starts exactly at From.
            m_IsEndStartDelay = false;
            m_PlayTime = 0;
        }

        // With 0.5 of 2 seconds played the share is 0.25: from 1 to 0 that gives alpha 0.75, or
        // 0.25 in reverse. A duration of 0 or less finishes at once.
        var share = m_During > 0 ? Math.Min(m_PlayTime / m_During, 1) : 1;
        m_Widget?.Alpha = float.Lerp(m_From, m_To, m_IsReverse ? 1 - share : share);
        if (share >= 1)
            EndRun();
    }

    private void EndRun()
    {
        if (m_Type == kTYPE.Once)
        {
            // The play time stays at its end, so enabling again without ResetToPlay finishes on
            // the next update.
            Enabled = false;
            return;
        }

        m_PlayTime = 0;
        m_IsReverse = m_Type == kTYPE.PingPong && !m_IsReverse;
    }
}

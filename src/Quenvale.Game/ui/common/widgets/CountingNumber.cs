namespace Quenvale;

/// <summary>Makes the label on its node count up or down to a number instead of jumping there.</summary>
public class CountingNumber : Component
{
    private float m_Duration = 0.5f;
    private string m_Prefix = "";
    private int m_From;
    private float m_Time = float.MaxValue;

    /// <summary>The number that it shows, or is on its way to.</summary>
    public int Value { get; private set; }

    private int Shown =>
        m_Time < m_Duration ? (int)double.Lerp(m_From, Value, Curve.Out.Evaluate(m_Time / m_Duration)) : Value;

    /// <summary>Shows the number at once.</summary>
    public void Set(int value)
    {
        Value = value;
        m_Time = m_Duration;
        Write();
    }

    /// <summary>Counts on from the number shown.</summary>
    public void CountTo(int value)
    {
        m_From = Shown;
        Value = value;
        m_Time = 0;
        Write();
    }

    /// <summary>Ends the count where it stands, for an owner that writes something else into the label.</summary>
    public void Stop() => m_Time = m_Duration;

    protected override void OnUpdate()
    {
        if (m_Time >= m_Duration)
            return;
        m_Time += World.Clock.DeltaTime;
        Write();
    }

    private void Write() => Node.Get<Label>()?.Text = m_Prefix + Shown.ParseToCashFormat();
}

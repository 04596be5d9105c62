namespace Quenvale;

/// <summary>A queue that lets one entry out at a time, at a steady pace. Time counts only while entries wait.</summary>
public sealed class PacedQueue<T>(float intervalSeconds)
    where T : class
{
    private readonly Queue<T> m_Entries = new();
    private float m_Tick;

    public void Enqueue(T entry) => m_Entries.Enqueue(entry);

    public void Clear() => m_Entries.Clear();

    /// <summary>Lets a frame pass, and gives the oldest entry when its turn has come.</summary>
    public T? Advance(float seconds)
    {
        if (m_Entries.Count == 0)
            return null;

        m_Tick += seconds;
        if (m_Tick < intervalSeconds)
            return null;

        // Whole intervals of a stalled frame are dropped, or a burst would follow it.
        m_Tick %= intervalSeconds;
        return m_Entries.Dequeue();
    }
}

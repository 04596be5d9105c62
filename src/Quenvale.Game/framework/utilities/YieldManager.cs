namespace Quenvale;

/// <summary>Shares one wait for each length of time among all routines.</summary>
public class YieldManager : SingletonObject<YieldManager>
{
    private readonly Dictionary<float, Wait> m_YieldDic = [];

    public Wait GetYield(float time) =>
        m_YieldDic.TryGetValue(time, out var wait) ? wait : m_YieldDic[time] = Wait.Seconds(time);

    public void Clear() => m_YieldDic.Clear();
}

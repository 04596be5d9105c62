using System.Collections;

namespace Quenvale;

/// <summary>One-shot timers by name. A restart stops them all without calling back.</summary>
public class CoroutineManager : SingletonGameObject<CoroutineManager>
{
    private readonly Dictionary<string, Timer> m_DictOfCoroutine = [];

    /// <summary>Starts the timer of that key afresh. The frame callback gets the elapsed time, first within this call.</summary>
    public void WaitForSeconds(string key, float second, Action? endCallback, Action<float>? frameCallback = null)
    {
        var timer = m_DictOfCoroutine[key] = new Timer(second, endCallback, frameCallback);
        StartRoutine(Run(key, timer));
    }

    public void StopRoutine(string key) => m_DictOfCoroutine.Remove(key);

    // A timer runs only while it is the one under its key, which lets its own callbacks stop or replace it.
    private IEnumerator Run(string key, Timer timer)
    {
        for (var elapsed = 0f; m_DictOfCoroutine.GetValueOrDefault(key) == timer; elapsed += World.Clock.DeltaTime)
        {
            if (elapsed >= timer.Seconds)
            {
                StopRoutine(key);
                timer.EndCallback?.Invoke();
                yield break;
            }
            timer.FrameCallback?.Invoke(elapsed);
            yield return null;
        }
    }

    private sealed class Timer(float seconds, Action? endCallback, Action<float>? frameCallback)
    {
        public float Seconds => seconds;
        public Action? EndCallback => endCallback;
        public Action<float>? FrameCallback => frameCallback;
    }
}

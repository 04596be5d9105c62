namespace Quenvale.Engine.Tests;

internal static class MediaFixtures
{
    /// <summary>Builds a template and gives its first component of the type.</summary>
    public static T Spawn<T>(this HeadlessHost host, string xml)
        where T : Component =>
        host.World.Instantiate(host.World.Templates.Parse("Test", xml)).GetInChildren<T>().First();

    /// <summary>Runs one frame of that length.</summary>
    public static void Pass(this HeadlessHost host, double seconds) => host.StepAfter(TimeSpan.FromSeconds(seconds));

    /// <summary>Runs frames at that rate for that long.</summary>
    public static void PassAt(this HeadlessHost host, int framesPerSecond, double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * framesPerSecond); frame++)
            host.Pass(1.0 / framesPerSecond);
    }

    /// <summary>A mono WAV whose every sample is <paramref name="level"/>.</summary>
    public static AudioClip SteadySound(float seconds, float level = 0.5f) =>
        WaveSound.Make("Steady", seconds, _ => (short)(level * short.MaxValue));
}

namespace Quenvale.Engine.Tests;

internal static class MediaFixtures
{
    /// <summary>Builds a template and gives its first component of the type.</summary>
    public static T Spawn<T>(this HeadlessHost host, string xml)
        where T : Component =>
        host.World.Instantiate(host.World.Templates.Parse("Test", xml)).GetInChildren<T>().First();

    /// <summary>Runs one frame of that length.</summary>
    public static void Pass(this HeadlessHost host, double seconds) => host.StepAfter(TimeSpan.FromSeconds(seconds));

    /// <summary>A mono WAV whose every sample is <paramref name="level"/>.</summary>
    public static AudioClip SteadySound(float seconds, float level = 0.5f)
    {
        const int rate = 8000;
        var size = (int)(seconds * rate) * sizeof(short);
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write([.. "RIFF"u8, .. BitConverter.GetBytes(36 + size), .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0]);
        writer.Write([.. BitConverter.GetBytes(rate), .. BitConverter.GetBytes(rate * sizeof(short)), 2, 0, 16, 0]);
        writer.Write([.. "data"u8, .. BitConverter.GetBytes(size)]);
        for (var at = 0; at < size; at += sizeof(short))
            writer.Write((short)(level * short.MaxValue));
        return AudioClip.Decode("Steady", file.ToArray());
    }
}

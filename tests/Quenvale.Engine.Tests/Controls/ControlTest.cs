namespace Quenvale.Engine.Tests;

/// <summary>A headless world in which a test builds the control it plays with.</summary>
public abstract class ControlTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Repeat(string xml, int count) => string.Concat(Enumerable.Repeat(xml, count));

    protected Node Build(string xml) => Host.World.Instantiate(Host.World.Templates.Parse("Test", xml));

    protected T Build<T>(string xml)
        where T : Component => Build(xml).GetInChildren<T>().First();
}

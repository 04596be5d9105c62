namespace Quenvale.Engine.Tests;

/// <summary>An empty world for a test to fill.</summary>
internal sealed class Stage(HostSettings? settings = null)
    : HeadlessHost((settings ?? new HostSettings()) with { ScriptAssemblies = [typeof(Stage).Assembly] })
{
    public Node Build(string xml, Node? parent = null) => World.Instantiate(World.Templates.Parse("Test", xml), parent);

    /// <summary>Builds the template and answers its first such component.</summary>
    public T Build<T>(string xml)
        where T : Component => Build(xml).GetInChildren<T>().First();

    public Node this[string name] => World.AllNodes().First(node => node.Name == name);
}

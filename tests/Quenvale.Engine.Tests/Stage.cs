namespace Quenvale.Engine.Tests;

/// <summary>An empty world for a test to fill.</summary>
internal sealed class Stage(HostSettings? settings = null)
    : HeadlessHost((settings ?? new HostSettings()) with { ScriptAssemblies = [typeof(Stage).Assembly] })
{
    public Node Build(string xml, Node? parent = null) => World.Instantiate(World.Templates.Parse("Test", xml), parent);

    public Node this[string name] => World.AllNodes().First(node => node.Name == name);
}

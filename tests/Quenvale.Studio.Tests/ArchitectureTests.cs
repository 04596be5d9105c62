/*
 * Holds the solution to its layering by reading the project files under src as XML and by
 * reflecting over the compiled game assembly. Includes supplies both theories with the Include
 * values of one kind of item, so they see what a project declares, while the last test sees what
 * the game's code really uses.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Quenvale.Studio.Tests;

public class ArchitectureTests
{
    private static readonly string Sources = Path.Combine(Repository.Root, "src");

    /// <summary>
    /// The allowed names are an upper bound: a listed project that is not referenced passes, and
    /// with no names listed any reference fails.
    /// </summary>
    [Theory]
    [InlineData("Engine")]
    [InlineData("Game", "Engine")]
    [InlineData("Platform", "Game", "Engine")]
    [InlineData("Server")]
    [InlineData("Desktop", "Platform", "Game", "Engine", "Server")]
    [InlineData("Studio", "Platform", "Game", "Engine")]
    public void References_point_one_way(string project, params string[] allowed)
    {
        // The part after the last dot is the short name, so Quenvale.Engine.csproj gives Engine.
        var referenced = Includes(Path.Combine(Sources, $"Quenvale.{project}"), "ProjectReference")
            .Select(path => Path.GetFileNameWithoutExtension(path).Split('.')[^1]);

        Assert.Empty(referenced.Except(allowed));
    }

    [Theory]
    [InlineData("SDL", "Quenvale.Desktop")]
    [InlineData("AWSSDK", "Quenvale.Studio")]
    public void Only_one_project_touches(string library, string owner)
    {
        var users = Directory
            .GetDirectories(Sources)
            .Where(folder => Includes(folder, "PackageReference").Any(package => package.Contains(library)));

        // The exact comparison fails when a second project takes the package and also when the
        // owner drops it.
        Assert.Equal([owner], users.Select(Path.GetFileName));
    }

    [Fact]
    public void Game_code_makes_no_drawing_call()
    {
        var game = typeof(GameApp).Assembly;
        // DeclaredOnly leaves out inherited methods, which would otherwise be reported against a
        // game type that does not declare them.
        const BindingFlags declared =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        var painting = game.GetTypes()
            .SelectMany(type => type.GetMethods(declared))
            .Where(method => method.GetParameters().Any(parameter => parameter.ParameterType == typeof(Painter)))
            .Select(method => $"{method.DeclaringType}.{method.Name}");

        Assert.DoesNotContain(game.GetReferencedAssemblies(), name => name.Name!.StartsWith("SkiaSharp"));
        Assert.Empty(painting);
    }

    /// <summary>
    /// Descendants matches element names without an XML namespace, and an item that lacks an
    /// Include attribute throws here.
    /// </summary>
    private static IEnumerable<string> Includes(string folder, string item) =>
        Directory
            .GetFiles(folder, "*.csproj")
            .SelectMany(project => XDocument.Load(project).Descendants(item))
            .Select(element => element.Attribute("Include")!.Value);
}

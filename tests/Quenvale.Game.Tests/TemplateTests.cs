/*
 * Checks that the prefab templates can be found, built and bound. Both tests take their paths from
 * Prefabs, which filters the world's resource names, so a new prefab is covered without a change
 * here.
 */
namespace Quenvale.Game.Tests;

public class TemplateTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Every_template_builds_with_its_references_bound_and_its_texts_present(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        var world = player.World;
        var prefabs = Prefabs(world);
        // An empty list would let the checks below pass without looking at a single prefab.
        Assert.Contains(Constants.kPREFAB_UI_POPUP, prefabs);

        Assert.Empty(
            from path in prefabs.Append("Scenes/Main")
            from field in world.Templates.Find(path)!.FindUnboundReferences()
            select $"{path}: {field}"
        );

        foreach (var path in prefabs)
            world.Instantiate(path, GameManager.Instance.GetUIRoot())!.DestroyNow();
        player.Step();
    }

    [Fact]
    public async Task A_template_compiled_ahead_beside_the_game_is_the_one_the_game_finds()
    {
        using var player = Player.OnEmptyScreen("English");
        var templates = player.World.Templates;
        var prefabs = Prefabs(player.World);

        var ahead = templates.CompileAhead(prefabs);
        // The lookups run before the compilation is awaited, so the two may overlap; afterwards
        // the same paths must still give equal templates.
        var found = prefabs.Select(templates.Find).ToList();
        await ahead;

        Assert.Equal(found, prefabs.Select(templates.Find));
    }

    private static List<string> Prefabs(World world) =>
        [.. world.Resources.Names.Where(name => name.StartsWith("Prefabs/", StringComparison.Ordinal))];
}

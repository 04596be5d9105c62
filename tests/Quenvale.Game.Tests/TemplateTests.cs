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
        var prefabs = world
            .Resources.Names.Where(name => name.StartsWith("Prefabs/", StringComparison.Ordinal))
            .ToList();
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
}

/*
 * Checks how the particle manager lends out and takes back effects that it keeps under a name.
 * Entry ties one test name to a chosen prefab, Create registers it, and Pop and Push move objects
 * between the manager and the character layer's node. The manager is reached through a shared
 * Instance, and the Rehearsal supplies the world that its templates and parent node come from.
 */
namespace Quenvale.Game.Tests;

public sealed class ParticlePoolTests : IDisposable
{
    private const string Effect = "pooled_test_effect";

    private readonly Rehearsal _stage = new();

    private static VNParticleManager Manager => VNParticleManager.Instance;

    private Node Parent => _stage.Characters.Node;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void An_effect_keeps_its_first_template_and_takes_back_only_what_still_bears_its_name()
    {
        Manager.Create(Entry("Prefabs/Emotion/Surprise"), 1);
        // Registers a second template under the same name. Applause yields a VNTextParticleObject,
        // so the type check below shows that the first template was kept.
        Manager.Create(Entry("Prefabs/Particle/Applause"), 1);

        var first = Manager.Pop(Effect, Parent)!;
        var second = Manager.Pop(Effect, Parent)!;
        Assert.All([first, second], obj => Assert.IsNotType<VNTextParticleObject>(obj));
        Assert.Equal((Effect, false, Parent), (second.Node.Name, second.Node.IsActive, second.Node.Parent));
        Assert.NotSame(first, second);

        // Push goes by the node's name: with an unknown one the object stays under its parent,
        // while the unchanged first goes back and is the next to be popped.
        second.Node.Name = "renamed";
        Manager.Push(second);
        Assert.Same(Parent, second.Node.Parent);

        Manager.Push(first);
        Assert.Same(first, Manager.Pop(Effect, Parent));
    }

    [Fact]
    public void A_cleared_pool_leaves_an_effect_on_show_alive_where_it_is()
    {
        Manager.Create(Entry("Prefabs/Emotion/Surprise"), 1);
        var shown = Manager.Pop(Effect, Parent)!;
        shown.Show();

        Manager.Clear();
        // With its pool cleared, the effect has nowhere to return to and must stay alive under its
        // parent.
        shown.DisposeObject();

        Assert.False(Manager.HasKey(Effect));
        Assert.Equal((true, Parent), (shown.Exists(), shown.Node.Parent));
        Assert.Null(Manager.Pop(Effect, Parent));
    }

    [Fact]
    public void A_text_effect_shows_the_words_of_the_language_at_its_last_update()
    {
        Manager.Create(Entry("Prefabs/Particle/Applause"), 1);
        var effect = (VNTextParticleObject)Manager.Pop(Effect, Parent)!;
        effect.Show();

        Assert.Equal(["English", "Korean"], new[] { "English", "Korean" }.Select(Shown));

        string Shown(string language)
        {
            LocalizationSettings.Instance.SetLanguage(language);
            // The words are chosen here, so without this call the new language would not show.
            effect.UpdateUI();
            effect.PlayParticle();
            return effect.Node.GetInChildren<Particles>().Single(system => system.Node.IsActive).Node.Name;
        }
    }

    private VNBackgroundParticleData Entry(string template) =>
        new() { IMAGE_NAME = Effect, PREFAB = _stage.Player.World.Templates.Find(template) };
}

namespace Quenvale.Testing;

/// <summary>A screen that a test has seen appear.</summary>
public sealed class Sighting<T>(HeadlessHost host, T screen)
    where T : Component
{
    public T Screen => screen;

    /// <summary>Writes the picture named after the screen's class, with the state and any unusual height appended.</summary>
    public Sighting<T> Picture(string? state = null, bool settle = true)
    {
        var height = host.Settings.Height == WorldOptions.MinDesignHeight ? null : $"{host.Settings.Height}";
        host.Picture(string.Join('-', new[] { typeof(T).Name, state, height }.OfType<string>()), settle);
        return this;
    }
}

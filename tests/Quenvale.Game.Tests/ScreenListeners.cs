using System.Reflection;

namespace Quenvale.Game.Tests;

/// <summary>Takes the place of screens in the registry, and notes what they are told.</summary>
public sealed class ScreenListeners
{
    private readonly List<string> _heard = [];

    public SLayer Open<T>()
        where T : SLayer
    {
        var listener = World.Current.CreateNode(typeof(T).Name).Add<Listener>();
        listener.Hear = what => _heard.Add($"{typeof(T).Name}.{what}");

        var registry = typeof(GameManager).GetField("m_Dic", BindingFlags.Instance | BindingFlags.NonPublic)!;
        ((IDictionary<Type, SLayer>)registry.GetValue(GameManager.Instance)!)[typeof(T)] = listener;
        return listener;
    }

    public bool HasHeardAny => _heard.Count > 0;

    /// <summary>Asserts all that was heard since the last call, as "UILobby.UpdateUserInfo" or "UILobby.Closed".</summary>
    public void Heard(params string[] notices)
    {
        Assert.Equal(notices, _heard);
        _heard.Clear();
    }

    private sealed class Listener : SLayer
    {
        public Action<object>? Hear { get; set; }

        public override void Notify(Enum value) => Hear?.Invoke(value);

        public override void DisposeObject() => Hear?.Invoke("Closed");
    }
}

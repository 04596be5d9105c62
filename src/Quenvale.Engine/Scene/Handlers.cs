using System.Collections.Concurrent;
using System.Reflection;

namespace Quenvale.Engine;

/// <summary>The handlers of a <see cref="Component"/>, each named after its method without the "On".</summary>
[Flags]
internal enum Handlers
{
    Create = 1,
    Enable = 2,
    Start = 4,
    FixedStep = 8,
    Update = 16,
    LateUpdate = 32,
    Focus = 64,
    Disable = 128,
    Destroy = 256,
}

/// <summary>Knows which handlers each component type overrides, so a frame visits only those that have work.</summary>
internal static class HandlerTable
{
    public const Handlers SentByWorld =
        Handlers.Start | Handlers.FixedStep | Handlers.Update | Handlers.LateUpdate | Handlers.Focus;

    private static readonly ConcurrentDictionary<Type, Handlers> Known = new();

    public static Handlers Of(Type type) => Known.GetOrAdd(type, Inspect);

    private static Handlers Inspect(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var overridden = type.GetMethods(flags)
            .Where(method => method.DeclaringType != typeof(Component))
            .Where(method => method.GetBaseDefinition().DeclaringType == typeof(Component))
            .Select(method => method.Name)
            .ToHashSet();
        return Enum.GetValues<Handlers>()
            .Where(handler => overridden.Contains($"On{handler}"))
            .Aggregate(default(Handlers), (all, handler) => all | handler);
    }
}

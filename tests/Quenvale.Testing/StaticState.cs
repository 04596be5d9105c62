using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quenvale.Testing;

/// <summary>Puts every writable static field of an assembly, singletons and events included, back to how it began.</summary>
internal static class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, (FieldInfo Field, object? Value)[]> Initial = [];

    public static void Reset(Assembly assembly)
    {
        if (!Initial.TryGetValue(assembly, out var fields))
            Initial[assembly] = fields = [.. WritableFields(assembly).Select(field => (field, field.GetValue(null)))];
        foreach (var (field, value) in fields)
            field.SetValue(null, value);
    }

    // Base types are walked because each singleton's instance lives in its own closed generic base.
    private static IEnumerable<FieldInfo> WritableFields(Assembly assembly) =>
        assembly
            .GetTypes()
            .SelectMany(Ancestry)
            .Distinct()
            .Where(type => type.Assembly == assembly && !type.ContainsGenericParameters)
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral);

    private static IEnumerable<Type> Ancestry(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }
}

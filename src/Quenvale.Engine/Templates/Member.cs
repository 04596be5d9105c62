using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quenvale.Engine;

/// <summary>A field, property or event that an attribute of a template can fill.</summary>
internal sealed class Member
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Member?> Known = new();

    private readonly Func<object, object?>? _get;
    private readonly Action<object, object?> _set;

    private Member(Type type, Func<object, object?>? get, Action<object, object?> set)
    {
        (Type, _get, _set) = (type, get, set);
        ItemType =
            type.IsArray ? type.GetElementType()
            : type.GetGenericArguments() is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item))
                ? item
            : null;
    }

    public Type Type { get; }

    /// <summary>The field or property itself; null for an event.</summary>
    public MemberInfo? Info { get; private init; }

    /// <summary>The element type when this is a list or an array.</summary>
    public Type? ItemType { get; }

    /// <summary>
    /// A public property by its name in camel case ("fontSize"), an event by "on" and its name ("onClick"), or a
    /// field of any visibility by its exact name ("m_Root").
    /// </summary>
    public static Member? Find(Type owner, string name) =>
        Known.GetOrAdd((owner, name), static key => Inspect(key.Item1, key.Item2));

    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        Ancestry(type).SelectMany(each => each.GetFields(Declared));

    public static IEnumerable<MethodInfo> MethodsOf(Type type) =>
        Ancestry(type).SelectMany(each => each.GetMethods(Declared));

    public void Set(object owner, object? value) => _set(owner, value);

    public void SetItems(object owner, IReadOnlyList<object?> items)
    {
        if (Type.IsArray)
        {
            var array = Array.CreateInstance(ItemType!, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            Set(owner, array);
            return;
        }

        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(ItemType!))!;
        foreach (var item in items)
            list.Add(item);
        Set(owner, list);
    }

    public void Append(object owner, object? item) =>
        SetItems(owner, [.. (_get!(owner) as IEnumerable)?.Cast<object?>() ?? [], item]);

    private static IEnumerable<Type> Ancestry(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
    }

    private static Member? Inspect(Type owner, string name)
    {
        if (name.Length == 0)
            return null;

        var pascal = char.ToUpperInvariant(name[0]) + name[1..];
        var property = Ancestry(owner)
            .SelectMany(each => each.GetProperties(Declared))
            .FirstOrDefault(each => each.Name == pascal && each.GetMethod is { IsPublic: true });
        if (property?.SetMethod is { IsPublic: true })
            return new Member(property.PropertyType, property.GetValue, property.SetValue) { Info = property };

        if (name.StartsWith("on", StringComparison.Ordinal) && owner.GetEvent(name[2..]) is { } raised)
            return new Member(
                raised.EventHandlerType!,
                null,
                (at, handler) => raised.AddEventHandler(at, (Delegate?)handler)
            );

        // A class and its base may each declare a private field of the same name; the template means both.
        var fields = FieldsOf(owner).Where(field => field.Name == name).ToList();
        if (fields is not [var first, ..])
            return null;
        fields.RemoveAll(field => field.FieldType != first.FieldType);
        return new Member(
            first.FieldType,
            first.GetValue,
            (at, value) => fields.ForEach(field => field.SetValue(at, value))
        )
        {
            Info = first,
        };
    }
}

using System.Collections;
using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>
/// Maps between JSON objects and records by the exact names of their public fields. Unknown keys and values of the
/// wrong shape are ignored, enumerations are integers, and dictionaries are left to the code that owns them.
/// </summary>
public static class RecordMapper
{
    private static readonly ConditionalWeakTable<Type, Layout> kLAYOUTS = [];

    /// <summary>A new record: its constructor's defaults, then the keys present.</summary>
    public static T Read<T>(JsonNode? node)
        where T : class, new()
    {
        var record = new T();
        Overlay(record, node);
        return record;
    }

    /// <summary>One record for each object in an array, or among the members of an object.</summary>
    public static List<T> ReadList<T>(JsonNode? node)
        where T : class, new() => [.. node.Elements().OfType<JsonObject>().Select(Read<T>)];

    /// <summary>
    /// Writes the keys present onto a record. A named list or nested record takes the new value as a whole, but a
    /// nested record stays the same object, because screens hold on to it.
    /// </summary>
    public static void Overlay(object record, JsonNode? node)
    {
        var fields = GetLayout(record.GetType()).ByName;
        foreach (var (key, value) in node.Members())
        {
            if (fields.TryGetValue(key, out var field))
                ReadField(record, field, value);
        }
    }

    /// <summary>Puts a record back to its defaults and then overlays it.</summary>
    public static void Replace(object record, JsonNode? node)
    {
        var defaults = Create(record.GetType());
        foreach (var field in GetLayout(record.GetType()).InOrder)
            field.SetValue(record, field.GetValue(defaults));
        Overlay(record, node);
    }

    /// <summary>The record's fields in the order they are declared.</summary>
    public static JsonObject Write(object record)
    {
        var node = new JsonObject();
        foreach (var field in GetLayout(record.GetType()).InOrder)
            node[field.Name] = WriteValue(field.GetValue(record));
        return node;
    }

    private static void ReadField(object record, FieldInfo field, JsonNode? node)
    {
        if (node is JsonObject && IsRecord(field.FieldType) && field.GetValue(record) is { } nested)
            Replace(nested, node);
        else if (node is JsonObject && field.IsDefined(typeof(SingleOrListAttribute)))
            field.SetValue(record, ReadElements(field.FieldType, [node]));
        else if (ReadValue(field.FieldType, node) is { } value)
            field.SetValue(record, value);
    }

    /// <summary>Null when the node does not fit the type.</summary>
    private static object? ReadValue(Type type, JsonNode? node)
    {
        if (type.IsEnum)
            return node.AsInt() is { } number ? Enum.ToObject(type, number) : null;

        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => node.AsInt(),
            TypeCode.Int64 => node.AsLong(),
            TypeCode.Single => node.AsFloat(),
            TypeCode.Boolean => node.AsBool(),
            TypeCode.String => node.AsText(),
            _ when node is JsonArray elements && IsList(type) => ReadElements(type, elements),
            _ when node is JsonObject && IsRecord(type) => ReadRecord(type, node),
            _ => null,
        };
    }

    private static object ReadRecord(Type type, JsonNode node)
    {
        var record = Create(type);
        Overlay(record, node);
        return record;
    }

    private static IList ReadElements(Type listType, IEnumerable<JsonNode?> elements)
    {
        var list = (IList)Create(listType);
        var elementType = listType.GenericTypeArguments[0];
        foreach (var element in elements)
        {
            if (ReadValue(elementType, element) is { } value)
                list.Add(value);
        }
        return list;
    }

    private static JsonNode? WriteValue(object? value) =>
        value switch
        {
            null => null,
            Enum member => Convert.ToInt32(member),
            int number => number,
            long number => number,
            float number => number,
            bool flag => flag,
            string text => text,
            IList list => new JsonArray([.. list.Cast<object?>().Select(WriteValue)]),
            _ => Write(value),
        };

    private static object Create(Type type) => Activator.CreateInstance(type)!;

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsGenericType && type.GetConstructor(Type.EmptyTypes) != null;

    private static bool IsMapped(Type type) =>
        Type.GetTypeCode(type)
            is TypeCode.Int32
                or TypeCode.Int64
                or TypeCode.Single
                or TypeCode.Boolean
                or TypeCode.String
        || IsList(type)
        || IsRecord(type);

    private static Layout GetLayout(Type type) => kLAYOUTS.GetValue(type, static type => new Layout(type));

    /// <summary>The mapped fields of one record type.</summary>
    private sealed class Layout
    {
        public Layout(Type type)
        {
            InOrder =
            [
                .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(field => IsMapped(field.FieldType)),
            ];
            ByName = InOrder.ToFrozenDictionary(field => field.Name);
        }

        public FieldInfo[] InOrder { get; }
        public FrozenDictionary<string, FieldInfo> ByName { get; }
    }
}

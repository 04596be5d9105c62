using System.Collections;
using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>
/// Maps between JSON objects and records by the exact names of their public fields. Unknown keys and values of the
/// wrong shape are ignored, enumerations are integers, and dictionaries are left to the code that owns them. Records
/// are read alike from nodes and from the elements of a parsed document; the latter are cheaper for a long text that
/// is read once, since nodes are built for every value.
/// </summary>
public static partial class RecordMapper
{
    private static readonly ConditionalWeakTable<Type, Shape> kSHAPES = [];

    /// <summary>A new record: its constructor's defaults, then the keys present.</summary>
    public static T Read<T>(JsonNode? node)
        where T : class, new() => Read<T, NodeSource>(new(node));

    /// <inheritdoc cref="Read{T}(JsonNode?)"/>
    public static T Read<T>(JsonElement element)
        where T : class, new() => Read<T, ElementSource>(new(element));

    /// <summary>One record for each object in an array, or among the members of an object.</summary>
    public static List<T> ReadList<T>(JsonNode? node)
        where T : class, new() => ReadList<T, NodeSource>(new(node));

    /// <inheritdoc cref="ReadList{T}(JsonNode?)"/>
    public static List<T> ReadList<T>(JsonElement element)
        where T : class, new() => ReadList<T, ElementSource>(new(element));

    /// <summary>
    /// Writes the keys present onto a record. A named list or nested record takes the new value as a whole, but a
    /// nested record stays the same object, because screens hold on to it.
    /// </summary>
    public static void Overlay(object record, JsonNode? node) =>
        Overlay(record, ShapeOf(record.GetType()), new NodeSource(node), isFresh: false);

    /// <summary>Puts a record back to its defaults and then overlays it.</summary>
    public static void Replace(object record, JsonNode? node) =>
        Replace(record, ShapeOf(record.GetType()), new NodeSource(node));

    /// <summary>The record's fields in the order they are declared.</summary>
    public static JsonObject Write(object record)
    {
        var node = new JsonObject();
        foreach (var field in ShapeOf(record.GetType()).Fields)
            node[field.Info.Name] = WriteValue(field.Info.GetValue(record));
        return node;
    }

    private static T Read<T, TSource>(TSource source)
        where T : class, new()
        where TSource : struct, IJsonSource<TSource>
    {
        var record = new T();
        Overlay(record, ShapeOf(typeof(T)), source, isFresh: true);
        return record;
    }

    private static List<T> ReadList<T, TSource>(TSource source)
        where T : class, new()
        where TSource : struct, IJsonSource<TSource> =>
        [.. source.Elements.Where(element => element.IsObject).Select(Read<T, TSource>)];

    /// <param name="isFresh">
    /// The record and those nested in it are as their constructors left them, so a nested one needs no reset. That
    /// holds while no record's constructor sets up a record nested in it otherwise than at that one's own defaults.
    /// </param>
    private static void Overlay<TSource>(object record, Shape shape, TSource source, bool isFresh)
        where TSource : struct, IJsonSource<TSource> =>
        source.ReadMembers(shape, new FieldReader<TSource>(record, isFresh));

    private readonly struct FieldReader<TSource>(object record, bool isFresh) : IMemberReader<TSource>
        where TSource : struct, IJsonSource<TSource>
    {
        public void Read(Field field, TSource value) => ReadField(record, field, value, isFresh);
    }

    private static void Replace<TSource>(object record, Shape shape, TSource source)
        where TSource : struct, IJsonSource<TSource>
    {
        var defaults = shape.Create();
        foreach (var field in shape.Fields)
            field.Info.SetValue(record, field.Info.GetValue(defaults));
        Overlay(record, shape, source, isFresh: true);
    }

    private static void ReadField<TSource>(object record, Field field, TSource source, bool isFresh)
        where TSource : struct, IJsonSource<TSource>
    {
        if (source.IsObject && field.Shape.Kind == kKIND.Record && field.Info.GetValue(record) is { } nested)
        {
            if (isFresh)
                Overlay(nested, field.Shape, source, isFresh: true);
            else
                Replace(nested, field.Shape, source);
        }
        else if (source.IsObject && field.IsSingleOrList)
            field.Info.SetValue(record, ReadElements(field.Shape, [source]));
        else if (ReadValue(field.Shape, source) is { } value)
            field.Info.SetValue(record, value);
    }

    /// <summary>Null when the value does not fit the type.</summary>
    private static object? ReadValue<TSource>(Shape shape, TSource source)
        where TSource : struct, IJsonSource<TSource> =>
        shape.Kind switch
        {
            kKIND.Enum => source.AsInt() is { } number ? Enum.ToObject(shape.Type, number) : null,
            kKIND.Int32 => source.AsInt(),
            kKIND.Int64 => source.AsLong(),
            kKIND.Single => source.AsFloat(),
            kKIND.Boolean => source.AsBool(),
            kKIND.String => source.AsText(),
            kKIND.List when source.IsArray => ReadElements(shape, source.Elements),
            kKIND.Record when source.IsObject => ReadRecord(shape, source),
            _ => null,
        };

    private static object ReadRecord<TSource>(Shape shape, TSource source)
        where TSource : struct, IJsonSource<TSource>
    {
        var record = shape.Create();
        Overlay(record, shape, source, isFresh: true);
        return record;
    }

    private static IList ReadElements<TSource>(Shape listShape, IEnumerable<TSource> elements)
        where TSource : struct, IJsonSource<TSource>
    {
        var list = (IList)listShape.Create();
        foreach (var element in elements)
        {
            if (ReadValue(listShape.Element!, element) is { } value)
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

    private static Shape ShapeOf(Type type) => kSHAPES.GetValue(type, static type => new Shape(type));

    private enum kKIND
    {
        Other,
        Enum,
        Int32,
        Int64,
        Single,
        Boolean,
        String,
        List,
        Record,
    }

    /// <summary>
    /// What a type is to the mapper, worked out once: reflecting on the type for every value read took most of the
    /// time.
    /// </summary>
    private sealed class Shape
    {
        /// <summary>Longer names are made strings to look up; no field's is near it.</summary>
        private const int kLONGEST_SPELLED_NAME = 128;

        private Field[]? m_Fields;
        private FrozenDictionary<string, Field>? m_FieldsByName;

        public Shape(Type type)
        {
            Type = type;
            Kind = KindOf(type);
            if (Kind == kKIND.List)
                Element = ShapeOf(type.GenericTypeArguments[0]);
        }

        public Type Type { get; }
        public kKIND Kind { get; }

        /// <summary>The shape of a list's elements.</summary>
        public Shape? Element { get; }

        /// <summary>
        /// A record's mapped fields in the order they are declared; worked out when first asked, since a record may
        /// hold a list of its own type.
        /// </summary>
        public Field[] Fields =>
            m_Fields ??= [
                .. Type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(info => KindOf(info.FieldType) != kKIND.Other)
                    .Select(info => new Field(info)),
            ];

        public FrozenDictionary<string, Field> FieldsByName =>
            m_FieldsByName ??= Fields.ToFrozenDictionary(mapped => mapped.Info.Name, StringComparer.Ordinal);

        /// <summary>
        /// The field that a member names. A name as written that is plain ASCII without escapes is looked up as it
        /// stands; the others are made strings first.
        /// </summary>
        public Field? FindField(JsonProperty member)
        {
            var written = JsonMarshal.GetRawUtf8PropertyName(member);
            if (written.Length > kLONGEST_SPELLED_NAME || written.Contains((byte)'\\') || !Ascii.IsValid(written))
                return FieldsByName.GetValueOrDefault(member.Name);

            Span<char> name = stackalloc char[written.Length];
            Ascii.ToUtf16(written, name, out _);
            return FieldsByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var field)
                ? field
                : null;
        }

        public object Create() => Activator.CreateInstance(Type)!;

        private static kKIND KindOf(Type type)
        {
            if (type.IsEnum)
                return kKIND.Enum;
            return Type.GetTypeCode(type) switch
            {
                TypeCode.Int32 => kKIND.Int32,
                TypeCode.Int64 => kKIND.Int64,
                TypeCode.Single => kKIND.Single,
                TypeCode.Boolean => kKIND.Boolean,
                TypeCode.String => kKIND.String,
                _ when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) => kKIND.List,
                _ when type.IsClass && !type.IsGenericType && type.GetConstructor(Type.EmptyTypes) != null =>
                    kKIND.Record,
                _ => kKIND.Other,
            };
        }
    }

    private sealed class Field(FieldInfo info)
    {
        public FieldInfo Info { get; } = info;
        public Shape Shape { get; } = ShapeOf(info.FieldType);
        public bool IsSingleOrList { get; } = info.IsDefined(typeof(SingleOrListAttribute));
    }
}

using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quenvale;

// What records are read from. Both kinds of source give the same value for the same text.
public static partial class RecordMapper
{
    private interface IJsonSource<TSelf>
        where TSelf : struct, IJsonSource<TSelf>
    {
        bool IsObject { get; }
        bool IsArray { get; }

        /// <summary>
        /// Hands the reader each member of an object that names one of the shape's fields, in the order they were
        /// written; none for anything else.
        /// </summary>
        void ReadMembers<TReader>(Shape shape, TReader reader)
            where TReader : struct, IMemberReader<TSelf>;

        /// <summary>
        /// The elements of an array or the member values of an object: the backend sends lists both ways.
        /// </summary>
        IEnumerable<TSelf> Elements { get; }

        int? AsInt();
        long? AsLong();
        float? AsFloat();
        bool? AsBool();
        string? AsText();
    }

    private interface IMemberReader<TSource>
        where TSource : struct, IJsonSource<TSource>
    {
        void Read(Field field, TSource value);
    }

    private readonly record struct NodeSource(JsonNode? Node) : IJsonSource<NodeSource>
    {
        public bool IsObject => Node is JsonObject;
        public bool IsArray => Node is JsonArray;

        public void ReadMembers<TReader>(Shape shape, TReader reader)
            where TReader : struct, IMemberReader<NodeSource>
        {
            foreach (var (key, value) in Node.Members())
            {
                if (shape.FieldsByName.TryGetValue(key, out var field))
                    reader.Read(field, new(value));
            }
        }

        public IEnumerable<NodeSource> Elements => Node.Elements().Select(element => new NodeSource(element));

        public int? AsInt() => Node.AsInt();

        public long? AsLong() => Node.AsLong();

        public float? AsFloat() => Node.AsFloat();

        public bool? AsBool() => Node.AsBool();

        public string? AsText() => Node.AsText();
    }

    /// <summary>Reads as <see cref="JsonNodeExtension"/> does, from an element.</summary>
    private readonly record struct ElementSource(JsonElement Element) : IJsonSource<ElementSource>
    {
        public bool IsObject => Element.ValueKind == JsonValueKind.Object;
        public bool IsArray => Element.ValueKind == JsonValueKind.Array;

        /// <remarks>A long text has many members, so their names are looked up without being made strings.</remarks>
        public void ReadMembers<TReader>(Shape shape, TReader reader)
            where TReader : struct, IMemberReader<ElementSource>
        {
            if (!IsObject)
                return;
            foreach (var member in Element.EnumerateObject())
            {
                if (shape.FindField(member) is { } field)
                    reader.Read(field, new(member.Value));
            }
        }

        public IEnumerable<ElementSource> Elements => Element.Elements().Select(element => new ElementSource(element));

        public int? AsInt() => AsInteger<int>();

        public long? AsLong() => AsInteger<long>();

        public float? AsFloat() => AsNumber<float>() is { } number && float.IsFinite(number) ? number : null;

        public bool? AsBool() => JsonNodeExtension.BoolOf(Element.ValueKind);

        public string? AsText() => Element.AsText();

        /// <summary>A whole number or its decimal text, read exactly.</summary>
        private T? AsInteger<T>()
            where T : struct, IBinaryInteger<T> => AsNumber<T>() ?? JsonNodeExtension.ParseInteger<T>(AsText());

        /// <summary>As written, so that 3.0 is a whole number too and a number too large for its type is none.</summary>
        private T? AsNumber<T>()
            where T : struct, INumber<T> =>
            Element.ValueKind == JsonValueKind.Number
            && T.TryParse(
                JsonMarshal.GetRawUtf8Value(Element),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var number
            )
                ? number
                : null;
    }
}

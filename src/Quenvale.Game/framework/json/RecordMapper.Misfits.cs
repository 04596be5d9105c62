using System.Text.Json;

namespace Quenvale;

// What reading passes over. The content build asks, since a table read with its defaults in place of what it says
// would still look whole in the game.
public static partial class RecordMapper
{
    /// <summary>A value that reading leaves out, being of the wrong shape for its field.</summary>
    /// <param name="Path">The fields that lead to it, such as "PAYMENT.QTY" or "REWARD[1].QTY".</param>
    /// <param name="Expected">The field's type, or the element type of its list.</param>
    /// <param name="Written">The value as the text writes it.</param>
    public readonly record struct Misfit(string Path, Type Expected, string Written);

    /// <summary>
    /// Every value that reading a record of the type from the element would leave out. Keys that name no field are not
    /// counted, since other readers of the same text may want them.
    /// </summary>
    public static List<Misfit> FindMisfits(Type type, JsonElement element)
    {
        List<Misfit> misfits = [];
        new MisfitFinder("", misfits).Walk(ShapeOf(type), new ElementSource(element));
        return misfits;
    }

    private readonly struct MisfitFinder(string path, List<Misfit> misfits) : IMemberReader<ElementSource>
    {
        public void Walk(Shape record, ElementSource source) => source.ReadMembers(record, this);

        public void Read(Field field, ElementSource value)
        {
            var at = path == "" ? field.Info.Name : $"{path}.{field.Info.Name}";
            if (value.IsObject && field.IsSingleOrList)
                Check(field.Shape.Element!, value, at);
            else
                Check(field.Shape, value, at);
        }

        // As ReadField and ReadValue go, but on into the records and lists that they read whole.
        private void Check(Shape shape, ElementSource value, string at)
        {
            if (shape.Kind == kKIND.Record && value.IsObject)
                new MisfitFinder(at, misfits).Walk(shape, value);
            else if (shape.Kind == kKIND.List && value.IsArray)
            {
                var index = 0;
                foreach (var element in value.Elements)
                    Check(shape.Element!, element, $"{at}[{index++}]");
            }
            else if (ReadValue(shape, value) is null)
                misfits.Add(new(at, shape.Type, value.Element.GetRawText()));
        }
    }
}

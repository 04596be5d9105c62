namespace Quenvale.Studio;

/// <summary>Says that some fields of a table name something, and where that must be.</summary>
/// <param name="Fields">Paths such as "BG.IMAGE_NAME", separated by spaces. 0 and "" name nothing.</param>
public sealed record Reference(string Table, string Fields, params Target[] Targets)
{
    /// <summary>Values that are instructions rather than names.</summary>
    public string[] Except { get; init; } = [];

    /// <summary>Asked of the row, or the part of it, that holds the field.</summary>
    public Func<Entry, bool> When { get; init; } = _ => true;

    public IEnumerable<SourceException> Check(Production production) =>
        from target in Targets
        let isThere = target.Open(production)
        from value in production.Rows(Table).SelectMany(ValuesIn)
        let name = target.Spelling(value.Text())
        where !isThere(name)
        select value.Fault($"{value.Path} needs {target.Describe(name)}, which is missing.");

    private IEnumerable<Entry> ValuesIn(Entry row) =>
        from field in Fields.Split(' ')
        let last = field.LastIndexOf('.') + 1
        from holder in row.Parts(field[..last])
        where When(holder)
        from value in holder.Parts(field[last..])
        where value.Text() is not ("" or "0") && !Except.Contains(value.Text())
        select value;
}

namespace Quenvale.Studio;

/// <summary>Finds the mistakes in the content that the game would answer with silence. See docs/assets.md.</summary>
public static class ContentCheck
{
    /// <summary>Changes whenever Studio's code does.</summary>
    public static Guid Version => typeof(ContentCheck).Module.ModuleVersionId;

    /// <exception cref="AggregateException">Holds a <see cref="SourceException"/> for every mistake.</exception>
    public static void Run(Production production)
    {
        List<SourceException> faults =
        [
            .. References.All.SelectMany(reference => reference.Check(production)),
            .. TableCheck.Faults(production),
            .. CalendarCheck.Faults(production),
            .. TextCheck.Faults(production),
            .. FigureCheck.Faults(production),
            .. new TemplateCheck(production).Faults(),
            .. new StoryCheck(production).Faults(),
        ];
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }
}

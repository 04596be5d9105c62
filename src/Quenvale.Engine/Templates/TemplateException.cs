namespace Quenvale.Engine;

/// <summary>A mistake in a template, style or piece. The message begins with its file and line.</summary>
public sealed class TemplateException : Exception
{
    internal TemplateException(Origin origin, string problem)
        : base($"{origin}: {problem}") => (Origin, Problem) = (origin, problem);

    internal Origin Origin { get; }

    internal string Problem { get; }
}

/// <summary>Where something was written.</summary>
internal readonly record struct Origin(string File, int Line)
{
    public TemplateException Error(string problem) => new(this, problem);

    public override string ToString() => $"{File}.xml({Line})";
}

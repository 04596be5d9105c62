using System.Collections.Concurrent;
using System.Reflection;

namespace Quenvale.Engine;

/// <summary>Compiles the XML templates of the built-in resources on first use. See docs/templates.md.</summary>
public sealed class TemplateLibrary
{
    // Enough to compile every screen while a game boots, and few enough to leave it the processor it needs.
    private static readonly int AheadWorkers = Math.Clamp(Environment.ProcessorCount - 1, 1, 3);

    // Shared with the workers that compile ahead; whichever thread finishes a template first has it kept.
    private readonly ConcurrentDictionary<string, Template> _compiled = new();
    private readonly Dictionary<string, Type> _componentTypes = [];

    internal TemplateLibrary(AssetSource resources, IEnumerable<Assembly> scriptAssemblies)
    {
        Resources = resources;
        foreach (var type in scriptAssemblies.Prepend(typeof(Component).Assembly).SelectMany(each => each.GetTypes()))
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
                _componentTypes.TryAdd(type.Name, type);
        }
    }

    /// <summary>With an entry "text", a string written "text:1040" becomes its answer for 1040 in each new instance.</summary>
    public Dictionary<string, Func<int, string>> TextSchemes { get; } = [];

    /// <summary>
    /// With an entry "bundle", an asset written "bundle:X" is looked up in each new instance at the place that the entry
    /// answers for X. Assets without a scheme are built in.
    /// </summary>
    public Dictionary<string, Func<string, (AssetSource Source, string Name)?>> AssetSchemes { get; } = [];

    internal AssetSource Resources { get; }

    private MarkupExpander Expander =>
        LazyInitializer.EnsureInitialized(ref field, () => MarkupExpander.Over(Resources.Names, Read));

    /// <summary>The template at that path, or null when there is no such file.</summary>
    /// <exception cref="TemplateException">The file has a mistake.</exception>
    public Template? Find(string path)
    {
        if (_compiled.TryGetValue(path, out var template))
            return template;
        return Read(path) is { } markup ? _compiled.GetOrAdd(path, Compile(path, markup)) : null;
    }

    /// <summary>
    /// Compiles those templates on worker threads, so that a screen need not wait for its own the first time it opens.
    /// The schemes must be in place and stay as they are, since compiling checks them. A template with a mistake is
    /// left for <see cref="Find"/> to report.
    /// </summary>
    public Task CompileAhead(IEnumerable<string> paths) =>
        Task.Run(() =>
            Parallel.ForEach(
                paths,
                new ParallelOptions { MaxDegreeOfParallelism = AheadWorkers },
                path =>
                {
                    try
                    {
                        Find(path);
                    }
                    catch (TemplateException) { }
                }
            )
        );

    /// <summary>Compiles a template that is not a file; the path only names it in errors.</summary>
    public Template Parse(string path, string xml) => Compile(path, Markup.Parse(path, xml));

    internal Type? FindComponentType(string name) => _componentTypes.GetValueOrDefault(name);

    private Template Compile(string path, Markup markup) =>
        new TemplateCompiler(this, path).Compile(Expander.Expand(markup));

    private Markup? Read(string path) => Resources.LoadText(path) is { } xml ? Markup.Parse(path, xml) : null;
}

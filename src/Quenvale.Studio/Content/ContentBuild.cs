using System.Collections.Concurrent;

namespace Quenvale.Studio;

/// <summary>
/// One build of an assets folder into the built-in resources and the server's content. It reports every bad source
/// at once, and then leaves the last good output as it was.
/// </summary>
public sealed class ContentBuild(string assets, string output)
{
    /// <summary>Where the bundles lie in the server's content.</summary>
    public const string BundleFolder = "AOS/1";

    private const string BuiltIn = "builtin";
    private const string Server = "server";
    private const string Bundles = "bundles";
    private const string Shared = "shared";

    private readonly BuildCache _cache = new(Path.Combine(output, ".cache"));

    /// <summary>The folder holds only some of a game's assets, so what they name is not looked for.</summary>
    public bool IsPartial { get; init; }

    /// <returns>How many pictures, atlases, bundles and checks had to be made, and how many output files changed.</returns>
    public (int Made, int Written) Run()
    {
        if (!IsPartial)
            RefuseFolderWithoutSources();
        RefuseOutputAmongSources();
        using var turn = _cache.Lock();
        var built = CompileAll();

        var shared = BundleRoots(Shared).SelectMany(root => built[root]);
        List<BuiltFile> builtIn = [.. built[Root(BuiltIn)], .. shared];
        var bundles = MakeBundles(built);
        List<BuiltFile> descriptions = [.. BundleWriter.Describe(bundles, Root(Bundles))];
        var delivery = bundles.Concat(descriptions);
        List<BuiltFile> server = [.. built[Root(Server)], .. delivery.Select(file => file.Under(BundleFolder))];
        RefuseClashes(builtIn, BuiltInResources.NameOf);
        RefuseClashes(server, name => name);
        if (!IsPartial)
            Check(built, builtIn, descriptions);

        var written = OutputFolder.Mirror(Path.Combine(output, BuiltIn), builtIn);
        written += OutputFolder.Mirror(Path.Combine(output, Server), server);
        _cache.Prune();
        return (_cache.Made, written);
    }

    /// <summary>Such a folder, named by mistake, would build to nothing, and the output would be emptied to match.</summary>
    private void RefuseFolderWithoutSources()
    {
        string[] roots = [BuiltIn, Bundles, Shared, Server];
        if (!roots.Any(root => Directory.Exists(Root(root))))
            throw new SourceException(
                assets,
                $"It holds none of the folders {string.Join(", ", roots[..^1])} and {roots[^1]}, so it is no assets folder."
            );
    }

    /// <summary>
    /// The build empties its two folders of all it did not make, and reads the four roots as sources, so no folder of
    /// either kind may lie in one of the other: given one folder for both, the build would delete its sources at once.
    /// A link can join them, so they are compared where the links lead.
    /// </summary>
    private void RefuseOutputAmongSources()
    {
        string[] written =
        [
            .. new[] { BuiltIn, Server }.Select(folder => Paths.WithLinksFollowed(Path.Combine(output, folder))),
        ];
        string[] read =
        [
            .. new[] { BuiltIn, Bundles, Shared, Server }.Select(root => Paths.WithLinksFollowed(Root(root))),
        ];
        foreach (var (made, root) in written.SelectMany(made => read.Select(root => (made, root))))
        {
            if (Paths.IsWithin(made, root) || Paths.IsWithin(root, made))
                throw new SourceException(
                    assets,
                    $"The build would write {made}, which overlaps the sources in {root}. Give an output outside the "
                        + "assets folder."
                );
        }
    }

    private static void RefuseClashes(IEnumerable<BuiltFile> files, Func<string, string> nameOf)
    {
        var names = new Dictionary<string, BuiltFile>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in files)
        {
            var name = nameOf(file.Name);
            if (!names.TryAdd(name, file))
                throw new SourceException(file.Source, $"The name \"{name}\" is taken by {names[name].Source}.");
        }
    }

    private static string Fingerprint(BuiltFile file) => $"{file.Name} {ContentHash.Of(file.Content)}";

    private string Root(string folder) => Path.Combine(assets, folder);

    private IEnumerable<string> BundleRoots(params string[] parents) =>
        parents.SelectMany(parent => SourceTree.Folders(Root(parent)));

    /// <summary>The built files of every source, by the root folder that the source is in.</summary>
    private ILookup<string, BuiltFile> CompileAll()
    {
        string[] roots = [Root(BuiltIn), Root(Server), .. BundleRoots(Bundles, Shared)];
        var sources = roots.SelectMany(root => SourceTree.Sources(root).Select(path => (root, path))).ToList();
        var compiler = new AssetCompiler(_cache);
        var results = new IReadOnlyList<BuiltFile>[sources.Count];
        ConcurrentQueue<Exception> errors = [];

        // Handed out one at a time, since one source can take a thousand times as long as the next.
        var queue = Partitioner.Create(sources.Index(), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(
            queue,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            job =>
            {
                var (index, (root, path)) = job;
                try
                {
                    results[index] = compiler.Compile(root, path, plainPictures: root == Root(Server));
                }
                catch (Exception error) when (error is SourceException or AggregateException)
                {
                    errors.Enqueue(error);
                }
            }
        );

        if (!errors.IsEmpty)
            throw new AggregateException(errors);
        return sources
            .Zip(results, (source, files) => files.Select(file => (source.root, file)))
            .SelectMany(files => files)
            .ToLookup(built => built.root, built => built.file);
    }

    /// <summary>Content that has passed is not checked again until it changes, or Studio does.</summary>
    /// <param name="descriptions">These hold the hash of every bundle, and so stand for all that is in them.</param>
    private void Check(ILookup<string, BuiltFile> built, List<BuiltFile> builtIn, List<BuiltFile> descriptions)
    {
        var files = built[Root(BuiltIn)].Concat(built[Root(Server)]).Concat(descriptions);
        _cache.PassOnce(
            [$"checks {ContentCheck.Version}", .. files.Select(Fingerprint)],
            () =>
            {
                var bundled = BundleRoots(Bundles, Shared)
                    .SelectMany(root => built[root].Select(file => file.Under(Path.GetFileName(root))));
                ContentCheck.Run(new Production(builtIn, bundled, built[Root(Server)]));
            }
        );
    }

    private List<BuiltFile> MakeBundles(ILookup<string, BuiltFile> built) =>
        [
            .. BundleRoots(Bundles, Shared)
                .GroupBy(root => Path.GetFileName(root))
                .OrderBy(roots => roots.Key, StringComparer.Ordinal)
                .Select(roots => MakeBundle(roots.First(), [.. roots.SelectMany(root => built[root])])),
        ];

    private BuiltFile MakeBundle(string folder, List<BuiltFile> files)
    {
        var name = Path.GetFileName(folder);
        if (!BundleCache.IsValidName(name) || name.Any(char.IsUpper))
            throw new SourceException(folder, "A bundle's folder is named with lower-case letters and digits.");

        RefuseClashes(files, asset => asset);
        var inputs = files.Select(Fingerprint).Prepend("bundle");
        return new BuiltFile(name, _cache.GetOrMake(inputs, () => BundleWriter.Zip(files)), folder);
    }
}

namespace Quenvale.Studio;

/// <summary>Everyone on a stage has a skeleton with the skin and animations asked for, or else the pictures.</summary>
public static class FigureCheck
{
    private const string Bundle = "spine";

    /// <summary>The skeleton and its rigs: the engine refuses a deeper chain of includes.</summary>
    private const int MaxIncludes = SkeletonDocument.MaxIncludeDepth + 1;

    public static IEnumerable<SourceException> Faults(Production production)
    {
        var figures = References.Staged.SelectMany(production.Rows).SelectMany(row => row.Parts("CHARACTER"));
        return from appearances in figures.GroupBy(figure => figure.Number("CODE"))
            let findMissing = PartsOf(production, appearances.Key)
            from figure in appearances
            from missing in findMissing(figure)
            select figure.Fault($"CHARACTER {appearances.Key} needs {missing}, which is missing.");
    }

    /// <returns>What names the parts that one appearance of that character lacks.</returns>
    private static Func<Entry, IEnumerable<string>> PartsOf(Production production, int code)
    {
        var name = string.Format(UISpineCharacterSlot.kDEFAULT_DATA_PATH, code);
        var skeleton = $"{Bundle}/{name}";
        if (production.Bundled.ContainsKey($"{skeleton}.asset"))
        {
            var layers = Layers(production, $"{name}.asset");
            return figure => MissingFromSkeleton(figure, layers);
        }

        var folder = $"character/Textures/Character/Char_{code}/";
        if (!HasPicture($"{folder}body_0"))
            return _ => [$"the skeleton {skeleton} or the picture {folder}body_0"];

        return figure =>
            from picture in new[] { $"{folder}body_{figure.Number("BODY")}", $"{folder}face_{figure.Number("FACE")}" }
            where !HasPicture(picture)
            select $"the picture {picture}";

        bool HasPicture(string name) => production.Bundled.ContainsKey($"{name}.png");
    }

    /// <summary>A skeleton's file and the rigs that it includes, which the engine lays it over.</summary>
    /// <param name="name">The skeleton's name in its bundle, which stands for its folder in an include.</param>
    private static List<Entry> Layers(Production production, string name)
    {
        List<Entry> layers = [];
        var folder = name;
        while (layers.Count < MaxIncludes && production.Bundled.TryGetValue($"{Bundle}/{name}", out var file))
        {
            var layer = new Entry(SourceText.ParseJson(file.Source, file.Content, allowsComments: true), file.Source);
            layers.Add(layer);
            if (layer.Text("include") is not { Length: > 0 } include)
                break;
            name = SkeletonDocument.Resolve(folder, include);
            folder = SkeletonDocument.Resolve(name, "..");
        }
        return layers;
    }

    private static IEnumerable<string> MissingFromSkeleton(Entry figure, List<Entry> skeleton)
    {
        var (face, body) = (figure.Number("FACE"), figure.Number("BODY"));
        string[] animations =
        [
            "Idle",
            $"Pose/{figure.Number("POSE")}",
            $"Face/{(VNCharacterData.kFACE)face}",
            $"Mouth/{(VNCharacterData.kMOUTH)figure.Number("SPINE_MOUTH")}",
        ];
        foreach (var animation in animations.Where(name => !skeleton.Any(layer => layer.Has($"animations.{name}"))))
            yield return $"the animation {animation} in its skeleton";
        if (body != 0 && !skeleton.Any(layer => layer.Has($"skins.{body}")))
            yield return $"the skin {body} in its skeleton";
    }
}

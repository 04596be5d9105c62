namespace Quenvale.Studio;

/// <summary>Everyone on a stage has a skeleton with the skin and animations asked for, or else the pictures.</summary>
public static class FigureCheck
{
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
        var skeleton = $"spine/{string.Format(UISpineCharacterSlot.kDEFAULT_DATA_PATH, code)}";
        if (production.Bundled.TryGetValue($"{skeleton}.asset", out var file))
        {
            var data = new Entry(SourceText.ParseJson(file.Source, file.Content, allowsComments: true), file.Source);
            return figure => MissingFromSkeleton(figure, data);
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

    private static IEnumerable<string> MissingFromSkeleton(Entry figure, Entry skeleton)
    {
        var (face, body) = (figure.Number("FACE"), figure.Number("BODY"));
        string[] animations =
        [
            "Idle",
            $"Pose/{figure.Number("POSE")}",
            $"Face/{(VNCharacterData.kFACE)face}",
            $"Mouth/{(VNCharacterData.kMOUTH)figure.Number("SPINE_MOUTH")}",
        ];
        foreach (var animation in animations.Where(name => !skeleton.Has($"animations.{name}")))
            yield return $"the animation {animation} in its skeleton";
        if (body != 0 && !skeleton.Has($"skins.{body}"))
            yield return $"the skin {body} in its skeleton";
    }
}

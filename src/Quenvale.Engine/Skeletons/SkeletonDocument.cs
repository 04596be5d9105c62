using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quenvale.Engine;

/// <summary>Lays a skeleton file over the rigs it includes, giving one document.</summary>
internal static class SkeletonDocument
{
    /// <summary>How many rigs a skeleton may include, one through another.</summary>
    internal const int MaxIncludeDepth = 8;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <param name="json">The file's text.</param>
    /// <param name="folder">The asset path that its <c>include</c> is relative to.</param>
    /// <param name="source">Where included files are found.</param>
    /// <param name="depth">How many files include this one.</param>
    public static JsonObject Load(string json, string folder, AssetSource source, int depth = 0)
    {
        var file = JsonNode
            .Parse(json, documentOptions: Options)
            .Fields("include", "origin", "bones", "slots", "skins", "animations");
        var document = (string?)file["include"] is { } include ? LoadRig(Resolve(folder, include), source, depth) : [];

        if (file["origin"] is { } origin)
            document["origin"] = origin.DeepClone();
        MergeBones(Section(document, "bones"), file["bones"]);
        MergeSlots(Section(document, "slots"), file["slots"]);
        foreach (var (name, skin) in file["skins"].Entries())
            Overlay(Section(Section(document, "skins"), name), skin);
        Overlay(Section(document, "animations"), file["animations"]);
        return document;
    }

    /// <summary>The members of an object, in order; none when it is absent.</summary>
    public static IEnumerable<KeyValuePair<string, JsonNode?>> Entries(this JsonNode? node) => node?.AsObject() ?? [];

    /// <summary>The node as an object that has no members but the given ones.</summary>
    public static JsonObject Fields(this JsonNode? node, params string[] known)
    {
        if (node is not JsonObject fields)
            throw new FormatException($"{node?.GetPath()} must be an object.");
        if (fields.Select(field => field.Key).Except(known).FirstOrDefault() is { } unknown)
            throw new FormatException($"{node.GetPath()} has an unknown field '{unknown}'.");
        return fields;
    }

    private static JsonObject LoadRig(string name, AssetSource source, int depth)
    {
        if (depth == MaxIncludeDepth)
            throw new FormatException($"'{name}' includes itself.");

        var json = source.LoadText(name) ?? throw new FormatException($"The included file '{name}' is missing.");
        return Load(json, Resolve(name, ".."), source, depth + 1);
    }

    /// <summary>The asset path of an include, relative to a folder; ".." goes up and "." stays.</summary>
    internal static string Resolve(string folder, string relative)
    {
        var steps = new List<string>();
        foreach (var step in $"{folder}/{relative}".Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == ".." && steps.Count > 0)
                steps.RemoveAt(steps.Count - 1);
            else if (step != ".")
                steps.Add(step);
        }
        return string.Join('/', steps);
    }

    private static void MergeBones(JsonObject bones, JsonNode? changes)
    {
        foreach (var (name, change) in changes.Entries())
        {
            var bone = Section(bones, name);
            if ((change?["x"] ?? change?["y"]) is not null)
                bone.Remove("pivot");
            Overlay(bone, change);
        }
    }

    private static void MergeSlots(JsonObject slots, JsonNode? changes)
    {
        foreach (var (name, change) in changes.Entries())
        {
            var slot = Section(slots, name);
            Overlay(slot, change);
            if ((string?)change?["after"] is not { } after)
                continue;

            slots.Remove(name);
            if (!slots.ContainsKey(after))
                throw new FormatException($"The slot '{name}' comes after an unknown slot '{after}'.");
            slots.Insert(slots.IndexOf(after) + 1, name, slot);
        }
    }

    private static void Overlay(JsonObject target, JsonNode? changes)
    {
        foreach (var (name, value) in changes.Entries())
            target[name] = value?.DeepClone();
    }

    private static JsonObject Section(JsonObject parent, string name) => (parent[name] ??= new JsonObject()).AsObject();
}

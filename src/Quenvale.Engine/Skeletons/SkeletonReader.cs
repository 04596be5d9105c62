/*
 * Turns a merged skeleton document into skeleton data, with names replaced by indices. The static
 * Read loads the document and gives it to a fresh reader, whose instance Read goes through bones,
 * slots, skins and animations in that order. The order matters, since slots look up bones, and
 * animations look up both in the lists filled before them. Unknown fields and undeclared bones or
 * slots throw a FormatException.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quenvale.Engine;

/// <summary>Reads the format described in docs/skeletons.md.</summary>
internal sealed class SkeletonReader
{
    /// <summary>
    /// Positions in these two lists are the indices that parents, slots and motions store, so
    /// entries must stay in document order.
    /// </summary>
    private readonly List<BoneSetup> _bones = [];
    private readonly List<SlotSetup> _slots = [];

    public static SkeletonData Read(AssetFile file)
    {
        // The data is named after its source folder, so its own name is where an include starts from.
        var document = SkeletonDocument.Load(file.ReadText(), file.Name, file.Source);
        // The lambda holds on to the file, so the atlas is loaded only when first asked for.
        return new SkeletonReader().Read(document, new(() => file.LoadSibling<Atlas>(Atlas.SiblingExtension)));
    }

    private SkeletonData Read(JsonObject document, Lazy<Atlas?> atlas)
    {
        var origin = document["origin"] is { } point ? ReadPair(point) : Vector2.Zero;
        foreach (var (name, bone) in document["bones"].Entries())
            _bones.Add(ReadBone(name, bone, origin));
        foreach (var (name, slot) in document["slots"].Entries())
            _slots.Add(ReadSlot(name, slot));

        return new SkeletonData(atlas)
        {
            Origin = origin,
            Bones = [.. _bones],
            Slots = [.. _slots],
            Skins = ReadEntries(document["skins"], (_, skin) => ReadSkin(skin)),
            Animations = ReadEntries(document["animations"], ReadAnimation),
        };
    }

    // Loops rather than queries here and below: the framework's generic code over the engine's own values is not
    // compiled ahead, and would be compiled in the frame that first shows a figure.
    private static Dictionary<string, T> ReadEntries<T>(JsonNode? node, Func<string, JsonNode?, T> read)
    {
        var entries = new Dictionary<string, T>();
        foreach (var (name, entry) in node.Entries())
            entries.Add(name, read(name, entry));
        return entries;
    }

    private static T[] ReadList<T>(JsonNode? node, Func<string, JsonNode?, T> read)
    {
        var list = new List<T>();
        foreach (var (name, entry) in node.Entries())
            list.Add(read(name, entry));
        return [.. list];
    }

    private BoneSetup ReadBone(string name, JsonNode? node, Vector2 origin)
    {
        var bone = node.Fields("parent", "pivot", "x", "y", "rotation", "scale");
        // A parent must already be in the list, which rules out cycles and lets a figure compute
        // bone transforms in one forward pass. -1 marks a root.
        var parent = bone["parent"] is { } parentName ? BoneIndex((string?)parentName) : -1;
        var parentJoint = parent < 0 ? Vector2.Zero : _bones[parent].Joint;
        // A pivot is a point on the drawing with y down, so it is taken from the origin and
        // flipped: origin (100, 200) and pivot (130, 150) give joint (30, 50). Without one, x and
        // y are measured from the parent's joint with y up. A pivot wins over both.
        var joint = bone["pivot"] is { } pivot
            ? (ReadPair(pivot) - origin) * new Vector2(1, -1)
            : parentJoint + (ReadOffset(bone) ?? Vector2.Zero);
        return new(name, parent, joint, joint - parentJoint, ReadNumber(bone["rotation"], 0), ReadScale(bone));
    }

    private SlotSetup ReadSlot(string name, JsonNode? node)
    {
        // The "after" field is let through but not read, because the merge has already used it to
        // order the slots.
        var slot = node.Fields("bone", "attachment", "color", "after");
        // Leaving the field out means an attachment of the slot's own name, while an explicit null
        // leaves the slot empty at rest.
        var attachment = slot.TryGetPropertyValue("attachment", out var given) ? (string?)given : name;
        var color = slot["color"] is { } hex ? ReadColor(hex) : Color.White;
        return new(name, BoneIndex((string?)slot["bone"]), attachment, color);
    }

    private static Dictionary<string, Attachment> ReadSkin(JsonNode? skin) => ReadEntries(skin, ReadAttachment);

    /// <summary>
    /// An entry is either a bare piece name or an object. A null entry gives an attachment without
    /// a piece, which draws nothing.
    /// </summary>
    private static Attachment ReadAttachment(string name, JsonNode? node)
    {
        if (node is not JsonObject)
            return new((string?)node);

        var entry = node.Fields("piece", "x", "y", "rotation", "scale");
        return new(
            (string?)entry["piece"] ?? name,
            ReadOffset(entry),
            ReadNumber(entry["rotation"], 0),
            ReadScale(entry)
        );
    }

    private SkeletonAnimation ReadAnimation(string name, JsonNode? node)
    {
        var animation = node.Fields("length", "bones", "slots");
        return new(
            name,
            animation["length"] is { } length ? ReadNumber(length) : null,
            ReadList(animation["bones"], ReadBoneMotion),
            ReadList(animation["slots"], ReadSlotMotion)
        );
    }

    private BoneMotion ReadBoneMotion(string bone, JsonNode? node)
    {
        var motion = node.Fields("translate", "rotate", "scale");
        return new(
            BoneIndex(bone),
            ReadTimeline(motion, "translate", ReadPair, Vector2.Lerp),
            ReadTimeline(motion, "rotate", ReadNumber, float.Lerp),
            ReadTimeline(motion, "scale", ReadPair, Vector2.Lerp)
        );
    }

    private SlotMotion ReadSlotMotion(string slot, JsonNode? node)
    {
        var motion = node.Fields("attachment", "color");
        var index = _slots.FindIndex(setup => setup.Name == slot);
        // Attachment names can't be blended, and a null name is a valid key that empties the slot.
        return new(
            index >= 0 ? index : throw new FormatException($"There is no slot '{slot}'."),
            ReadTimeline(motion, "attachment", name => (string?)name, blend: null),
            ReadTimeline(motion, "color", ReadColor, Color.Lerp)
        );
    }

    private static Timeline<T>? ReadTimeline<T>(
        JsonObject motion,
        string name,
        Func<JsonNode?, T> read,
        Func<T, T, float, T>? blend
    )
    {
        // A field set to null still counts as present: for an attachment it becomes one key that
        // hides the slot, for a number it throws.
        if (!motion.TryGetPropertyValue(name, out var node))
            return null;

        // Only an array whose first element is an array is a list of keys. So [5, 10] is one pair
        // held from time 0, while [[0, 5], [1, 10]] is two keys.
        if (node is not JsonArray { Count: > 0 } list || list[0] is not JsonArray)
            return new([new(0, read(node))], blend);

        var keys = new Keyframe<T>[list.Count];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = ReadKey(list[i], read);
        return new(keys, blend);
    }

    private static Keyframe<T> ReadKey<T>(JsonNode? node, Func<JsonNode?, T> read)
    {
        if (node is not JsonArray { Count: >= 2 and <= 4 } key)
            throw new FormatException($"{node?.GetPath()} is not a key.");

        var ease = Ease.InOut;
        // A key is a time, a value and perhaps an ease. With just two elements a closing string is
        // the value itself, as in [0.5, "hand"], hence the count check.
        var hasEase = key.Count > 2 && key[^1]?.GetValueKind() == JsonValueKind.String;
        if (hasEase && !Easing.TryParse((string)key[^1]!, out ease))
            throw new FormatException($"There is no ease '{key[^1]}'.");

        // A pair may be written flat, so [0.5, 10, 20] is read like [0.5, [10, 20]]. It needs a
        // new array of new numbers, as a JSON node can't have two parents.
        var isPair = key.Count > (hasEase ? 3 : 2);
        var value = isPair ? new JsonArray(ReadNumber(key[1]), ReadNumber(key[2])) : key[1];
        return new(ReadNumber(key[0]), read(value), ease);
    }

    /// <summary>
    /// A null name matches no bone, so a slot without a bone ends in the exception too.
    /// </summary>
    private int BoneIndex(string? name) =>
        _bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
            ? index
            : throw new FormatException($"The bone '{name}' is used before it is declared.");

    /// <summary>
    /// One coordinate is enough and the other becomes 0. Null is kept apart from zero because an
    /// attachment without an offset stays where it was drawn.
    /// </summary>
    private static Vector2? ReadOffset(JsonObject fields) =>
        (fields["x"] ?? fields["y"]) is null ? null : new(ReadNumber(fields["x"], 0), ReadNumber(fields["y"], 0));

    private static Vector2 ReadScale(JsonObject fields) => fields["scale"] is { } scale ? ReadPair(scale) : Vector2.One;

    /// <summary>
    /// A lone number fills both parts, so a scale of 2 means (2, 2). Arrays of any other length
    /// than two fall through to ReadNumber and throw.
    /// </summary>
    private static Vector2 ReadPair(JsonNode? node) =>
        node is JsonArray and [var x, var y] ? new(ReadNumber(x), ReadNumber(y)) : new(ReadNumber(node));

    // A number too large for a float reads as infinity, which would leave the figure's every piece nowhere.
    private static float ReadNumber(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"{node?.GetPath()} must be a number.");

    private static float ReadNumber(JsonNode? node, float absent) => node is null ? absent : ReadNumber(node);

    private static Color ReadColor(JsonNode? node) => Color.Parse((string?)node ?? "");
}

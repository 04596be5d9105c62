/*
 * Holds a named animation as motions for single bones and slots, each made of timelines that may
 * be null where nothing changes. When no length is given, the constructor takes it from the latest
 * end among them, so no timelines at all give 0.
 */
namespace Quenvale.Engine;

/// <summary>One named motion of a skeleton.</summary>
public sealed class SkeletonAnimation
{
    internal SkeletonAnimation(string name, float? length, BoneMotion[] bones, SlotMotion[] slots)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Length = length ?? LastEnd(bones, slots);
    }

    public string Name { get; }

    /// <summary>In seconds; 0 for a still pose.</summary>
    public float Length { get; }

    internal BoneMotion[] Bones { get; }
    internal SlotMotion[] Slots { get; }

    private static float LastEnd(BoneMotion[] bones, SlotMotion[] slots)
    {
        var end = 0f;
        foreach (var bone in bones)
            end = Math.Max(end, bone.End);
        foreach (var slot in slots)
            end = Math.Max(end, slot.End);
        return end;
    }
}

/// <summary>
/// Values are changes to the setup pose: translation and rotation are added to it and scale
/// multiplies it.
/// </summary>
internal sealed record BoneMotion(
    int Bone,
    Timeline<Vector2>? Translate,
    Timeline<float>? Rotate,
    Timeline<Vector2>? Scale
)
{
    public float End => Math.Max(Translate?.End ?? 0, Math.Max(Rotate?.End ?? 0, Scale?.End ?? 0));
}

internal sealed record SlotMotion(int Slot, Timeline<string?>? Attachment, Timeline<Color>? Color)
{
    public float End => Math.Max(Attachment?.End ?? 0, Color?.End ?? 0);
}

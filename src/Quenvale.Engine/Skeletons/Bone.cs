namespace Quenvale.Engine;

/// <summary>A bone of one figure, as last posed.</summary>
public sealed class Bone
{
    internal Bone(BoneSetup setup) => Setup = setup;

    public string Name => Setup.Name;

    /// <summary>From the parent's joint.</summary>
    public Vector2 Position { get; internal set; }
    public float Rotation { get; internal set; }
    public Vector2 Scale { get; internal set; }

    /// <summary>From the bone's own space to the skeleton's.</summary>
    public Matrix3x2 Transform { get; internal set; }

    internal BoneSetup Setup { get; }
}

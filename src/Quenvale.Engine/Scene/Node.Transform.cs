namespace Quenvale.Engine;

// Design pixels, y up; the world's origin is the centre of the screen.
public sealed partial class Node
{
    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Degrees about y, drawn as a horizontal squash: edge-on at 90, mirrored at 180.</summary>
    public float Turn
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shifts all the children without moving the node itself; this is how lists scroll.</summary>
    public Vector2 ContentOffset
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent is null ? value : Parent.ToLocal(value) - Parent.ContentOffset;
    }

    /// <summary>From this node's space to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var squash = Turn == 0 ? 1 : MathF.Cos(float.DegreesToRadians(Turn));
            var matrix = Matrix3x2.CreateScale(Scale.X * squash, Scale.Y);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position + (Parent?.ContentOffset ?? default);
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public void ResetTransform()
    {
        Position = default;
        Scale = Vector2.One;
        Rotation = Turn = 0;
    }

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        Invalidate();
    }
}

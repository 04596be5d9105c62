namespace Quenvale.Engine;

public enum CameraRole
{
    Interface,
    Stage,
    Popup,
}

/// <summary>
/// The view through which the panels of its <see cref="Role"/> are seen. It looks at its node's position. Cameras
/// have no say in the drawing order, which is by panel depth alone.
/// </summary>
public sealed class Camera : Component
{
    public CameraRole Role { get; set; }

    /// <summary>The share of the design height in view: 1 shows all of it, 0.5 shows things twice as large.</summary>
    public float OrthographicSize
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>A shader that everything this camera sees is passed through.</summary>
    public Material? Material
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>From the world to the screen.</summary>
    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.WorldPosition)
        * Matrix3x2.CreateScale(1 / Math.Max(OrthographicSize, 0.001f));

    /// <summary>The hit areas that this camera sees under a point of the screen, nearest first.</summary>
    public IEnumerable<HitArea> HitAreasAt(Vector2 point) => World.DisplayList.HitAreasAt(point, Role);
}

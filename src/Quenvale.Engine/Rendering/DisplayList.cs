using System.Runtime.InteropServices;

namespace Quenvale.Engine;

/// <summary>
/// Everything live in the scene, flattened back to front: by panel depth, then by the panels' order in the hierarchy,
/// then by widget depth, then by the widgets' order. Drawing and hit testing share it, so they cannot disagree.
/// </summary>
/// <param name="withHidden">
/// Whether it also holds the enabled widgets of inactive nodes, as if they were shown, and no hit areas: for drawing
/// ahead what the scene will show.
/// </param>
internal sealed class DisplayList(World world, bool withHidden = false)
{
    private readonly List<Item> _items = [];
    private readonly List<Sheet> _sheets = [];
    private readonly Camera?[] _cameras = new Camera?[Enum.GetValues<CameraRole>().Length];
    private long _revision = -1;

    public ReadOnlySpan<Item> Items
    {
        get
        {
            Refresh();
            return CollectionsMarshal.AsSpan(_items);
        }
    }

    public Sheet SheetAt(int index) => _sheets[index];

    public Camera? CameraOf(CameraRole role) => _cameras[(int)role];

    public Matrix3x2 ViewOf(CameraRole role) => CameraOf(role)?.View ?? Matrix3x2.Identity;

    /// <summary>Nearest first.</summary>
    public List<HitArea> HitAreasAt(Vector2 point, CameraRole? role = null)
    {
        var found = new List<HitArea>();
        var items = Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var item = items[i];
            var camera = _sheets[item.Sheet].Camera;
            if (
                item.Component is HitArea area
                && (role ?? camera) == camera
                && world.IsRunning(area.Node)
                && Covers(area.Bounds, item.Matrix * ViewOf(camera), point)
                && IsInsideClips(item.Sheet, point)
            )
                found.Add(area);
        }
        return found;
    }

    /// <summary>The nearest live panel at the point that scrolls, whether or not it takes touches itself.</summary>
    public Panel? ScrollingPanelAt(Vector2 point)
    {
        Refresh();
        Panel? found = null;
        var order = (Depth: int.MinValue, Index: -1);
        for (var i = 1; i < _sheets.Count; i++)
        {
            var sheet = _sheets[i];
            if (
                sheet.Panel is { IsLive: true } panel and IScrollable
                && (sheet.Depth, i).CompareTo(order) > 0
                && world.IsRunning(panel.Node)
                && Covers(panel.Bounds, sheet.Matrix * ViewOf(sheet.Camera), point)
                && IsInsideClips(sheet.Parent, point)
            )
                (found, order) = (panel, (sheet.Depth, i));
        }
        return found;
    }

    /// <summary>How many of the first items lie behind a widget that fills the whole picture.</summary>
    public int CountHidden()
    {
        var items = Items;
        for (var i = items.Length - 1; i > 0; i--)
        {
            if (
                items[i] is { Component: Widget { IsSolid: true } widget, Alpha: >= 1 }
                && FillsPicture(widget, items[i])
            )
                return i;
        }
        return 0;
    }

    private static bool Covers(Rect bounds, Matrix3x2 toScreen, Vector2 point) =>
        !bounds.IsEmpty
        && Matrix3x2.Invert(toScreen, out var toLocal)
        && bounds.Contains(Vector2.Transform(point, toLocal));

    private bool FillsPicture(Widget widget, Item item)
    {
        var camera = _sheets[item.Sheet].Camera;
        if (
            widget is not { Material: null, Gradient: null or { From.A: >= 1, To.A: >= 1 } }
            || CameraOf(camera)?.Material is not null
            || world.FooterHeight > 0
        )
            return false;

        // Rectangles are convex, so one that holds the corners holds everything. A hair inside allows for rounding.
        var (x, y) = (world.ScreenSize.X / 2 - 0.01f, world.ScreenSize.Y / 2 - 0.01f);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-x, -y), new(x, -y), new(-x, y), new(x, y)])
        {
            if (!Covers(widget.Bounds, item.Matrix * ViewOf(camera), corner) || !IsInsideClips(item.Sheet, corner))
                return false;
        }
        return true;
    }

    private bool IsInsideClips(int index, Vector2 point)
    {
        var sheet = _sheets[index];
        if (sheet.Panel is not { } panel)
            return true;
        return (!panel.Clips || Covers(panel.Bounds, sheet.Matrix * ViewOf(sheet.Camera), point))
            && IsInsideClips(sheet.Parent, point);
    }

    private void Refresh()
    {
        if (_revision == world.Revision)
            return;

        _revision = world.Revision;
        _items.Clear();
        _sheets.Clear();
        Array.Clear(_cameras);
        _sheets.Add(new Sheet(null, 0, 0, CameraRole.Interface, Matrix3x2.Identity));
        foreach (var root in world.RootNodes)
            Collect(root, Matrix3x2.Identity, sheet: 0, depth: 0, alpha: 1, still: null);
        CollectionsMarshal.AsSpan(_items).Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    private void Collect(Node node, Matrix3x2 parentMatrix, int sheet, int depth, float alpha, StillPicture? still)
    {
        if (!node.IsActiveInHierarchy && !withHidden)
            return;
        if (still is null && node.Get<StillPicture>() is { IsLive: true } own)
            still = own;

        var matrix = node.LocalMatrix * parentMatrix;
        if (node.Get<Panel>() is { } panel)
        {
            var outer = _sheets[sheet];
            _sheets.Add(new Sheet(panel, sheet, panel.DepthWithin(outer.Depth), panel.Camera ?? outer.Camera, matrix));
            (sheet, depth, alpha) = (_sheets.Count - 1, 0, alpha * panel.Alpha);
        }
        if (node.Get<Widget>() is { } widget)
            (depth, alpha) = (depth + widget.Depth, alpha * widget.Alpha);

        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (
                withHidden
                    ? component is Widget { Enabled: true, IsDestroyed: false }
                    : component is Widget or HitArea && component.IsLive
            )
                _items.Add(
                    new Item(component, matrix, alpha, sheet, (_sheets[sheet].Depth, sheet, depth, _items.Count), still)
                );
            else if (component is Camera { IsLive: true } camera)
                _cameras[(int)camera.Role] ??= camera;
        }
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], matrix, sheet, depth, alpha, still);
    }

    /// <summary>
    /// A widget or hit area with its world matrix and inherited alpha, and the outermost <see cref="StillPicture"/> on
    /// its node or above it.
    /// </summary>
    public readonly record struct Item(
        Component Component,
        Matrix3x2 Matrix,
        float Alpha,
        int Sheet,
        (int, int, int, int) Order,
        StillPicture? Still
    );

    /// <summary>A panel as it stands in this frame. Sheet 0 has no panel and holds whatever lies outside all panels.</summary>
    public readonly record struct Sheet(Panel? Panel, int Parent, int Depth, CameraRole Camera, Matrix3x2 Matrix);
}

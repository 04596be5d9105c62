using SkiaSharp;

namespace Quenvale.Testing;

public partial class HeadlessHost
{
    private const int SmallestLegibleFont = 20;
    private const double EasingSeconds = 0.5;

    /// <summary>What the live labels read, without their tags.</summary>
    public IReadOnlyList<string> Texts => TextsIn(World.FindAll<Label>());

    /// <summary>Waits until such a component is on an active node.</summary>
    public Sighting<T> Sees<T>()
        where T : Component
    {
        Until(Shows<T>, typeof(T).Name);
        return new Sighting<T>(this, World.Find<T>()!);
    }

    public bool Shows<T>()
        where T : Component => World.Find<T>() is not null;

    /// <summary>Draws the screen as it stands.</summary>
    public SKBitmap Draw()
    {
        var bitmap = new SKBitmap((int)World.ScreenSize.X, (int)World.ScreenSize.Y);
        using var canvas = new SKCanvas(bitmap);
        new Renderer(World).Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        ThrowOnFaults();
        return bitmap;
    }

    /// <summary>The colour drawn at a point of the scene.</summary>
    public SKColor ColorAt(Vector2 point)
    {
        using var bitmap = Draw();
        return bitmap.GetPixel((int)(bitmap.Width / 2f + point.X), (int)(bitmap.Height / 2f - point.Y));
    }

    /// <summary>
    /// Lets the screen ease in, unless told not to, and writes artifacts/screens/{language}/{name}.png. Fails on a
    /// label that had to shrink below a legible size.
    /// </summary>
    public HeadlessHost Picture(string name, bool settle = true)
    {
        if (settle)
            Wait(EasingSeconds);
        using var bitmap = Draw();
        SavePicture(name, bitmap);
        return CheckLegibility();
    }

    /// <summary>Fails on a label that had to shrink below a legible size.</summary>
    public HeadlessHost CheckLegibility()
    {
        var cramped = World
            .FindAll<Label>()
            .FirstOrDefault(label =>
                label is { IsLive: true, Text: not "", FittedFontSize: < SmallestLegibleFont - 0.01f }
            );
        return cramped is null
            ? this
            : throw new PlayException($"'{cramped.Text}' in {cramped.Node} is drawn at size {cramped.FittedFontSize}.");
    }

    public void SavePicture(string name, SKBitmap bitmap)
    {
        var folder = Path.Combine(FindRepositoryRoot(), "artifacts", "screens", Settings.Language);
        Directory.CreateDirectory(folder);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.ToArray());
    }

    private static List<string> TextsIn(IEnumerable<Label> labels) =>
        [.. labels.Where(label => label is { IsLive: true, Text: not "" }).Select(label => RichText.Strip(label.Text))];

    private static string FindRepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quenvale.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? AppContext.BaseDirectory;
    }

    public string DescribeScreen()
    {
        var controls = World.FindAll<HitArea>().Select(area => area.Node.Name).Distinct().Where(CanClick);
        return $"Within reach: {string.Join(", ", controls)}. On screen: {string.Join(" | ", Texts)}";
    }
}

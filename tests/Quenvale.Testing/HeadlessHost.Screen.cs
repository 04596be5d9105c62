using System.Globalization;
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
    /// label that is drawn below a legible size.
    /// </summary>
    public HeadlessHost Picture(string name, bool settle = true)
    {
        if (settle)
            Wait(EasingSeconds);
        using var bitmap = Draw();
        SavePicture(name, bitmap);
        return CheckLegibility();
    }

    /// <summary>
    /// Fails on a label that is drawn below a legible size, whether it shrank to fit or the nodes above it scale it
    /// down. A label that is still growing into place is judged once it has settled, as nobody reads it on the way.
    /// </summary>
    public HeadlessHost CheckLegibility()
    {
        var cramped = World
            .FindAll<Label>()
            .FirstOrDefault(label =>
                label is { IsLive: true, Text: not "" }
                && label.DrawnFontSize() < SmallestLegibleFont - 0.01f
                && !IsEasing(label.Node)
            );
        if (cramped is null)
            return this;
        var size = cramped.DrawnFontSize().ToString("0.##", CultureInfo.InvariantCulture);
        throw new PlayException($"'{cramped.Text}' in {cramped.Node} is drawn at size {size}.");
    }

    /// <summary>
    /// Whether a motion that runs once is under way on the node or above it. Templates put their animators at their
    /// root, so an animator above the label stands for the tracks that may be scaling it.
    /// </summary>
    private static bool IsEasing(Node node) =>
        node.Components.Any(component =>
            component switch
            {
                ScaleTween tween => tween is { IsLive: true, Repeat: Repeat.Once },
                Animator { IsLive: true, IsPlaying: true } animator => animator.Clips.Any(clip =>
                    clip.Name == animator.State && !clip.Loop
                ),
                _ => false,
            }
        ) || (node.Parent is { } parent && IsEasing(parent));

    public void SavePicture(string name, SKBitmap bitmap)
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "screens", Settings.Language);
        Directory.CreateDirectory(folder);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.ToArray());
    }

    private static List<string> TextsIn(IEnumerable<Label> labels) =>
        [.. labels.Where(label => label is { IsLive: true, Text: not "" }).Select(label => RichText.Strip(label.Text))];

    public string DescribeScreen()
    {
        var controls = World.FindAll<HitArea>().Select(area => area.Node.Name).Distinct().Where(CanClick);
        return $"Within reach: {string.Join(", ", controls)}. On screen: {string.Join(" | ", Texts)}";
    }
}

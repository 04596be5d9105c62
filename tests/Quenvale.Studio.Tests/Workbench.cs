/*
 * Writes source files into an assets folder, runs the content build over them and reads back what
 * it wrote to the output folder. Sources go in first through With, then Build or Errors runs the
 * build; Served, Delivered and Open read from disk, so they need its files to be there. Both
 * folders share one scratch folder, which Dispose deletes.
 */
using System.CommandLine;
using SkiaSharp;

namespace Quenvale.Studio.Tests;

/// <summary>A scratch assets folder, built by the real command and read back with the engine's own loaders.</summary>
public sealed class Workbench : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public string Assets => _folder["assets"];

    public string Output => _folder["content"];

    public BuiltInResources BuiltIn => new(Path.Combine(Output, "builtin"));

    public static string Sheet(int width, int height, string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" {attributes}>{body}</svg>""";

    /// <summary>
    /// The attributes land on the svg element, not on the rect.
    /// </summary>
    public static string Block(int width, int height, string colour, string attributes = "") =>
        Sheet(width, height, $"""<rect width="{width}" height="{height}" fill="{colour}"/>""", attributes);

    public static SKColor Pixel(Texture texture, float x, float y)
    {
        // Pixels count from the top left, and the casts drop fractions: x 3.9 reads column 3.
        using var bitmap = SKBitmap.FromImage(texture.Image);
        return bitmap.GetPixel((int)x, (int)y);
    }

    public Workbench With(string source, string text)
    {
        _folder.Write($"assets/{source}", text);
        return this;
    }

    public Workbench With(string source, byte[] content)
    {
        _folder.Write($"assets/{source}", content);
        return this;
    }

    public (int Made, int Written) Build(bool isPartial = true) =>
        new ContentBuild(Assets, Output) { IsPartial = isPartial }.Run();

    /// <summary>What the build command prints as it fails.</summary>
    public string Errors(string? output = null)
    {
        var errors = new StringWriter();
        var line = BuildCommand.Create().Parse(["--assets", Assets, "--output", output ?? Output]);
        // With the default handler on, an unhandled exception would also exit with 1 and pass
        // here.
        Assert.Equal(
            1,
            line.Invoke(new InvocationConfiguration { Error = errors, EnableDefaultExceptionHandler = false })
        );
        return errors.ToString().Replace('\\', '/');
    }

    public byte[] Served(string name) => File.ReadAllBytes(Path.Combine(Output, "server", name));

    /// <summary>
    /// "ui" is read from server/AOS/1/ui below Output.
    /// </summary>
    public byte[] Delivered(string name) => Served($"AOS/1/{name}");

    public Bundle Open(string bundle) => Bundle.Open(bundle, Delivered(bundle))!;

    public void Dispose() => _folder.Dispose();
}

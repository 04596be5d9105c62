using System.CommandLine;

namespace Quenvale.Studio;

/// <summary>Lets an artist see one drawing exactly as the build will draw it.</summary>
public static class RenderCommand
{
    public static Command Create()
    {
        var svg = new Argument<FileInfo>("svg") { Description = "The drawing." }.AcceptExistingOnly();
        var png = new Argument<FileInfo>("png") { Description = "The picture to write." };
        var scale = new Option<float>("--scale")
        {
            Description = "Pixels to a design pixel.",
            DefaultValueFactory = _ => 1,
        };

        var command = new Command("render", "Draws one SVG file as a PNG file.") { svg, png, scale };
        command.SetAction(line =>
            CommandRunner.Run(line, () => Render(line.GetValue(svg)!, line.GetValue(png)!, line.GetValue(scale)))
        );
        return command;
    }

    private static string Render(FileInfo svg, FileInfo png, float scale)
    {
        if (Paths.LeadToOne(png.FullName, svg.FullName))
            throw new SourceException(
                svg.FullName,
                "The picture would be written over the drawing. Name another file."
            );
        using var bitmap = SvgRenderer.Render(new DrawingLibrary().Open(svg.FullName), scale);

        // Written in place: a rename would replace a link or a device that was named as the output.
        png.Directory?.Create();
        File.WriteAllBytes(png.FullName, PictureEncoder.Png(bitmap));
        return $"{png.FullName}: {bitmap.Width} x {bitmap.Height}";
    }
}

/*
 * Runs the render command inside the test process and checks that it writes the named picture but
 * refuses to write over its own drawing. The tests put an SVG into a scratch folder, pass both
 * paths to Render, and compare the exit code, the error text and the files left behind.
 */
using System.CommandLine;
using static Quenvale.Studio.Tests.Workbench;

namespace Quenvale.Studio.Tests;

public sealed class RenderCommandTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The picture reaches the drawing by the same path, by a file link, and through a folder link
    /// to ".", so comparing path strings would catch only the first.
    /// </summary>
    [Theory]
    [InlineData("Lamp.svg", null, null)]
    [InlineData("Lamp.png", "Lamp.png", "Lamp.svg")]
    [InlineData("linked/Lamp.svg", "linked", ".")]
    public void A_picture_named_where_the_drawing_is_is_refused_and_the_drawing_stays(
        string png,
        string? link,
        string? target
    )
    {
        var drawing = Block(4, 4, "yellow");
        _folder.Write("Lamp.svg", drawing);
        if (link is not null)
            File.CreateSymbolicLink(_folder[link], _folder[target!]);

        var (code, errors) = Render(_folder["Lamp.svg"], _folder[png]);

        Assert.Equal(1, code);
        Assert.Contains("Lamp.svg : error : The picture would be written over the drawing.", errors);
        Assert.Equal(drawing, File.ReadAllText(_folder["Lamp.svg"]));
    }

    [Fact]
    public void A_drawing_is_drawn_into_the_picture_that_is_named()
    {
        _folder.Write("Lamp.svg", Block(4, 2, "yellow"));

        Assert.Equal(0, Render(_folder["Lamp.svg"], _folder["out/Lamp.png"]).Code);
        // A PNG file has the letters PNG in its second to fourth bytes.
        Assert.Equal("PNG"u8, File.ReadAllBytes(_folder["out/Lamp.png"]).AsSpan(1, 3));
    }

    private static (int Code, string Errors) Render(string svg, string png)
    {
        // With the default handler off, an unexpected exception reaches the test instead of
        // becoming an exit code.
        var errors = new StringWriter();
        var code = RenderCommand
            .Create()
            .Parse([svg, png])
            .Invoke(new InvocationConfiguration { Error = errors, EnableDefaultExceptionHandler = false });
        return (code, errors.ToString());
    }
}

/*
 * Builds small drawings through a Workbench and checks the textures, atlases and PNG files that
 * come out, down to single pixels. Sizes are compared in design units, while pixels are read in
 * the image's own coordinates, so a density of 2 doubles the numbers between the two. The tests
 * write sources with With, call Build, then load the result by its name without the source's
 * extension.
 */
using SkiaSharp;
using static Quenvale.Studio.Tests.Workbench;

namespace Quenvale.Studio.Tests;

public sealed class ArtTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_denser_texture_keeps_its_design_size_and_a_large_one_keeps_its_transparency()
    {
        // The rectangle covers the left half of a 300 x 250 sheet. At density 2 the image is 600 x
        // 500, so column 299 is the last red one and column 300 the first clear one, both read in
        // the bottom row 499.
        const string body = """<rect width="150" height="250" fill="red"/>""";
        _bench.With("builtin/Half.svg", Sheet(300, 250, body, "data-density='2'")).Build();

        var texture = _bench.BuiltIn.Load<Texture>("Half")!;

        Assert.Equal((new Vector2(300, 250), 600), (texture.Size, texture.Image!.Width));
        Assert.Equal(SKColors.Red, Pixel(texture, 299, 499));
        Assert.Equal(0, Pixel(texture, 300, 499).Alpha);
    }

    [Fact]
    public void A_drawing_without_a_width_and_height_takes_its_size_from_its_view_box()
    {
        _bench.With("builtin/Wide.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 20"/>""").Build();

        Assert.Equal(new Vector2(30, 20), _bench.BuiltIn.Load<Texture>("Wide")!.Size);
    }

    [Fact]
    public void Sprites_spill_onto_more_pages_and_none_touches_another()
    {
        // Widths grow as heights shrink, from 61 x 647 for s1 to 732 x 64 for s12, and s5 is the
        // widest at 1100. The red value of 20 times i gives each sprite a colour of its own, so a
        // neighbour's pixel cannot pass for it.
        var sprites = Enumerable
            .Range(1, 12)
            .Select(i =>
                (
                    Name: $"s{i}",
                    Size: new Vector2(i == 5 ? 1100 : 61 * i, 700 - 53 * i),
                    Colour: new SKColor((byte)(20 * i), 0, 0)
                )
            )
            .ToList();
        foreach (var (name, size, colour) in sprites)
        {
            var attributes = name == "s7" ? "data-density='1'" : "data-border='1,2,3,4'";
            _bench.With(
                $"builtin/UI.atlas/{name}.svg",
                Block((int)size.X, (int)size.Y, $"rgb({colour.Red},0,0)", attributes)
            );
        }
        _bench.Build();

        var atlas = _bench.BuiltIn.Load<Atlas>("UI")!;

        // More than two distinct textures means that the sprites fill at least three pages.
        Assert.True(atlas.Sprites.DistinctBy(sprite => sprite.Texture).Count() > 2);
        Assert.Equal(new Insets(1, 2, 3, 4), atlas.Find("s1")!.Border);
        foreach (var (name, size, colour) in sprites)
        {
            var sprite = atlas.Find(name)!;
            // The samples lie two pixels outside the sprite at opposite corners, where its own
            // colour must go on. Right and Bottom are exclusive, hence the minus one.
            var sampled = SKRect.Inflate(sprite.Source, 2, 2);
            Assert.Equal(size, sprite.Size);
            Assert.Equal(colour, Pixel(sprite.Texture, sampled.Left, sampled.Top));
            Assert.Equal(colour, Pixel(sprite.Texture, sampled.Right - 1, sampled.Bottom - 1));
        }
    }

    [Fact]
    public void A_skeletons_pieces_are_trimmed_and_remember_where_they_were_drawn()
    {
        _bench
            .With("builtin/Mira.skeleton/skeleton.json", "{}")
            .With(
                "builtin/Mira.skeleton/face/eye.svg",
                Sheet(400, 600, """<rect x="100" y="50" width="20" height="10" fill="red"/>""")
            )
            .With("builtin/Mira.skeleton/blank.svg", Sheet(400, 600, ""))
            .Build();

        // One skeleton folder gives two assets: its JSON under the folder's name, and its pieces
        // in an atlas under that name with .atlas. A piece in a subfolder keeps the folder in its
        // name.
        var atlas = _bench.BuiltIn.Load<Atlas>("Mira.atlas")!;
        var eye = atlas.Find("face/eye")!;

        Assert.Equal("{}", _bench.BuiltIn.LoadText("Mira"));
        // The 20 x 10 shape at (100, 50) keeps a margin of one unit on each side, so the offset is
        // (99, 49) and the size 22 x 12.
        Assert.Equal((new Vector2(99, 49), new Vector2(22, 12)), (eye.Offset, eye.Size));
        Assert.Equal(new Vector2(400, 600), eye.CanvasSize);
        // That margin is two texture pixels wide: the pixel at 1 is still clear and the one at 2
        // is red.
        Assert.Equal(0, Pixel(eye.Texture, eye.Source.Left + 1, eye.Source.Top + 1).Alpha);
        Assert.Equal(SKColors.Red, Pixel(eye.Texture, eye.Source.Left + 2, eye.Source.Top + 2));
        // A drawing with nothing in it still yields a sprite of 1 x 1, so looking it up by name
        // succeeds.
        Assert.Equal(Vector2.One, atlas.Find("blank")!.Size);
    }

    [Fact]
    public void Lettering_follows_the_weight_but_never_the_family()
    {
        var plain = Lettering("");

        Assert.Equal(plain, Lettering("font-family='monospace'"));
        Assert.Equal(plain, Lettering("font-family='DejaVu Serif, Times New Roman'"));
        Assert.NotEqual(plain, Lettering("font-weight='bold'"));
        Assert.Equal(Lettering("font-weight='bold'"), Lettering("font-weight='600'"));
    }

    /// <summary>
    /// Each call overwrites the same Sign.svg and builds again, so two results differ only by the
    /// attributes given. The text mixes Latin and Korean letters to cover both scripts.
    /// </summary>
    private byte[] Lettering(string attributes)
    {
        _bench
            .With("server/Sign.svg", Sheet(120, 30, $"<text y='24' font-size='24' {attributes}>Live 등대</text>"))
            .Build();
        return _bench.Served("Sign.png");
    }
}

/*
 * Checks what the engine puts on the screen: order, clipping, alpha, fills, slices, gradients and
 * shadows, and when pictures are decoded, held and let go. A test builds a small template in its
 * Stage, changes nodes or components, and then either samples colours with ColorAt or draws the
 * same world through a Renderer of its own, where it needs the state a renderer keeps from one
 * drawing to the next. Positions are in design units from the centre of a 720 by 1280 screen, with
 * y upwards, and where nothing is drawn the colour is black. The helpers at the end make sprites
 * and textures whose pixels, density or moment of decoding the test controls.
 */
using SkiaSharp;

namespace Quenvale.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no world or held
    /// picture carries over from one to another.
    /// </summary>
    private readonly Stage _stage = new();
    private readonly HeldPictures _held = new();

    /// <summary>
    /// Samples again at each reading, so the same name serves before and after a change; the
    /// default vector is the centre of the screen.
    /// </summary>
    private SKColor Middle => _stage.ColorAt(default);

    public void Dispose()
    {
        // Opens the gate first, so that a decoding still waiting there can end before the stage
        // goes.
        _held.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void Panels_sort_by_a_depth_that_can_change_and_never_interleave()
    {
        _stage.Build(
            """
            <Node>
              <Panel name="First" depth="5"><Box name="Red" size="50" fill="#FF0000" depth="99" /></Panel>
              <Panel name="Second" depth="5">
                <Panel name="Nested" depthOffset="-1"><Box size="50" fill="#00FF00" /></Panel>
                <Box size="50" fill="#0000FF" depth="1" />
                <Box size="50" fill="#FFFF00" />
              </Panel>
            </Node>
            """
        );
        // Nested stands at 5 - 1 = 4, below both others. First and Second tie at 5 and the later
        // one wins, and within Second blue at depth 1 lies over yellow. Red's own 99 counts for
        // nothing outside its panel.
        Assert.Equal(SKColors.Blue, Middle);

        _stage["First"].Get<Panel>()!.Depth = 6;
        Assert.Equal(SKColors.Red, Middle);

        // Red leaves the panel at 6 for the one at 4, so it sinks below Second although its own
        // depth is unchanged.
        _stage["Red"].SetParent(_stage["Nested"]);
        Assert.Equal(SKColors.Blue, Middle);
        Assert.Equal(4, _stage["Nested"].Get<Panel>()!.Depth);

        // At 7 the nested panel rises above the one that contains it, and there red's 99 puts it
        // over the green box.
        _stage["Nested"].Get<Panel>()!.Depth = 7;
        Assert.Equal(SKColors.Red, Middle);
    }

    [Fact]
    public void Alpha_and_clipping_reach_into_nested_panels_and_a_disabled_widget_keeps_its_children()
    {
        _stage.Build(
            """
            <Panel alpha="0.5" size="100">
              <Box size="400" alpha="0.5" enabled="false"><Panel depth="7"><Box size="400" /></Panel></Box>
            </Panel>
            """
        );

        // The alphas multiply through the disabled box: 0.5 * 0.5 * 255 is about 64. Had the
        // disabled box drawn itself as well, two such layers would give about 112.
        Assert.InRange(Middle.Red, 63, 65);
        // The outer panel ends at 50, and its clip holds for the nested panel too, whatever that
        // one's depth.
        Assert.Equal(SKColors.Black, _stage.ColorAt(new Vector2(60, 0)));
    }

    [Fact]
    public void Nested_clips_intersect_and_a_panel_after_them_clips_by_its_own_rectangle_and_corners()
    {
        // The outer panel shows -50 to 50 across, the inner one 10 to 110: only 10 to 50 shows of the red box.
        _stage.Build(
            """
            <Node>
              <Panel size="100"><Panel at="60,0" size="100"><Box size="400" fill="#FF0000" /></Panel></Panel>
              <Panel at="-200,0" size="40"><Box size="400" fill="#00FF00" /></Panel>
              <Panel at="200,0" size="100" radius="40"><Box size="400" fill="#0000FF" /></Panel>
            </Node>
            """
        );

        // In turn: inside both clips, inside the outer alone, inside the inner alone, then the
        // middle of the second panel and a point 10 above its top edge at 20. The last two would
        // go wrong if the earlier clips were still in force or if the panel had none.
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Black, SKColors.Lime, SKColors.Black],
            new Vector2[] { new(30, 0), new(0, 0), new(80, 0), new(-200, 0), new(-200, 30) }.Select(_stage.ColorAt)
        );
        // Both points are 3 below the top edge at 50. The first is midway along it; the second is
        // about 52 from the centre of the corner's arc at (210, 10), beyond the radius of 40.
        Assert.Equal(
            [SKColors.Blue, SKColors.Black],
            new Vector2[] { new(200, 47), new(247, 47) }.Select(_stage.ColorAt)
        );
    }

    [Fact]
    public void A_widget_s_depth_lifts_its_children_and_siblings_draw_in_their_order_as_it_changes()
    {
        _stage.Build(
            """
            <Node name="Row">
              <Box name="Lifted" size="50" fill="#FF0000" depth="2"><Box size="20" fill="#00FF00" /></Box>
              <Box size="50" fill="#0000FF" depth="1" />
              <Box name="First" at="100,0" size="50" fill="#FFFF00" />
              <Box name="Second" at="100,0" size="50" fill="#00FFFF" />
            </Node>
            """
        );
        var right = new Vector2(100, 0);
        // The green child has no depth of its own, yet it lies over the blue box at 1 because its
        // parent's 2 lifts it. At 20 across, the child has ended at 10 and the red parent shows.
        Assert.Equal([SKColors.Lime, SKColors.Red], new[] { default, new Vector2(20, 0) }.Select(_stage.ColorAt));
        Assert.Equal(SKColors.Cyan, _stage.ColorAt(right));

        // Row has four children, so index 3 is the last place and the one drawn on top.
        _stage["First"].SiblingIndex = 3;
        Assert.Equal(SKColors.Yellow, _stage.ColorAt(right));

        // Second is already a child of Row; setting the same parent again moves it to the end.
        _stage["Second"].SetParent(_stage["Row"]);
        Assert.Equal(SKColors.Cyan, _stage.ColorAt(right));

        var added = _stage.Build("""<Box at="100,0" size="50" fill="#FF00FF" />""", _stage["Row"]);
        Assert.Equal(SKColors.Magenta, _stage.ColorAt(right));

        // With the magenta box destroyed and the cyan one inactive, the yellow one is the topmost
        // left at that place.
        added.DestroyNow();
        _stage["Second"].SetActive(false);
        Assert.Equal(SKColors.Yellow, _stage.ColorAt(right));
    }

    /// <summary>
    /// The first case alone hides what is behind. The others let something through: a see-through
    /// fill or alpha, cut corners, a tilt, a strip of 8 at the left, strips of 10 at both sides of
    /// the clipping panel, and a footer that the cover does not reach.
    /// </summary>
    [Theory]
    [InlineData("""<Box size="720,1280" fill="#FF0000" />""", false)]
    [InlineData("""<Box size="720,1280" fill="#FF000080" />""", true)]
    [InlineData("""<Box size="720,1280" fill="#FF0000" alpha="0.5" />""", true)]
    [InlineData("""<Box size="720,1280" fill="#FF0000" radius="40" />""", true)]
    [InlineData("""<Box size="720,1280" fill="#FF0000" rotation="10" />""", true)]
    [InlineData("""<Box size="720,1280" fill="#FF0000" at="8,0" />""", true)]
    [InlineData("""<Panel size="700,1280"><Box size="720,1280" fill="#FF0000" /></Panel>""", true)]
    [InlineData("""<Box size="720,1280" fill="#FF0000" />""", true, 100)]
    public void Only_what_lies_behind_a_solid_cover_of_the_whole_screen_is_left_out(
        string cover,
        bool isDrawn,
        float footer = 0
    )
    {
        _stage.World.FooterHeight = footer;
        var behind = _stage.Build<Picture>($"""<Node><Picture size="720,1280" />{cover}</Node>""");
        // The texture starts without decoded pixels, so whether it has them after one drawing
        // tells whether the picture behind was drawn or skipped.
        behind.Texture = Unshown(1);

        _stage.Draw().Dispose();

        Assert.Equal(isDrawn, behind.Texture.IsDecoded);
    }

    /// <summary>
    /// The picture in front is twice as wide as it is high. Contained in 720 by 1280 it is 360 high
    /// and leaves bands above and below; covering, it fills the screen.
    /// </summary>
    [Theory]
    [InlineData("Contain", true)]
    [InlineData("Cover", false)]
    public void An_opaque_picture_hides_what_lies_behind_it_only_when_it_fills_the_screen(string fit, bool isDrawn)
    {
        var behind = _stage.Build<Picture>(
            $"""<Node><Picture size="720,1280" /><Picture name="Cover" size="720,1280" fit="{fit}" /></Node>"""
        );
        behind.Texture = Unshown(1);
        // JPEG has no alpha channel, so the picture in front is opaque by its format.
        using var wide = Texture
            .FromPixels(2, 1, [0, 0, 0, 255, 0, 0, 0, 255])
            .Image!.Encode(SKEncodedImageFormat.Jpeg, 90);
        _stage["Cover"].Get<Picture>()!.Texture = Texture.FromPng(wide.ToArray());

        _stage.Draw().Dispose();

        Assert.Equal(isDrawn, behind.Texture.IsDecoded);
    }

    [Fact]
    public void Pictures_long_out_of_sight_give_up_their_pixels_and_recent_ones_keep_them()
    {
        var picture = _stage.Build<Picture>("""<Picture size="10" />""");
        // The list is made at once, so that the loop and the checks below see the same twelve
        // textures; a lazy sequence would make new ones at each pass.
        var textures = Enumerable.Range(0, 12).Select(_ => Unshown(1024)).ToList();
        using var renderer = new Renderer(_stage.World);
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));

        foreach (var texture in textures)
        {
            picture.Texture = texture;
            renderer.Draw(surface.Canvas, SKRect.Create(72, 128));
        }

        Assert.Equal((false, true, true), (textures[0].IsDecoded, textures[^2].IsDecoded, textures[^1].IsDecoded));

        // Those out of sight keep 32 MB, eight of these, whatever the one on show takes.
        Assert.Equal(9, textures.Count(texture => texture.IsDecoded));
    }

    [Fact]
    public void A_release_waits_for_the_next_frame_and_drops_unheld_pixels_before_telling_the_host_once()
    {
        var held = _stage.Build<Picture>("""<Picture size="10" />""");
        (held.Texture, var dropped) = (Unshown(1), Unshown(1));
        // Asking for the image decodes it, so both textures hold pixels before the release and a
        // later loss can be put down to it.
        Assert.All([held.Texture, dropped], texture => Assert.NotNull(texture.Image));
        // Notes at the moment of the event whether the unheld pixels are still there: one false in
        // the list proves both the order and that the event came once.
        List<bool> told = [];
        _stage.World.AssetsReleased += () => told.Add(dropped.IsDecoded);

        // The request is posted, so it is made in the course of a step. The first step must not
        // yet tell the host, the second must, and the third shows that it is not told again.
        _stage.World.Post(_stage.World.ReleaseUnusedAssets);
        _stage.Step();
        Assert.Empty(told);
        _stage.Step();
        _stage.Step();

        Assert.Equal([false], told);
        Assert.True(held.Texture.IsDecoded);
    }

    [Fact]
    public void A_picture_denser_than_the_screen_is_held_at_the_screen_s_density_and_whole_on_a_larger_one()
    {
        // Four blocks of 2 by 2 pixels: a picture of 2 by 2 design pixels drawn twice as dense.
        byte[] red = [255, 0, 0, 255],
            blue = [0, 0, 255, 255];
        // The comparison of the two tests makes a chequerboard: red where left goes with top or
        // right with bottom, blue elsewhere. Pixel 0 is red, 2 and 8 are blue, 10 is red.
        var blocks = Enumerable.Range(0, 16).SelectMany(i => i % 4 < 2 == i < 8 ? red : blue).ToArray();
        using var folder = new Quenvale.Testing.ScratchFolder();
        // The 2 is the density, stored with the pixels, so the 4 by 4 pixels count as 2 by 2
        // design pixels once loaded.
        folder.Write("Blocks.png", new TextureData(Texture.FromPixels(4, 4, blocks).EncodePng(), 2).ToBytes());
        var picture = _stage.Build<Picture>("""<Picture size="720,1280" />""");
        picture.Texture = new BuiltInResources(folder.Root).Load<Texture>("Blocks")!;
        using var screen = new Renderer(_stage.World) { DrawsTheScreen = true };

        // The smaller screen comes first, so the second round has to get back the pixels that the
        // first did without.
        foreach (var (scale, held) in new[] { (1, 2), (2, 4) })
        {
            using var bitmap = new SKBitmap(720 * scale, 1280 * scale);
            using var canvas = new SKCanvas(bitmap);
            screen.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
            Assert.Equal((held, held), (picture.Texture.Image!.Width, picture.Texture.Image.Height));
            // Halving may round a level off, never blend a block into its neighbour.
            foreach (var (expected, x) in new[] { (SKColors.Red, 180), (SKColors.Blue, 540) })
            {
                // Both columns, 180 and 540, and the row at 320 are the middles of the upper
                // blocks as drawn, where smoothing towards the neighbouring block has no part.
                var drawn = bitmap.GetPixel(x * scale, 320 * scale);
                Assert.InRange(
                    Math.Abs(drawn.Red - expected.Red)
                        + Math.Abs(drawn.Green - expected.Green)
                        + Math.Abs(drawn.Blue - expected.Blue),
                    0,
                    3
                );
            }
        }

        // A picture taken for a test or to share, here at the design size again, leaves the pixels as they are.
        _stage.Draw().Dispose();
        Assert.Equal(4, picture.Texture.Image!.Width);
    }

    [Fact]
    public void A_picture_held_at_a_quarter_averages_all_sixteen_pixels_under_each_of_its_own()
    {
        // Columns of red, blue, blue, blue: a sample from the middle of each four would read blue alone.
        byte[] red = [255, 0, 0, 255],
            blue = [0, 0, 255, 255];
        var columns = Enumerable.Range(0, 64).SelectMany(i => i % 4 == 0 ? red : blue).ToArray();
        using var folder = new Quenvale.Testing.ScratchFolder();
        folder.Write("Columns.png", new TextureData(Texture.FromPixels(8, 8, columns).EncodePng(), 4).ToBytes());
        var picture = _stage.Build<Picture>("""<Picture size="720,1280" />""");
        picture.Texture = new BuiltInResources(folder.Root).Load<Texture>("Columns")!;
        using var screen = new Renderer(_stage.World) { DrawsTheScreen = true };
        using var bitmap = new SKBitmap(720, 1280);
        using var canvas = new SKCanvas(bitmap);

        // At 4 pixels to a design pixel and a screen of the design's own size, the 8 by 8 pixels
        // are held as 2 by 2.
        screen.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));

        Assert.Equal(2, picture.Texture.Image!.Width);
        var held = picture.Texture.ReadPixels()!;
        for (var pixel = 0; pixel < held.Length; pixel += 4)
        {
            // One column in four is red: 255 / 4 is about 64, and the blue of the other three is
            // about 191. The two checks read the first and third of a pixel's four bytes.
            Assert.InRange(held[pixel], 60, 68);
            Assert.InRange(held[pixel + 2], 187, 195);
        }
    }

    [Theory]
    [InlineData("drawn first")]
    [InlineData("decoded ahead for reading")]
    [InlineData("read at once")]
    public void A_picture_read_under_a_small_window_gives_every_design_pixel_that_a_larger_one_shows(string how)
    {
        // A red column beside a blue one, at two pixels to a design pixel. A window of a quarter of the design's
        // width holds it as one purple pixel.
        var picture = _stage.Build<Picture>("""<Picture size="720,1280" />""");
        using var folder = new Quenvale.Testing.ScratchFolder();
        picture.Texture = LoadColumns(folder, "Columns");
        using var screen = new Renderer(_stage.World) { DrawsTheScreen = true };
        // Drawn for its effect on the renderer and the texture; the bitmap itself is not looked
        // at.
        DrawOn(screen, 180, 320).Dispose();

        // The first way reads the very texture that the small window has shrunk. The other two
        // load a second one after that drawing, so the small size is already known when it is
        // first decoded.
        var texture = how == "drawn first" ? picture.Texture : LoadColumns(folder, "Other");
        if (how == "drawn first")
            Assert.Equal(1, texture.Image!.Width);
        if (how == "decoded ahead for reading")
            texture.DecodeAheadForReading();

        byte[] red = [255, 0, 0, 255],
            blue = [0, 0, 255, 255];
        // Two by two design pixels, not the file's four by four: reading answers at design size,
        // with the columns unblended.
        Assert.Equal([.. red, .. blue, .. red, .. blue], texture.ReadPixels()!);
    }

    [Fact]
    public void A_picture_decoded_ahead_for_a_small_window_is_drawn_whole_once_the_window_has_grown()
    {
        var picture = _stage.Build<Picture>("""<Picture size="720,1280" />""");
        using var folder = new Quenvale.Testing.ScratchFolder();
        using var screen = new Renderer(_stage.World) { DrawsTheScreen = true };
        // This drawing has to come before the decoding ahead, which otherwise would not know of
        // the small window.
        DrawOn(screen, 180, 320).Dispose();
        var texture = LoadColumns(folder, "Columns");
        texture.DecodeAhead();

        picture.Texture = texture;
        using var bitmap = DrawOn(screen, 720, 1280);

        // At the design's size the four pixels across are held as two. A single pixel left from
        // the small window would show purple at both places.
        Assert.Equal(2, texture.Image!.Width);
        Assert.Equal((SKColors.Red, SKColors.Blue), (bitmap.GetPixel(180, 640), bitmap.GetPixel(540, 640)));
    }

    [Fact]
    public void A_picture_still_decoding_is_left_out_until_it_is_ready_or_patience_runs_out()
    {
        var picture = _stage.Build<Picture>("""<Picture size="720,1280" />""");
        using var renderer = new Renderer(_stage.World) { DecodingPatience = TimeSpan.FromMinutes(1) };
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));
        // The surface is a tenth of the screen each way, which keeps its proportions and makes
        // repeated drawing cheap.
        void Draw() => renderer.Draw(surface.Canvas, SKRect.Create(72, 128));

        picture.Texture = _held.Next();
        Draw();
        // Under a patience of a minute the drawing returns at once without the picture, and says
        // that it is incomplete and still due.
        Assert.Equal((false, true), (renderer.IsComplete, renderer.IsStale));
        _held.Release();
        // Decoding ends at a time the test cannot know, and a renderer learns of it by drawing, so
        // the loop draws again until it is complete, for about ten seconds at most.
        for (var tries = 0; tries < 200 && !renderer.IsComplete; tries++)
        {
            Thread.Sleep(50);
            Draw();
        }
        Assert.Equal((true, false, true), (renderer.IsComplete, renderer.IsStale, picture.Texture.IsDecoded));

        renderer.DecodingPatience = TimeSpan.FromMilliseconds(1);
        picture.Texture = _held.Next();
        // Starts the wait for this picture. Even with a patience of 1 ms the first drawing leaves
        // it out; the sleep of 10 ms then uses the patience up.
        Draw();
        Assert.False(renderer.IsComplete);
        Thread.Sleep(10);

        // The decoding is let go only once the drawing that waits for it is under way.
        _held.ReleaseAfter(TimeSpan.FromMilliseconds(100));
        Draw();
        Assert.Equal((true, true), (renderer.IsComplete, picture.Texture.IsDecoded));
    }

    [Fact]
    public void A_picture_in_the_footer_below_the_screen_is_in_sight_and_waited_for_like_one_on_it()
    {
        _stage.World.FooterHeight = 64;
        // The picture reaches from -644 down to -700: wholly below the screen's edge at -640, and
        // within the footer, which ends at -704.
        var picture = _stage.Build<Picture>("""<Picture size="200,56" at="0,-672" />""");
        picture.Texture = _held.Next();
        using var renderer = new Renderer(_stage.World) { DecodingPatience = TimeSpan.FromMinutes(1) };
        // The height takes in the footer: a tenth of 1280 + 64, rounded down.
        using var surface = SKSurface.Create(new SKImageInfo(72, 134));
        void Draw() => renderer.Draw(surface.Canvas, SKRect.Create(72, 134));

        Draw();
        Assert.Equal((false, true), (renderer.IsComplete, renderer.IsStale));
        _held.Release();
        for (var tries = 0; tries < 200 && !renderer.IsComplete; tries++)
        {
            Thread.Sleep(50);
            Draw();
        }
        Assert.Equal((true, true), (renderer.IsComplete, picture.Texture.IsDecoded));
    }

    [Fact]
    public void A_picture_out_of_sight_is_left_out_without_holding_the_picture_back_and_decodes_for_later()
    {
        // Beside the screen, as a carousel's next page.
        var picture = _stage.Build<Picture>("""<Picture size="720,1280" at="720,0" />""");
        picture.Texture = _held.Next();
        using var renderer = new Renderer(_stage.World) { DecodingPatience = TimeSpan.FromMinutes(1) };
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));
        void Draw() => renderer.Draw(surface.Canvas, SKRect.Create(72, 128));

        Draw();
        // The drawing counts as complete although the picture has no pixels yet, since none of it
        // would show.
        Assert.Equal((true, false), (renderer.IsComplete, picture.Texture.IsDecoded));
        _held.Release();
        // Waits on the texture and not on the renderer, which has been complete from the start.
        for (var tries = 0; tries < 200 && !picture.Texture.IsDecoded; tries++)
        {
            Thread.Sleep(50);
            Draw();
        }
        Assert.True(picture.Texture.IsDecoded);
    }

    [Fact]
    public void Drawing_ahead_takes_in_the_pictures_of_hidden_and_covered_parts_and_leaves_the_next_picture_due()
    {
        _stage.Build(
            """
            <Node>
              <Picture name="Covered" size="100" />
              <Box size="720,1280" fill="#000000" />
              <Node active="false"><Picture name="Hidden" size="100" /></Node>
            </Node>
            """
        );
        var (covered, hidden) = (_stage["Covered"].Get<Picture>()!, _stage["Hidden"].Get<Picture>()!);
        (covered.Texture, hidden.Texture) = (Unshown(2), Unshown(2));
        using var renderer = new Renderer(_stage.World) { DecodingPatience = TimeSpan.FromMinutes(1) };
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));

        // An ordinary drawing would decode neither: one picture lies behind a solid cover of the
        // whole screen, the other under an inactive node.
        renderer.DrawAhead(surface.Canvas, SKRect.Create(72, 128));

        // The renderer stays stale, so drawing ahead does not pass for the drawing that is due.
        Assert.Equal((true, true, true), (covered.Texture.IsDecoded, hidden.Texture.IsDecoded, renderer.IsStale));
    }

    [Fact]
    public void Only_a_visible_change_makes_the_picture_stale()
    {
        _stage.Build("""<Node><Button name="Shown" text="Hi" /><Label name="Hidden" active="false" /></Node>""");
        // Lets the new nodes settle, so that the revision noted next is not moved by their own
        // first step.
        _stage.Step();
        var drawn = _stage.World.Revision;

        _stage["Hidden"].Get<Label>()!.Text = "unseen";
        // Sets the place the button already has, which must not count as a change, just as the
        // text of an inactive label must not.
        _stage["Shown"].X = 0;
        _stage.Step(5);
        Assert.Equal(drawn, _stage.World.Revision);

        _stage["Shown"].GetInChildren<Label>().Single().Text = "Ho";
        // No step lies between, so the revision moves as the text is set.
        Assert.NotEqual(drawn, _stage.World.Revision);
    }

    [Fact]
    public void Anchors_follow_the_screen_their_parent_and_a_label_at_once()
    {
        // The height of 1560 differs from the usual one, so anchors tied to a fixed 1280 would be
        // found out.
        using var tall = new Stage(new HostSettings { Height = 1560 });
        tall.Build(
            """
            <Node>
              <Box name="Bar" left="32" right="32" top="8" height="80"><Box name="Dot" size="20" right="10" /></Box>
              <Box name="Bubble" anchorTo="#Text" inset="-10" />
              <Label name="Text" pivot="TopLeft" at="-100,0" text="short" />
            </Node>
            """
        );
        // The screen reaches 360 to each side and 780 up. The bar thus runs from -360 + 32 to 360
        // - 32, its top is 780 - 8 = 772, and its bottom lies 80 lower.
        Assert.Equal(new Rect(-328, 692, 328, 772), Bounds("Bar"));
        // The dot is anchored to the bar and not to the screen: 328 - 10.
        Assert.Equal(318, Bounds("Dot").Right);

        tall["Text"].Get<Label>()!.Text = "rather longer\nand taller";
        // An inset of -10 puts the bubble 10 outside the text on each side, and it must follow the
        // new text without a step.
        Assert.Equal(Bounds("Text").Grown(10), Bounds("Bubble"));

        Rect Bounds(string name) => tall[name].Get<Widget>()!.WorldBounds;
    }

    [Theory]
    [InlineData(0, 40)]
    [InlineData(30, -20)]
    public void An_anchor_to_a_widget_outside_its_list_stays_on_it_as_the_list_scrolls(float x, float y)
    {
        _stage.Build(
            """
            <Node>
              <Label name="Text" at="100,50" text="far" />
              <Node name="List" at="-20,10"><Box name="Bubble" anchorTo="#Text" inset="-10" /></Node>
            </Node>
            """
        );

        // The bubble is a child of the list while its anchor is not, so the scroll carries the one
        // and not the other; the anchoring has to make up the difference.
        _stage["List"].ContentOffset = new Vector2(x, y);
        _stage.Step();
        Assert.Equal(Bounds("Text").Grown(10), Bounds("Bubble"));

        Rect Bounds(string name) => _stage[name].Get<Widget>()!.WorldBounds;
    }

    [Fact]
    public void An_anchor_to_a_widget_in_its_own_list_moves_with_it_as_the_list_scrolls()
    {
        _stage.Build(
            """
            <Node name="List" at="-20,10">
              <Label name="Text" at="100,50" text="near" /><Box name="Bubble" anchorTo="#Text" inset="-10" />
            </Node>
            """
        );

        // Here the list carries both the text and the bubble, so the scroll must be counted once
        // for the bubble, not a second time through its anchor.
        _stage["List"].ContentOffset = new Vector2(30, -20);
        _stage.Step();
        Assert.Equal(Bounds("Text").Grown(10), Bounds("Bubble"));

        Rect Bounds(string name) => _stage[name].Get<Widget>()!.WorldBounds;
    }

    [Fact]
    public void A_pivot_changed_in_place_keeps_the_rectangle_where_it_was()
    {
        var box = _stage.Build("""<Box at="10,20" size="100,60" scale="2" />""").Get<Box>()!;
        var before = box.WorldBounds;

        box.SetPivotInPlace(Pivot.TopLeft);

        // At scale 2 the box is 200 by 120 around (10, 20). Its top-left corner is therefore at
        // (10 - 100, 20 + 60), where the node must now stand for the rectangle to stay.
        Assert.Equal((before, new Vector2(-90, 80)), (box.WorldBounds, box.Node.Position));
    }

    [Fact]
    public void A_panel_with_only_one_side_clips_nothing()
    {
        _stage.Build("""<Panel width="100"><Box size="400" /></Panel>""");

        // The point is past the panel's width, which ends at 50, but inside the box, which ends at
        // 200. Without a height the panel has no rectangle to clip by.
        Assert.Equal(SKColors.White, _stage.ColorAt(new Vector2(150, 150)));
    }

    /// <summary>
    /// The direction is the one the fill grows in, so it starts from the opposite side: Up by 0.25
    /// shows the lowest quarter, from -52 to -26. Clockwise starts at the top. The points lie 46
    /// from the centre, on the ring itself, since its middle is empty.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, "0.5", -46, 0, 46, 0)]
    [InlineData(FillDirection.Left, "0.25", 46, 0, 0, 46)]
    [InlineData(FillDirection.Up, "0.5", 0, -46, 0, 46)]
    [InlineData(FillDirection.Up, "0.25", 0, -46, 46, 0)]
    [InlineData(FillDirection.Down, "0.25", 0, 46, 46, 0)]
    [InlineData(FillDirection.Clockwise, "0.5", 46, 0, -46, 0)]
    public void A_part_filled_sprite_shows_its_first_part(
        FillDirection direction,
        string amount,
        int x,
        int y,
        int hiddenX,
        int hiddenY
    )
    {
        _stage.Build(
            $"""<Sprite atlas="@icons" spriteName="ring" size="104" fillAmount="{amount}" fillDirection="{direction}" />"""
        );

        Assert.Equal(SKColors.White, _stage.ColorAt(new Vector2(x, y)));
        Assert.Equal(SKColors.Black, _stage.ColorAt(new Vector2(hiddenX, hiddenY)));
    }

    [Fact]
    public void A_clockwise_fill_masks_the_gradient_of_its_sprite()
    {
        var white = new AtlasSprite(
            "white",
            Texture.FromPixels(12, 12, Enumerable.Repeat((byte)255, 12 * 12 * 4).ToArray()),
            new SKRect(0, 0, 12, 12),
            default
        );
        var sprite = _stage
            .Build(
                """<Sprite size="60" gradient="#FF0000,#0000FF,across" fillAmount="0.25" fillDirection="Clockwise" />"""
            )
            .Get<Sprite>()!;
        (sprite.Atlas, sprite.SpriteName) = (new Atlas("whites", [white]), "white");

        // A quarter from the top, clockwise: the upper right, on the blue side of the gradient.
        var shown = _stage.ColorAt(new Vector2(20, 20));
        // At 20 across a width of 60 the gradient is at 50 / 60, about 0.83, which makes blue
        // about 212 and red about 43.
        Assert.True(shown.Blue > 150 && shown.Red < shown.Blue, $"{shown}");
        Assert.Equal(SKColors.Black, _stage.ColorAt(new Vector2(-20, 20)));
        Assert.Equal(SKColors.Black, _stage.ColorAt(new Vector2(20, -20)));

        // Three quarters clockwise from the top leave out the upper left alone.
        sprite.FillAmount = 0.75f;
        Assert.NotEqual(SKColors.Black, _stage.ColorAt(new Vector2(-20, -20)));
        Assert.Equal(SKColors.Black, _stage.ColorAt(new Vector2(-20, 20)));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle()
    {
        var sprite = _stage.Build("""<Sprite size="60" />""").Get<Sprite>()!;
        (sprite.Atlas, sprite.SpriteName) = (new Atlas("frames", [Frame()]), "frame");

        // The corners keep their 4 pixels, so at a size of 60 they fill 26 to 30 on each axis. A
        // point at 28 on both axes is red, at 28 on one axis green, and one at 32 lies outside the
        // sprite.
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Red, SKColors.Lime, SKColors.Lime, SKColors.Black],
            [
                Middle,
                .. new Vector2[] { new(-28, -28), new(28, 28), new(0, 28), new(-28, 0), new(0, 32) }.Select(
                    _stage.ColorAt
                ),
            ]
        );
    }

    /// <summary>
    /// The corner that shows is still found at 28, its place in the full sprite: the fill cuts the
    /// sprite and does not squeeze its borders into the part that is left. The second point lies in
    /// the half cut away.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Left, 28, 28, -28, 28)]
    [InlineData(FillDirection.Up, -28, -28, -28, 28)]
    [InlineData(FillDirection.Down, -28, 28, -28, -28)]
    public void A_sliced_sprite_filled_other_than_to_the_right_is_cut_at_its_full_size(
        FillDirection direction,
        int cornerX,
        int cornerY,
        int hiddenX,
        int hiddenY
    )
    {
        var sprite = _stage
            .Build($"""<Sprite size="60" fillAmount="0.5" fillDirection="{direction}" />""")
            .Get<Sprite>()!;
        (sprite.Atlas, sprite.SpriteName) = (new Atlas("frames", [Frame()]), "frame");

        Assert.Equal(
            [SKColors.Red, SKColors.Black],
            new Vector2[] { new(cornerX, cornerY), new(hiddenX, hiddenY) }.Select(_stage.ColorAt)
        );
    }

    [Fact]
    public void A_sliced_bar_keeps_each_border_at_its_own_width_and_a_part_fill_shortens_it_from_the_right()
    {
        // Twelve pixels across: a left border of two green columns, a blue middle, and a right border of four whose
        // inner column is red; four rows above and below are border too, of the same columns.
        var pixels = new byte[12 * 12 * 4];
        for (var i = 0; i < 144; i++)
        {
            var channel = (i % 12) switch
            {
                < 2 or >= 9 => 1,
                8 => 0,
                _ => 2,
            };
            // The channel picks red, green or blue within the pixel's four bytes, and the fourth
            // makes it opaque; the rest stay zero from the new array.
            pixels[i * 4 + channel] = pixels[i * 4 + 3] = 255;
        }
        var bar = new AtlasSprite("bar", Texture.FromPixels(12, 12, pixels), new SKRect(0, 0, 12, 12), new(2, 4, 4, 4));
        var sprite = _stage.Build("""<Sprite size="60" />""").Get<Sprite>()!;
        (sprite.Atlas, sprite.SpriteName) = (new Atlas("bars", [bar]), "bar");

        // The right border takes 26 to 30, with its red column at 26 to 27. A border cut at the
        // wrong width would bring red or green to 20 or push the green off 29.
        Assert.Equal(
            [SKColors.Lime, SKColors.Blue, SKColors.Blue, SKColors.Lime],
            new Vector2[] { new(-29, 0), new(-20, 0), new(20, 0), new(29, 0) }.Select(_stage.ColorAt)
        );

        // The bar is now 30 wide, from -30 to 0, and its whole right border moves along to -4 to
        // 0. So -1 is green, and 10 lies past the end.
        sprite.FillAmount = 0.5f;
        Assert.Equal(
            [SKColors.Lime, SKColors.Blue, SKColors.Lime, SKColors.Black],
            new Vector2[] { new(-29, 0), new(-20, 0), new(-1, 0), new(10, 0) }.Select(_stage.ColorAt)
        );
    }

    /// <summary>
    /// The four numbers after the size are the borders expected on screen. When two opposite
    /// borders do not fit, both shrink by one factor: at height 8, top and bottom need 3 + 9 = 12,
    /// so they become 3 * 8 / 12 = 2 and 9 * 8 / 12 = 6, while left and right keep 2 and 6.
    /// </summary>
    [Theory]
    [InlineData(80, 60, 2, 3, 6, 9, false)] // at its own size
    [InlineData(80, 60, 2, 3, 6, 9, true)] // tinted
    [InlineData(40, 30, 2, 3, 6, 9, false)] // each border kept at its size, the edges shrunk along one axis
    [InlineData(40, 8, 2, 2, 6, 6, false)] // shorter than its top and bottom
    [InlineData(4, 60, 1, 3, 3, 9, false)] // narrower than its sides, as a bar nearly empty
    [InlineData(4, 8, 1, 2, 3, 6, false)] // smaller both ways
    public void A_sliced_sprite_with_four_unequal_borders_puts_each_piece_in_its_place(
        int width,
        int height,
        int left,
        int top,
        int right,
        int bottom,
        bool isTinted
    )
    {
        // 80 by 60 pixels with borders of 2, 3, 6 and 9: red marks the left columns (255) or the right (128), green
        // the top rows (255) or the bottom (128), and blue the middle alone. Drawn at its own size or smaller, so that
        // no pixel is blended with a piece beside it.
        var pixels = new byte[80 * 60 * 4];
        for (var i = 0; i < 80 * 60; i++)
        {
            // The tail of each axis starts at its length less the far border: 80 - 6 = 74 and 60 -
            // 9 = 51.
            var (column, row) = (Part(i % 80, 2, 74), Part(i / 80, 3, 51));
            (pixels[i * 4], pixels[i * 4 + 1]) = (Shade(column), Shade(row));
            pixels[i * 4 + 2] = (byte)(column == 0 && row == 0 ? 255 : 0);
            pixels[i * 4 + 3] = 255;
        }
        var framed = new AtlasSprite(
            "framed",
            Texture.FromPixels(80, 60, pixels),
            new SKRect(0, 0, 80, 60),
            new(2, 3, 6, 9)
        );
        var sprite = _stage.Build($"""<Sprite size="{width},{height}" />""").Get<Sprite>()!;
        (sprite.Atlas, sprite.SpriteName) = (new Atlas("frames", [framed]), "framed");
        if (isTinted)
            sprite.Color = new Color(0, 1, 1, 1);

        // The sprite and a margin of two pixels around it, compared pixel by pixel from its top-left corner down.
        using var picture = _stage.Draw();
        var (x0, y0) = (picture.Width / 2 - width / 2, picture.Height / 2 - height / 2);
        var wrong = new List<string>();
        // The margin expects black, which catches a piece that reaches past the sprite's edge.
        for (var y = -2; y < height + 2; y++)
        {
            for (var x = -2; x < width + 2; x++)
            {
                var expected = SKColors.Black;
                if (x >= 0 && y >= 0 && x < width && y < height)
                {
                    var (column, row) = (Part(x, left, width - right), Part(y, top, height - bottom));
                    expected = new SKColor(
                        isTinted ? (byte)0 : Shade(column),
                        Shade(row),
                        (byte)(column == 0 && row == 0 ? 255 : 0)
                    );
                }
                if (picture.GetPixel(x0 + x, y0 + y) is var actual && actual != expected)
                    wrong.Add($"({x},{y}) {actual} for {expected}");
            }
        }
        // A misplaced piece can put thousands of pixels wrong; five are enough to show where.
        Assert.Empty(wrong.Take(5));

        // Answers -1 for the near border, 1 for the far one and 0 between. The borders meet with
        // nothing between when they fill the whole length, as in the shrunken cases.
        static int Part(int at, int head, int tailStart) =>
            at < head ? -1
            : at >= tailStart ? 1
            : 0;

        static byte Shade(int part) =>
            part switch
            {
                -1 => 255,
                1 => 128,
                _ => 0,
            };
    }

    /// <summary>
    /// The gradient from white to white changes no colour, so both cases can expect the same result
    /// by different ways of drawing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""gradient="#FFFFFF,#FFFFFF" """)] // drawn in pieces through the gradient
    public void A_sprite_given_another_name_shows_that_one(string gradient)
    {
        AtlasSprite Plain(string name, byte[] pixel) =>
            new(
                name,
                Texture.FromPixels(2, 2, [.. pixel, .. pixel, .. pixel, .. pixel]),
                new SKRect(0, 0, 2, 2),
                default
            );
        var sprite = _stage.Build($"""<Sprite size="20" {gradient}/>""").Get<Sprite>()!;
        sprite.Atlas = new Atlas("plain", [Plain("red", [255, 0, 0, 255]), Plain("blue", [0, 0, 255, 255])]);
        sprite.SpriteName = "red";
        // This reading also draws the red sprite, so that anything kept from that drawing would
        // show up as a wrong colour after the change of name.
        Assert.Equal(SKColors.Red, Middle);

        sprite.SpriteName = "blue";
        Assert.Equal(SKColors.Blue, Middle);
    }

    [Theory]
    [InlineData(ImageFit.Contain, false, true)]
    [InlineData(ImageFit.Cover, true, false)]
    public void A_contained_picture_shows_all_of_itself_and_a_covering_one_fills_its_area(
        ImageFit fit,
        bool fillsTheTop,
        bool showsItsLeftEnd
    )
    {
        // Four pixels across and two down: red, two green, blue.
        byte[][] columns =
        [
            [255, 0, 0, 255],
            [0, 255, 0, 255],
            [0, 255, 0, 255],
            [0, 0, 255, 255],
        ];
        // Contained, the picture is 100 by 50 and ends 25 above the middle, so 45 is black and -48
        // falls in the red column. Covering, it is 200 by 100 with its outer columns cut off, so
        // -48 falls in a green one.
        ShowPixels($"fit=\"{fit}\"", 4, 2, (x, _) => columns[x]);

        Assert.Equal(fillsTheTop, _stage.ColorAt(new Vector2(0, 45)) != SKColors.Black);
        Assert.Equal(showsItsLeftEnd, _stage.ColorAt(new Vector2(-48, 0)) == SKColors.Red);
    }

    /// <summary>
    /// The clear corner begins at -30. Whole, its 4 pixels of 12 grow fivefold to 20 and end at
    /// -10; sliced, they stay 4 and end at -26. The margin is smaller for the sliced sprite because
    /// its corner is just 4 wide.
    /// </summary>
    [Theory]
    [InlineData(false, -10, 4)]
    [InlineData(true, -26, 2)]
    public void A_gradient_colours_a_sprite_whole_or_sliced_and_leaves_its_clear_pixels_clear(
        bool isSliced,
        int clearTo,
        int margin
    )
    {
        // White, with a clear corner of four pixels at the top left.
        var pixels = new byte[12 * 12 * 4];
        for (var i = 0; i < 144; i++)
        {
            if (i % 12 >= 4 || i / 12 >= 4)
                pixels.AsSpan(i * 4, 4).Fill(255);
        }
        var white = new AtlasSprite(
            "white",
            Texture.FromPixels(12, 12, pixels),
            new SKRect(0, 0, 12, 12),
            isSliced ? new(4, 4, 4, 4) : default
        );
        var sprite = _stage.Build("""<Sprite size="60" gradient="#FF0000,#0000FF,across" />""").Get<Sprite>()!;
        (sprite.Atlas, sprite.SpriteName) = (new Atlas("whites", [white]), "white");

        var (left, right) = (_stage.ColorAt(new Vector2(-27, 0)), _stage.ColorAt(new Vector2(27, 0)));
        // The ends are sampled 3 inside the edges, where the gradient is 3 / 60 along: about 242
        // of the near colour and 13 of the other.
        Assert.True(left.Red > 230 && left.Blue < 25 && right.Blue > 230 && right.Red < 25, $"{left} to {right}");
        var middle = Middle;
        Assert.InRange(middle.Red, 110, 145);
        Assert.InRange(middle.Blue, 110, 145);
        // The clear corner reaches across to clearTo and down to -clearTo; the margin keeps clear of smoothing.
        Assert.Equal(SKColors.Black, _stage.ColorAt(new Vector2(clearTo - margin, margin - clearTo)));
        // Crossing the corner's limit on either axis alone must leave the clear part; these two
        // points cross it to the right and downwards.
        Assert.NotEqual(SKColors.Black, _stage.ColorAt(new Vector2(clearTo + margin, margin - clearTo)));
        Assert.NotEqual(SKColors.Black, _stage.ColorAt(new Vector2(clearTo - margin, -margin - clearTo)));
    }

    [Fact]
    public void A_box_s_gradient_follows_its_size_and_its_colour()
    {
        var box = _stage.Build("""<Box size="200" gradient="#FF0000,#0000FF,across" />""").Get<Box>()!;
        // Draws once at the first size, so that a gradient made for a width of 200 exists before
        // the size changes.
        _stage.Draw().Dispose();

        box.Size = new Vector2(60);
        var (left, right) = (_stage.ColorAt(new Vector2(-27, 0)), _stage.ColorAt(new Vector2(27, 0)));
        // A gradient still spread over 200 would be 73 / 200 along at -27, leaving red at about
        // 162 and failing this.
        Assert.True(left.Red > 230 && right.Blue > 230, $"{left} to {right}");

        box.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        // The colour multiplies the gradient: about 242 * 0.5 = 121.
        Assert.InRange(_stage.ColorAt(new Vector2(-27, 0)).Red, 115, 135);
    }

    /// <summary>
    /// The numbers are left, bottom, right and top as shares of the picture, so "0,0.5,0.5,1" is
    /// the upper left quarter, red.
    /// </summary>
    [Theory]
    [InlineData("0,0.5,0.5,1", 255, 0, 0)]
    [InlineData("0.5,0,1,0.5", 255, 255, 255)]
    [InlineData("0,0,0.5,0.5", 0, 0, 255)]
    public void A_cropped_picture_shows_the_part_counted_from_the_bottom_left(string crop, int r, int g, int b)
    {
        // Four pixels by four in quarters: red and green above, blue and white below.
        byte[][] quarters =
        [
            [255, 0, 0, 255],
            [0, 255, 0, 255],
            [0, 0, 255, 255],
            [255, 255, 255, 255],
        ];
        // Rows are counted from the top here: pixel (3, 1) gives 1 / 2 * 2 + 3 / 2 = 1 in whole
        // numbers, the green quarter at the upper right.
        ShowPixels($"crop=\"{crop}\"", 4, 4, (x, y) => quarters[y / 2 * 2 + x / 2]);

        Assert.Equal(new SKColor((byte)r, (byte)g, (byte)b), Middle);
    }

    [Fact]
    public void A_picture_with_rounded_corners_leaves_them_clear()
    {
        ShowPixels("radius=\"30\"", 2, 2, (_, _) => [255, 255, 255, 255]);

        // The corner points are about 40 from the centres of their arcs, past the radius of 30.
        // The other two lie equally near an edge but away from the corners, so they must be white.
        Assert.Equal(
            [SKColors.Black, SKColors.Black, SKColors.White, SKColors.White],
            new Vector2[] { new(-48, 48), new(48, -48), new(0, 48), new(-48, 0) }.Select(_stage.ColorAt)
        );
    }

    [Fact]
    public void An_unknown_sprite_draws_nothing_and_is_reported()
    {
        // Starts from an icon that exists, so that the changed name is the one thing that can
        // fail.
        var sprite = _stage.Build("""<Icon icon="heart_filled" />""").Get<Sprite>()!;
        sprite.SpriteName = "nonesuch";

        // Setting the name raises nothing; the exception comes as the picture is drawn, and it
        // names the sprite.
        Assert.Contains("nonesuch", Assert.Throws<PlayException>(() => Middle).Message);
        _stage.ToleratesMissingContent = true;
        Assert.Equal(SKColors.Black, Middle);
    }

    [Fact]
    public void An_opaque_picture_faded_out_lets_what_lies_behind_show_through()
    {
        _stage.Build(
            """<Node><Box size="100" fill="#FFFFFF" /><Picture name="Black" size="100" alpha="0.5" /></Node>"""
        );
        // This pixel format has no alpha, so the picture is opaque in itself and the alpha of 0.5
        // comes from the widget alone.
        using var pixels = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgb888x, SKAlphaType.Opaque));
        pixels.Erase(SKColors.Black);
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        _stage["Black"].Get<Picture>()!.Texture = Texture.FromPng(png.ToArray());

        // Half of the white box behind, about 127. A picture drawn as solid because its pixels are
        // would give 0.
        Assert.InRange(Middle.Red, 126, 129);
    }

    [Fact]
    public void A_picture_made_from_pixels_is_tinted_and_sized_to_them()
    {
        var picture = _stage.Build("""<Picture color="#FF00FF" scale="-3,3" at="0.4,-0.6" />""").Get<Picture>()!;
        picture.Texture = Texture.FromPixels(
            4,
            2,
            [.. Enumerable.Repeat<byte[]>([255, 255, 0, 255], 8).SelectMany(pixel => pixel)]
        );
        picture.MakePixelPerfect();

        // The size becomes the texture's 4 by 2, the scale goes to 1 on each axis but keeps its
        // sign, so the mirroring stays, and the position is rounded to whole units.
        Assert.Equal(
            (new Vector2(4, 2), new Vector2(-1, 1), new Vector2(0, -1)),
            (picture.Size, picture.Node.Scale, picture.Node.Position)
        );
        // Yellow times magenta, channel by channel: red is in both, green and blue in one each.
        Assert.Equal(SKColors.Red, Middle);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_material_passes_a_camera_or_a_widget_through_its_shader(bool onCamera)
    {
        _stage.Build(
            """<Node><Camera name="Camera" /><Box name="Box" at="100,200" size="50" fill="#FF0000" /></Node>"""
        );
        var material = new Material(
            new Shader(
                """
                uniform shader content;
                uniform float _Swap;
                half4 main(float2 p) { half4 c = content.eval(p); return mix(c, c.bgra, _Swap); }
                """
            )
        );
        // At 1 the mix gives the swapped colour entirely, which turns red into blue.
        material.SetFloat("_Swap", 1);
        // The shader declares no such uniform; setting it must not stop the material from drawing.
        material.SetFloat("_Unknown", 1);
        if (onCamera)
            _stage["Camera"].Get<Camera>()!.Material = material;
        else
            _stage["Box"].Get<Box>()!.Material = material;

        Assert.Equal(SKColors.Blue, _stage.ColorAt(new Vector2(120, 220)));
        // The box ends at 100 + 25 = 125, so this point lies outside it. Swapping red and blue
        // leaves black as it is, so the camera's case expects black too.
        Assert.Equal(SKColors.Black, _stage.ColorAt(new Vector2(130, 200)));
    }

    [Theory]
    [InlineData(300, 200, 20, 20, 1, 0)] // stretched both ways
    [InlineData(300, 40, 20, 20, 1, 0)] // a pill, stretched across only
    [InlineData(40, 40, 20, 10, 1, 0)] // a disc, too small to stretch
    [InlineData(200, 120, 0, 16, 1.5, 0)]
    [InlineData(300, 200, 30, 20, 1, 90)]
    public void A_soft_shadow_looks_as_the_blur_of_its_box_would(
        float width,
        float height,
        float radius,
        float blur,
        float scale,
        float rotation
    )
    {
        // The fill is fully transparent and the shadow has no offset, so what is drawn is the
        // shadow alone, centred on the box.
        _stage.Build(
            $"""
            <Node scale="{scale}" rotation="{rotation}">
              <Box size="{width},{height}" radius="{radius}" fill="#00000000" shadow="#40C0FF99"
                shadowBlur="{blur}" shadowOffset="0" />
            </Node>
            """
        );
        using var drawn = _stage.Draw();

        using var expected = new SKBitmap(drawn.Info);
        using var canvas = new SKCanvas(expected);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x40, 0xC0, 0xFF, 0x99) };
        // Skia takes a standard deviation, which is half of the template's blur: 10 for a blur of
        // 20. The canvas's scale applies to it as well, as it does to the box.
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        paint.MaskFilter = filter;
        canvas.Clear(SKColors.Black);
        // Puts the origin at the centre and applies the node's rotation and scale, so the
        // rectangle can be given in the box's own units.
        canvas.Translate(drawn.Width / 2f, drawn.Height / 2f);
        canvas.RotateDegrees(rotation);
        canvas.Scale(scale);
        canvas.DrawRoundRect(SKRect.Create(-width / 2, -height / 2, width, height), radius, radius, paint);

        var worst = 0;
        for (var y = 0; y < drawn.Height; y++)
        {
            for (var x = 0; x < drawn.Width; x++)
            {
                var (was, wanted) = (drawn.GetPixel(x, y), expected.GetPixel(x, y));
                worst = Math.Max(worst, Math.Abs(was.Green - wanted.Green));
                worst = Math.Max(worst, Math.Abs(was.Blue - wanted.Blue));
            }
        }
        // Equality is not expected, as a stretched shadow comes close to a true blur without
        // matching it to the last level.
        Assert.InRange(worst, 0, 6);
    }

    [Fact]
    public void Shadows_past_a_frame_s_share_of_pictures_hold_the_picture_back_until_theirs_are_made()
    {
        // The three radii differ, so one shadow picture cannot serve for two boxes.
        _stage.Build(
            """
            <Node>
              <Box x="-200" size="160,160" radius="20" fill="#203040" shadow="#40C0FF99" shadowBlur="40" />
              <Box x="0" size="160,160" radius="30" fill="#203040" shadow="#40C0FF99" shadowBlur="40" />
              <Box x="200" size="160,160" radius="40" fill="#203040" shadow="#40C0FF99" shadowBlur="40" />
            </Node>
            """
        );
        using var renderer = new Renderer(_stage.World) { DecodingPatience = TimeSpan.FromMinutes(1) };
        using var held = new SKBitmap(720, 1280);
        using var canvas = new SKCanvas(held);
        void Draw() => renderer.Draw(canvas, SKRect.Create(720, 1280));

        Draw();
        Assert.False(renderer.IsComplete);
        var drawings = 1;
        // Counts the drawings made, the first included: complete after the second gives 2. The
        // limit of 10 ends the loop if the picture does not become complete.
        for (; !renderer.IsComplete && drawings < 10; drawings++)
            Draw();

        Assert.True(renderer.IsComplete);
        Assert.InRange(drawings, 2, 3);
        // As a drawing that waits has it, whose shadows past the share are blurred as they are drawn.
        using var waited = _stage.Draw();
        var (heldBytes, waitedBytes) = (held.Bytes, waited.Bytes);
        // Compares the two pictures byte by byte, which needs both to have the same size and pixel
        // layout. The difference of two bytes is an int, so it can go below zero before its
        // absolute value is taken.
        Assert.InRange(heldBytes.Zip(waitedBytes, (a, b) => Math.Abs(a - b)).Max(), 0, 6);
    }

    /// <summary>Twelve pixels: red corners of four, green edges and a blue middle, sliced at four.</summary>
    private static AtlasSprite Frame()
    {
        var pixels = new byte[12 * 12 * 4];
        for (var i = 0; i < 144; i++)
        {
            // Counts on how many axes the pixel lies in a border, and the next line steps back
            // from blue by that number: 2 in a corner gives red, 1 on an edge gives green, 0 in
            // the middle gives blue.
            var edges = (i % 12 is < 4 or >= 8 ? 1 : 0) + (i / 12 is < 4 or >= 8 ? 1 : 0);
            pixels[i * 4 + 2 - edges] = pixels[i * 4 + 3] = 255;
        }
        return new AtlasSprite("frame", Texture.FromPixels(12, 12, pixels), new SKRect(0, 0, 12, 12), new(4, 4, 4, 4));
    }

    /// <summary>A red design pixel beside a blue one, above the same again, at two pixels to a design pixel.</summary>
    private static Texture LoadColumns(Quenvale.Testing.ScratchFolder folder, string name)
    {
        byte[] red = [255, 0, 0, 255],
            blue = [0, 0, 255, 255];
        var columns = Enumerable.Range(0, 16).SelectMany(i => i % 4 < 2 ? red : blue).ToArray();
        // The texture goes through a file because its density is stored in the bytes. The name is
        // the caller's, so that one test can load two separate textures.
        folder.Write($"{name}.png", new TextureData(Texture.FromPixels(4, 4, columns).EncodePng(), 2).ToBytes());
        return new BuiltInResources(folder.Root).Load<Texture>(name)!;
    }

    private static SKBitmap DrawOn(Renderer screen, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        // The bitmap passes to the caller, who disposes it; the canvas is needed for this one
        // drawing and goes here.
        screen.Draw(canvas, SKRect.Create(width, height));
        return bitmap;
    }

    /// <summary>A picture of a hundred by a hundred with those settings, showing pixels given by place.</summary>
    private void ShowPixels(string settings, int width, int height, Func<int, int, byte[]> pixelAt) =>
        _stage.Build($"""<Picture size="100" {settings} />""").Get<Picture>()!.Texture = Texture.FromPixels(
            width,
            height,
            [.. Enumerable.Range(0, width * height).SelectMany(i => pixelAt(i % width, i / width))]
        );

    /// <summary>A square texture whose pixels are yet to be decoded.</summary>
    private static Texture Unshown(int side)
    {
        // Going through PNG gives the texture encoded bytes to decode from again. The release then
        // names no texture as held, so pixels already decoded are dropped; make such textures
        // before decoding any that the test counts on.
        var texture = Texture.FromPng(Texture.FromPixels(side, side, new byte[side * side * 4]).EncodePng())!;
        Texture.ReleaseUnused(new HashSet<Texture>());
        return texture;
    }

    /// <summary>
    /// Pictures whose pixels are yet to be decoded, and whose decoding waits until the test lets it go: however fast or
    /// busy the machine, a picture is still decoding when the test says so.
    /// </summary>
    private sealed class HeldPictures : AssetSource, IDisposable
    {
        /// <summary>
        /// One encoded picture serves all the names, since the tests look at when it is decoded and
        /// not at what it shows.
        /// </summary>
        private readonly byte[] _png = Texture.FromPixels(8, 8, new byte[8 * 8 * 4]).EncodePng();
        private readonly ManualResetEventSlim _gate = new();
        private int _count;

        public override IEnumerable<string> Names => [];

        /// <summary>A new picture; its decoding, as that of any other still to come, waits for the next release.</summary>
        public Texture Next()
        {
            // Closes the gate before the load, so that a decoding begun by the load itself would
            // wait too.
            _gate.Reset();
            // The count makes each name new, so that the load cannot answer with a picture decoded
            // earlier.
            return Load<Texture>($"Held{++_count}")!;
        }

        public void Release() => _gate.Set();

        /// <summary>
        /// Waits on another thread, so that the test's own can meanwhile be held inside a drawing.
        /// </summary>
        public void ReleaseAfter(TimeSpan delay) => _ = Task.Delay(delay).ContinueWith(_ => Release());

        /// <summary>
        /// Opening the gate is enough to let waiting decodings finish; the gate itself is not
        /// disposed, as one of them may still be using it.
        /// </summary>
        public void Dispose() => Release();

        /// <summary>
        /// Reading the file whole does not wait at the gate; the reading by ranges below does.
        /// </summary>
        protected override byte[] ReadFile(string file) => _png;

        // A drawing that waits for a held picture, where it should leave it out, fails rather than hangs.
        protected override void ReadFile(string file, long offset, Span<byte> destination)
        {
            _gate.Wait(TimeSpan.FromSeconds(10));
            _png.AsSpan((int)offset, destination.Length).CopyTo(destination);
        }

        /// <summary>
        /// Takes whatever name it is asked for as a file that exists, so the made-up names load.
        /// </summary>
        protected override string? FindFile(string name) => name;
    }
}

/*
 * Plays a tiny clip through VideoPlayer and checks its events and its pictures. Watch spawns the
 * player and writes its events to _events, the host moves time on, and Quarters reads three points
 * of the drawn screen. The clip lasts 0.4 s, and several tests swap in a damaged or altered copy
 * before the first step, so that the original is not prepared.
 */
using SkiaSharp;

namespace Quenvale.Engine.Tests;

// Four frames of 0.1 s: all red, then only the quarter that changes (top left green, bottom right blue, top right white).
public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_is_prepared_on_a_later_frame_pauses_ends_once_and_holds_its_last_picture()
    {
        VideoPlayer player = null!;
        // Posting creates the player inside a frame, which shows that preparing waits for a later
        // one.
        _host.World.Post(() => player = Watch("""<VideoPlayer clip="Media/Squares" />"""));
        _host.Step();
        Assert.Empty(_events);

        _host.Step();
        player.Pause();
        // The wait is longer than the whole clip, so only the pause can keep it from ending.
        _host.Wait(1);
        Assert.Equal(["prepared"], _events);

        player.Resume();
        _host.Wait(1);
        Assert.Equal(["prepared", "ended"], _events);
        Assert.Equal([SKColors.Lime, SKColors.White, SKColors.Blue], Quarters());
    }

    [Fact]
    public void Frames_come_out_whole_after_a_skip_and_around_a_loop_that_ends_each_lap()
    {
        Watch("""<VideoPlayer clip="Media/Squares" loop="true" />""");
        SkipAndLoop(Quarters);

        // SkipAndLoop has played about 0.55 s, past the first end at 0.4 s. Another 0.4 s passes
        // the second end at 0.8 s, while the clip is prepared only once.
        _host.Pass(0.4);
        Assert.Equal(["prepared", "ended", "ended"], _events);
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_ends_once_even_when_looping()
    {
        var player = Watch("""<VideoPlayer clip="Media/Squares" loop="true" />""");

        player.Clip = VideoClip.Decode("not a film"u8.ToArray());
        // The end is not raised inside the setter but on a later frame, so a handler doesn't run
        // in the middle of the assignment.
        Assert.Empty(_events);
        _host.Wait(1);

        Assert.Equal(["ended"], _events);
    }

    [Fact]
    public void A_drawing_that_may_go_without_a_frame_still_decoding_leaves_it_out_and_then_shows_that_very_frame()
    {
        Watch("""<VideoPlayer clip="Media/Squares" loop="true" />""");
        using var renderer = new Renderer(_host.World) { DecodingPatience = TimeSpan.FromMinutes(1) };
        var size = _host.World.ScreenSize;
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);

        SkipAndLoop(DrawWhole);

        SKColor[] DrawWhole()
        {
            // The host doesn't step between tries, so the player's time stands still and each try
            // wants the same frame. The sleeps give decoding about two seconds in all before the
            // test gives up.
            for (var tries = 0; tries < 400; tries++)
            {
                renderer.Draw(canvas, SKRect.Create(size.X, size.Y));
                if (renderer.IsComplete)
                    return [.. ((Vector2[])[new(-8, 8), new(8, 8), new(8, -8)]).Select(ColorAt)];
                Thread.Sleep(5);
            }
            throw new TimeoutException("The frame was never decoded.");
        }

        // World points count from the centre with y upwards, while bitmap rows count downwards
        // from the top, so y is subtracted.
        SKColor ColorAt(Vector2 point) => bitmap.GetPixel((int)(size.X / 2 + point.X), (int)(size.Y / 2 - point.Y));
    }

    [Fact]
    public void A_clip_with_a_damaged_later_frame_ends_once_even_when_looping()
    {
        // Garbage over the pixels of the last frame, whose header still counts it.
        var bytes = File.ReadAllBytes(Path.Combine(HeadlessHost.ContentFolder, "builtin/Media/Squares.mp4"));
        bytes.AsSpan(^12).Fill(0xFF);
        var player = Watch("""<VideoPlayer clip="Media/Squares" loop="true" />""");
        player.Clip = VideoClip.Decode(bytes);
        // The damage doesn't show when the clip is decoded as a whole, only once playback reaches
        // the last frame.
        Assert.NotNull(player.Clip);

        _host.Step();
        Assert.Equal(SKColors.Red, _host.ColorAt(new(-8, 8)));
        for (var frame = 0; frame < 60; frame++)
            _host.Step().Draw().Dispose();

        Assert.Equal(["prepared", "ended"], _events);
    }

    [Fact]
    public void A_clip_whose_file_the_disk_refuses_when_it_starts_ends_once_even_when_looping()
    {
        using var folder = new ScratchFolder();
        folder.Write(
            "Squares.mp4",
            File.ReadAllBytes(Path.Combine(HeadlessHost.ContentFolder, "builtin/Media/Squares.mp4"))
        );
        var clip = new BuiltInResources(folder.Root).Load<VideoClip>("Squares");
        // The clip is loaded while the file is still there. The file then makes way for a folder
        // of the same name, which cannot be opened as a file when playback starts.
        File.Move(folder["Squares.mp4"], folder["Squares.mp4"] + ".aside");
        Directory.CreateDirectory(folder["Squares.mp4"]);

        var player = Watch("""<VideoPlayer clip="Media/Squares" loop="true" />""");
        player.Clip = clip;
        for (var frame = 0; frame < 60; frame++)
            _host.Step().Draw().Dispose();

        Assert.Equal(["prepared", "ended"], _events);
    }

    [Fact]
    public void A_frame_that_asks_to_be_held_for_hours_is_held_ten_seconds_and_the_clip_ends()
    {
        var bytes = File.ReadAllBytes(Path.Combine(HeadlessHost.ContentFolder, "builtin/Media/Squares.mp4"));
        // The second frame's duration, of three bytes, lies 12 into the content of its chunk, after a tag and a size.
        var first = bytes.AsSpan().IndexOf("ANMF"u8);
        // The search starts behind the first tag, or it would find the same chunk again.
        var second = first + 4 + bytes.AsSpan(first + 4).IndexOf("ANMF"u8);
        // Three bytes of 0xFF are 16,777,215 ms, over four and a half hours. Held to 10 s, that
        // frame and the three others of 0.1 s make 10.3 s.
        bytes.AsSpan(second + 8 + 12, 3).Fill(0xFF);
        var player = Watch("""<VideoPlayer clip="Media/Squares" />""");
        player.Clip = VideoClip.Decode(bytes);
        Assert.Equal(10.3f, player.Clip!.Length, 0.001f);

        _host.Step(2);
        _host.Pass(10);
        Assert.Equal(["prepared"], _events);
        _host.Pass(0.5);

        Assert.Equal(["prepared", "ended"], _events);
    }

    /// <summary>The first frame, a skip into the third, and on round the loop into the second.</summary>
    private void SkipAndLoop(Func<SKColor[]> quarters)
    {
        _host.Step();
        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.Red], quarters());

        // At 0.25 s the third frame is due. Frames hold only the quarter that changes, so the
        // skipped second frame must still have added its green.
        _host.Pass(0.25);
        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Blue], quarters());

        // 0.55 s is 0.15 s into the second lap, the second frame's time. The blue and white of the
        // first lap must be gone, so the picture has to be built up again from the first frame.
        _host.Pass(0.3);
        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Red], quarters());
    }

    [Fact]
    public void A_clip_fades_with_the_panel_above_it()
    {
        _host.Spawn<Panel>("""<Panel alpha="0.5"><VideoPlayer clip="Media/Squares" /></Panel>""");
        _host.Step();

        var red = _host.ColorAt(new(-8, 8));
        Assert.Equal((0, 0), (red.Green, red.Blue));
        // Half of 255 is 127.5; the range allows for rounding.
        Assert.InRange(red.Red, 126, 129);
    }

    /// <summary>
    /// The handlers are attached after the spawn, which is early enough because the events come on
    /// later frames.
    /// </summary>
    private VideoPlayer Watch(string xml)
    {
        var player = _host.Spawn<VideoPlayer>(xml);
        player.Prepared += _ => _events.Add("prepared");
        player.Ended += _ => _events.Add("ended");
        return player;
    }

    /// <summary>
    /// Top left, top right and bottom right, in that order; the bottom left quarter stays red
    /// throughout and is not read.
    /// </summary>
    private SKColor[] Quarters() => [_host.ColorAt(new(-8, 8)), _host.ColorAt(new(8, 8)), _host.ColorAt(new(8, -8))];
}

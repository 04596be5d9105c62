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
        _host.World.Post(() => player = Watch("""<VideoPlayer clip="Media/Squares" />"""));
        _host.Step();
        Assert.Empty(_events);

        _host.Step();
        player.Pause();
        _host.Wait(1);
        Assert.Equal(["prepared"], _events);

        player.Resume();
        _host.Wait(1);
        Assert.Equal(["prepared", "ended"], _events);
        Assert.Equal([SKColors.Lime, SKColors.White, SKColors.Blue], Quarters());
    }

    [Fact]
    public void Frames_come_out_whole_after_a_skip_and_around_a_loop()
    {
        Watch("""<VideoPlayer clip="Media/Squares" loop="true" />""");
        _host.Step();
        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.Red], Quarters());

        _host.Pass(0.25);
        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Blue], Quarters());

        _host.Pass(0.3);
        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Red], Quarters());
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_ends_once_even_when_looping()
    {
        var player = Watch("""<VideoPlayer clip="Media/Squares" loop="true" />""");

        player.Clip = VideoClip.Decode("not a film"u8.ToArray());
        Assert.Empty(_events);
        _host.Wait(1);

        Assert.Equal(["ended"], _events);
    }

    private VideoPlayer Watch(string xml)
    {
        var player = _host.Spawn<VideoPlayer>(xml);
        player.Prepared += _ => _events.Add("prepared");
        player.Ended += _ => _events.Add("ended");
        return player;
    }

    private SKColor[] Quarters() => [_host.ColorAt(new(-8, 8)), _host.ColorAt(new(8, 8)), _host.ColorAt(new(8, -8))];
}

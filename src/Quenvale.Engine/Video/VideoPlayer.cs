using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// Shows a clip, and holds its last frame afterwards. Events come on a later frame than the call that leads to them,
/// so a handler may be attached after playing begins.
/// </summary>
public sealed class VideoPlayer : ImageWidget
{
    private VideoDecoder? _decoder;
    private Phase _phase;
    private long _requestFrame;
    private int _frame;
    private bool _isDamaged;
    private bool _isUnreadable;

    /// <summary>The clip is ready and about to run.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>The clip, or a lap of it, is over. One that is missing or cannot be decoded ends at once.</summary>
    public event Action<VideoPlayer>? Ended;

    private enum Phase
    {
        Stopped,
        Preparing,
        Running,
        Ended,
    }

    public VideoClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
            if (IsLive && PlayOnEnable)
                Play();
        }
    }

    public bool Loop { get; set; }

    /// <summary>Plays from the start whenever it becomes live or gets a clip.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool IsPaused { get; private set; }
    public bool IsPlaying => _phase is Phase.Preparing or Phase.Running && !IsPaused;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public override Vector2 ImageSize => Clip?.Size ?? default;

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        Stop();
        (_phase, _requestFrame) = (Phase.Preparing, World.Clock.Frame);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Shows nothing, and frees the decoder.</summary>
    public void Stop()
    {
        _decoder?.Dispose();
        (_decoder, _phase, _frame, _isDamaged, _isUnreadable, Position, IsPaused) = (
            null,
            Phase.Stopped,
            0,
            false,
            false,
            0,
            false
        );
        Invalidate();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (_phase is Phase.Stopped or Phase.Ended || World.Clock.Frame == _requestFrame)
            return;

        if (Clip is null || _isDamaged || _decoder?.IsDamaged == true)
        {
            _phase = Phase.Ended;
            Ended?.Invoke(this);
        }
        else if (_phase == Phase.Preparing)
        {
            _phase = Phase.Running;
            Prepared?.Invoke(this);
        }
        else if (!IsPaused)
            Advance(Clip);

        // The picture is on its way before the frame that shows it is drawn.
        if (_phase == Phase.Running)
            Decoder()?.Prepare(_frame);
    }

    protected override void PaintImage(Painter painter, SKRect area)
    {
        if (_phase == Phase.Stopped || _isDamaged)
            return;

        // Like a picture still decoding, a frame that is not ready yet is left out of a drawing that may go without.
        var textures = painter.Textures;
        if (Decoder()?.PictureOf(_frame, wait: !textures.MayLeaveOut) is not { } picture)
        {
            _isDamaged = _decoder?.IsDamaged != false;
            textures.HasLeftOut |= !_isDamaged;
            return;
        }

        var (from, to) = Fitted(SKRect.Create(picture.Width, picture.Height), area);
        painter.DrawImage(picture, from, to, painter.Tint);
    }

    private void Advance(VideoClip clip)
    {
        var position = Position + World.Clock.DeltaTime;
        var loops = Loop && clip.Length > 0;
        Position = loops ? position % clip.Length : Math.Min(position, clip.Length);
        Change(ref _frame, clip.FrameAt(Position));
        if (position < clip.Length)
            return;

        if (!loops)
            _phase = Phase.Ended;
        Ended?.Invoke(this);
    }

    // A clip whose file cannot be read is not read again each frame.
    private VideoDecoder? Decoder()
    {
        if (_decoder is null && Clip is not null && !_isUnreadable)
        {
            _decoder = VideoDecoder.Open(Clip);
            _isUnreadable = _decoder is null;
        }
        return _decoder;
    }
}

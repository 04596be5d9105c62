/*
 * Builds the motion for the record that UpdateUI has just stored in m_Data. CreateEffect first
 * puts up the record's picture, unless a fade still needs the old one, then picks one builder;
 * UpdateUI passes the result to Direct. Builders read m_Data and the picture's width at once,
 * while the steps they queue change m_Texture or the camera later. So m_Data must be set before
 * CreateEffect runs, and a new effect must settle the picture before it measures it.
 */
using System.Collections;
using static Quenvale.VNBackgroundData;

namespace Quenvale;

// The background's effects. Each one says both how it moves and what a tap leaves behind.
public partial class UIBaseBackground
{
    private const float kFULL_TURN = 360;
    private const float kHALF_TURN = 180;
    private const float kFLIP_STEP = 0.03f;

    protected float kDURATION = 1;
    protected float kZOOM_DELAY = 1;
    protected float kEXTREME_ZOOM_IN = 5;
    protected float kFLICKER_DELAY = 0.05f;
    protected float kLIMITED_ROTATE_TIME = 1;
    /// <summary>
    /// The three kLOOK_ values below are shares of the duration, not speeds: a larger one makes its
    /// move or wait longer. UpdateLookAround relies on their sum.
    /// </summary>
    protected float kLOOK_CENTER_MOVE_SPEED = 0.45f;
    protected float kLOOK_WAIT_TIME = 0.3f;
    protected float kLOOK_LEFT_RIGHT_MOVE_SPEED = 0.7f;

    /// <summary>
    /// Goes through the default, so an effect that gives a DURATION of 0 its own meaning reads
    /// m_Data.DURATION directly, as UpdateVerticalRotate and UpdateReset do.
    /// </summary>
    private float Duration => VNEffect.OrDefault(m_Data!.DURATION, kDURATION);

    /// <summary>Where the picture stands while the view looks at its left part.</summary>
    private float LookReach => m_Texture.Width / 4;

    private VNEffect CreateEffect(VNBackgroundData data)
    {
        // These three still have a use for the old picture.
        if (data.EFFECT is not (kEFFECT.FadeOut or kEFFECT.FadeIn or kEFFECT.FadeOutIn))
            UpdateTexture();

        // A value without a case gets an empty effect, which leaves the picture as UpdateTexture
        // set it.
        return data.EFFECT switch
        {
            kEFFECT.FadeOut => UpdateFadeOut(),
            kEFFECT.FadeIn => UpdateFadeIn(),
            kEFFECT.FadeInOut => UpdateFadeInOut(),
            kEFFECT.FadeOutIn => UpdateFadeOutIn(),
            kEFFECT.Flicker => UpdateFlicker(),
            kEFFECT.Tilt => UpdateTilt(),
            kEFFECT.ZoomIn => UpdateZoomIn(),
            kEFFECT.ZoomOut => UpdateZoomOut(),
            kEFFECT.ZoomIn3Step => UpdateZoomIn3Step(),
            kEFFECT.ZoomOut3Step => UpdateZoomOut3Step(),
            kEFFECT.ExtremeZoomIn => UpdateExtremeZoomIn(),
            kEFFECT.HorizontalRotate => UpdateHorizontalRotate(),
            kEFFECT.VerticalRotate => UpdateVerticalRotate(),
            kEFFECT.Reset => UpdateReset(),
            kEFFECT.LookLeft => UpdateLookLeft(),
            kEFFECT.LookRight => UpdateLookRight(),
            kEFFECT.LookAround => UpdateLookAround(),
            _ => new VNEffect(),
        };
    }

    /// <summary>
    /// Fades the picture already on show; the one the record names is not loaded. The name still
    /// has to be non-empty, or UpdateUI returns before any effect is made.
    /// </summary>
    private VNEffect UpdateFadeOut() => VNMotions.SlideToEnd(Duration, 1, 0, SetAlpha);

    /// <summary>
    /// Cross-fades by copying the old picture one depth behind and letting the new one appear over
    /// it. The copy has to be complete before UpdateTexture replaces the texture and may reset the
    /// transform it is taken from.
    /// </summary>
    private VNEffect UpdateFadeIn()
    {
        m_DummyTexture = Node.CreateChild("Previous").Add<Picture>();
        m_DummyTexture.Texture = m_Texture.Texture;
        m_DummyTexture.Size = m_Texture.Size;
        m_DummyTexture.Depth = m_Texture.Depth - 1;
        // The old picture stays as the lines before left it: one that had faded out must not come back for the
        // length of the cross-fade, nor one that was zoomed, turned or looked along jump back to rest.
        m_DummyTexture.Alpha = m_Texture.Alpha;
        var (shown, copy) = (m_Texture.Node, m_DummyTexture.Node);
        (copy.Position, copy.Scale, copy.Rotation, copy.Turn) = (
            shown.Position,
            shown.Scale,
            shown.Rotation,
            shown.Turn
        );

        UpdateTexture();
        // UpdateTexture may have just set the colour to plain white, so the new picture is hidden
        // again before the slide starts.
        SetAlpha(0);
        return VNMotions.Slide(Duration, 0, 1, SetAlpha).EndingWith(DisposeDummyTexture);
    }

    private VNEffect UpdateFadeInOut() =>
        new VNEffect().ThereAndBack(Duration, 0, 1, SetAlpha).OnSnap(() => SetAlpha(0));

    /// <summary>
    /// Swaps pictures at the midpoint: with a duration of 2, one second out, then one second in.
    /// UpdateTexture reads m_Data when that step runs, not when the effect is built, so the record
    /// must still be there.
    /// </summary>
    private VNEffect UpdateFadeOutIn() =>
        new VNEffect()
            .Over(Duration / 2, 1, 0, SetAlpha)
            .EndingWith(UpdateTexture)
            .Over(Duration / 2, 0, 1, SetAlpha)
            .OnSnap(() => m_Texture.Color = Color.White);

    private VNEffect UpdateFlicker() =>
        VNMotions.Flicker(m_Texture, Duration, kFLICKER_DELAY).EndingWith(() => m_Texture.Enabled = true);

    /// <summary>
    /// Works on the camera that Initialization found by its tag, not on the picture.
    /// </summary>
    private VNEffect UpdateTilt() => VNMotions.Tilt(m_Camera, Duration);

    private VNEffect UpdateZoomIn() => VNMotions.Zoom(m_Texture.Node, Duration, 1, ValueOr(VNMotions.kZOOM_SCALE));

    /// <summary>
    /// VALUE is the scale it starts from here, not the one it ends at: with 2, ZoomIn goes from 1
    /// to 2 and this goes from 2 to 1.
    /// </summary>
    private VNEffect UpdateZoomOut() => VNMotions.Zoom(m_Texture.Node, Duration, ValueOr(VNMotions.kZOOM_SCALE), 1);

    /// <summary>
    /// Passes VALUE on as it stands, without the fallback that the plain zooms apply.
    /// </summary>
    private VNEffect UpdateZoomIn3Step() => VNMotions.ZoomInSteps(m_Texture.Node, Duration, kZOOM_DELAY, m_Data!.VALUE);

    private VNEffect UpdateZoomOut3Step() => VNMotions.ZoomOutSteps(m_Texture.Node, Duration, kZOOM_DELAY);

    private VNEffect UpdateExtremeZoomIn() => VNMotions.Zoom(m_Texture.Node, Duration, 1, ValueOr(kEXTREME_ZOOM_IN));

    private VNEffect UpdateHorizontalRotate() => Spin(Duration, angle => m_Texture.Node.Rotation = angle);

    /// <summary>Without a duration it is half a turn, which leaves the picture mirrored unless it is snapped.</summary>
    private VNEffect UpdateVerticalRotate() =>
        m_Data!.DURATION == 0 ? new VNEffect().Then(Flip()).OnSnap(() => SetTurn(0)) : Spin(m_Data.DURATION, SetTurn);

    private VNEffect UpdateReset()
    {
        var effect = new VNEffect();
        // Tests the raw DURATION, so 0 resets without a pause rather than after kDURATION.
        if (m_Data!.DURATION > 0)
            effect.Pause(m_Data.DURATION);
        return effect.EndingWith(ResetTexture);
    }

    private VNEffect UpdateLookLeft() => UpdateCenterToLeftMove(Duration);

    private VNEffect UpdateLookRight() => UpdateCenterToRightMove(Duration);

    private VNEffect UpdateLookAround()
    {
        // The parts add up to the whole duration. With 4, quarter is 1 and pause is 1.2: moves of
        // 0.45, 0.7 and 0.45 make 1.6, and two pauses make 2.4. Changing one share changes the
        // total unless another makes up for it.
        var (quarter, pause) = (Duration / 4, Duration * kLOOK_WAIT_TIME);
        return new VNEffect()
            .Then(UpdateCenterToLeftMove(quarter * kLOOK_CENTER_MOVE_SPEED))
            .Pause(pause)
            .Then(UpdateLeftToRightMove(quarter * kLOOK_LEFT_RIGHT_MOVE_SPEED))
            .Pause(pause)
            .Then(UpdateRightToCenterMove(quarter * kLOOK_CENTER_MOVE_SPEED))
            .OnSnap(() => SetX(0));
    }

    /// <summary>
    /// A positive X moves the picture right and so brings its left part into view; a picture 1440
    /// wide goes to 360. These moves start from fixed places, not from the current X, so a chain
    /// must begin each one where the last ended or the picture jumps.
    /// </summary>
    protected VNEffect UpdateCenterToLeftMove(float duration) => VNMotions.Slide(duration, 0, LookReach, SetX);

    protected VNEffect UpdateCenterToRightMove(float duration) => VNMotions.Slide(duration, 0, -LookReach, SetX);

    protected VNEffect UpdateLeftToRightMove(float duration) => VNMotions.Slide(duration, LookReach, -LookReach, SetX);

    protected VNEffect UpdateRightToLeftMove(float duration) => VNMotions.Slide(duration, -LookReach, LookReach, SetX);

    protected VNEffect UpdateLeftToCenterMove(float duration) => VNMotions.Slide(duration, LookReach, 0, SetX);

    protected VNEffect UpdateRightToCenterMove(float duration) => VNMotions.Slide(duration, -LookReach, 0, SetX);

    /// <summary>One full turn over that time, or turn after turn until the tap.</summary>
    private VNEffect Spin(float seconds, Action<float> setAngle)
    {
        var effect = new VNEffect().OnSnap(() => setAngle(0));
        if (seconds != VNEffect.kLIMITED)
            return effect.Over(seconds, 0, kFULL_TURN, setAngle);

        // Lives in the closure, so it carries the fraction of a turn from frame to frame. The
        // remainder keeps it below 1: 0.9 plus a frame of 0.2 gives 0.1, which is 36 degrees.
        var turns = 0f;
        return effect.EachFrame(
            seconds,
            frameTime =>
            {
                turns = (turns + frameTime / kLIMITED_ROTATE_TIME) % 1;
                setAngle(kFULL_TURN * turns);
            }
        );
    }

    /// <summary>Counts frames, not time.</summary>
    private IEnumerator Flip()
    {
        // A picture at rest turns from 0 to 180. One already turned starts from -180, which looks
        // the same as 180, and so ends at exactly 0, where the next flip again counts it as at
        // rest.
        var from = m_Texture.Node.Turn == 0 ? 0 : -kHALF_TURN;
        for (var progress = 0f; progress < 1; )
        {
            progress += kFLIP_STEP;
            // Steps of 0.03 reach 0.99 after 33 frames and 1.02 after 34, so the cap makes the
            // last frame land on the half turn instead of past it.
            SetTurn(from + kHALF_TURN * Math.Min(progress, 1));
            yield return null;
        }
    }

    private float ValueOr(float fallback) => VNEffect.OrDefault(m_Data!.VALUE, fallback);

    /// <summary>
    /// Touches only the current picture, so the old copy keeps its own alpha during a cross-fade.
    /// </summary>
    private void SetAlpha(float alpha) => m_Texture.Alpha = alpha;

    private void SetTurn(float degrees) => m_Texture.Node.Turn = degrees;

    private void SetX(float x) => m_Texture.Node.X = x;
}

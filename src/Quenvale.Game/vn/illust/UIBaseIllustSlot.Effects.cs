/*
 * Turns a record's EFFECT into the phases that move, tint or clip the slot's picture, or move the
 * camera. UpdateUI calls CreateEffect once the picture is loaded and sized, because several
 * builders read its size, position or scale while they build, and passes the result to PlayEffect.
 * Running out plays the phases in order, while a tap runs only the OnSnap actions, so an end state
 * needed on both paths has to be given to both.
 */
using static Quenvale.VNIllustData;

namespace Quenvale;

// An illustration's effects. None waits for a tap: a negative duration leaves the timed phases out.
public partial class UIBaseIllustSlot
{
    // TurnOn and TurnOff pass through a line and a band, as an old television does.
    private const float kLINE_WIDTH = 1;
    private const float kLINE_HEIGHT = 10;
    private const float kBAND_HEIGHT = 4;
    private const float kHANGING_ANGLE = -90;

    /// <summary>
    /// A subclass can change these. The first and last stand in for a DURATION or VALUE of 0, while
    /// the delay follows each step of the three-step zooms.
    /// </summary>
    protected float kDURATION = 1;
    protected float kZOOM_DELAY = 1;
    protected float kEXTREME_ZOOM_IN = 5;

    private float Duration => VNEffect.OrDefault(m_Data!.DURATION, kDURATION);

    /// <summary>
    /// An EFFECT without a case gets no phases, so the slot stops being busy without changing the
    /// picture.
    /// </summary>
    private VNEffect CreateEffect(VNIllustData data) =>
        data.EFFECT switch
        {
            kEFFECT.FadeOut => UpdateFadeOut(),
            kEFFECT.FadeIn => UpdateFadeIn(),
            kEFFECT.FadeInOut => UpdateFadeInOut(),
            kEFFECT.FadeOutIn => UpdateFadeOutIn(),
            kEFFECT.Tilt => UpdateTilt(),
            kEFFECT.ZoomIn => UpdateZoomIn(data),
            kEFFECT.ZoomOut => UpdateZoomOut(data),
            kEFFECT.ZoomIn3Step => UpdateZoomIn3Step(data),
            kEFFECT.ZoomOut3Step => UpdateZoomOut3Step(),
            kEFFECT.ExtremeZoomIn => UpdateExtremeZoomIn(data),
            kEFFECT.TurnOn => UpdateTurnOn(),
            kEFFECT.TurnOff => UpdateTurnOff(),
            kEFFECT.RotateBottomToRight => UpdateRotateBottomToRight(),
            kEFFECT.AppearLeft => UpdateAppearLeft(),
            kEFFECT.AppearRight => UpdateAppearRight(),
            _ => new VNEffect(),
        };

    /// <summary>
    /// Transparency is set even when a negative duration drops the fade, because EndingWith adds a
    /// phase of its own.
    /// </summary>
    private VNEffect UpdateFadeOut() => VNMotions.SlideToEnd(Duration, 1, 0, SetAlpha);

    /// <summary>
    /// With a negative duration nothing is applied, and the alpha of 1 set by UpdateTexture stands.
    /// </summary>
    private VNEffect UpdateFadeIn() => VNMotions.Slide(Duration, 0, 1, SetAlpha);

    /// <summary>Runs out black, while a tap leaves it transparent.</summary>
    private VNEffect UpdateFadeInOut() =>
        new VNEffect().ThereAndBack(Duration, 0, 1, SetBrightness).OnSnap(() => SetAlpha(0));

    private VNEffect UpdateFadeOutIn() =>
        new VNEffect().ThereAndBack(Duration, 1, 0, SetBrightness).OnSnap(() => SetBrightness(1));

    /// <summary>
    /// Moves the camera and not the picture, so whatever else that camera shows tilts along.
    /// </summary>
    private VNEffect UpdateTilt() => VNMotions.Tilt(MainCamera, Duration);

    private VNEffect UpdateZoomIn(VNIllustData data) => Zoom(1, VNEffect.OrDefault(data.VALUE, VNMotions.kZOOM_SCALE));

    private VNEffect UpdateZoomOut(VNIllustData data) => Zoom(VNEffect.OrDefault(data.VALUE, VNMotions.kZOOM_SCALE), 1);

    private VNEffect UpdateExtremeZoomIn(VNIllustData data) =>
        Zoom(1, VNEffect.OrDefault(data.VALUE, kEXTREME_ZOOM_IN));

    /// <summary>
    /// Each step takes the whole Duration: with both defaults, three times 1 second of zoom and 1
    /// second of pause make 6 seconds.
    /// </summary>
    private VNEffect UpdateZoomIn3Step(VNIllustData data) =>
        VNMotions.ZoomInSteps(m_Texture.Node, Duration, kZOOM_DELAY, data.VALUE);

    private VNEffect UpdateZoomOut3Step() => VNMotions.ZoomOutSteps(m_Texture.Node, Duration, kZOOM_DELAY);

    private VNEffect UpdateTurnOn() =>
        new VNEffect()
            .Then(EnableClipping)
            .Over(Duration / 2, kLINE_WIDTH, m_Texture.Width, ClipToLine)
            .Over(Duration / 2, kBAND_HEIGHT, m_Texture.Height, ClipToBand)
            .EndingWith(DisableClipping);

    /// <summary>The backdrop stays when it runs out, but not after a tap.</summary>
    private VNEffect UpdateTurnOff() =>
        new VNEffect()
            .Then(EnableClipping)
            .Over(Duration / 2, m_Texture.Height, kBAND_HEIGHT, ClipToBand)
            .Over(Duration / 2, m_Texture.Width, kLINE_WIDTH, ClipToLine)
            .EndingWith(DisableClipping)
            .Then(() => m_Texture.Alpha = 0)
            .OnSnap(() => SetAlpha(0));

    private VNEffect UpdateRotateBottomToRight()
    {
        // The picture swings about its left edge. This pivot outlasts the effect, until
        // UpdateTexture or DisposeObject centres it again.
        m_Texture.SetPivotInPlace(Pivot.Left);
        return VNMotions.Slide(Duration, kHANGING_ANGLE, 0, angle => m_Texture.Node.Rotation = angle);
    }

    private VNEffect UpdateAppearLeft() => Appear(-GameManager.Instance.GameScreenSize.X / 2);

    private VNEffect UpdateAppearRight() => Appear(GameManager.Instance.GameScreenSize.X / 2);

    /// <summary>A tap puts the picture at the record's position within the slot, which stands there itself.</summary>
    private VNEffect Appear(float offset)
    {
        var picture = m_Texture.Node;
        // Both ends are read once, here, so writing X each frame does not shift the target. On a
        // screen 1280 wide, AppearLeft starts 640 to the left of the picture's place.
        return new VNEffect()
            .Over(Duration, picture.X + offset, picture.X, x => picture.X = x)
            .OnSnap(() => picture.Position = m_SpriteOfBG.Node.Position = Node.Position);
    }

    private VNEffect Zoom(float from, float to) => VNMotions.Zoom(m_Texture.Node, Duration, from, to);

    private void ClipToLine(float width) => m_Panel.Size = new Vector2(width, kLINE_HEIGHT);

    private void ClipToBand(float height) => m_Panel.Size = new Vector2(m_Texture.Width, height);

    private void SetAlpha(float alpha) => m_Texture.Alpha = m_SpriteOfBG.Alpha = alpha;

    private void SetBrightness(float level) => m_Texture.Color = m_SpriteOfBG.Color = new Color(level, level, level);
}

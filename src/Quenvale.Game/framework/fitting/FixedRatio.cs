/*
 * Creation schedules a scaling of the node, whose factor GetFactor picks from the game's ratio by
 * type.
 */
namespace Quenvale;

/// <summary>Scales its node by the stretch of the screen.</summary>
public class FixedRatio : FixedComponent
{
    public enum kTYPE
    {
        FitToRatio = 0,
        FitToPortrait = 1,
        FitToHorizontal = 2,
        FitToTablet = 3,
    }

    private float kSTART_DELAY;
    private kTYPE m_Type;

    /// <summary>
    /// Multiplies the current scale in place, so a second run would compound the factor.
    /// </summary>
    public void UpdateFixedRatio() => ApplyOnce(() => CacheTransform.Scale *= GetFactor(Game.Ratio));

    protected override void OnCreate() => ApplyAfter(kSTART_DELAY, UpdateFixedRatio);

    /// <summary>
    /// For (1.2, 0.9), portrait gives 0.9 on both axes and horizontal 1.2; tablet only caps X at Y,
    /// giving (0.9, 0.9).
    /// </summary>
    private Vector2 GetFactor(Vector2 ratio) =>
        m_Type switch
        {
            kTYPE.FitToRatio => ratio,
            kTYPE.FitToPortrait => new(ratio.Y),
            kTYPE.FitToHorizontal => new(ratio.X),
            kTYPE.FitToTablet => ratio with { X = Math.Min(ratio.X, ratio.Y) },
            _ => Vector2.One,
        };
}

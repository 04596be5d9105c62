namespace Quenvale;

/// <summary>The story's screen-effect layer, which a touch or the fastest auto mode snaps.</summary>
public class UIScreenEffect : UIBaseScreenEffect
{
    public enum kNOTIFY
    {
        CheckAuto = 0,
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.CheckAuto && IsFastestAuto)
            FinishDirection();
    }

    public void OnTouch() => FinishDirection();
}

namespace Quenvale;

/// <summary>The story's illustration layer, which a touch or the fastest auto mode snaps.</summary>
public class UIIllust : UIBaseIllust
{
    public enum kNOTIFY
    {
        CheckAuto = 0,
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.CheckAuto)
            CheckAuto();
    }

    public void CheckAuto()
    {
        if (IsFastestAuto)
            FinishDirection();
    }

    public void OnTouch() => FinishDirection();
}

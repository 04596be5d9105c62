namespace Quenvale;

/// <summary>What is subtracted from the offset of the tutorial's arrow.</summary>
public class TargetPosData
{
    public int X;
    public int Y;
}

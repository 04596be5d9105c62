namespace Quenvale;

/// <summary>The position of the tutorial's talk box.</summary>
public class TalkBoxData
{
    public int X;
    public int Y;
}

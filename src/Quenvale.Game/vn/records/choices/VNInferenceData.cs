namespace Quenvale;

/// <summary>One answer area of a picture, in game-screen units with y counted from the top.</summary>
public class VNInferenceData
{
    public int GROUP_CODE;
    public int INDEX;
    public int X;
    public int Y;
    public int WIDTH;
    public int HEIGHT;
}

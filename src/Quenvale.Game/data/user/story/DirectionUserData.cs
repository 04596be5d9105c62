namespace Quenvale;

/// <summary>An episode that the user has entered.</summary>
public class DirectionUserData
{
    public int INDEX;
    public long CREATE_DT;

    /// <summary>When it was first read to the end; 0 until then.</summary>
    public long READ_DT;
    public bool IS_CLEAR;
}

namespace Quenvale;

/// <summary>A step in which the player searches a picture.</summary>
public class VNStoryInferenceData
{
    /// <summary>The group of answer areas; 0 for no such step.</summary>
    public int GROUP_CODE;
    public string IMAGE_NAME = "";
    public float TIME_LIMIT;
}

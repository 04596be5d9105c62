namespace Quenvale;

/// <summary>A line's music and sound effect. An empty name changes nothing, and "1" fades that channel out.</summary>
public class VNSoundData
{
    public string BGM = "";
    public string SFX = "";
}

namespace Quenvale;

/// <summary>
/// One line of a story file: everything that changes on the stage when it is presented. Every part is always there; a
/// part that the file leaves out holds its defaults.
/// </summary>
public class VNStoryData
{
    public enum kESCAPE
    {
        None = 0,
        Prologue = 1,
        Failure = 2,
    }

    public enum kLIVE_TYPE
    {
        Live = 0,
        LiveOff = 1,
        Interview = 2,
        SubStory = 3,
    }

    /// <summary>Lines count from 1 without gaps, and are found by this number, never by position.</summary>
    public int INDEX;
    public VNSoundData SOUND = new();

    /// <summary>Any value but 0 vibrates the device.</summary>
    public int VIB;
    public VNBackgroundData BG = new();

    [SingleOrList]
    public List<VNIllustData> ILLUST = [];
    public VNScriptData SCRIPT = new();
    public VNChatData CHAT = new();
    public VNScreenData SCREEN_EFFECT = new();
    public VNStorySelectData SELECT = new();

    [SingleOrList]
    public List<VNCharacterData> CHARACTER = [];
    public VNStoryInferenceData INFERENCE = new();
    public VNRewardData REWARD = new();

    /// <summary>Anything but None ends the episode after this line.</summary>
    public kESCAPE ESCAPE;
    public kLIVE_TYPE LIVE_TYPE;
    public int VIEWER_MIN;
    public int VIEWER_MAX;

    /// <summary>Asks for a store review after this line.</summary>
    public bool IS_REVIEW;

    /// <summary>The AWARD row that reaching this line earns; 0 for none.</summary>
    public int AWARD;
}

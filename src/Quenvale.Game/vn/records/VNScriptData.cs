namespace Quenvale;

/// <summary>A line of dialogue.</summary>
public class VNScriptData
{
    public enum kTYPE
    {
        CenterTalkBox = 0,
        BottomTalkBox = 1,
        NoneTalkBox = 2,
        SwitchScene = 3,
    }

    /// <summary>The look of the talk box.</summary>
    public enum kTYPE_V2
    {
        Normal = 0,
        NoTailNormal = 1,
        Shout = 2,
        Whisper = 3,
        Narration = 4,
        NoTailWhispter = 5,
        Ending = 10,
    }

    public enum kTYPE_CHAT
    {
        Normal = 0,
        Donation = 1,
        System = 2,
    }

    private const float kMIN_HOLD_TIME = 0.001f;

    /// <summary>
    /// A factor on the typing speed, 0 or less meaning 1. For a chat message, how long the feed holds it.
    /// </summary>
    public float SPEED;

    /// <summary>The branch that the line belongs to; 0 for a line that every branch plays.</summary>
    public int SELECT_TYPE;

    /// <summary>The speaker's character code, which is also the text id of the name; 0 for no name.</summary>
    public int NAME_CODE;
    public int FACE_CHIP;
    public string KOREAN = "";
    public string ENGLISH = "";

    /// <summary>A tap cannot cut the typing short.</summary>
    public bool AUTO;
    public kTYPE_V2 TYPE;

    public VNScriptData() { }

    public VNScriptData(VNScriptData other)
    {
        SPEED = other.SPEED;
        SELECT_TYPE = other.SELECT_TYPE;
        NAME_CODE = other.NAME_CODE;
        FACE_CHIP = other.FACE_CHIP;
        KOREAN = other.KOREAN;
        ENGLISH = other.ENGLISH;
        AUTO = other.AUTO;
        TYPE = other.TYPE;
    }

    /// <summary>The text in the current language.</summary>
    public string Script
    {
        get => LanguageColumn.Of(ref KOREAN, ref ENGLISH);
        set => LanguageColumn.Of(ref KOREAN, ref ENGLISH) = value;
    }

    public bool HasText => Script != "";

    /// <summary>What <see cref="TYPE"/> means for a chat message.</summary>
    public kTYPE_CHAT CHAT_TYPE
    {
        get => (kTYPE_CHAT)TYPE;
        set => TYPE = (kTYPE_V2)value;
    }

    /// <summary>A chat message from the broadcast itself, whose text is in the current language already.</summary>
    public static VNScriptData SystemMessage(string text) =>
        new()
        {
            KOREAN = text,
            ENGLISH = text,
            CHAT_TYPE = kTYPE_CHAT.System,
        };

    /// <summary>The seconds for which a chat message is held: its own, if it names any.</summary>
    public float GetHoldTime(float defaultTime) => SPEED > kMIN_HOLD_TIME ? SPEED : defaultTime;
}

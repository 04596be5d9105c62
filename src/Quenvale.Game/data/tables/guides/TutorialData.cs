namespace Quenvale;

/// <summary>A row of the TUTORIAL table: one step of the lobby tutorial.</summary>
public class TutorialData
{
    public enum kTYPE
    {
        UILobby = 1,
        UILobbyNav = 2,
    }

    public int STRING_INDEX;
    public string CHAR_IMAGE = "";
    public MouseData MOUSE = new();
    public TalkBoxData TALK_BOX = new();
    public TargetPosData TARGET_POS = new();

    /// <summary>The screen that holds the highlighted control.</summary>
    public kTYPE TARGET_UI;

    /// <summary>The control's name within that screen.</summary>
    public string TARGET_NAME = "";
    public bool IS_RATIO;
}

namespace Quenvale;

/// <summary>The record of one cached notice picture.</summary>
public class NoticeFileData
{
    public int WIDTH;
    public int HEIGHT;
    public string IMAGE_PATH = "";
}

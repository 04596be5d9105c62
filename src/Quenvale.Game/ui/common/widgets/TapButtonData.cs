namespace Quenvale;

/// <summary>One button of a tab bar, with its two looks.</summary>
public class TapButtonData
{
    public int INDEX;
    public string NAME = "";
    public Node? NOACTIVE;
    public Node? ACTIVE;
    public Action<Node>? CALLBACK;

    public void SetActive(bool isActive)
    {
        ACTIVE?.SetActive(isActive);
        NOACTIVE?.SetActive(!isActive);
    }
}

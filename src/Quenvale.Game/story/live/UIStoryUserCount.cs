namespace Quenvale;

/// <summary>The number of viewers of a live broadcast.</summary>
public class UIStoryUserCount : SLayer
{
    public void UpdateUI(int minUser, int maxUser) { }
}

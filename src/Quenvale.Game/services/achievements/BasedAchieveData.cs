namespace Quenvale;

/// <summary>One of the platform's achievements, under the game's own key.</summary>
public class BasedAchieveData
{
    public string KEY = "";
    public string ACHIEVEMENT_ID = "";

    /// <summary>In percent.</summary>
    public double PROGRESS;
    public bool COMPLETE;
}

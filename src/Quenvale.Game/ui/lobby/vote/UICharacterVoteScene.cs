namespace Quenvale;

/// <summary>The popularity vote among the cast.</summary>
public class UICharacterVoteScene : SLayer
{
    public enum kNOTIFY
    {
        StartInAnimation = 0,
        Update = 1,
        ForceToExit = 2,
        UpdateVoteTicket = 3,
        ShowParticle = 4,
    }
}

namespace Quenvale;

/// <summary>Milestones of a visit.</summary>
public enum kACTION
{
    None = 0,
    LobbyArrive = 1,
    Payment = 2,
}

namespace Quenvale;

/// <summary>Which way up the game is laid out.</summary>
public enum kORIENTATION
{
    Portrait,
    Landscape,
}

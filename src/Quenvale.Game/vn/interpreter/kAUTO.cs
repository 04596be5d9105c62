namespace Quenvale;

/// <summary>How the story moves on: by taps, by itself, or by itself without typing.</summary>
public enum kAUTO
{
    None = 0,
    Fast = 1,
    Fast2x = 2,
}

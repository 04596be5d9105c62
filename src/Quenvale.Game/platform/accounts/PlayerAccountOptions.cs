namespace Quenvale;

/// <summary>What a sign-in to the game services asks to be told about the player.</summary>
public sealed record PlayerAccountOptions(bool WantsServerAuthCode, bool WantsIdToken, bool WantsEmail);

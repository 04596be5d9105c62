namespace Quenvale;

/// <summary>Brings the content onto the device before the game goes on.</summary>
public class UIBundle : SLayer;

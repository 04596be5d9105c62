namespace Quenvale;

/// <summary>Announces an event or a package in the lobby.</summary>
public class UIEventPopup : SLayer;

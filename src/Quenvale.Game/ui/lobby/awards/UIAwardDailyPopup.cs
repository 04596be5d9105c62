namespace Quenvale;

/// <summary>The daily awards.</summary>
public class UIAwardDailyPopup : SLayer;

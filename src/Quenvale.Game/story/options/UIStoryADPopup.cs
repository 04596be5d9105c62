namespace Quenvale;

/// <summary>Offers a rewarded advertisement to a player who is leaving an episode.</summary>
public class UIStoryADPopup : SLayer;

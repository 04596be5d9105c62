namespace Quenvale;

/// <summary>Asks the player to review the game in the store.</summary>
public class UIReviewPopup : SLayer;

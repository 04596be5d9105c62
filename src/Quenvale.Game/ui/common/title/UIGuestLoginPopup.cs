namespace Quenvale;

/// <summary>Asks the player to confirm a sign-in as a guest.</summary>
public class UIGuestLoginPopup : SLayer;

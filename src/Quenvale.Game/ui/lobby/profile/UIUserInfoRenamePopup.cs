namespace Quenvale;

/// <summary>Changes the player's nickname.</summary>
public class UIUserInfoRenamePopup : SLayer;

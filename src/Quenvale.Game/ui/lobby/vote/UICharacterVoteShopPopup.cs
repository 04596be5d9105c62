namespace Quenvale;

/// <summary>Exchanges gifts for vote tickets.</summary>
public class UICharacterVoteShopPopup : SLayer;

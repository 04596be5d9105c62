namespace Quenvale;

/// <summary>Offers another mission in place of the present one.</summary>
public class UIMissionChangePopup : SLayer;

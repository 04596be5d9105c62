namespace Quenvale;

/// <summary>The list of mails.</summary>
public class UIMailPopup : SLayer;

namespace Quenvale;

/// <summary>Offers to enter the story at one part of the route map.</summary>
public class UIRouteSelectPopup : SLayer;

namespace Quenvale;

/// <summary>The lobby's button that pays gems for watching an ad.</summary>
public class UIRewardedAd : UIBaseTimer;

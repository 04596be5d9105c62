namespace Quenvale;

/// <summary>The timed mission.</summary>
public class UIMissionScene : SLayer;

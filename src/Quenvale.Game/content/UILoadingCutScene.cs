namespace Quenvale;

/// <summary>The pictures that pass the time while content downloads.</summary>
public class UILoadingCutScene : SLayer;

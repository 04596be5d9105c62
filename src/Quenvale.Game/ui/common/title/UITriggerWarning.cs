namespace Quenvale;

/// <summary>The content warning before the title.</summary>
public class UITriggerWarning : SLayer;

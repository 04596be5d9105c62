namespace Quenvale;

/// <summary>A message in the live chat.</summary>
public class VNChatData : VNScriptData;

namespace Quenvale;

/// <summary>The backlog: what has been said in the running episode.</summary>
public class UILog : SLayer
{
    public static void AddLog(int index, VNScriptData data, VNSelectPayData? payData) { }

    public static void Clear() { }
}

namespace Quenvale;

/// <summary>Where the stage takes its story files, pictures, music and speaker names from.</summary>
public static class VNTools
{
    public enum kRESOURCE_PATH
    {
        AseetBundle = 0,
        ResourcesFolder = 1,
    }

    public static kRESOURCE_PATH ResourcePath { get; set; }

    /// <summary>Back to the downloaded bundles, where a shipped story lives.</summary>
    public static void Initialization() => ResourcePath = kRESOURCE_PATH.AseetBundle;
}

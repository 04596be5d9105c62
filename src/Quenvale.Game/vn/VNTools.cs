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
}

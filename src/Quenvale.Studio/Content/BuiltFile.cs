namespace Quenvale.Studio;

/// <summary>A file that the build made.</summary>
/// <param name="Name">Its path in the folder or bundle that it goes to, with forward slashes.</param>
/// <param name="Source">The file or folder that it was made from.</param>
public sealed record BuiltFile(string Name, byte[] Content, string Source)
{
    public BuiltFile Under(string folder) => this with { Name = $"{folder}/{Name}" };
}

/*
 * Fills its four fields from a JSON node, overwriting whatever an earlier parse left; a missing
 * name or hash becomes empty text and an unreadable size becomes 0.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>The bundle list: which manifest is current, and how many bytes each bundle has.</summary>
public class BundleJsonData
{
    public string MANIFEST_NAME = "";
    public string HASH = "";
    public Dictionary<string, double> BUNDLE_SIZE = [];
    public double TOTAL_SIZE;

    public void ParseTo(JsonNode? node)
    {
        MANIFEST_NAME = node.Member(nameof(MANIFEST_NAME)).AsText() ?? "";
        HASH = node.Member(nameof(HASH)).AsText() ?? "";
        TOTAL_SIZE = ReadSize(node.Member(nameof(TOTAL_SIZE)));
        BUNDLE_SIZE = node.Member(nameof(BUNDLE_SIZE))
            .Members()
            .ToDictionary(size => size.Key, size => ReadSize(size.Value));
    }

    /// <summary>
    /// Tries a whole number first: a float would round byte counts above 16,777,216.
    /// </summary>
    private static double ReadSize(JsonNode? node) => node.AsLong() ?? (double?)node.AsFloat() ?? 0;
}

namespace Quenvale.Engine;

/// <summary>One version of one bundle.</summary>
public readonly record struct BundleVersion(string Name, ContentHash Hash);

namespace Quenvale.Studio.Tests;

/// <summary>A test that needs an S3-compatible server, and is skipped without one.</summary>
public sealed class S3FactAttribute : FactAttribute
{
    private const string Variable = "QUENVALE_TEST_S3";

    public S3FactAttribute()
    {
        if (Endpoint is null)
            Skip = $"{Variable} names no S3-compatible server. Run: .ci/with-storage dotnet test";
    }

    public static Uri? Endpoint =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } address ? new(address) : null;
}

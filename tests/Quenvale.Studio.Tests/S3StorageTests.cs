/*
 * Runs the shared storage cases against the S3-compatible server that S3FactAttribute.Endpoint
 * names, and adds cases for long listings and an unknown bucket. xUnit makes a new instance for
 * each test, so InitializeAsync creates a bucket with a fresh random name before each one.
 */
using Amazon.S3;

namespace Quenvale.Studio.Tests;

public sealed class S3StorageTests : StorageCases, IAsyncLifetime
{
    /// <summary>
    /// The value is null only when S3Fact skips the tests, and xUnit does not construct the class
    /// for a skipped test.
    /// </summary>
    private static Uri Endpoint => S3FactAttribute.Endpoint!;

    protected override S3Storage Storage { get; } = new(Endpoint);
    protected override string Bucket { get; } = $"quenvale-{Guid.NewGuid():N}";
    protected override string[] Place => ["--bucket", Bucket, "--endpoint", Endpoint.AbsoluteUri];

    public async Task InitializeAsync()
    {
        using var client = new AmazonS3Client(S3Storage.Configure(Endpoint));
        await client.PutBucketAsync(Bucket);
    }

    public Task DisposeAsync()
    {
        Storage.Dispose();
        return Task.CompletedTask;
    }

    [S3Fact]
    public Task Lists() => Versions_are_listed_in_numeric_order();

    [S3Fact]
    public Task Uploads() => An_upload_is_flat_public_and_shows_its_progress();

    [S3Fact]
    public Task Removes() => Removal_takes_only_the_named_versions_and_none_when_one_is_unknown();

    [S3Fact]
    public async Task More_objects_than_one_answer_holds_are_all_seen_and_all_removed()
    {
        // S3 lists at most 1000 keys in one answer and deletes at most 1000 in one request, so
        // 1001 objects need a second round of both.
        await Put([.. Enumerable.Range(0, 1001).Select(n => $"AOS/1/{n}"), "AOS/2/bg"]);

        Assert.Equal((0, "Bundle versions: 1, 2"), Run("list"));
        Assert.Equal(0, Run("remove", "1").ExitCode);
        Assert.Equal(["AOS/2/bg"], await Storage.ListKeysAsync(Bucket, ""));
    }

    [S3Fact]
    public void An_unknown_bucket_is_a_failure_and_not_an_empty_list() =>
        Assert.Equal(1, RunAt(["--bucket", "absent", "--endpoint", Endpoint.AbsoluteUri], "list").ExitCode);

    protected override async Task<string> ReadPublicly(string key)
    {
        // The request carries no credentials, so it succeeds only if the object is publicly
        // readable.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        return await http.GetStringAsync(new Uri(Endpoint, $"{Bucket}/{key}"));
    }
}

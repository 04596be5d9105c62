using Amazon;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;

namespace Quenvale.Studio;

/// <summary>S3, or a service that speaks its protocol. The SDK finds the keys by itself, so they never pass through here.</summary>
/// <param name="endpoint">Null for S3 itself.</param>
public sealed class S3Storage(Uri? endpoint) : IObjectStorage, IDisposable
{
    private const int MaxKeysPerDelete = 1000;

    // Made inside the first call, so that a bad profile fails that call like any other fault.
    private readonly Lazy<AmazonS3Client> _client = new(() => new(Configure(endpoint)));

    private AmazonS3Client Client => _client.Value;

    public static AmazonS3Config Configure(Uri? endpoint) =>
        endpoint is null
            ? new() { RegionEndpoint = RegionEndpoint.USEast1 }
            : new()
            {
                ServiceURL = endpoint.AbsoluteUri,
                AuthenticationRegion = RegionEndpoint.USEast1.SystemName,

                // Other services often have no host name for each bucket, nor the newer checksums.
                ForcePathStyle = true,
                RequestChecksumCalculation = RequestChecksumCalculation.WHEN_REQUIRED,
                ResponseChecksumValidation = ResponseChecksumValidation.WHEN_REQUIRED,
            };

    public async Task<IReadOnlyList<string>> ListBucketsAsync() =>
        await Client.Paginators.ListBuckets(new()).Buckets.Select(bucket => bucket.BucketName).ToListAsync();

    public async Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix) =>
        await Client
            .Paginators.ListObjectsV2(new() { BucketName = bucket, Prefix = prefix })
            .S3Objects.Select(found => found.Key)
            .ToListAsync();

    public async Task PutPublicAsync(string bucket, string key, string file) =>
        await Client.PutObjectAsync(
            new PutObjectRequest
            {
                BucketName = bucket,
                Key = key,
                FilePath = file,
                CannedACL = S3CannedACL.PublicRead,
                UseChunkEncoding = false,
            }
        );

    // The SDK throws when the answer lists an object that was not deleted.
    public async Task DeleteAsync(string bucket, IReadOnlyList<string> keys)
    {
        foreach (var batch in keys.Chunk(MaxKeysPerDelete))
        {
            await Client.DeleteObjectsAsync(
                new() { BucketName = bucket, Objects = [.. batch.Select(key => new KeyVersion { Key = key })] }
            );
        }
    }

    public void Dispose()
    {
        if (_client.IsValueCreated)
            Client.Dispose();
    }
}

namespace Quenvale;

// Publishing bundles to the object storage. The keys to the storage are its client's business: this record ships in
// the app, and must never hold them.
public partial class AssetBundleSetting
{
    private const string kPLATFORM_KEY = "AOS";
    private const string kSKIPPED_SUFFIX = ".meta";

    public string m_OutPutPath = "Assets/AssetBundles/";

    /// <summary>The folder inside <see cref="m_OutPutPath"/> whose files are uploaded.</summary>
    public string m_PlatformFolder = "Android/";
    public List<string> m_ListBucketName = [];
    public string m_BucketName = "";
    public int m_UploadVersion;
    public int m_TargetProgressCount;
    public int m_CurrentProgressCount;
    public bool m_IsInit;
    public bool m_IsS3DataLoad;

    /// <summary>A call of the latest operation has failed; the log says why.</summary>
    public bool m_IsStorageError;

    private readonly List<BaseS3VersionData> m_ListS3VersionData = [];
    private IObjectStorage m_Client = null!;
    private StorageRelay m_Relay = null!;

    /// <summary>The bundle versions in the bucket, ascending.</summary>
    public IReadOnlyList<BaseS3VersionData> S3Versions => m_ListS3VersionData;

    public bool IsStorageBusy => m_Relay is { PendingCount: > 0 };

    public bool HasBucketName() => m_ListBucketName.Contains(m_BucketName);

    public void ResetBool()
    {
        m_IsInit = m_IsS3DataLoad = false;
        m_UploadVersion = 0;
    }

    /// <summary>Connects, lists the buckets and then the chosen bucket's versions. It must come before all else.</summary>
    public void Initialization()
    {
        if (m_IsInit)
            return;
        m_IsInit = true;
        m_IsStorageError = false;
        if (!m_Relay.Exists())
            m_Relay = World.Current.CreateNode(nameof(AssetBundleSetting)).Add<StorageRelay>();
        m_Client = World.Current.Service<IObjectStorage>();

        Receive(
            m_Client.ListBucketsAsync(),
            buckets =>
            {
                m_ListBucketName = [.. buckets];
                m_IsS3DataLoad = true;
                if (m_BucketName != "")
                    LoadBucketObject();
            }
        );
    }

    public void LoadBucketObject()
    {
        m_ListS3VersionData.Clear();
        m_IsStorageError = false;
        if (HasBucketName())
            Receive(m_Client.ListKeysAsync(m_BucketName, ""), ReadVersions);
    }

    public void S3UploadBundle()
    {
        BeginRun();
        var files = Directory
            .GetFiles(m_OutPutPath + m_PlatformFolder, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(kSKIPPED_SUFFIX, StringComparison.Ordinal))
            .Select(path =>
                (Path: path, Key: GetPrefix(m_UploadVersion) + path[(path.LastIndexOfAny(['/', '\\']) + 1)..])
            )
            .ToList();

        // The keys are flat, so files of one name in two subfolders would replace each other, whichever came last.
        var clashes = files
            .GroupBy(file => file.Key, StringComparer.Ordinal)
            .Where(group => group.Count() > 1)
            .ToList();
        foreach (var clash in clashes)
            Fail(
                $"Nothing was uploaded: {string.Join(" and ", clash.Select(file => file.Path))} would share {clash.Key}"
            );
        if (clashes.Count > 0)
            return;

        foreach (var (path, key) in files)
        {
            m_TargetProgressCount++;
            Finish(m_Client.PutPublicAsync(m_BucketName, key, path), $"업로드 성공 : {path}", $"업로드 실패 : {path}");
        }
    }

    /// <summary>Removes every version that is checked.</summary>
    public void S3RemoveBundle()
    {
        BeginRun();
        foreach (var version in m_ListS3VersionData.Where(version => version.CHECKED))
        {
            var prefix = GetPrefix(version.VERSION);
            m_TargetProgressCount++;
            Finish(RemoveAsync(m_BucketName, prefix), $"삭제 완료 : {prefix}", $"삭제 실패 : {prefix}");
        }
    }

    private static string GetPrefix(int version) => FormattableString.Invariant($"{kPLATFORM_KEY}/{version}/");

    private async Task RemoveAsync(string bucket, string prefix)
    {
        var keys = await m_Client.ListKeysAsync(bucket, prefix).ConfigureAwait(false);
        await m_Client.DeleteAsync(bucket, keys).ConfigureAwait(false);
    }

    // A version is a folder that the game asks for, so it spells its number plainly and holds the bundles: "AOS/04/"
    // is not version 4, nor is an object "AOS/4" beside the folders. Listing either as 4 would make a removal of 4
    // report success and leave it.
    private static int? ReadVersion(string key) =>
        key.Split('/') is [kPLATFORM_KEY, var name, _, ..]
        && JsonNodeExtension.ParseInteger<int>(name) is { } version
        && GetPrefix(version) == $"{kPLATFORM_KEY}/{name}/"
            ? version
            : null;

    private void ReadVersions(IReadOnlyList<string> keys)
    {
        var versions = keys.Select(ReadVersion).OfType<int>();
        m_ListS3VersionData.Clear();
        m_ListS3VersionData.AddRange(versions.Distinct().Order().Select(version => new BaseS3VersionData(version)));
    }

    private void BeginRun()
    {
        m_TargetProgressCount = m_CurrentProgressCount = 0;
        m_IsStorageError = false;
    }

    private void Receive(Task<IReadOnlyList<string>> listing, Action<IReadOnlyList<string>> callback) =>
        m_Relay.Deliver(
            listing,
            error =>
            {
                if (error == null)
                    callback(listing.Result);
                else
                    Fail($"Error : {error}");
            }
        );

    /// <summary>Advances the progress when the call ends, however it ends.</summary>
    private void Finish(Task call, string success, string failure) =>
        m_Relay.Deliver(
            call,
            error =>
            {
                if (error == null)
                    SDebug.Log(success);
                else
                    Fail($"{failure} ({error})");
                m_CurrentProgressCount++;
            }
        );

    private void Fail(string message)
    {
        SDebug.LogError(message);
        m_IsStorageError = true;
    }
}

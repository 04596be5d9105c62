/*
 * Turns the edited version records into JSON and uploads them, one request per platform. Starting
 * a run resets the shared counters and the error flag; each answer then raises the current count
 * and may set the flag. A caller polls these fields to learn when the run has ended and how.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// Writing the records. A run is over when the current count has reached the total.
public sealed partial class PlatformVersionSetting
{
    public bool m_IsAddedCheckServerNode = true;
    public bool m_IsUploadError;
    public int m_TotalUploadCount;
    public int m_CurrentUploadCount;

    public void UploadServerPlatform()
    {
        // The run is opened once for both platforms. With isInit true, the second upload would set
        // the total to 1 and the count back to 0.
        BeginRun(total: 2);
        UploadServerPlatform(kAOS, isInit: false);
        UploadServerPlatform(kIOS, isInit: false);
    }

    /// <param name="isInit">Makes this upload a run of its own.</param>
    public void UploadServerPlatform(string platform, bool isInit)
    {
        if (isInit)
            BeginRun(total: 1);

        // Upper-casing lets "aos" pass the check below and gives the request the same spelling as
        // the constants.
        platform = platform.ToUpperInvariant();
        if (platform is not (kAOS or kIOS))
            return;

        var data = JsonText.Write(GetPlatformJson(platform == kAOS));
        SDebug.Log($"Upload Json : {data}");
        m_PlatformDataUploader.ReqUploadServerPlatform(
            platform,
            data,
            isError =>
            {
                // The flag accumulates: if AOS fails and IOS then succeeds, it stays true. The
                // count rises on failure too, so a failed run still reaches its total.
                m_IsUploadError |= isError;
                m_CurrentUploadCount++;
            }
        );
    }

    /// <summary>Shows nothing: whoever started the run reads its outcome from the counters and the error flag.</summary>
    public void ShowUploadResult() { }

    /// <summary>A maintenance window that is never open.</summary>
    public JsonObject GetCheckServerJson() =>
        new()
        {
            ["EDDT"] = 0,
            ["FORMAT"] = "yy-dd HH:MM",
            ["STDT"] = 0,
            ["TYPE"] = 0,
        };

    private void BeginRun(int total)
    {
        m_TotalUploadCount = total;
        m_CurrentUploadCount = 0;
        m_IsUploadError = false;
    }

    private JsonObject GetPlatformJson(bool isAos)
    {
        var versions = new JsonObject();
        foreach (var version in Versions(isAos))
        {
            // The name is the key, so of two versions with the same name the later one in the list
            // replaces the earlier. STATE must be a valid index into kARRAY_STATE, as 1 for
            // "Review"; another value throws.
            versions[version.VERSION_NAME] = new JsonObject
            {
                ["BUNDLE_VERSION"] = version.BUNDLE_VERSION,
                ["SERVER_VERSION"] = version.SERVER_VERSION,
                ["STATE"] = kARRAY_STATE[version.STATE],
                ["VERSION_CODE"] = version.VERSION_CODE,
            };
        }

        var record = new JsonObject();
        if (m_IsAddedCheckServerNode)
            record["CHECK_SERVER"] = GetCheckServerJson();
        record["ESSENTIAL_VERSION"] = EssentialVersion(isAos);
        record["REVIEW_VERSION"] = ReviewVersion(isAos);
        record["URL"] = URL(isAos);
        record["VERSION"] = versions;
        return record;
    }
}

/*
 * Holds the version records of AOS and IOS in paired fields and fills them from the server's
 * answer. Initialization starts one load; the answer goes through ParseToPlatform, which splits it
 * by platform, and then sets the flag behind IsServerDataLoad. Code shared by the platforms picks
 * the field or list through accessors that take isAos, and the upload half reads the same fields
 * back.
 */
using System.Collections.Immutable;
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>The version records of both platforms, as read from the server and edited for the next upload.</summary>
public sealed partial class PlatformVersionSetting
{
    public const string kAOS = "AOS";
    public const string kIOS = "IOS";

    /// <summary>
    /// The order matters: STATE holds a position in this array, while the JSON holds the text.
    /// Position 0 is also the fallback for a text that is not found.
    /// </summary>
    public static readonly ImmutableArray<string> kARRAY_STATE = ["Release", "Review", "Test"];
    public static PlatformVersionSetting? m_Instance;

    public readonly PlatformDataUploader m_PlatformDataUploader = new();
    public readonly List<BaseVersionData> m_ListOfAosVersionData = [];
    public readonly List<BaseVersionData> m_ListOfIosVersionData = [];
    public int m_AosEssentialVersion;
    public int m_IosEssentialVersion;
    public int m_AosReviewVersion;
    public int m_IosReviewVersion;
    public string m_AosURL = "";
    public string m_IosURL = "";

    private bool m_IsInit;
    private bool m_IsServerDataLoad;

    public static PlatformVersionSetting? Instance => m_Instance;

    public bool IsInit() => m_IsInit;

    public bool IsServerDataLoad() => m_IsServerDataLoad;

    /// <summary>
    /// Lets the next Initialization load again; the records already read stay until an answer
    /// replaces them.
    /// </summary>
    public void ResetBool() => m_IsInit = m_IsServerDataLoad = false;

    public void Initialization()
    {
        if (m_IsInit)
            return;
        m_IsInit = true;
        UpdatePlatformData();
    }

    public void UpdatePlatformData()
    {
        // Stays false until an answer has been parsed. When the request fails the callback is not
        // run, so the flag remains false and the old records remain in place.
        m_IsServerDataLoad = false;
        m_PlatformDataUploader.ReqLoadServerPlatform(answer =>
        {
            // Accepts the platforms either wrapped in a "PLATFORM" member or at the top level.
            ParseToPlatform(answer.Take("PLATFORM") ?? answer);
            m_IsServerDataLoad = answer != null;
        });
    }

    public void ParseToPlatform(JsonNode? node)
    {
        // Cleared before the null check and before adding, so a reload does not double the
        // versions and an unreadable answer leaves both lists empty. The URLs and the essential
        // and review versions keep their earlier values in that case.
        m_ListOfAosVersionData.Clear();
        m_ListOfIosVersionData.Clear();
        if (node == null)
        {
            SDebug.LogError("Error:: Platform Version Setting Load Failed");
            return;
        }

        ParseToPlatformData(node.Take(kAOS), isAos: true);
        ParseToPlatformData(node.Take(kIOS), isAos: false);
    }

    public void ParseToPlatformData(JsonNode? node, bool isAos)
    {
        if (node == null)
            return;

        // The accessors return references, so these assignments write to the fields of the chosen
        // platform.
        EssentialVersion(isAos) = node.Member("ESSENTIAL_VERSION").AsInt() ?? 0;
        ReviewVersion(isAos) = node.Member("REVIEW_VERSION").AsInt() ?? 0;
        URL(isAos) = node.Member("URL").AsText() ?? "";

        var versions = node.Take("VERSION");
        SDebug.Log($"Parse {(isAos ? kAOS : kIOS)} Node : {versions?.ToJsonString()}");
        foreach (var (name, member) in versions.Members())
        {
            // The record holds the state as text, but the field is an index. "Test" gives 2; a
            // missing or unknown text gives -1, which Math.Max below turns into 0, "Release".
            var state = kARRAY_STATE.IndexOf(member.Take("STATE").AsText() ?? "");
            var version = RecordMapper.Read<BaseVersionData>(member);
            // The name is the member's key and not part of its body, so it is filled in after the
            // mapping, as is the converted state.
            version.VERSION_NAME = name;
            version.STATE = Math.Max(state, 0);
            Versions(isAos).Add(version);
        }
    }

    public ref int EssentialVersion(bool isAos) => ref isAos ? ref m_AosEssentialVersion : ref m_IosEssentialVersion;

    public ref int ReviewVersion(bool isAos) => ref isAos ? ref m_AosReviewVersion : ref m_IosReviewVersion;

    public ref string URL(bool isAos) => ref isAos ? ref m_AosURL : ref m_IosURL;

    public List<BaseVersionData> Versions(bool isAos) => isAos ? m_ListOfAosVersionData : m_ListOfIosVersionData;
}

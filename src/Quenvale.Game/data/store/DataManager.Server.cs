using System.Text.Json.Nodes;

namespace Quenvale;

// What the server publishes before sign-in.
public sealed partial class DataManager
{
    /// <summary>The values in the platform's own object win over those at the top level.</summary>
    public void SetServerData(JsonNode? node)
    {
        var platform = node.Take("AOS");
        m_ServerData = RecordMapper.Read<ServerData>(node);
        HasServerData = true;
        ParseToVersionData(platform.Take("VERSION"));
        RecordMapper.Overlay(m_ServerData, platform);
    }

    public void ParseToVersionData(JsonNode? versionNode)
    {
        if (
            RecordMapper
                .ReadList<VersionData>(versionNode)
                .Find(version => version.VERSION_CODE == Constants.kVERSION) is
            { } own
        )
            m_ServerData.VERSION = own;
    }

    public void ParseToNoticeData(JsonNode? serverNode)
    {
        var notices = serverNode.Take("NOTICE").Member(LocalizationSettings.Instance.GetCurrentLanguage());
        m_ServerData.NOTICE.AddRange(RecordMapper.ReadList<NoticeData>(notices));
    }
}

using System.Text.Json.Nodes;

namespace Quenvale.Server;

/// <summary>What the game learns before it signs in: the time, the version gates and the notices.</summary>
internal static class ServerData
{
    /// <param name="origin">The address under which the caller reached this server, without a closing slash.</param>
    public static JsonObject Write(Catalog catalog, long now, string origin)
    {
        var notices = catalog.Notices.ToDictionary(language => language.Key, language => language.Value.Select(Locate));
        var data = new JsonObject { ["DT"] = now };
        foreach (var (platform, release) in catalog.Edition.Releases)
            data[platform] = Json.From(release);
        data["NOTICE"] = Json.From(notices);
        return data;

        Notice Locate(Notice notice) =>
            notice with
            {
                ImagePath = $"{origin}/{Catalog.NoticeFolder}/{notice.ImagePath}",
            };
    }
}

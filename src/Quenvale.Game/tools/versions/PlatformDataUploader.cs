using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>Reads and writes the version records. One function does both: without a body it reads.</summary>
public sealed class PlatformDataUploader
{
    private const string kFUNCTION_SERVER_DATA = "onGetServerData";

    /// <summary>Calls back only with an answer; with null for one that is not JSON.</summary>
    public void ReqLoadServerPlatform(Action<JsonNode?> callback) =>
        BaseDataUploader.Instance.Request(
            kFUNCTION_SERVER_DATA,
            null,
            (result, isError) =>
            {
                if (isError || result == "")
                    SDebug.LogError("ReqLoadServerPlatform :: failed");
                else
                    callback(JsonText.Parse(result));
            }
        );

    /// <summary>The callback is told whether the upload failed.</summary>
    public void ReqUploadServerPlatform(string platform, string data, Action<bool> callback) =>
        BaseDataUploader.Instance.Request(
            kFUNCTION_SERVER_DATA,
            new JsonObject { ["PLATFORM"] = platform, ["DATA"] = data },
            (_, isError) => callback(isError)
        );
}

/*
 * Sends two named requests, each with a JSON body that carries the server version, through a
 * request delegate, and sifts what comes back. The delegate takes the function name, the body, and
 * a callback for the answer text and an error flag. DataUploader hands in its own Request, while
 * the parameterless constructor goes through BaseDataUploader.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>Asks which design tables the server holds, and gives it new ones.</summary>
public sealed class ServerTableUploader
{
    private const string kFUNCTION_CHECK = "checkServerData";
    private const string kFUNCTION_UPLOAD = "uploadServerData";

    private readonly Action<string, JsonNode?, Action<string, bool>> m_Request;

    /// <summary>
    /// The lambda looks up the instance at each request, so constructing an uploader does not touch
    /// it.
    /// </summary>
    public ServerTableUploader()
        : this((function, node, callback) => BaseDataUploader.Instance.Request(function, node, callback)) { }

    internal ServerTableUploader(Action<string, JsonNode?, Action<string, bool>> request) => m_Request = request;

    /// <summary>Calls back only with an answer.</summary>
    public void ReqCheckServerTable(int serverVersion, Action<string> callback) =>
        m_Request(
            kFUNCTION_CHECK,
            new JsonObject { ["SERVER_VERSION"] = serverVersion },
            (result, isError) =>
            {
                SDebug.Log($"Result = {result}, isError = {isError}");
                // After an error or an empty answer the callback stays silent, so a caller must
                // not count on being called.
                if (!isError && result != "")
                    callback(result);
            }
        );

    /// <summary>Sends each table's JSON text under its name. The callback is told whether that failed.</summary>
    public void ReqUploadServerTable(
        int serverVersion,
        IReadOnlyDictionary<string, string> tables,
        Action<bool>? callback = null
    )
    {
        var texts = new JsonObject();
        // The text is stored as a JSON string and not parsed, so a table {"a":1} travels as
        // quoted, escaped text.
        foreach (var (name, text) in tables)
            texts[name] = text;

        m_Request(
            kFUNCTION_UPLOAD,
            new JsonObject { ["SERVER_VERSION"] = serverVersion, ["TABLE"] = texts },
            (_, isError) =>
            {
                if (isError)
                    SDebug.LogError("ReqUploadServerTable :: failed");
                callback?.Invoke(isError);
            }
        );
    }
}

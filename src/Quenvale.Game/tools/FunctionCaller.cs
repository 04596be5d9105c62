using System.Collections;
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>The request routine of the publishing tools. Unlike the game's requests, these need no signed-in user.</summary>
public abstract class FunctionCaller<T> : SingletonGameObject<T>
    where T : FunctionCaller<T>
{
    private IBackendFunctions? m_FirebaseFunctions;

    public IBackendFunctions FunctionsInstance => m_FirebaseFunctions ??= World.Service<IBackend>().Functions;

    public void Request(string function, JsonNode? node, Action<string, bool> callback) =>
        StartRoutine(RequestFunction(function, node, callback));

    /// <summary>
    /// Calls back once, with the result and whether the call failed. A refusal is a failure, and is logged. An answer
    /// that is not a JSON object fails the call itself, as for the game's calls, since an address that is not the
    /// server's may answer any path.
    /// </summary>
    public IEnumerator RequestFunction(string function, JsonNode? node, Action<string, bool> callback)
    {
        var call = FunctionsInstance.CallAsync(function, node == null ? "" : JsonText.Write(node));
        yield return Wait.Until(() => call.IsCompleted);

        var answer = call.IsCompletedSuccessfully ? JsonText.Parse(call.Result) : null;
        if (answer == null)
        {
            callback("", true);
        }
        else if (answer.Member("ERROR") is { } refusal)
        {
            SDebug.LogError($"The server refused {function}: {refusal.Member("REASON").AsText()}");
            callback("", true);
        }
        else
        {
            callback(call.Result, false);
        }
    }

    public JsonNode AddChildNode(JsonNode node, JsonNode key, JsonNode? value)
    {
        node[key.GetValue<string>()] = value;
        return node;
    }
}

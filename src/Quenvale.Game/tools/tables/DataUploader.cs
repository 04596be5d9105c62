namespace Quenvale;

/// <summary>The table requests and the routine that runs them, in one component.</summary>
public sealed class DataUploader : FunctionCaller<DataUploader>
{
    private ServerTableUploader Tables => field ??= new(Request);

    /// <inheritdoc cref="ServerTableUploader.ReqCheckServerTable"/>
    public void ReqCheckServerTable(int serverVersion, Action<string> callback) =>
        Tables.ReqCheckServerTable(serverVersion, callback);

    /// <inheritdoc cref="ServerTableUploader.ReqUploadServerTable"/>
    public void ReqUploadServerTable(
        int serverVersion,
        IReadOnlyDictionary<string, string> tables,
        Action<bool>? callback = null
    ) => Tables.ReqUploadServerTable(serverVersion, tables, callback);
}

namespace Quenvale;

/// <summary>Runs the requests of the uploaders that are plain objects.</summary>
public sealed class BaseDataUploader : FunctionCaller<BaseDataUploader>;

namespace Quenvale;

/// <summary>Calls the backend's named functions as the signed-in user. Each takes one argument and yields one text.</summary>
public interface IBackendFunctions
{
    Task<string> CallAsync(string function, string text);

    Task<string> CallAsync(string function, IReadOnlyDictionary<string, string> map);
}

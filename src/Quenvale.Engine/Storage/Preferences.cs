using System.Text.Json;

namespace Quenvale.Engine;

/// <summary>
/// Strings and integers under string keys, kept in one file that is rewritten at each change. It never throws for
/// the file's sake: a damaged file is set aside, and values that could not be written go out with the next change, or
/// with the flush as the world closes; one that is refused even then stays in <see cref="Refusal"/> for the host to
/// tell. A file that the system refuses to read is left as it is, and not rewritten until it has been read.
/// </summary>
public sealed class Preferences(string file)
{
    private const string DamagedSuffix = ".damaged";

    private bool _unsaved;

    // The file is there but could not be read: what the store holds is only what has been set since.
    private bool _unread;

    /// <summary>Raised when the file could not be read or written.</summary>
    public event Action<Exception>? Failed;

    /// <summary>
    /// Why the last write was refused, while its values wait for the next; null once they are written. A file that
    /// could not be read is not written, and leaves this as it was.
    /// </summary>
    public Exception? Refusal { get; private set; }

    // Read on first use, so that whoever made the store can listen for a failure first.
    private Dictionary<string, object> Values => field ??= ReadOrSetAside() ?? Unread();

    public bool Contains(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    private static object ToValue(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => element.GetString()!,
            JsonValueKind.Number when element.TryGetInt32(out var number) => number,
            _ => throw new JsonException("A preference is neither a string nor an integer."),
        };

    private void Set(string key, object value)
    {
        if (!_unsaved && Equals(Values.GetValueOrDefault(key), value))
            return;

        Values[key] = value;
        Save();
    }

    /// <summary>Tries once more to write what the last change could not, since no later change may come to carry it.</summary>
    public void Flush()
    {
        if (_unsaved)
            Save();
    }

    private void Save()
    {
        if (_unread && !CatchUp())
        {
            _unsaved = true;
            return;
        }
        Refusal = Try(() => AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(Values)));
        _unsaved = Refusal is not null;
    }

    /// <summary>The stored values; empty for no file or a damaged one, which is set aside; null when unreadable.</summary>
    private Dictionary<string, object>? ReadOrSetAside()
    {
        try
        {
            // Every write would fail on a folder in the file's place, quietly and for good, as every start would read
            // only the defaults.
            if (Directory.Exists(file))
                throw new InvalidDataException("A folder stands in the place of the preference file.");

            // Nor could a link to a file that is gone ever be read, so the store would never be written again.
            if (AtomicFile.IsLinkToNothing(file))
                throw new InvalidDataException("The preference file is a link to a file that is not there.");
            return File.Exists(file) ? Read() : [];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or InvalidDataException)
        {
            Failed?.Invoke(error);
            Try(SetAside);
            return [];
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Failed?.Invoke(error);
            return null;
        }
    }

    private void SetAside()
    {
        var aside = file + DamagedSuffix;
        if (!Directory.Exists(file))
        {
            File.Move(file, aside, overwrite: true);
            return;
        }

        // A file set aside before gives way, as it does to a damaged file.
        File.Delete(aside);
        Directory.Move(file, aside);
    }

    private Dictionary<string, object> Unread()
    {
        _unread = true;
        return [];
    }

    /// <summary>Tries the file again, and takes what it holds under the values set meanwhile.</summary>
    private bool CatchUp()
    {
        if (ReadOrSetAside() is not { } stored)
            return false;

        foreach (var (key, value) in stored)
            Values.TryAdd(key, value);
        _unread = false;
        return true;
    }

    private Dictionary<string, object> Read()
    {
        var stored = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file));
        return stored?.ToDictionary(pair => pair.Key, pair => ToValue(pair.Value))
            ?? throw new JsonException("The preferences are not an object.");
    }

    /// <returns>The failure, or null.</returns>
    private Exception? Try(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException || AtomicFile.IsFileError(error))
        {
            Failed?.Invoke(error);
            return error;
        }
    }
}

/*
 * Reads and writes the current world's preference store under string keys, with enum keys turned
 * into their names. A record is mapped to JSON, encoded as Base64 if asked, and saved as a string
 * under its class name; loading takes the same steps backwards. The encoding is not stored with
 * the value, so a load must name the one used to save. Text that cannot be read leads to a warning
 * and default values rather than an exception.
 */
using System.Buffers.Text;
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>What the device keeps between runs: strings, integers, and records as JSON under their class name.</summary>
public class PreferenceManager : SingletonObject<PreferenceManager>
{
    private const string kEMPTY_JSON = "{}";

    /// <summary>
    /// Looked up on each use, so calls follow World.Current if it changes.
    /// </summary>
    private static Preferences Store => World.Current.Preferences;

    public void SaveString(string key, string value) => Store.SetString(key, value);

    /// <summary>
    /// The key is the member's name without its enum type. Renaming a member loses sight of its
    /// stored value, and equal names in two enums share one entry.
    /// </summary>
    public void SaveString(Enum key, string value) => SaveString(key.ToString(), value);

    public string LoadString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public string LoadString(Enum key, string defaultValue = "") => LoadString(key.ToString(), defaultValue);

    public void SaveInt(string key, int value) => Store.SetInt(key, value);

    public void SaveInt(Enum key, int value) => SaveInt(key.ToString(), value);

    public int LoadInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public int LoadInt(Enum key, int defaultValue = 0) => LoadInt(key.ToString(), defaultValue);

    public bool HasKey(string key) => Store.Contains(key);

    public bool HasKey(Enum key) => HasKey(key.ToString());

    /// <summary>
    /// Tells that something is stored under the class name, not that it can be read; Load may still
    /// return a default record.
    /// </summary>
    public bool HasKey<T>() => HasKey(typeof(T).Name);

    /// <summary>
    /// Base64 alone changes the text: "{}" is stored as "e30=". The other types store the JSON as
    /// it is.
    /// </summary>
    public void Save(string key, string json, EncryptManager.kTYPE encryptType) =>
        SaveString(
            key,
            encryptType == EncryptManager.kTYPE.Base64 ? EncryptManager.Instance.EncryptBase64(json) : json
        );

    public void Save(Enum key, string json, EncryptManager.kTYPE encryptType) =>
        Save(key.ToString(), json, encryptType);

    /// <summary>
    /// The key comes from the type argument, not the object's runtime type, and has no namespace. A
    /// derived object saved as its base class is found under the base name, and two classes of the
    /// same name would overwrite each other.
    /// </summary>
    public void Save<T>(T t, EncryptManager.kTYPE encryptType = EncryptManager.kTYPE.None)
        where T : class => Save(typeof(T).Name, JsonText.Write(RecordMapper.Write(t)), encryptType);

    /// <summary>The stored JSON text; an empty object when there is none or it cannot be decoded.</summary>
    public string Load(string key, EncryptManager.kTYPE encryptType)
    {
        var stored = LoadString(key);
        // A missing key and a stored empty string look the same here, and neither is worth a
        // warning.
        if (stored.Length == 0)
            return kEMPTY_JSON;
        if (encryptType != EncryptManager.kTYPE.Base64)
            return stored;
        // Checked first because decoding throws on invalid text. A plain "{}" read as Base64 fails
        // this test, since braces are not in its alphabet, and ends in the warning below.
        if (Base64.IsValid(stored))
            return EncryptManager.Instance.DecryptBase64(stored);

        ReportUnreadable(key);
        return kEMPTY_JSON;
    }

    public string Load(Enum key, EncryptManager.kTYPE encryptType) => Load(key.ToString(), encryptType);

    /// <summary>The stored record; a default one when there is none or it cannot be read.</summary>
    public T Load<T>(EncryptManager.kTYPE encryptType = EncryptManager.kTYPE.None)
        where T : class, new()
    {
        var node = JsonText.Parse(Load(typeof(T).Name, encryptType));
        // A missing record arrives as "{}" and passes without a warning, as does one whose failed
        // decoding was already reported in Load. Text that parses to something else, such as "[]",
        // is reported here.
        if (node is not JsonObject)
            ReportUnreadable(typeof(T).Name);
        return RecordMapper.Read<T>(node);
    }

    /// <summary>
    /// Only logs. The unreadable value stays in the store until something is saved under the same
    /// key.
    /// </summary>
    private static void ReportUnreadable(string key) =>
        SDebug.LogWarning($"The stored {key} is unreadable; its defaults apply.");
}

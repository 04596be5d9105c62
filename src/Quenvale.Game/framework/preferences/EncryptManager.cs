using System.Text;

namespace Quenvale;

/// <summary>The encodings of stored preferences. They keep nothing secret.</summary>
public class EncryptManager : SingletonObject<EncryptManager>
{
    public enum kTYPE
    {
        None = 0,
        Base64 = 1,

        /// <summary>Stores plain text, like <see cref="None"/>.</summary>
        MD5 = 2,
    }

    public string EncryptBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public string DecryptBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}

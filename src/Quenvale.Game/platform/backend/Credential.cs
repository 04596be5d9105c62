namespace Quenvale;

/// <summary>A provider's proof of who the player is. Not a record, which would print the secret.</summary>
public sealed class Credential(string providerId, string token)
{
    public const string kPROVIDER_GOOGLE = "google";
    public const string kPROVIDER_FACEBOOK = "facebook";
    public const string kPROVIDER_APPLE = "apple";

    public string ProviderId => providerId;
    public string Token => token;
}

using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>Stands in for the sign-in providers: a few accounts for each, whose secrets are made here and kept here.</summary>
public sealed class TestAccounts(World world, string folder)
{
    private const int SecretDigits = 64;

    private readonly SecretFile _secrets = new(Path.Combine(folder, "test-accounts.json"), world.Log);

    /// <summary>Lets the player pick an account, and hands over its token on a later frame; an empty one on cancelling.</summary>
    public void Choose(string providerId, Action<string> callback) =>
        AccountChooser.Open(
            world,
            providerId,
            account => callback(account is { } number ? SecretOf($"{providerId}/{number}") : "")
        );

    private string SecretOf(string account)
    {
        try
        {
            var secrets = _secrets.Read() ?? [];
            if (secrets[account].AsText() is { } known)
                return known;

            var secret = RandomNumberGenerator.GetHexString(SecretDigits);
            secrets[account] = secret;
            _secrets.Write(secrets);
            return secret;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            world.Log.Warning($"The test accounts are out of reach: {error.Message}");
            return "";
        }
    }
}

using System.Security.Cryptography;

namespace Quenvale.Platform;

/// <summary>Stands in for the sign-in providers: a few accounts for each, whose secrets are made here and kept here.</summary>
public sealed class TestAccounts(World world, string folder, BackgroundWork work)
{
    private const int SecretDigits = 64;

    private readonly Lock _writing = new();
    private readonly SecretFile _secrets = new(Path.Combine(folder, "test-accounts.json"), world.Log);

    /// <summary>
    /// The disk would not keep or give up the accounts' secrets, so no account can be used. Raised on a background
    /// thread; the choice then comes to nothing, as a cancelled one does.
    /// </summary>
    public event Action<Exception>? DiskRefused;

    /// <summary>Lets the player pick an account, and hands over its token on a later frame; an empty one on cancelling.</summary>
    public void Choose(string providerId, Action<string> callback) =>
        AccountChooser.Open(
            world,
            providerId,
            account =>
            {
                if (account is not { } number)
                {
                    callback("");
                    return;
                }

                // A new account's secret waits for the disk twice, which would hold a frame up for as long; the token
                // is handed over once it is kept, so that no account can be used that would be lost with the process.
                // It is posted from within the work, so that whoever waits for the work to end also finds it posted.
                work.Run(_ =>
                {
                    var secret = SecretOf($"{providerId}/{number}");
                    world.Post(() => callback(secret));
                    return Task.FromResult(secret);
                });
            }
        );

    private string SecretOf(string account)
    {
        // Two choices made quickly would otherwise each write what the other had not read.
        using var _ = _writing.EnterScope();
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
            DiskRefused?.Invoke(error);
            return "";
        }
    }
}

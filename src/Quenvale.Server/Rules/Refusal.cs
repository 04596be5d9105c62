using System.Diagnostics.CodeAnalysis;

namespace Quenvale.Server;

/// <summary>Ends a request without effect. The codes are HTTP's, apart from the one that the game knows.</summary>
public sealed class Refusal : Exception
{
    private const int ReplacedCode = 9000;

    private Refusal(int code, string reason)
        : base(reason) => Code = code;

    public int Code { get; }

    /// <summary>The game's data is out of date, and it must go back to the title.</summary>
    public bool IsStale { get; private init; }

    internal static Refusal Malformed(string reason) => new(400, reason);

    internal static Refusal NotSignedIn() => new(401, "The token is missing or no longer valid.");

    internal static Refusal CannotPay(int itemCode) => new(402, $"Not enough of item {itemCode}.");

    internal static Refusal Forbidden(string reason) => new(403, reason);

    internal static Refusal ForDevelopers() => Forbidden("This call needs a server started with --developer.");

    internal static Refusal Unknown(string reason) => new(404, reason);

    internal static Refusal NotNow(string reason) => new(409, reason);

    internal static Refusal Stale(string reason) => new(410, reason) { IsStale = true };

    internal static Refusal Replaced() => new(ReplacedCode, "A newer sign-in has replaced this one.");

    /// <summary>Refuses a well-formed request that the user's state does not allow.</summary>
    internal static void Unless([DoesNotReturnIf(false)] bool isAllowed, string reason)
    {
        if (!isAllowed)
            throw NotNow(reason);
    }
}

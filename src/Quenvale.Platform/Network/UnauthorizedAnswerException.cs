using System.Net;

namespace Quenvale.Platform;

/// <summary>An answer of 401, with the start of its body, which tells whose refusal it is.</summary>
internal sealed class UnauthorizedAnswerException(string body)
    : HttpRequestException(
        "Response status code does not indicate success: 401 (Unauthorized).",
        null,
        HttpStatusCode.Unauthorized
    )
{
    public string Body { get; } = body;
}

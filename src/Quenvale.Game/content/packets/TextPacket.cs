using System.Text;

namespace Quenvale;

/// <summary>Downloads a text. Its handler gets an empty error and the text, or an error and an empty text.</summary>
public sealed class TextPacket(TextPacket.OnResultHandler? callback) : WebPacket
{
    public delegate void OnResultHandler(string error, string result);

    private OnResultHandler? m_Result = callback;

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    protected override void Deliver(string error, byte[]? content) =>
        m_Result?.Invoke(error, Encoding.UTF8.GetString(content ?? []));
}

namespace Quenvale;

/// <summary>Downloads bytes. Its handler gets an empty error and the bytes, or an error and null.</summary>
public sealed class BytesPacket(BytesPacket.OnResultHandler? callback) : WebPacket
{
    public delegate void OnResultHandler(string error, byte[]? buf);

    private OnResultHandler? m_Result = callback;

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    protected override void Deliver(string error, byte[]? content) => m_Result?.Invoke(error, content);
}

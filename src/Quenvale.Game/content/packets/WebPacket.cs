using System.Collections;
using System.Net;

namespace Quenvale;

/// <summary>A plain web request. A failure is reported to its handler, and the queue goes on.</summary>
public abstract class WebPacket : BasedPacket
{
    private Form? m_Form;
    private string? m_Body;

    public void AddParameter(string key, string value) =>
        (m_Form ??= new()).Fields.Add($"{WebUtility.UrlEncode(key)}={WebUtility.UrlEncode(value)}");

    /// <summary>Headers belong to the form, so one alone makes the request a POST.</summary>
    public void AddHeader(string key, string value) => (m_Form ??= new()).Headers[key] = value;

    /// <summary>Ignored once there is a form.</summary>
    public void AddBody(string json) => m_Body = json;

    public DownloadRequest CreateWWW()
    {
        var request = new DownloadRequest(GetPath());
        if (m_Form != null)
            return request with
            {
                Body = string.Join('&', m_Form.Fields),
                ContentType = "application/x-www-form-urlencoded",
                Headers = m_Form.Headers,
            };
        return string.IsNullOrEmpty(m_Body)
            ? request
            : request with
            {
                Body = m_Body,
                ContentType = "application/json",
            };
    }

    public override IEnumerator Execute(Action callback)
    {
        using (var transfer = World.Current.Service<IDownloader>().Send(CreateWWW()))
        {
            yield return Follow(transfer);
            Report(() => Deliver(transfer.Error, transfer.Result));
        }
        callback();
    }

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Form = null;
    }

    protected abstract void Deliver(string error, byte[]? content);

    private sealed class Form
    {
        public List<string> Fields { get; } = [];
        public Dictionary<string, string> Headers { get; } = [];
    }
}

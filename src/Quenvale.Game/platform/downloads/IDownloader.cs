namespace Quenvale;

/// <summary>Plain web requests.</summary>
public interface IDownloader
{
    /// <summary>The address, without a closing slash, of the loose files that ship with the app.</summary>
    string ShippedRoot { get; }

    ITransfer<byte[]> Send(DownloadRequest request);
}

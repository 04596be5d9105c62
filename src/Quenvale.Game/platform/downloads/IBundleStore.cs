namespace Quenvale;

/// <summary>The bundles kept on this device, by name and hash. Only content that matches its hash is ever kept or opened.</summary>
public interface IBundleStore
{
    bool Contains(BundleVersion version);

    /// <summary>Opens that version, downloading it first unless it is kept already.</summary>
    /// <param name="crc">The CRC-32 that a download must have; 0 for any.</param>
    ITransfer<Bundle> Fetch(string address, BundleVersion version, uint crc);

    /// <summary>Deletes every version of the bundle.</summary>
    void Clear(string bundleName);

    /// <summary>Deletes every version of the bundle but that one, when that one is kept.</summary>
    void KeepOnly(BundleVersion version);
}

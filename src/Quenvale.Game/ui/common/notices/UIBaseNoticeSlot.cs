namespace Quenvale;

/// <summary>One banner of a notice board. Its picture comes from the cache, or else from the download queue.</summary>
public class UIBaseNoticeSlot : SObject
{
    private Picture m_Texture = null!;
    private NoticeData? m_Data;
    private BytesPacket? m_Packet;

    public void UpdateUI(NoticeData data)
    {
        Show();
        m_Data = data;
        if (NoticeCache.Load(data.IMAGE_PATH) is { } cached)
        {
            ShowPicture(cached);
            return;
        }

        m_Packet = new BytesPacket((_, bytes) => OnDownloaded(data.IMAGE_PATH, bytes));
        m_Packet.SetPath(data.IMAGE_PATH);
        PacketManager.Instance.AddPacket(m_Packet);
    }

    /// <summary>0 while there is no picture.</summary>
    public int GetTextureHeight() => m_Texture.Texture?.Height ?? 0;

    public virtual void OnBtn()
    {
        if (m_Data is { AOS_URL.Length: > 0 })
            UtilManager.Instance.OpenURL(m_Data.AOS_URL);
    }

    public override void DisposeObject()
    {
        m_Data = null;
        m_Packet?.DisposePacket();
        m_Packet = null;
        m_Texture.Texture = null;
        Node.Destroy();
    }

    private void OnDownloaded(string address, byte[]? bytes)
    {
        m_Packet = null;
        if (bytes is null || Texture.FromPng(bytes) is not { } picture)
            return;

        ShowPicture(picture);
        NoticeCache.Store(address, picture, bytes);
    }

    /// <summary>The picture's widget is also the touch area, so that follows its size.</summary>
    private void ShowPicture(Texture picture)
    {
        m_Texture.Texture = picture;
        m_Texture.MakePixelPerfect();
        Node.GetInParents<UIBaseNotice>()?.Notify(UIBaseNotice.kNOTIFY.UpdateHeight);
    }
}

namespace Quenvale;

/// <summary>The title and sign-in screen.</summary>
public partial class UITitle : SLayer
{
    public VideoPlayer m_VideoPlayerBegin = null!;
}

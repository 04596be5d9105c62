namespace Quenvale;

/// <summary>The title and sign-in screen.</summary>
public partial class UITitle : SLayer
{
    public VideoPlayer m_VideoPlayerBegin = null!;

    public enum kNOTIFY
    {
        SignInSuccess = 0,
        SignInFailure = 1,
        CompleteBundle = 2,
        ClearEnding = 3,
    }
}

/*
 * Sets up the title and moves it along by notifications. Initialization hides the buttons, starts
 * the music and pushes the bundle screen, then waits. CompleteBundle starts LoadTablesThenSignIn,
 * which reads the tables over several frames and then tries to sign in; SignInSuccess or
 * SignInFailure decides through ShowButtons what the player can touch. ClearEnding has to arrive
 * before SignInSuccess if the greeting is to take the ending into account.
 */
using System.Collections;

namespace Quenvale;

/// <summary>The title screen. It drives the road from the content download through the sign-in to the lobby.</summary>
public partial class UITitle : SLayer
{
    public enum kNOTIFY
    {
        SignInSuccess = 0,
        SignInFailure = 1,
        CompleteBundle = 2,
        ClearEnding = 3,
    }

    private const int kLOCAL_TEXT_QUIT = 1035;
    private const string kTEXTURE_TITLE = "Textures/Title/Title";
    private const string kTEXTURE_LOGO = "Textures/Logo/Logo";
    internal const string kBUNDLE_TEXT_PATH = "Scripts/STRING_SERVER";
    /// <summary>
    /// With 7 readers the chunks hold 3, 3 and 1, so the reading takes three frames.
    /// </summary>
    private const int kTABLES_READ_A_FRAME = 3;

    private Node m_RootOfSignInButtons = null!;
    private Node m_RootOfBtnApple = null!;
    private Node m_RootOfBtnGoogle = null!;
    private Grid m_GridOfSignIn = null!;
    private Node m_RootOfButtons = null!;
    private Node m_RootOfBtnTouchToStart = null!;
    private Picture m_TextureOfTitle = null!;
    private Picture m_TextureOfLogo = null!;
    private VideoPlayer m_VideoPlayerBegin = null!;
    private VideoPlayer m_VideoPlayerLoop = null!;
    /// <summary>
    /// Set by ClearEnding and cleared by the ad callback in OnTouchStart. Meanwhile it holds back
    /// the notice board, brings up the thanks and puts an ad before the lobby.
    /// </summary>
    private bool m_IsFromEnding;

    public VideoPlayer VideoPlayerBegin => m_VideoPlayerBegin;

    public override void Initialization()
    {
        base.Initialization();
        // The whole group stays hidden until ShowButtons, so no provider can be touched while the
        // tables are still unread.
        m_RootOfButtons.SetActive(false);
        m_RootOfBtnGoogle.SetActive(true);
        m_RootOfBtnApple.SetActive(false);
        // The grid is laid out after both provider buttons have been switched on or off.
        m_GridOfSignIn.Reposition();

        LoadTexture(m_TextureOfTitle, kTEXTURE_TITLE);
        LoadTexture(m_TextureOfLogo, kTEXTURE_LOGO);
        SoundManager.Instance.PlayBGM(kBGM.TITLE);
        m_VideoPlayerBegin.Node.SetActive(true);
        m_VideoPlayerLoop.Node.SetActive(true);

        GameManager.Instance.Push<UIBundle>(Constants.kPREFAB_UI_BUNDLE);
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.SignInSuccess:
                OnSignInSuccess();
                break;
            case kNOTIFY.SignInFailure:
                ShowButtons(isSignedIn: false);
                break;
            case kNOTIFY.CompleteBundle:
                StartRoutine(LoadTablesThenSignIn());
                break;
            case kNOTIFY.ClearEnding:
                ClearEnding();
                break;
        }
    }

    /// <summary>Says that this title follows an ending.</summary>
    public void ClearEnding() => m_IsFromEnding = true;

    public override void OnEscapeEvent() =>
        CustomPopupManager.Instance.ShowLocalYesNoPopup(
            kLOCAL_TEXT_QUIT,
            title: null,
            isDontEscapeEvent: false,
            UtilManager.Instance.KillApp
        );

    public void OnTouchSetting()
    {
        kSFX.BUTTON.Play();
        GameManager.Instance.Push<UISetting>(Constants.kPREFAB_UI_SETTING);
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Both players get the same call, so the handling of focus need not know which of the two
        // clips is running.
        foreach (var player in (ReadOnlySpan<VideoPlayer>)[m_VideoPlayerBegin, m_VideoPlayerLoop])
        {
            if (hasFocus)
                player.Resume();
            else
                player.Pause();
        }
    }

    private static void LoadTexture(Picture picture, string path)
    {
        picture.Texture = ResourceManager.Instance.LoadResource<Texture>(path);
        picture.MakePixelPerfect();
    }

    // Reading the tables took up to 90 ms, so it is spread over frames, after one for the screens that close first. A
    // few tables a frame, not a time budget, so that a seeded play takes the same frames each time.
    private IEnumerator LoadTablesThenSignIn()
    {
        // Each chunk waits for its frame before it reads, so even the first reads do not run in
        // the frame of the notification. The sign-in follows in the same frame as the last chunk.
        foreach (var reads in TableReaders().Chunk(kTABLES_READ_A_FRAME))
        {
            yield return null;
            Array.ForEach(reads, read => read());
        }
        SignInAutomatically();
    }

    /// <summary>
    /// The list holds actions, and the text file at its end is loaded when its action is called,
    /// not when the list is built.
    /// </summary>
    private static IEnumerable<Action> TableReaders() =>
        [
            .. TableManager.Instance.ServerBundleReaders(),
            () => TextManager.Instance.LoadBundleTextFile(kBUNDLE.Scripts, kBUNDLE_TEXT_PATH, ".json", isClear: true),
        ];

    private void OnBeginVideoEnded()
    {
        m_VideoPlayerBegin.Stop();
        m_VideoPlayerLoop.Play();
    }

    /// <summary>
    /// The sign-in buttons and the start button exclude each other: one group is on exactly when
    /// the other is off. A later call with the other value swaps them.
    /// </summary>
    private void ShowButtons(bool isSignedIn)
    {
        m_RootOfButtons.SetActive(true);
        m_RootOfSignInButtons.SetActive(!isSignedIn);
        m_RootOfBtnTouchToStart.SetActive(isSignedIn);
    }
}

/*
 * Boots the game in a fixed order. OnCreate readies the managers, runs DefaultInit and asks for
 * the back-end check; its callback, OnBackendChecked, goes on to StartGame, which sets up sound
 * and overlays and pushes the trigger warning or the title. The title's video then leads, through
 * OnPrepareCompleted, to the bundle screen and the loading cut-scene. ReStart disposes of the
 * managers and joins the same path at DefaultInit, without a new back-end check.
 */
namespace Quenvale;

/// <summary>The scene's boot component: it starts the game, and restarts it in place.</summary>
public class Initialization : SObject
{
    private const int kLOCAL_TEXT_BACKEND_FAILED = 10000;
    private const string kOFFERWALL_PLACEMENT = "OFFERWALL";
    private const string kBGM_ROOT_PATH = "Sounds/BGM/";
    private const string kEFFECT_ROOT_PATH = "Sounds/SFX/";
    private const string kPOPUP_SHOW_SFX = "TOASTSTING";

    /// <summary>
    /// Whether the bundle screen was already there when the title opened. If so, the video's event
    /// must not push another.
    /// </summary>
    private bool m_HasBundleStepBegun;

    /// <summary>The set-up that the start and every restart share.</summary>
    public void DefaultInit()
    {
        TableManager.Instance.LoadLocalResources();
        // Needed before StartGame, where InitSound takes the volumes from these settings. ReStart
        // disposes of DataManager, so they are loaded anew each time.
        DataManager.Instance.LoadSettingData();
        GameManager.Instance.SetTouchEffectType(typeof(UITouchEffect));

        // ReStart clears the pools, which is why they are created here and not once in OnCreate.
        PoolManager.Instance.Create<UITouchEffect>(Constants.kPREFAB_UI_COMMON_TOUCH_EFFECT, 1);
        PoolManager.Instance.Create<UIToast>(Constants.kPREFAB_UI_COMMON_TOAST, 1);
        PoolManager.Instance.Create<UICustomPopUp>(Constants.kPREFAB_UI_POPUP, 1);

        CustomPopupManager.Instance.SetBtnSFX(nameof(kSFX.CONFIRM), nameof(kSFX.CANCEL));
        CustomPopupManager.Instance.SetShowSFX(kPOPUP_SHOW_SFX);
    }

    public void InitToReady() => InitFirebase();

    public void InitFirebase() => FirebaseManager.Instance.CheckAndFixDependenciesAsync(OnBackendChecked);

    public void StartGame(bool isShowTriggerWarning)
    {
        TapjoyManager.Instance.initialization(kOFFERWALL_PLACEMENT);
        InitSound();

        PoolManager.Instance.Create<UIAssetDirection>(Constants.kPREFAB_UI_COMMON_ASSET_DIRECTION, 1);
        PoolManager.Instance.Create<UIAssetDirectionEffect>(Constants.kPREFAB_UI_COMMON_ASSET_DIRECTION_EFFECT, 1);
        PoolManager.Instance.Create<UIAssetDirectionTween>(Constants.kPREFAB_UI_COMMON_ASSET_DIRECTION_TWEEN, 1);
        GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);

        // The title follows in both cases: at once, or when the warning is disposed of.
        if (isShowTriggerWarning)
            GameManager.Instance.Push<UITriggerWarning>(OnWarningPushed, Constants.kPREFAB_UI_COMMON_TRIGGER);
        else
            PushTitle();
    }

    /// <summary>Closes every screen, drops all that belongs to the signed-in user, and starts over.</summary>
    public void ReStart(bool isShowWarning)
    {
        GameManager.Instance.ClosePopups();
        GameManager.Instance.Clear();

        // This stops the music and drops the focus event; InitSound, called from StartGame, sets
        // the channels and subscribes again.
        SoundManager.Instance.DisposeObject();
        IAPManager.Instance.DisposeObject();
        AppsFlyerManager.Instance.SubscribeRevenue();
        PoolManager.Instance.Clear();
        BundleManager.Instance.DisposeObject();
        DataManager.Instance.DisposeObject();
        StoryManager.Instance.DisposeObject();
        StoryToastManager.Instance.DisposeObject();
        AppLovinManager.Instance.DisposeObject();
        CoroutineManager.Instance.DisposeObject();

        // Must come after the disposals above, or the fresh tables, settings and pools would be
        // thrown away again.
        DefaultInit();
        StartGame(isShowWarning);
    }

    /// <summary>The title's opening video is ready to play.</summary>
    public void OnPrepareCompleted(VideoPlayer player)
    {
        if (!m_HasBundleStepBegun)
            GameManager.Instance.Push<UIBundle>(Constants.kPREFAB_UI_BUNDLE);

        // Only the bundle screen closes the cut-scene, so one pushed after it has gone would stay for good.
        if (GameManager.Instance.HasKey<UIBundle>())
            GameManager.Instance.Push<UILoadingCutScene>(Constants.kPREFAB_UI_COMMON_LOADING_CUTSCENE);
        // The first Prepared event is enough; if the handler stayed, another one could push the
        // screens a second time.
        ReleaseTitleEvent();
    }

    /// <summary>
    /// Runs after the video is prepared and again when the title is disposed of. Removing a handler
    /// that is already gone does nothing, so the second call is harmless, as is a call with no
    /// title open.
    /// </summary>
    public void ReleaseTitleEvent()
    {
        if (GameManager.Instance.TryGetObject<UITitle>(out var title))
            title.VideoPlayerBegin.Prepared -= OnPrepareCompleted;
    }

    /// <summary>
    /// Does nothing, as ReStart runs on this component and still needs it once the managers are
    /// disposed of.
    /// </summary>
    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        var size = Constants.kSCREEN_SIZE_BASIC;
        GameManager.Instance.Initialization(kTAG.UIRoot, size.X, size.Y, kORIENTATION.Portrait);
        PoolManager.Instance.Initialization(kTAG.UIRoot);
        InitUnityServices.Instance.Initialization();
        AppsFlyerManager.Instance.Initialization();
        DefaultInit();
        InitFirebase();
    }

    private static void InitSound()
    {
        // The channels come before the volumes: SetBGMVolume writes to the sources it finds, and a
        // source set afterwards would not receive the value.
        var sound = SoundManager.Instance;
        sound.SetAudioSourceForBGMTag(kTAG.AudioSourceForBGM);
        sound.SetAudioSourceForBGMTag2(kTAG.AudioSourceForBGM2);
        sound.SetAudioSourceForEffectTag(kTAG.AudioSourceForEffect);
        sound.SetAudioSourceForStoryEffectTag(kTAG.AudioSourceForStoryEffect);
        sound.SetBGMRootPath(kBGM_ROOT_PATH);
        sound.SetEffectRootPath(kEFFECT_ROOT_PATH);
        sound.Initialization();

        var setting = DataManager.Instance.SettingData;
        sound.SetBGMVolume(setting.BGM_VOLUMN);
        sound.SetEffectVolume(setting.SFX_VOLUMN);
        sound.SetStoryEffectVolume(setting.SFX_VOLUMN);
    }

    private void OnBackendChecked(bool isSuccess)
    {
        if (!isSuccess)
        {
            CustomPopupManager.Instance.ShowLocalPopup(
                kLOCAL_TEXT_BACKEND_FAILED,
                kLOCAL_TEXT_BACKEND_FAILED,
                isDontEscapeEvent: true
            );
            // The boot ends at the popup, so neither the sound set-up nor the title follows a
            // failed check.
            return;
        }

        FirebaseManager.Instance.Initialization();
        StartGame(isShowTriggerWarning: true);
    }

    private void OnWarningPushed(UITriggerWarning warning)
    {
        warning.Show();
        // The title is pushed only from this callback, so a warning that is never disposed of
        // holds up the start.
        warning.SetDisposeCallback(PushTitle);
    }

    private void PushTitle() => GameManager.Instance.Push<UITitle>(OnTitlePushed, Constants.kPREFAB_UI_TITLE);

    private void OnTitlePushed(UITitle title)
    {
        // Taken afresh for every title, before the handler that reads it is attached.
        m_HasBundleStepBegun = GameManager.Instance.HasKey<UIBundle>();
        title.VideoPlayerBegin.Prepared += OnPrepareCompleted;
        title.SetDisposeCallback(ReleaseTitleEvent);
    }
}

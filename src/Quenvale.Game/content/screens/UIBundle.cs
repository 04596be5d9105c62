/*
 * Drives the content check as a chain of callbacks: server data, version check, bundle list, then
 * a download pass if one is needed and an opening pass. ResBundle receives each result from
 * BundleManager and picks the next step. BeginPass sets the state and counters that
 * ProceedToTheNext uses to tell when a pass is over and what follows it. The state also decides
 * whether closing this screen notifies the title.
 */
namespace Quenvale;

/// <summary>
/// Stands between the title and everything that needs content: the version gate, the consent to download, and the
/// progress. Any failure starts it again from the server data.
/// </summary>
public sealed class UIBundle : SLayer
{
    public enum kSTATE
    {
        None = 0,
        Download = 1,
        Load = 2,
        Complete = 3,
    }

    private const string kBUNDLE_DATA_FILE = "BundleData.json";
    private const int kTEXT_DOWNLOAD_CONSENT = 10003;
    private const int kTEXT_FORCED_UPDATE = 10025;

    private Node m_RootOfProceed = null!;
    private Label m_LabelOfProceed = null!;
    private Sprite m_SpriteOfProceed = null!;
    private Node m_RootOfTipMessage = null!;

    /// <summary>The template keeps a place for tips, which stays hidden: the game has none to show.</summary>
    public Label m_LabelOfTipMessage = null!;

    /// <summary>
    /// Counts the bundles finished in the current pass only; BeginPass sets it back to 0.
    /// </summary>
    private int m_CurrentProceedIndex;
    private int m_MaxProceedIndex;
    private kSTATE m_State;

    private static BundleManager Bundles => BundleManager.Instance;
    private static ServerData ServerData => DataManager.Instance.ServerData;

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfProceed.SetActive(false);
        m_RootOfTipMessage.SetActive(false);
        GetServerData();
    }

    public override void DisposeObject()
    {
        // A restart closes this screen too, and the title must not go looking for tables then.
        if (m_State == kSTATE.Complete)
            GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.CompleteBundle);
        StopAllRoutines();
        base.DisposeObject();
    }

    /// <summary>Shows how far the current bundle has come, and how many are finished.</summary>
    public void UpdateUI(float per)
    {
        // The cast cuts off decimals: 0.456 with 2 of 5 bundles finished shows "45% (2/5)", and
        // 100% appears only when per reaches 1.
        m_SpriteOfProceed.FillAmount = per;
        m_LabelOfProceed.Text = $"{(int)(per * 100)}% ({m_CurrentProceedIndex}/{m_MaxProceedIndex})";
    }

    /// <summary>
    /// An equal version passes; only a higher required one blocks the player.
    /// </summary>
    public bool CheckOldVersion() => ServerData.ESSENTIAL_VERSION > Constants.kVERSION;

    private void GetServerData()
    {
        // Each retry comes through here, so this check ends the loop once the screen is gone.
        if (!IsDestroyed)
            NetworkManager.Instance.ReqGetServerData(ResServerData);
    }

    private void ResServerData(bool isError)
    {
        // The popup for an old version leads back to GetServerData, never on to the bundles, so
        // the version is compared again before any content is requested.
        if (isError)
            GetServerData();
        else if (CheckOldVersion())
            CustomPopupManager.Instance.ShowLocalPopup(
                kTEXT_FORCED_UPDATE,
                kTEXT_FORCED_UPDATE,
                false,
                () => UtilManager.Instance.OpenURL(ServerData.URL, GetServerData)
            );
        else
            CheckBundleData();
    }

    private void CheckBundleData()
    {
        // A failed pass can leave openings waiting for bundles that had already arrived. The next
        // manifest adds to these lists, so without a reset those bundles would be queued and
        // counted twice.
        Bundles.ResetDownloadPacket();
        Bundles.ResetLoadPacket();
        Bundles.Initialization(
            ServerData.VERSION.BUNDLE_VERSION,
            isServer: true,
            World.Service<IBackend>().ContentAddress
        );
        Bundles.ReqBundleData(kBUNDLE_DATA_FILE, onlyNonCacheBundle: false, ResBundle);
    }

    private void ResBundle(BundleManager.kRESULT_TYPE result)
    {
        switch (result)
        {
            case BundleManager.kRESULT_TYPE.NeedToAll or BundleManager.kRESULT_TYPE.NeedToPart:
                ShowDownloadPopup();
                break;
            case BundleManager.kRESULT_TYPE.ProceedToTheNext:
                ProceedToTheNext();
                break;
            case BundleManager.kRESULT_TYPE.Error:
                GetServerData();
                break;
            // Takes None and AlreadyAllExist alike; with the latter there is nothing to open, and
            // LoadServerBundle finishes at once.
            default:
                LoadServerBundle();
                break;
        }
    }

    private void ShowDownloadPopup()
    {
        // Rounded up to whole megabytes, so 12.1 is shown as 13.
        var text = TextManager.Instance.FormatLocalText(
            kTEXT_DOWNLOAD_CONSENT,
            Math.Ceiling(Bundles.GetDownloadSize())
        );
        CustomPopupManager.Instance.ShowLocalYesNoPopup(text, null, true, DownloadBundle, UtilManager.Instance.KillApp);
    }

    private void DownloadBundle()
    {
        GameManager.Instance.Push<UILoadingCutScene>(Constants.kPREFAB_UI_COMMON_LOADING_CUTSCENE);
        // The count must be taken before the request, which empties the waiting list.
        BeginPass(kSTATE.Download, Bundles.GetDownloadPacketCount());
        Bundles.ReqBundleDownload(UpdateUI);
    }

    private void LoadServerBundle()
    {
        BeginPass(kSTATE.Load, Bundles.GetLoadPacketCount());
        Bundles.ReqBundleLoad(UpdateUI);
        // With no packets queued, no ProceedToTheNext will arrive to end the pass, so it ends
        // here.
        if (m_MaxProceedIndex == 0)
            EndLoadBunlde();
    }

    private void BeginPass(kSTATE state, int bundleCount)
    {
        m_State = state;
        m_CurrentProceedIndex = 0;
        m_MaxProceedIndex = bundleCount;
        m_RootOfProceed.SetActive(true);
        UpdateUI(0);
    }

    private void ProceedToTheNext()
    {
        // With 3 bundles, the first two results raise the index to 1 and 2 and restart the bar;
        // the third makes it 3 and ends the pass.
        if (++m_CurrentProceedIndex < m_MaxProceedIndex)
            UpdateUI(0);
        else if (m_State == kSTATE.Download)
            LoadServerBundle();
        else
            EndLoadBunlde();
    }

    /// <summary>On the first run the player closes both screens, when they have seen enough of the cut-scenes.</summary>
    private void EndLoadBunlde()
    {
        // Set before either screen is popped, because DisposeObject tells the title only in this
        // state.
        m_State = kSTATE.Complete;
        m_RootOfProceed.SetActive(false);
        // HasKey matters when nothing was downloaded: without the cut-scene there is no exit
        // button to wait for, so the screens are popped below.
        if (DataManager.Instance.SettingData.IS_FIRST_CONNECTION && GameManager.Instance.HasKey<UILoadingCutScene>())
        {
            GameManager.Instance.Notify<UILoadingCutScene>(UILoadingCutScene.kNOTIFY.UpdateLoadingComplete);
            return;
        }

        GameManager.Instance.Pop<UIBundle>();
        GameManager.Instance.Pop<UILoadingCutScene>();
    }
}

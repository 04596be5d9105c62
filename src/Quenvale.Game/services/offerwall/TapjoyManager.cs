namespace Quenvale;

/// <summary>Opens the offerwall, and when it closes hands the caller what the player has earned. A restart keeps it.</summary>
public sealed class TapjoyManager : SingletonGameObject<TapjoyManager>
{
    private IOfferwallPlacement? m_Placement;
    private Action<int>? m_RewardCallback;

    /// <summary>The content is to be shown the moment it is ready.</summary>
    private bool m_IsShowRequest;

    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    private IOfferwall Offerwall => World.Service<IOfferwall>();

    /// <summary>Runs again at each restart, and then forgets the request of the user before.</summary>
    public void initialization(string placementName)
    {
        Connect();
        if (m_Placement == null)
            AddHandlers();
        m_Placement = Offerwall.CreatePlacement(placementName);
        m_RewardCallback = null;
        m_IsShowRequest = false;
    }

    /// <summary>Calls back with the amount earned, and not at all when there is none.</summary>
    public void ShowOfferwall(Action<int> rewardCallback)
    {
        if (m_Placement == null)
            return;

        Show();
        ExecuteLoadAdsCallback(true);
        m_RewardCallback = rewardCallback;
        m_IsShowRequest = !m_Placement.IsContentReady;
        if (m_IsShowRequest)
        {
            Connect();
            m_Placement.RequestContent();
        }
        else
        {
            m_Placement.ShowContent();
        }
    }

    public void ExecuteLoadAdsCallback(bool loading) => OnConnect?.Invoke(loading);

    public override void DisposeObject()
    {
        OnConnect = null;
        Offerwall.RequestFailed -= OnWaitOver;
        Offerwall.ContentReady -= OnContentReady;
        Offerwall.ContentShown -= OnWaitOver;
        Offerwall.ContentDismissed -= OnContentDismissed;
        base.DisposeObject();
    }

    private void AddHandlers()
    {
        Offerwall.RequestFailed += OnWaitOver;
        Offerwall.ContentReady += OnContentReady;
        Offerwall.ContentShown += OnWaitOver;
        Offerwall.ContentDismissed += OnContentDismissed;
    }

    private void Connect()
    {
        if (!Offerwall.IsConnected)
            Offerwall.Connect();
    }

    private void OnWaitOver() => ExecuteLoadAdsCallback(false);

    private void OnContentReady()
    {
        if (m_IsShowRequest)
            m_Placement?.ShowContent();
    }

    private void OnContentDismissed()
    {
        m_IsShowRequest = false;
        Offerwall.GetBalance(OnBalanceReceived);
    }

    /// <summary>A balance that could not be spent is still there next time, so it is not handed over now.</summary>
    private void OnBalanceReceived(int? answer)
    {
        if (answer is not ({ } balance and > 0) || m_RewardCallback == null)
            return;

        Offerwall.Spend(
            balance,
            isSpent =>
            {
                if (isSpent)
                    Callback.RunOnce(ref m_RewardCallback, balance);
            }
        );
    }
}

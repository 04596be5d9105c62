using System.Collections;

namespace Quenvale;

// From the start touch to the lobby, by way of whatever a new player still lacks.
public partial class UITitle
{
    private bool m_IsLobbyOnItsWay;

    public void OnTouchStart()
    {
        // The title stays up while the lobby is prepared, and a touch meanwhile is not another start.
        if (m_IsLobbyOnItsWay)
            return;

        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.STEP_TITLE);
        if (!m_IsFromEnding)
        {
            GoToLobby();
            return;
        }

        AppLovinManager.Instance.ShowInterstitial(() =>
        {
            m_IsFromEnding = false;
            GoToLobby();
        });
    }

    /// <summary>Closes the title and opens the next screen. The nickname popup runs it again as it closes.</summary>
    public void GoToLobby()
    {
        var game = GameManager.Instance;
        if (m_IsLobbyOnItsWay)
            return;
        if (DataManager.Instance.UserData.NAME.Length == 0)
        {
            game.Pop<UITitle>();
            game.Push<UIInputNamePopup>(Constants.kPREFAB_UI_COMMON_INPUT_NAME, GoToLobby);
            return;
        }

        if (game.HasKey<UILobby>())
        {
            OpenLobby();
            return;
        }

        // The first time, the stage is bound before the lobby opens, several frames' work. While this title is on show
        // that work is spread over frames and the title stays meanwhile; a second touch does nothing. The work is the
        // title's own, so that a restart meanwhile ends it rather than let it hook the purchase handlers to the next
        // start as well, which would send each purchase twice.
        if (game.GetObject<UITitle>() != this)
        {
            foreach (var _ in BeforeGoToLobbyInit()) { }
            OpenLobby();
            return;
        }
        m_IsLobbyOnItsWay = true;
        StartRoutine(OpenLobbyInSteps());
    }

    private IEnumerator OpenLobbyInSteps()
    {
        foreach (var step in BeforeGoToLobbyInit())
            yield return step;
        yield return null;

        // The stage lives as long as the process, and some 10 MB of it is still young. The collection that would carry
        // it to the old generation took 25 ms in the frame of the lobby's first popup; here it has a frame to itself.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        yield return null;
        if (GameManager.Instance.GetObject<UITitle>() == this)
            OpenLobby();
    }

    private static void OpenLobby()
    {
        var game = GameManager.Instance;
        var hasLobby = game.HasKey<UILobby>();
        game.Pop<UITitle>();

        if (DataManager.Instance.GetSelectedCharacter() == kCHARACTER.None)
            game.Push<UICharacterChangePopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_CHRACTER_CHANGE_POPUP);
        else if (hasLobby)
            game.Show<UILobby>();
        else
            game.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
    }

    /// <returns>A step for each frame that the work may take.</returns>
    private static IEnumerable<object?> BeforeGoToLobbyInit()
    {
        StoryToastManager.Instance.Init();
        PushManager.Instance.Initialization();
        foreach (var step in StoryManager.Instance.BindStage())
            yield return step;
        UIItemSlot.CreatePool();
        yield return null;
        StoryManager.Instance.UpdateVibrate();
        ActiveUserTracker.Instance.CheckActiveTime();

        IAPManager.OnPurchaseReady += NetworkManager.Instance.OnPurchaseReady;
        IAPManager.OnPurchaseComplete += NetworkManager.Instance.OnPurchase;
        IAPManager.Instance.InitProductIds(TableManager.Instance.GetShopPID());
    }
}

/*
 * Handles the touches on the lobby's buttons. Most handlers play a sound, report an event and push
 * a screen, with the report made in the callback where the screen is set up. The vote takes a
 * longer path: the controls slide out first, and only then does OpenVote hide the character and
 * push the scene. The ad shop may need a request before it opens.
 */
using static Quenvale.EventManager;

namespace Quenvale;

// What the lobby's buttons open.
public partial class UILobby
{
    private const string kOFFERWALL_NAME = "Tapjoy";

    public void OnTouchStartStory()
    {
        kSFX.CONFIRM.Play();
        Game.Show<UITopBar>();
        Report(kEVENT_NAME.LOBBY_EPISODE);
        StoryManager.Instance.EnterStoryFromLobby(null);
    }

    /// <summary>The vote button.</summary>
    public void OnTouchCharacter()
    {
        // A touch during a slide is dropped, since a second StartMoveOut would replace the running
        // tween and its callback. The level gate comes second, so it is not consulted in
        // mid-slide.
        if (IsMoving || !LevelGate.Pass(Constants.kVALUE_LEVEL_VOTE))
            return;
        kSFX.BUTTON.Play();
        StartMoveOut(OpenVote);
    }

    /// <summary>The route-map button.</summary>
    public void OnTouchRoot()
    {
        if (!LevelGate.Pass(Constants.kVALUE_LEVEL_ROUTE))
            return;
        kSFX.BUTTON.Play();
        // The lobby is hidden before the route scene is pushed, which also stops its flowing text.
        Hide();
        Game.Push<UIRouteScene>(
            scene =>
            {
                Report(kEVENT_NAME.LOBBY_CHAPTER);
                scene.UpdateUI();
                scene.Show();
            },
            Constants.kPREFAB_UI_ROUTE_SCENE
        );
    }

    public void OnTouchADShop()
    {
        kSFX.BUTTON.Play();
        // An expired line-up is requested anew first, and the popup opens from the reply so that
        // it does not draw the old one.
        if (RedDotRules.IsADShopDue)
            NetworkManager.Instance.ReqUpdateGetADShop(OpenADShop);
        else
            OpenADShop();
    }

    public void OnTouchRandom()
    {
        kSFX.BUTTON.Play();
        RandomBoxManager.Instance.OpenRandomBoxPopup(() =>
        {
            Report(kEVENT_NAME.LOBBY_RANDOMBOX);
            Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        });
    }

    public void OnTouchOfferwall()
    {
        Report(kEVENT_NAME.LOBBY_OFFERWALL);
        kSFX.BUTTON.Play();
        TapjoyManager.Instance.ShowOfferwall(reward =>
        {
            // Nothing is sent to the server when the offerwall closes without a reward.
            if (reward > 0)
                NetworkManager.Instance.ReqOfferwall(kOFFERWALL_NAME, reward);
        });
    }

    public void OnTouchDailyAward()
    {
        kSFX.BUTTON.Play();
        Report(kEVENT_NAME.LOBBY_DAILY_AWARD);
        Game.Push<UIAwardDailyPopup>(Constants.kPREFAB_UI_AWARD_DAILY_POPUP);
    }

    public void OnTouchChangeCharacter()
    {
        kSFX.BUTTON.Play();
        Game.Push<UICharacterChangePopup>(
            popup =>
            {
                Report(kEVENT_NAME.LOBBY_CHARACTER_CHANGE);
                popup.Show();
            },
            Constants.kPREFAB_UI_COMMON_CHRACTER_CHANGE_POPUP
        );
    }

    /// <summary>The vote's help button.</summary>
    public void OnTouchLikeCharacter()
    {
        kSFX.BUTTON.Play();
        UIHelpPopup.Open(HelpData.kTYPE.Vote);
    }

    /// <summary>The on-air sign, which is only for show.</summary>
    public void OnTouchOrigin() => kSFX.BUTTON.Play();

    private static void Report(kEVENT_NAME name) => EventManager.Instance.AppEvent(name);

    /// <summary>
    /// Runs as the callback of StartMoveOut, once the controls have left the screen.
    /// </summary>
    private void OpenVote()
    {
        m_LobbyCharacter.Hide();
        Game.Push<UICharacterVoteScene>(
            scene =>
            {
                Report(kEVENT_NAME.LOBBY_CHARACTER_VOTE);
                scene.Show();
            },
            Constants.kPREFAB_UI_LOBBY_CHARACTER_SCENE
        );
        // Sent after the push, because the notification is addressed to the scene that the push
        // creates.
        Game.Notify<UICharacterVoteScene>(UICharacterVoteScene.kNOTIFY.StartInAnimation);
    }

    private void OpenADShop() =>
        Game.Push<UIADShopPopup>(
            popup =>
            {
                Report(kEVENT_NAME.LOBBY_AD_SHOP);
                popup.UpdateUI();
                // The line-up may just have been renewed, so the lobby's dot is worked out again.
                UpdateADShopRedDot();
            },
            Constants.kPREFAB_UI_AD_SHOP
        );
}

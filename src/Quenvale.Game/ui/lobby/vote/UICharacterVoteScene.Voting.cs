/*
 * Sends votes and claps to the server and keeps the buttons in step with what the player may do.
 * OnTouchVote checks the record, the player's rights and the season, then picks the free request,
 * the ticket request or the ticket shop. The success callbacks log the vote, play an effect and
 * call UpdateUI, which comes back here through UpdateButtons and UpdateVoteTicket. The current
 * character and season are shared with the scene's other parts, and turning a page calls
 * HideParticles.
 */
using static Quenvale.EventManager;

namespace Quenvale;

// The vote, clap and ad buttons.
public partial class UICharacterVoteScene
{
    private const int kTEXT_SEASON_CHANGED = 1120;
    private const int kTEXT_NO_TICKET = 5009;
    private static readonly Color kCOLOR_CANNOT_PAY = new(1, 0, 0);

    private Table m_TableOfButtons = null!;
    private Node m_RootOfVote = null!;
    private Node m_RootOfFree = null!;
    private Node m_RootOfClap = null!;
    private Node m_RootOfClapDisable = null!;
    private Node m_RootOfTumbloStamp = null!;
    private Label m_LabelOfPay = null!;
    private Label m_LabelOfVoteQty = null!;
    private UICharacterADTimer m_ADButton = null!;
    private Particles m_RootOfClapParticle = null!;
    private Particles m_VoteParticleKR = null!;
    private Particles m_VoteParticleEN = null!;

    private static bool IsFree => DataManager.Instance.IsFreeCharacterVote;
    private static int TicketQty => DataManager.Instance.GetItemQty(kITEM.VoteTicket);

    /// <summary>
    /// A clap takes the same path as a vote, and the flag changes the checks, the request and the
    /// effect.
    /// </summary>
    public void OnTouchClap() => OnTouchVote(isClap: true);

    public void OnTouchVote(bool isClap)
    {
        // The code and season are copied into locals, so the callbacks log the character who was
        // voted for even if the carousel has turned before the reply.
        if (m_UserData is not { CODE: var code } || m_EventData is not { } season || !MayVote(isClap))
            return;

        if (!IsStillRunning(season, code))
            return;

        var network = NetworkManager.Instance;
        kSFX.CONFIRM.PlayFromBundle();
        // The order sets what is spent: a free vote goes before a ticket, and a clap uses the free
        // request even when no free vote is left.
        if (IsFree || isClap)
        {
            network.ReqPlusCharacterLikeCount(code, season.SEASON, season.TYPE, () => OnFreeVoteCast(code, isClap));
        }
        else if (TicketQty > 0)
        {
            network.ReqPlusCharacterPayLikeCount(code, season.SEASON, season.TYPE, () => OnTicketVoteCast(code));
        }
        else
        {
            // With neither a free vote nor a ticket, no request is sent. The player gets a message
            // and the shop that exchanges gifts for tickets.
            UIToast.ShowMessage(kTEXT_NO_TICKET);
            ShowVoteShopPopup();
        }
    }

    /// <summary>
    /// Whether the season still runs with that character in it. Otherwise the counts are fetched and the screen is left,
    /// since the server would refuse the vote.
    /// </summary>
    public bool IsStillRunning(EventVoteData season, int code)
    {
        if (season.GetIsShowCharacter(code) && UtilManager.Instance.IsValidTime(season.TIME))
            return true;

        // The popup waits for this reply. Confirming it calls OnEscapeEvent, which starts the exit
        // slide.
        NetworkManager.Instance.ReqGetCharacterLikeCount(ShowSeasonChanged);
        return false;
    }

    /// <summary>
    /// Both actions need the level from the table, and a clap needs IsCanClap as well. A refusal
    /// here ends the touch without a message.
    /// </summary>
    private static bool MayVote(bool isClap) =>
        DataManager.Instance.UserData.LEVEL.LEVEL >= TableManager.Instance.GetValue(Constants.kVALUE_LEVEL_VOTE)
        && (!isClap || DataManager.Instance.IsCanClap);

    private static void Play(Particles effect)
    {
        // HideParticles leaves the node inactive, so it is switched on before the effect plays.
        effect.Node.SetActive(true);
        effect.Play();
    }

    /// <summary>
    /// Success callback of the free request, for claps too. A clap gets applause and its own
    /// effect, while a vote gets the vote effect and a second event that marks it as free.
    /// </summary>
    private void OnFreeVoteCast(int code, bool isClap)
    {
        EventManager.Instance.AppEvent(kEVENT_NAME.VOTE_CLICK);
        EventManager.Instance.VoteEvent((kCHARACTER)code);

        // The lobby may be back already, with dots drawn from before the vote.
        Game.GetObject<UILobby>()?.UpdateRedDot();
        UpdateUI();
        if (isClap)
        {
            kSFX.APPLAUSE.PlayFromBundle();
            Play(m_RootOfClapParticle);
        }
        else
        {
            ShowVoteParticle();
            EventManager.Instance.AppEvent(kEVENT_NAME.VOTE_CLICK_FREE);
        }
    }

    /// <summary>
    /// Success callback of the ticket request. UpdateUI reads the ticket count again, so the label
    /// and the price colour follow the payment.
    /// </summary>
    private void OnTicketVoteCast(int code)
    {
        ShowVoteParticle();
        EventManager.Instance.VoteEvent((kCHARACTER)code);
        EventManager.Instance.AppEvent(kEVENT_NAME.VOTE_CLICK);
        UpdateUI();
    }

    private void ShowSeasonChanged() =>
        CustomPopupManager.Instance.ShowPopup(
            kTEXT_SEASON_CHANGED,
            isDontEscapeEvent: true,
            confirmCallback: OnEscapeEvent
        );

    private void ShowVoteParticle() =>
        Play(LocalizationSettings.Instance.IsKorean ? m_VoteParticleKR : m_VoteParticleEN);

    /// <summary>
    /// Runs when the screen opens and when an arrow turns the page, so an effect played for one
    /// character does not stay on for the next.
    /// </summary>
    private void HideParticles()
    {
        foreach (var effect in (Particles[])[m_RootOfClapParticle, m_VoteParticleKR, m_VoteParticleEN])
        {
            effect.Clear();
            effect.Node.SetActive(false);
        }
    }

    /// <summary>The tickets owned, and whether the vote button can be paid with them.</summary>
    private void UpdateVoteTicket()
    {
        m_LabelOfVoteQty.Text = $"{TicketQty}";
        // White means the vote can be made: a free vote with 0 tickets is white, and so is 1
        // ticket without a free vote. Red needs both to be missing.
        m_LabelOfPay.Color = IsFree || TicketQty > 0 ? Color.White : kCOLOR_CANNOT_PAY;
    }

    private void UpdateButtons(EventVoteData season)
    {
        // A Rest season swaps voting for clapping: the vote root and the ad button are hidden, the
        // stamp and the clap root are shown.
        var isRest = season.TYPE == EventVoteData.kTYPE.Rest;
        m_RootOfTumbloStamp.SetActive(isRest);
        m_RootOfClap.SetActive(isRest);
        m_RootOfClapDisable.SetActive(isRest && !DataManager.Instance.IsCanClap);

        m_RootOfVote.SetActive(!isRest);
        m_RootOfFree.SetActive(IsFree);
        // The price in tickets: 0 while a free vote is left, otherwise 1.
        m_LabelOfPay.Text = IsFree ? "0" : "1";

        var ads = DataManager.Instance.CharacterAdData;
        // The ad is offered while the count is below the table's maximum: with a maximum of 3,
        // counts 0 to 2 show it and 3 hides it.
        var hasAd =
            !isRest && ads.SHOP_AD_COUNT < TableManager.Instance.GetValue(Constants.kVALUE_SHOP_VOTE_AD_MAX_COUNT);
        m_ADButton.Node.SetActive(hasAd);
        if (hasAd)
            m_ADButton.UpdateRewardedAd(ads);
        // Comes last, so the table is laid out with the buttons in their final states.
        m_TableOfButtons.Reposition();
    }
}

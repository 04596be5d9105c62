/*
 * Turns a touch, or the end of the time, into a request to the server, and carries the story on
 * when the answer comes. OnTouchSelectSlot first deals with whatever stands in the way;
 * OnPlaySelect and ProcessTimeOut send the requests. Their callbacks ask IsStillOffering before
 * Follow closes the options and moves to a label in this episode or to a linked one. When an
 * answer to OnPlaySelect is lost, the slot is noted in UISelect, which asks for the same option
 * again.
 */
namespace Quenvale;

// Taking the option. The story moves on only once the server has recorded it.
public sealed partial class UISelectSlot
{
    private const float kEXP_FLIGHT_DELAY = 0.15f;

    private static GameManager Game => GameManager.Instance;
    private static StoryManager Story => StoryManager.Instance;

    /// <summary>Null once the player has begun to leave: the buttons and the timer outlast the episode by a fade.</summary>
    private static DirectionSeqData? Episode => Story.GetCurrentDirectionData();

    /// <summary>
    /// The order of the checks matters. An option that the server may already have recorded is
    /// settled before anything new is asked, and the tutorial and the missing items come before the
    /// request. Those two only open a popup, so the player has to touch the option again
    /// afterwards.
    /// </summary>
    public void OnTouchSelectSlot()
    {
        if (m_Data is not { } row || Episode == null)
            return;

        // The notice goes back to UISelect, which asks for an unanswered option first and
        // otherwise for the hidden one, not for the option touched.
        if (Game.TryGetObject<UISelect>(out var select) && select.IsTimeOver)
            Game.Notify<UISelect>(UISelect.kNOTIFY.TimeOut);
        else if (select?.UnansweredSlot != null)
        {
            kSFX.SELECT.PlayFromBundle();
            select.TakeUnanswered();
        }
        else if (IsTutorialDue(row))
            Game.Push<UIHelpPopup>(StartRandomBoxTutorial, Constants.kPREFAB_UI_POPUP_USER_HELP_POPUP);
        else if (GetShortfall(row) is > 0 and var shortfall)
            OfferMissingItems(shortfall, row.PAY.NEED_INDEX);
        else
        {
            kSFX.SELECT.PlayFromBundle();
            OnPlaySelect();
        }
    }

    public void OnTouchTimeOut() => ProcessTimeOut();

    /// <summary>
    /// Sends the request without looking at the tutorial or the price, as OnTouchSelectSlot has
    /// done so. UISelect also calls it directly to repeat a lost request.
    /// </summary>
    public void OnPlaySelect()
    {
        if (m_Data is not { } row || Episode is not { } episode)
            return;

        // This and the next value are read before the request goes out, so that the callback works
        // with the state from before this choice.
        var isShowEnterReward = User.GetIsShowStoryEnterReward(row.LINK_FILE);
        var isFirstTime = !User.GetIsPlaySelect(row.SELECT_INDEX);
        NetworkManager.Instance.ReqPlaySelect(
            row.SELECT_INDEX,
            episode.INDEX,
            _ =>
            {
                // An answer that comes after the slot has got another row, or after the player has
                // begun to leave, must not move the story.
                if (!IsStillOffering(row))
                    return;

                EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.SELECT_CLICK);
                if (isFirstTime && row.GetIsPaySelect())
                    EventManager.Instance.AppEventSelect(row.PAY);
                // Runs before Follow hides the options, as the flights start from this slot's
                // place on the screen.
                if (isFirstTime)
                    PlayRewardAssetDirection(row);
                if (row.LINK_FILE != 0)
                    EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.EPISODE_CLEAR);
                Follow(row, isShowEnterReward);
            },
            () =>
            {
                // Keeps the slot only while it still offers this row; otherwise a later touch
                // would ask for a different option.
                if (IsStillOffering(row))
                    Game.GetObject<UISelect>()?.SetUnanswered(this);
            }
        );
    }

    /// <summary>Takes this option because the time has run out.</summary>
    public void ProcessTimeOut()
    {
        if (m_Data is not { } row || Episode is not { } episode)
            return;

        var isShowEnterReward = User.GetIsShowStoryEnterReward(row.LINK_FILE);
        // No callback is given for a lost answer. UISelect still counts the time as over, so the
        // next touch on the options sends this request again.
        NetworkManager.Instance.ReqTimeOutSelect(
            row.SELECT_INDEX,
            episode.INDEX,
            () =>
            {
                if (IsStillOffering(row))
                    Follow(row, isShowEnterReward);
            }
        );
    }

    private static bool IsTutorialDue(VNSelectData row) =>
        row.GROUP_CODE == TableManager.Instance.GetValue(Constants.kVALUE_RANDOMBOX_TUTOTIAL_SELECT_GROUP)
        && User.UserData.TUTORIAL_RANDOM_BOX == 0;

    /// <summary>
    /// With 5 needed and 3 owned, the result is 2. With 7 owned it is -2, which the caller lets
    /// pass like 0. An option bought before costs nothing again.
    /// </summary>
    private static int GetShortfall(VNSelectData row) =>
        row.GetIsPaySelect() && !User.GetIsBuySelect(row.SELECT_INDEX)
            ? row.PAY.NEED_QTY - User.GetItemQty(row.PAY.NEED_INDEX)
            : 0;

    private static void OfferMissingItems(int qty, int itemCode) =>
        Game.Push<UIShopBuyItemPopup>(
            popup =>
            {
                popup.UpdateUI(qty, itemCode);
                popup.Show();
            },
            Constants.kPREFAB_UI_SHOP_BUY_ITEM_POPUP
        );

    private static void StartRandomBoxTutorial(UIHelpPopup help)
    {
        help.UpdateUI(HelpData.kTYPE.NotRequireItem, isTutorial: true);
        help.Notify(UIHelpPopup.kNOTIFY.RandomBoxTutorial);
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.RandomBoxTutorial);
        // The tutorial is reported as done when the popup is disposed of, not when it opens.
        help.SetDisposeCallback(FinishRandomBoxTutorial);
    }

    /// <summary>A board closed by a restart was not read to its end, so the tutorial is left to be shown again.</summary>
    private static void FinishRandomBoxTutorial()
    {
        if (!Game.IsClearing)
            NetworkManager.Instance.ReqTutorialRandomBoxClear(Story.OpenRandomBoxPopup);
    }

    private static void Follow(VNSelectData row, bool isShowEnterReward)
    {
        // Both ways on pass through here, so the options are already closed when the next line or
        // episode is loaded.
        Story.LastSelectData = row;
        Game.Hide<UISelect>();
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.CloseAniamtion);
        Story.HideShadowCurtain();

        if (row.LINK_FILE == 0)
            MoveToSelect(row);
        else
            MoveToEpisode(row.LINK_FILE, isShowEnterReward);
    }

    /// <summary>The label line itself is never presented.</summary>
    private static void MoveToSelect(VNSelectData row) =>
        Story.MoveToSelect(Story.GetCurrentIndex(), row.BUTTON_INDEX + 1);

    /// <summary>The server has entered the linked episode along with the choice, so no start request is sent.</summary>
    private static void MoveToEpisode(int storyIndex, bool isShowEnterReward)
    {
        // When the episode cannot be loaded there are no options left to return to, so the story
        // is given up. The start is reported only after a successful load.
        if (!Story.LoadStoryData(storyIndex))
        {
            Story.GiveUp();
            return;
        }

        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.EPISODE_START);
        Story.Play(StoryManager.kSCRIPT_TYPE.Script, 0);
        if (isShowEnterReward)
            Story.ShowEnterRewardToast(storyIndex);
    }

    /// <summary>
    /// Both parts are needed: the slot can be given another row within the episode, and it can
    /// outlast the episode with its row unchanged.
    /// </summary>
    private bool IsStillOffering(VNSelectData row) => m_Data == row && Episode != null;

    private void PlayRewardAssetDirection(VNSelectData row)
    {
        // Only the first reward flies; a null or empty list is passed over.
        if (row.REWARD is [var reward, ..])
            FlyToLevel(reward.ITEM_CODE, reward.QTY, delay: 0);

        // The amount of experience comes from the value table, with separate rows for paid and
        // normal options. Its flight starts 0.15 later, behind the reward's.
        var expRow = row.GetIsPaySelect() ? Constants.kVALUE_PAY_SELECT_EXP : Constants.kVALUE_NORMAL_SELECT_EXP;
        FlyToLevel((int)kITEM.Exp, TableManager.Instance.GetValue(expRow), kEXP_FLIGHT_DELAY);
    }

    private void FlyToLevel(int itemCode, int qty, float delay)
    {
        // The header is looked for first, so no flight is taken from the pool when there is no
        // level label to fly to.
        if (
            !Game.TryGetObject<UIStoryLive>(out var header)
            || PoolManager.Instance.Pop<UIAssetDirectionTween>() is not { } flight
        )
            return;

        flight.Node.WorldPosition = m_RootOfPayInfo.WorldPosition;
        flight.UpdateTweenUI(itemCode, qty, delay, header.GetLevelLabelPos());
    }
}

namespace Quenvale;

// What greets the player: the day check, then the attendance boards, then the event popup.
public partial class UILobby
{
    private bool m_IsShowEventPopup;

    public void CheckNextDay()
    {
        var network = NetworkManager.Instance;
        if (UtilManager.Instance.IsDifferentDay(User.DT, network.GetCurrentTime()))
            network.ReqCheckAttendance(OnNextDay);
        else
            CheckAttendance(ShowEventPopup);
    }

    /// <summary>Calls back when the board closes, or at once when there is nothing to claim.</summary>
    public void CheckAttendance(Action callback)
    {
        foreach (var _ in User.ATTENDANCE.Where(entry => entry.IS_CAN_OBTAIN))
            EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.REWARD_DAILY_BONUS);

        if (UIAttendance.FindClaimable() is not { } calendar)
        {
            callback();
            return;
        }
        Game.Push<UIAttendance>(
            board =>
            {
                board.SetDisposeCallback(callback);
                board.UpdateUI(calendar);
                board.Show();
            },
            Constants.kPREFAB_UI_ATTENDANCE_ATTENDANCE
        );
    }

    /// <summary>Opens the event popup, once in the life of this lobby.</summary>
    public void ShowEventPopup()
    {
        if (m_IsShowEventPopup || TableManager.Instance.GetValidEventDataList() is not [_, ..] events)
            return;

        m_IsShowEventPopup = true;
        UIEventPopup.Open(events);
    }

    // The buttons were drawn from yesterday's votes, awards and ad counts.
    private void OnNextDay()
    {
        UpdateRedDot();
        UpdateRewardedAd();
        CheckAttendance(ShowEventPopup);
    }
}

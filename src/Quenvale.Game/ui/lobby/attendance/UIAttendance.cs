using System.Globalization;

namespace Quenvale;

/// <summary>
/// The check-in calendars. In claim mode it collects each waiting day by itself, one calendar after another; in view mode
/// its button pages through them.
/// </summary>
public class UIAttendance : SLayer
{
    /// <summary>The template has room for three days above, three below, and the last beside them.</summary>
    public const int kDAYS_ON_BOARD = 2 * kCELLS_IN_TOP_ROW + 1;

    private const string kDATE_FORMAT = "{0:yyyy MM dd HH:mm} ~ {1:yyyy MM dd HH:mm}";
    private const int kCELLS_IN_TOP_ROW = 3;
    private const float kTIME_START_DELAY = 0.1f;
    private const float kALPHA_OF_IDLE_BUTTON = 0.35f;

    private float kTIME_ATTENDANCE_DELAY = 1.5f;

    private Picture m_TextureOfBG = null!;
    private Node m_RootOfLastDay = null!;
    private Node m_RootOfEventDate = null!;
    private Label m_LabelOfDate = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfScript = null!;
    private Label m_LabelOfDesc = null!;
    private Grid m_GridOfTopItemSlot = null!;
    private Grid m_GridOfBottomItemSlot = null!;
    private Widget m_WidgetOfConfirm = null!;
    private Animator m_Animation = null!;

    private readonly List<UIAttendanceItemSlot> m_ListOfAttendance = [];

    /// <summary>In claim mode, the calendars already claimed while the board is open.</summary>
    private readonly HashSet<int> m_SetOfClaimed = [];

    /// <summary>In view mode, the calendars still to page through.</summary>
    private Queue<UserAttendanceData> m_QueueOfTempAttendance = [];
    private Action<AttendanceData>? m_OnClickConfrim;
    private UIAttendanceItemSlot? m_TodayRewardSlot;
    private AttendanceData? m_Data;
    private bool m_IsFromMenu;

    private static List<UserAttendanceData> Entries => DataManager.Instance.UserData.ATTENDANCE;

    /// <summary>
    /// The calendar to claim next: of those with a day waiting, one of the lowest type. A claim names only the type, and
    /// the server pays the first calendar of it in table order, so that is the one shown.
    /// </summary>
    /// <param name="claimed">Calendars to pass over, as claimed already.</param>
    public static AttendanceData? FindClaimable(IReadOnlySet<int>? claimed = null)
    {
        var waiting = Entries.FindAll(entry => entry.IS_CAN_OBTAIN && claimed?.Contains(entry.INDEX) != true);
        if (waiting.Count == 0)
            return null;

        var type = waiting.Min(entry => entry.TYPE);
        return TableManager
            .Instance.GetAttendanceList()
            .Find(calendar => calendar.TYPE == type && waiting.Exists(entry => entry.INDEX == calendar.INDEX));
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIAttendanceItemSlot>(Constants.kPREFAB_UI_ATTENDANCE_ATTENDANCE_ITEM_SLOT, 1);
    }

    /// <summary>Claim mode. The board closes if that calendar has no day waiting.</summary>
    public void UpdateUI(AttendanceData attendanceData)
    {
        if (GetEntry(attendanceData) is { IS_CAN_OBTAIN: true } entry)
            LayOut(attendanceData, entry, UpdateUI);
        else
            Close();
    }

    /// <summary>View mode. The first call lines up the player's other running calendars.</summary>
    public void ForceUpdateUI(AttendanceData attendanceData, bool isFirst)
    {
        if (GetEntry(attendanceData) is not { } entry)
        {
            Close();
            return;
        }

        if (isFirst)
            m_QueueOfTempAttendance = new(Entries.Where(other => other != entry && IsRunning(other)));
        m_IsFromMenu = true;
        LayOut(attendanceData, entry, next => ForceUpdateUI(next, isFirst: false));
    }

    /// <summary>Goes on to the next calendar of the current mode; false when there is none.</summary>
    public bool NextAttendance()
    {
        var next = m_IsFromMenu
            ? GetCalendar(m_QueueOfTempAttendance.TryDequeue(out var entry) ? entry : null)
            : FindClaimable(m_SetOfClaimed);
        if (next == null)
            return false;

        m_Animation.Play();
        m_OnClickConfrim?.Invoke(next);
        return true;
    }

    public void UpdateDate(AttendanceData attendanceData)
    {
        var time = attendanceData.TIME;
        m_RootOfEventDate.SetActive(time.FINISH != 0);
        m_LabelOfDate.Text = string.Format(
            CultureInfo.InvariantCulture,
            kDATE_FORMAT,
            time.START.ParseToLocalTime(),
            time.FINISH.ParseToLocalTime()
        );
    }

    public void UpdateImage(AttendanceData attendanceData) =>
        SpriteManager.Instance.UpdateLobbyTexture(m_TextureOfBG, attendanceData.BG_NAME, isPerfect: true);

    /// <summary>Fills the cells. In claim mode today's claim starts after the delay.</summary>
    public void UpdateSlot(AttendanceData attendanceData, float delay)
    {
        m_ListOfAttendance.DisposeSlots();
        m_TodayRewardSlot = null;
        if (GetEntry(attendanceData) is not { } entry)
            return;

        foreach (var (i, reward) in attendanceData.REWARD.Index())
            AddCell(reward, entry.DAY, isLast: i == attendanceData.REWARD.Count - 1);
        m_GridOfTopItemSlot.Reposition();
        m_GridOfBottomItemSlot.Reposition();

        if (m_IsFromMenu || m_TodayRewardSlot == null)
            return;
        m_TodayRewardSlot.EnableEffect();
        CallLater(delay, StartDirection);
    }

    public void StartDirection()
    {
        m_TodayRewardSlot?.EnableEffect();
        CallLater(kTIME_ATTENDANCE_DELAY, Claim);
    }

    public void OnTouchConfirm()
    {
        if (!m_IsFromMenu)
            return;
        kSFX.CONFIRM.PlayFromBundle();
        GoOn();
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        base.DisposeObject();
        StopAllRoutines();
        m_IsFromMenu = false;
        m_SetOfClaimed.Clear();
        m_OnClickConfrim = null;
        m_TodayRewardSlot = null;
        m_Data = null;
        m_ListOfAttendance.DisposeSlots();
    }

    private static UserAttendanceData? GetEntry(AttendanceData calendar) =>
        Entries.Find(entry => entry.INDEX == calendar.INDEX);

    private static AttendanceData? GetCalendar(UserAttendanceData? entry) =>
        entry == null ? null : TableManager.Instance.GetAttendance(entry.INDEX);

    private static bool IsRunning(UserAttendanceData entry) => GetCalendar(entry)?.GetIsValidTime() ?? false;

    private void LayOut(AttendanceData calendar, UserAttendanceData entry, Action<AttendanceData> showNext)
    {
        m_Data = calendar;
        UpdateDate(calendar);
        UpdateImage(calendar);
        UpdateSlot(calendar, kTIME_START_DELAY);

        var texts = TextManager.Instance;
        var line = calendar.SCRIPT.ElementAtOrDefault(entry.DAY - 1);
        m_LabelOfTitle.Text = texts.GetBundleText(calendar.TITLE_NAME);
        m_LabelOfDesc.Text = texts.GetBundleText(calendar.DESC_STRING);
        m_LabelOfScript.Text = line == null ? "" : texts.GetBundleText(line.INDEX);
        m_WidgetOfConfirm.Alpha = m_IsFromMenu ? 1 : kALPHA_OF_IDLE_BUTTON;
        m_OnClickConfrim = showNext;
    }

    private void AddCell(AttendanceRewardData reward, int today, bool isLast)
    {
        var row = m_ListOfAttendance.Count < kCELLS_IN_TOP_ROW ? m_GridOfTopItemSlot : m_GridOfBottomItemSlot;
        var cell = m_ListOfAttendance.AddSlot(isLast ? m_RootOfLastDay : row.Node);
        cell.UpdateSlot(reward, isLast);
        cell.IsCheck = today >= reward.DAY;
        cell.UpdateDisable(cell.IsCheck);
        if (reward.DAY == today)
            m_TodayRewardSlot = cell;
    }

    // The reward is read beforehand: it is paid, and so is shown, even if the board closes before the reply.
    // A calendar that a release has taken out while the game runs is no longer in the server's answer, so the game's
    // entry stays claimable after its claim; claiming it again would be answered the same for as long as the board
    // stayed open, so each calendar is claimed once a board.
    private void Claim()
    {
        var reward = m_TodayRewardSlot?.GetData();
        var calendar = m_Data!;
        NetworkManager.Instance.ReqGetAttendanceReward(
            () =>
            {
                if (m_Data == calendar)
                    m_SetOfClaimed.Add(calendar.INDEX);
                if (reward == null)
                    GoOn();
                else
                    UIAttendanceItemSlot.ShowReward(reward, GoOn);
            },
            calendar.TYPE
        );
    }

    private void GoOn()
    {
        if (m_Data != null && !NextAttendance())
            Close();
    }

    private void Close() => GameManager.Instance.Pop(this);
}

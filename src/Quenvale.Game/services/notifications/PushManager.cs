/*
 * Keeps the device's reminders in step with the app's focus and asks for the permission to show
 * them. OnFocus calls RegistAll when focus is lost and UnregistAll when it returns; both reach the
 * device through LocalPushManager, with the kTYPE value as the id. The permission request is a
 * separate path, which holds the caller's callbacks until OnPermissionAnswered picks one.
 */
namespace Quenvale;

/// <summary>Schedules the reminders whenever the player leaves, and cancels them when the player is back.</summary>
public sealed class PushManager : SingletonGameObject<PushManager>
{
    /// <summary>The value is the notification's id. The weekdays are only ever cancelled.</summary>
    public enum kTYPE
    {
        /// <summary>
        /// Scheduling and cancelling must agree on these numbers. If one changed, a notification
        /// scheduled under the old id would no longer be cancelled.
        /// </summary>
        Mission = 0,
        NotConnected3Hours = 1,
        NotConnected1Day = 2,
        NotConnected3Days = 3,
        Sunday = 4,
        Monday = 5,
        Tuesday = 6,
        Wensday = 7,
        ThursDay = 8,
        FriDay = 9,
        Saturday = 10,
    }

    private const string kPACKAGE_NAME = "com.quenvale.game";
    private const string kPERMISSION_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";
    /// <summary>
    /// Android 13, the first version where notifications need a permission granted at run time.
    /// </summary>
    private const int kMUST_REQUEST_PUSH_PERMISSION_API_LEVEL = 33;
    private const int kTEXT_MISSION_TITLE = 7012;
    private const int kTEXT_MISSION_CONTENT = 7013;
    /// <summary>
    /// A mission with 0 or 1 second left gets no reminder.
    /// </summary>
    private const int kMIN_MISSION_SECONDS = 2;

    private Action? m_RequestPushPermissionGrantedCallback;
    private Action? m_RequestPushPermissionDeniedCallback;
    private Action? m_RequestPushPermissionDeniedAndDontAskAgainCallback;

    private INotifications Notifications => World.Service<INotifications>();

    public void Initialization()
    {
        LocalPushManager.Instance.Initialization(kPACKAGE_NAME);
        // Has to follow the line above, since LocalPushManager ignores a cancel until it is
        // initialised.
        UnregistAll();
    }

    public void RegistAll()
    {
        var data = DataManager.Instance;
        // The order matters: the setting is read only once there is user data.
        if (!data.HasUserData || !data.SettingData.PUSH)
            return;

        var missionSeconds = data.GetRemainMissionSeconds();
        if (missionSeconds >= kMIN_MISSION_SECONDS)
            AddPush(kTEXT_MISSION_TITLE, kTEXT_MISSION_CONTENT, kTYPE.Mission, missionSeconds);

        AddReminder(PushData.kTYPE.ThreeHour, kTYPE.NotConnected3Hours, 3 * UtilManagerExtension.kTIME_HOUR);
        AddReminder(PushData.kTYPE.DayHour, kTYPE.NotConnected1Day, UtilManagerExtension.kTIME_DAY);
        AddReminder(PushData.kTYPE.ThreeDaysHour, kTYPE.NotConnected3Days, 3 * UtilManagerExtension.kTIME_DAY);
    }

    public void UnregistAll()
    {
        // Goes through the whole enum, so a new kTYPE is cancelled without a change here.
        foreach (var type in Enum.GetValues<kTYPE>())
            LocalPushManager.Instance.LocalPushCancel((int)type);
    }

    /// <summary>
    /// The texts are looked up at scheduling time, and the finished strings are what the device
    /// receives.
    /// </summary>
    public void AddPush(int titleCode, int contentCode, kTYPE type, int seconds) =>
        AddPush(
            TextManager.Instance.GetBundleText(titleCode),
            TextManager.Instance.GetBundleText(contentCode),
            type,
            seconds
        );

    /// <summary>
    /// A delay of zero or less schedules nothing.
    /// </summary>
    public void AddPush(string title, string content, kTYPE type, int seconds)
    {
        if (seconds > 0)
            LocalPushManager.Instance.LocalPushSetting(title, content, (int)type, seconds);
    }

    public bool IsMustRequestPushPermission() =>
        Notifications.AlwaysNeedsPermission
        || UtilManager.Instance.GetAndoridAPILevel() >= kMUST_REQUEST_PUSH_PERMISSION_API_LEVEL;

    /// <summary>Runs one of the three: the first at once when there is nothing to ask.</summary>
    public void RequestPushPermissionAndroid(
        Action? grantedCallback,
        Action? deniedCallback,
        Action? deniedAndDontAskAgainCallback
    )
    {
        if (!IsMustRequestPushPermission() || Notifications.HasPermission(kPERMISSION_NOTIFICATIONS))
        {
            grantedCallback?.Invoke();
            return;
        }

        // Stored before the request goes out, so that even an immediate answer finds them.
        m_RequestPushPermissionGrantedCallback = grantedCallback;
        m_RequestPushPermissionDeniedCallback = deniedCallback;
        m_RequestPushPermissionDeniedAndDontAskAgainCallback = deniedAndDontAskAgainCallback;
        Notifications.RequestPermission(kPERMISSION_NOTIFICATIONS, OnPermissionAnswered);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            UnregistAll();
        else
            RegistAll();
    }

    private void AddReminder(PushData.kTYPE rowType, kTYPE type, int seconds)
    {
        // A reminder without a row in the push table is left out.
        if (TableManager.Instance.GetPushData(rowType) is { } row)
            AddPush(row.TITLE_INDEX, row.SCRIPT_INDEX, type, seconds);
    }

    private void OnPermissionAnswered(kPERMISSION_ANSWER answer)
    {
        // An answer other than Granted or Denied counts as "don't ask again".
        var callback = answer switch
        {
            kPERMISSION_ANSWER.Granted => m_RequestPushPermissionGrantedCallback,
            kPERMISSION_ANSWER.Denied => m_RequestPushPermissionDeniedCallback,
            _ => m_RequestPushPermissionDeniedAndDontAskAgainCallback,
        };
        // Cleared before the call, because the callback may itself start a new request, whose
        // callbacks would otherwise be wiped here.
        m_RequestPushPermissionGrantedCallback = null;
        m_RequestPushPermissionDeniedCallback = null;
        m_RequestPushPermissionDeniedAndDontAskAgainCallback = null;
        callback?.Invoke();
    }
}

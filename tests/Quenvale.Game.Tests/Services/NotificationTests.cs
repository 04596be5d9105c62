/*
 * Checks which local notifications are scheduled when the window loses focus, that they are
 * cancelled when it returns, and how often the notification permission is asked for. Both tests go
 * through PushManager. The first compares the notification log with the expected ids, delays and
 * texts, and the second collects the callbacks in the order they arrive.
 */
namespace Quenvale.Game.Tests;

public class NotificationTests : ServiceTest
{
    /// <summary>
    /// Pairs of notification id and delay in seconds: 3 hours is 10800, one day 86400 and three
    /// days 259200.
    /// </summary>
    private const string Reminders = "1:10800 2:86400 3:259200";

    [Theory]
    [InlineData(true, 1, Reminders)]
    [InlineData(true, 2, "0:2 " + Reminders)]
    [InlineData(false, 600, "")]
    public void Leaving_schedules_the_reminders_and_returning_cancels_them(
        bool isSwitchedOn,
        int missionSeconds,
        string schedule
    )
    {
        DataManager.Instance.SettingData.PUSH = isSwitchedOn;
        // The end time is in milliseconds, hence the factor 1000. A mission ending in 1 second
        // gets no notification, while one ending in 2 gives "0:2".
        DataManager.Instance.UserMissionData.EDDT = NetworkManager.Instance.GetCurrentTime() + missionSeconds * 1000;
        PushManager.Instance.Initialization();
        // Cancellations logged up to here are left out of the count, so that only those caused by
        // the returning focus are compared below.
        var cancelledBefore = Player.Logged("notifications", "cancel").Count;

        Player.World.SetWindowFocus(false);
        var scheduled = Player.Logged("notifications", "schedule");
        Assert.Equal(schedule, string.Join(' ', scheduled.Select(entry => $"{entry["schedule"]}:{entry["seconds"]}")));
        // The next check looks texts up in the same tables, so on its own it would accept an empty
        // text.
        Assert.All(scheduled, entry => Assert.True($"{entry["title"]}" != "" && $"{entry["text"]}" != ""));
        // Title and text are compared as a pair, so a title from one row with the text of another
        // fails.
        Assert.All(
            scheduled,
            entry => Assert.Contains(($"{entry["title"]}", $"{entry["text"]}"), TextsOf((int)entry["schedule"]!))
        );

        Player.World.SetWindowFocus(true);
        // Ids 0 to 10 are cancelled in order, whether or not they were scheduled.
        Assert.Equal(
            Enumerable.Range(0, 11),
            Player.Logged("notifications", "cancel")[cancelledBefore..].Select(entry => (int)entry["cancel"]!)
        );
    }

    /// <summary>What a notification may say: the mission's own texts, or those of a reminder row of its kind.</summary>
    private static List<(string, string)> TextsOf(int id)
    {
        var texts = TextManager.Instance;
        if (id == (int)PushManager.kTYPE.Mission)
            return [(texts.GetBundleText(7012), texts.GetBundleText(7013))];

        var kind = id switch
        {
            (int)PushManager.kTYPE.NotConnected3Hours => PushData.kTYPE.ThreeHour,
            (int)PushManager.kTYPE.NotConnected1Day => PushData.kTYPE.DayHour,
            _ => PushData.kTYPE.ThreeDaysHour,
        };
        return
        [
            .. UtilManager
                .Instance.ParseToBundleJson<PushData>(kBUNDLE.Scripts, "Scripts/PUSH")
                .Where(row => row.TYPE == kind)
                .Select(row => (texts.GetBundleText(row.TITLE_INDEX), texts.GetBundleText(row.SCRIPT_INDEX))),
        ];
    }

    [Theory]
    [InlineData(true, "denied granted granted")]
    [InlineData(false, "denied never never")]
    public void The_permission_is_asked_for_until_it_is_granted_or_refused_twice(bool isAllowed, string expected)
    {
        List<string> answers = [];

        Ask().AnswerPermission(false);
        Ask().AnswerPermission(isAllowed);
        // The third request comes after a relaunch and gets its answer without a prompt, so the
        // earlier decision must have outlived the run.
        Player.RelaunchToEmptyScreen();
        Ask().LetServicesAnswer();

        Assert.Equal(expected, string.Join(' ', answers));

        Player Ask()
        {
            PushManager.Instance.RequestPushPermissionAndroid(
                () => answers.Add("granted"),
                () => answers.Add("denied"),
                () => answers.Add("never")
            );
            return Player;
        }
    }
}

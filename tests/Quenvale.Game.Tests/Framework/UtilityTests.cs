/*
 * Covers the helpers for time, numbers, addresses, timers, stored preferences, JSON and platform
 * calls, mostly through UtilManager. xUnit builds a new instance for each test, so a test starts
 * with its own player and an empty list of calls, and Dispose ends that player. Callbacks write
 * into the list, which shows both which of them ran and in what order. The player's time zone is
 * fixed, because the results about days depend on a night when the clocks change.
 */
namespace Quenvale.Game.Tests;

public sealed class UtilityTests : IDisposable
{
    /// <summary>
    /// In milliseconds, the unit of the epoch values used here.
    /// </summary>
    private const long Hour = 3_600_000;

    // The clocks of this zone go forward at 07:00 UTC on 14 March 2027.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
    /// <summary>
    /// The clocks have not changed yet at this instant, so the offset is five hours and 05:00 UTC
    /// is 00:00 local time.
    /// </summary>
    private static readonly long LocalMidnight = DateTimeOffset.Parse("2027-03-14T05:00:00Z").ToUnixTimeMilliseconds();

    private readonly Player _player = Player.OnEmptyScreen(new HostSettings { TimeZone = Zone });
    private readonly List<string> _calls = [];

    private static UtilManager Util => UtilManager.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Days_are_local_but_remaining_time_ignores_a_change_of_the_clocks()
    {
        Assert.True(Util.IsDifferentDay(LocalMidnight, LocalMidnight - 1));
        // The day has only 23 hours: 22 hours after midnight the local clock shows 23:00, still
        // the same date.
        Assert.False(Util.IsDifferentDay(LocalMidnight, LocalMidnight + 22 * Hour));
        Assert.Equal("2027.3.13", Util.TimeToAwardComplete(LocalMidnight - 1));
        // The remaining time is a plain difference of instants, so the skipped hour does not
        // shorten it.
        Assert.Equal("25:00:00", Util.TimeToHourMinSec(Util.GetRemainTime(LocalMidnight, LocalMidnight + 25 * Hour)));
        Assert.Equal(LocalMidnight, LocalMidnight.ParseToLocalTime().ParseToEpoch());
        // This mixed pair does not lead back to its start: it gives the local clock reading as if
        // it were UTC, here 00:00 and thus five hours earlier.
        Assert.Equal(LocalMidnight - 5 * Hour, LocalMidnight.ParseToGMTTime().ParseToLocalEpoch());
    }

    /// <summary>
    /// A full 24 hours count as a day and one millisecond less as 23 hours, since parts are cut
    /// off. Time that has run out stays at 0h instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(30 * Hour, "1d left")]
    [InlineData(24 * Hour, "1d left")]
    [InlineData(24 * Hour - 1, "23h left")]
    [InlineData(5 * Hour, "5h left")]
    [InlineData(-1, "0h left")]
    public void A_mail_expires_in_days_then_hours_and_never_less_than_none(long left, string expected)
    {
        DataManager.Instance.ServerDT = LocalMidnight;

        Assert.Equal(expected, Util.TimeToMailExpire(LocalMidnight + left));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(Hour, true)]
    [InlineData(Hour + 1, false)]
    public void A_window_holds_both_of_its_ends(long sinceStart, bool expected)
    {
        DataManager.Instance.ServerDT = LocalMidnight + sinceStart;
        var window = new UnixTimeData { STDT = LocalMidnight, EDDT = LocalMidnight + Hour };

        // The time is passed in here, while the shorter call below takes it from ServerDT; both
        // must agree at the two ends.
        Assert.Equal(expected, Util.IsValidTime(window.STDT, LocalMidnight + sinceStart, window.EDDT));
        Assert.Equal(expected, Util.IsValidTime(window));
    }

    /// <summary>
    /// Half of 5 is 2.5 and must give 3, where .NET's default rounding to even would give 2. For 45
    /// less 30 percent, 31.5 becomes 32.
    /// </summary>
    [Theory]
    [InlineData(1000, 15, 850)]
    [InlineData(5, 50, 3)]
    [InlineData(45, 30, 32)]
    public void A_discount_rounds_halves_up(int price, int percent, int expected) =>
        Assert.Equal(expected, Util.CalculateDiscount(price, percent));

    [Fact]
    public void Countdowns_and_numbers_keep_two_places_and_hours_go_past_a_day()
    {
        // Fractions of a second are cut off, so 59.99 stays at 59. Without an hours field the
        // minutes run on to 60:00. The padding goes in front of a single digit together with its
        // sign, which turns -5 into "0-5" and leaves -12 alone.
        Assert.Equal(
            ["25:01:01", "00:00:59", "01:01", "60:00", "07", "12", "00", "0-5", "-12"],
            [
                Util.TimeToHourMinSec(25 * 3600 + 61.9),
                Util.TimeToHourMinSec(59.99),
                Util.TimeToMinSec(61.5),
                Util.TimeToMinSec(3600),
                Util.AddPlusZero(7),
                Util.AddPlusZero(12),
                Util.AddPlusZero(0),
                Util.AddPlusZero(-5),
                Util.AddPlusZero(-12),
            ]
        );
    }

    [Fact]
    public void Only_the_last_callback_runs_on_returning_from_an_address_even_a_refused_one()
    {
        Util.OpenURL("https://example.com/", () => _calls.Add("first"));
        // This address is not opened, yet its callback still takes the place of the first one.
        Util.OpenURL("file:///etc/passwd", () => _calls.Add("second"));
        _player.Wait(1).LeaveFor(TimeSpan.FromSeconds(1));

        Assert.Equal(["second"], _calls);
        Assert.Equal("example.com", Assert.Single(_player.OpenedAddresses).Host);
    }

    [Fact]
    public void The_support_mail_carries_the_device_block_and_its_address_adds_no_header()
    {
        Util.SendToMail("help?bcc=spy@example.com", "Q & A", "Hello", "id-1", "Guest", 3);

        var address = Assert.Single(_player.OpenedAddresses).AbsoluteUri;
        // The question mark and equals sign of the recipient are escaped, so the only query is the
        // one that starts with the subject; the @ stays readable.
        Assert.StartsWith("mailto:help%3Fbcc%3Dspy@example.com?subject=Q%20%26%20A&body=", address);
        // The lines about the device differ between machines and only have to be filled; the
        // layout around them is matched exactly.
        Assert.Matches(
            "^<br>\n-{37}<br>\nID : id-1<br>\nDEVICE MODEL : .+<br>\nVERSION : .+<br>\nBUNDLE VERSION : 3<br>\n"
                + "PLATFORM : .+<br>\nLOGIN : Guest<br>\n-{37}<br>\nHello$",
            Uri.UnescapeDataString(address.Split("&body=")[1])
        );
    }

    [Fact]
    public void A_keyed_timer_is_replaced_by_the_next_of_its_key_and_may_stop_itself()
    {
        var timers = CoroutineManager.Instance;
        timers.WaitForSeconds("a", 0.1f, () => _calls.Add("replaced"));
        timers.WaitForSeconds("a", 0.5f, () => _calls.Add("later"));
        // The fourth argument is a callback that stops its own timer, so the third one must not
        // run although its time passes.
        timers.WaitForSeconds("b", 0.1f, () => _calls.Add("stopped"), _ => timers.StopRoutine("b"));
        timers.WaitForSeconds("c", 0, () => _calls.Add("at once"));

        // 0.4 seconds lie after both timers of 0.1 and before the one of 0.5, which the next wait
        // brings in at 0.6 in total.
        _player.Wait(0.4);
        Assert.Equal(["at once"], _calls);
        _player.Wait(0.2);
        Assert.Equal(["at once", "later"], _calls);
    }

    [Fact]
    public void Enumerations_convert_by_name_and_a_strange_name_matches_nothing()
    {
        Assert.Equal(FixedPosition.kTYPE.Bottom, NotchManager.kTYPE.Bottom.Parse<FixedPosition.kTYPE>());
        // NotchManager's enumeration has no None, so the conversion yields a value that it does
        // not define instead of throwing.
        Assert.False(Enum.IsDefined(FixedPosition.kTYPE.None.Parse<NotchManager.kTYPE>()));
    }

    [Fact]
    public void Unreadable_JSON_gives_an_empty_list_or_a_default_record_and_is_logged()
    {
        var preferences = PreferenceManager.Instance;
        preferences.Save(new SettingData { AGE = 30 }, EncryptManager.kTYPE.Base64);
        Assert.Equal(30, preferences.Load<SettingData>(EncryptManager.kTYPE.Base64).AGE);

        // Saved without naming an encoding and then read as Base64, the record cannot be decoded
        // and comes back with AGE at 0.
        preferences.Save(new SettingData { AGE = 30 });
        Assert.Equal(0, preferences.Load<SettingData>(EncryptManager.kTYPE.Base64).AGE);
        Assert.Empty(Util.ParseToJsonData<ValueData>("""[{"INDEX": 1}"""));
        Assert.Empty(Util.ParseToJsonData<ValueData>("""{"1": {"INDEX": 1}}"""));
        // One warning for each unreadable input: the preference, the list that breaks off, and the
        // object where a list is expected.
        Assert.Equal(3, _player.Log.Warnings.Count);
    }

    /// <summary>
    /// The empty object still makes a row of zeros, whereas 4 and "x" are dropped because they are
    /// not objects. The unknown key NOTE does no harm.
    /// </summary>
    [Fact]
    public void A_list_keeps_its_objects_in_order_at_their_defaults_where_keys_are_missing_and_passes_over_the_rest() =>
        Assert.Equal(
            [(2, 5), (0, 0), (1, 0)],
            Util.ParseToJsonData<ValueData>("""[{"INDEX": 2, "VALUE": 5, "NOTE": "x"}, 4, {}, "x", {"INDEX": 1}]""")
                .Select(row => (row.INDEX, row.VALUE))
        );

    [Theory]
    [InlineData(AssetBundleSetting.kBUNDLE_TYPE.Server, AssetBundleSetting.kSHEET_TYPE.None, "", true)]
    [InlineData(AssetBundleSetting.kBUNDLE_TYPE.Server, AssetBundleSetting.kSHEET_TYPE.Possible, "", true)]
    [InlineData(AssetBundleSetting.kBUNDLE_TYPE.Server, AssetBundleSetting.kSHEET_TYPE.Always, "", false)]
    [InlineData(AssetBundleSetting.kBUNDLE_TYPE.Local, AssetBundleSetting.kSHEET_TYPE.None, "", false)]
    [InlineData(AssetBundleSetting.kBUNDLE_TYPE.Server, AssetBundleSetting.kSHEET_TYPE.None, "Elsewhere/", false)]
    public void Tables_load_from_open_bundles_only_as_the_bundle_settings_say(
        AssetBundleSetting.kBUNDLE_TYPE bundleType,
        AssetBundleSetting.kSHEET_TYPE sheetType,
        string resourcePath,
        bool isLoaded
    )
    {
        var setting = AssetBundleSetting.Instance;
        // The settings are a shared singleton, so the shipped values are kept and put back in the
        // finally block even when an assertion fails.
        var shipped = (setting.m_BundleType, setting.m_SheetType, setting.m_BundleResourcePath);
        (setting.m_BundleType, setting.m_SheetType, setting.m_BundleResourcePath) = (
            bundleType,
            sheetType,
            resourcePath
        );
        try
        {
            var rows = Util.ParseToBundleJson<ValueData>(kBUNDLE.Scripts, "Scripts/VALUE");
            var asset = ResourceManager.Instance.LoadBundle<TextFile>(kBUNDLE.Scripts, "Scripts/VALUE", ".json");

            Assert.Equal(isLoaded, rows.Count > 0);
            // With the sheet type Always the bundle still hands out the file; only the table
            // reader passes it over and returns no rows.
            Assert.Equal(isLoaded || sheetType == AssetBundleSetting.kSHEET_TYPE.Always, asset != null);
        }
        finally
        {
            (setting.m_BundleType, setting.m_SheetType, setting.m_BundleResourcePath) = shipped;
        }
    }

    [Fact]
    public void Calls_to_a_phone_system_that_is_not_there_answer_as_failed()
    {
        AndroidManager.Instance.Initialization();
        AndroidManager.Instance.CallMethod("Ask", (bool answer) => _calls.Add($"{answer}"));
        IOSManager.Instance.ReqSignInWithApple(_calls.Add);
        // The callback given to the sign-in request is kept after the empty answer, so a later
        // result still reaches it.
        IOSManager.Instance.ResApple("token");

        Assert.Equal(["False", "", "token"], _calls);
        Assert.False(ShareContents.Instance.Text("Subject", "Body"));
        Assert.Null(CountryCodeManager.Instance.GetCountryCode<CountryCodeManager.kCOUNTRY_CODE_ADS>());
    }
}

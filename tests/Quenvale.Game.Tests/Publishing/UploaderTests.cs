/*
 * Checks what the uploaders send and how they report success, refusal, failure and unusable
 * answers. Where a test needs a certain answer or failure, it queues it on the player's wire
 * before making the request that is to meet it, then steps or awaits the player so that the reply
 * is handled. The outcome is read from the last request sent, the log, or the setting's counters.
 * Tests of platform uploads load the record through Read first. xUnit builds a new instance for
 * each test case, so no wire, log or counter carries over.
 */
namespace Quenvale.Game.Tests;

public sealed class UploaderTests : IDisposable
{
    private readonly Player _player = Player.OnEmptyScreen();
    private readonly PlatformVersionSetting _setting = new();

    private Sent LastSent => _player.Wire.Sent[^1];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Tables_travel_as_text_and_a_refused_upload_is_reported()
    {
        var tables = new Dictionary<string, string> { ["VALUE"] = "[]", ["SHOP"] = "[1]" };

        var isError = _player.Await<bool>(done => DataUploader.Instance.ReqUploadServerTable(7, tables, done));

        // A table's content stays quoted text inside TABLE: "[1]" travels as a string, not as an
        // array.
        Assert.Equal(
            new("call/uploadServerData", """{"SERVER_VERSION":7,"TABLE":{"VALUE":"[]","SHOP":"[1]"}}"""),
            LastSent
        );
        Assert.True(isError);
        Assert.Contains(_player.Log.Warnings, line => line.Contains("Table SHOP"));
    }

    [Theory]
    [InlineData("<html><body>Welcome</body></html>")]
    [InlineData("")]
    public void An_answer_that_is_not_json_is_a_failed_upload(string answer)
    {
        var tables = new Dictionary<string, string> { ["VALUE"] = "[]" };

        _player.Wire.Answer(answer);
        var isTableError = _player.Await<bool>(done => DataUploader.Instance.ReqUploadServerTable(7, tables, done));
        // The record is read before the second answer is queued, as the read would otherwise use
        // that answer up.
        Read();
        _player.Wire.Answer(answer);
        _setting.UploadServerPlatform("AOS", isInit: true);
        _player.Step();

        // A failed upload still counts as done, 1 of 1; only the flag tells it from a success.
        Assert.Equal((true, (1, 1, true)), (isTableError, Progress()));
    }

    [Fact]
    public void A_check_that_fails_or_is_answered_with_nothing_ends_without_calling_back()
    {
        // The first request meets the failure and the second the empty answer; both must end in
        // the same log line. Assert.Fail is the callback, so being called at all would throw.
        _player.Wire.FailBefore();
        _player.Wire.Answer("");

        new ServerTableUploader().ReqCheckServerTable(7, Assert.Fail);
        DataUploader.Instance.ReqCheckServerTable(7, Assert.Fail);
        _player.Step();

        Assert.Equal(new("call/checkServerData", """{"SERVER_VERSION":7}"""), LastSent);
        Assert.Equal(["Result = , isError = True", "Result = , isError = True"], _player.Log.Infos.TakeLast(2));
    }

    [Theory]
    [InlineData("AOS", false)]
    [InlineData("IOS", true)]
    public void A_record_that_is_read_and_uploaded_keeps_its_store_address_and_its_order(
        string platform,
        bool withCheckServer
    )
    {
        // The versions are given as b before a, so sorting them by name would show. The platform
        // is upper case here and lower case in the upload, which must still find the record.
        _player.Wire.Answer(
            """
            {"PLATFORM": {"AOS": {"URL": "https://example.com/a", "ESSENTIAL_VERSION": 4, "REVIEW_VERSION": 6,
              "VERSION": {
                "b": {"VERSION_CODE": 6, "STATE": "Test", "BUNDLE_VERSION": 1, "SERVER_VERSION": 2},
                "a": {"VERSION_CODE": 5, "STATE": "Beta", "BUNDLE_VERSION": 1, "SERVER_VERSION": 1}}}}}
            """.Replace("AOS", platform, StringComparison.Ordinal)
        );
        Read();

        _setting.m_IsAddedCheckServerNode = withCheckServer;
        _setting.UploadServerPlatform(platform.ToLowerInvariant(), isInit: true);
        _player.Step();

        // Fields come out in name order while the versions keep theirs, and the state Beta leaves
        // as Release.
        var record =
            """{"ESSENTIAL_VERSION":4,"REVIEW_VERSION":6,"URL":"https://example.com/a","VERSION":{"b":"""
            + """{"BUNDLE_VERSION":1,"SERVER_VERSION":2,"STATE":"Test","VERSION_CODE":6},"a":"""
            + """{"BUNDLE_VERSION":1,"SERVER_VERSION":1,"STATE":"Release","VERSION_CODE":5}}}""";
        // The prefix brings its own opening brace, so the record's first character is dropped.
        if (withCheckServer)
            record = """{"CHECK_SERVER":{"EDDT":0,"FORMAT":"yy-dd HH:MM","STDT":0,"TYPE":0},""" + record[1..];
        Assert.Equal(record, LastSent.Json.Member("DATA").AsText());
        Assert.Equal((1, 1, false), Progress());
    }

    [Fact]
    public void A_failure_marks_its_own_run_and_not_the_next()
    {
        Read();

        _player.Wire.FailBefore();
        _setting.UploadServerPlatform();
        _player.Step();
        Assert.Equal((2, 2, true), Progress());

        // Nothing is queued this time. The count must start over, giving 2 and not 4, and the flag
        // must clear.
        _setting.UploadServerPlatform();
        _player.Step();
        Assert.Equal((2, 2, false), Progress());
    }

    private void Read()
    {
        // Initialization does not wait for the reply, so the player runs on until the setting says
        // that its data is loaded.
        _setting.Initialization();
        _player.Until(_setting.IsServerDataLoad, "the record");
    }

    private (int, int, bool) Progress() =>
        (_setting.m_CurrentUploadCount, _setting.m_TotalUploadCount, _setting.m_IsUploadError);
}

/*
 * Checks what the server delivers and refuses over HTTP, and what stops it from starting. Request
 * tests compare Me.Stored before and after, to show that a refused request left the record alone.
 * Start tests put files in place, usually after Server.Stop, and then read Server.Running, which
 * starts a server if none runs and so throws ServerStartException; others call LocalServer.Start
 * with changed options. Direct changes to the database go through Records, which needs the server
 * stopped.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quenvale.Server.Tests;

public sealed class HostingTests : ServerTest
{
    [Fact]
    public async Task The_shipped_content_serves_a_new_user_and_every_notice_picture()
    {
        // Set before the server is first used, so that it starts with the shipped content and not
        // with the test's own.
        Server.Options = Server.Options with { ContentFolder = ServerOptions.ShippedContent };
        var data = new Client(Server).Send("onGetServerData", null);

        Assert.Equal(Server.Now, data.Long("DT"));
        Assert.True(data.Long("AOS/ESSENTIAL_VERSION") <= 5 && data.Long("AOS/REVIEW_VERSION") != 5);
        // Single demands exactly one entry for version code 5. Its BUNDLE_VERSION names the folder
        // that the bundles are fetched from.
        var version = data.At("AOS/VERSION")!.AsObject().Single(entry => entry.Value!.Long("VERSION_CODE") == 5).Value!;
        var folder = new Uri(Server.Running.Address, $"AOS/{version.Long("BUNDLE_VERSION")}/");
        var bundles = JsonNode.Parse(await Client.Http.GetStringAsync(new Uri(folder, "BundleData.json")))!;
        // The size announced in BundleData.json must be the number of bytes that are really
        // delivered.
        Assert.Equal(
            bundles.Long("BUNDLE_SIZE/scripts"),
            (await Client.Http.GetByteArrayAsync(new Uri(folder, "scripts"))).Length
        );

        foreach (var language in new[] { "English", "Korean" })
        {
            Assert.NotEmpty(data.At($"NOTICE/{language}")!.AsArray());
            // A PNG file has the letters PNG in its second to fourth bytes, so this tells a
            // picture from an error page. The range [1..4] leaves out its end.
            foreach (var notice in data.At($"NOTICE/{language}")!.AsArray())
                Assert.Equal(
                    "PNG"u8.ToArray(),
                    (await Client.Http.GetByteArrayAsync(notice!.Text("IMAGE_PATH")))[1..4]
                );
        }

        string[] filled =
        [
            "ITEM",
            "AWARD/DAILY",
            "AWARD/COMMON",
            "AWARD/NORMAL",
            "ATTENDANCE",
            "RANDOM_BOX",
            "CHARACTER/2",
        ];
        Assert.All(filled, section => Assert.NotEmpty(Me.Copy.Keys(section)));
        var links = Me.Copy.Keys("MAIL").Select(id => Me.Copy.Text($"MAIL/{id}/LOCALIZATION/0/OPEN_URL") != "");
        // The shipped welcome has two mails, of which only the second opens a link.
        Assert.Equal([false, true], links);
        Me.Call("mail", 2);
        // The index comes from the user's own copy, so the call fits whichever mission the content
        // starts with.
        Me.Call("mission", 1, new { INDEX = Me.Copy.Long("MISSION/INDEX") });
        Me.Call("character", 1, new { CODE = 2 });
        Me.Call("story", 5, new { INDEX = 100, IS_UPDATE = true });
        Assert.NotEmpty(Me.Call("shop", 14).Keys("AD_SHOP_PURCHASE"));
    }

    [Fact]
    public async Task Only_plain_names_inside_the_served_folders_are_delivered()
    {
        // A file that is delivered comes first; otherwise the refusals below would also pass on a
        // server that delivers nothing.
        Assert.Equal(HttpStatusCode.OK, await Get("AOS/1/BundleData.json"));
        // The hidden file really exists, so it is refused for its name and not because it is
        // missing.
        Server.Folder.Write("content/AOS/1/.hidden", "");
        string[] paths =
        [
            "welcome.json",
            "AOS/1/missing",
            "AOS/../welcome.json",
            "AOS/%2e%2e/welcome.json",
            "AOS/1/..%2f..%2fwelcome.json",
            "AOS/1/..%5c..%5cwelcome.json",
            "notices/..%2f..%2fdata%2fserver.db",
            "notices/%2fetc%2fpasswd",
            "AOS/1/%00",
            "AOS/1/.",
            "AOS/1/.hidden",
        ];
        // Any status of the 400s will do, as a bad path and a missing file may be answered
        // differently. A delivered file (200) or a fault of the server (500) fails.
        foreach (var path in paths)
            Assert.InRange((int)await Get(path), 400, 499);

        async Task<HttpStatusCode> Get(string path)
        {
            // Uri would normally resolve the dots and some escapes before sending, and the server
            // would never see them. This option sends the path as it is written.
            var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
            using var response = await Client.Http.GetAsync(new Uri(Server.Running.Address + path, verbatim));
            return response.StatusCode;
        }
    }

    [Fact]
    public void Bodies_that_are_no_request_are_refused()
    {
        var before = Me.Stored;
        // Besides empty, broken and non-object JSON, these hold half of a surrogate pair, a byte
        // that is not valid in UTF-8, and 5000 nested arrays that are never closed.
        byte[][] bodies =
        [
            [],
            [.. "{"u8],
            [.. "[]"u8],
            [.. "null"u8],
            [.. "{} x"u8],
            [.. """{"UUID":"\ud800"}"""u8],
            [.. "{\""u8, 0xFF, .. "\":1}"u8],
            [.. Enumerable.Repeat((byte)'[', 5000)],
        ];
        // Post sends the raw bytes, since a JSON object could not express these bodies.
        foreach (var body in bodies)
            Assert.Equal(Malformed, Me.Post("call/user", body).Reply!.Long("ERROR/CODE"));

        // A body that is too large is refused by its HTTP status, unlike the malformed ones above,
        // which get a reply with an error code.
        Assert.Equal(413, Me.StatusOf("call/user", Me.Request(3, new { NAME = new string('a', 70_000) })));
        Assert.Equal(before, Me.Stored);
        Me.Refused(Unknown, "nothing", 1);
        // Here the callable exists and only the type is unknown; the line before has an unknown
        // callable.
        Me.Refused(Unknown, "shop", 8);
        foreach (
            var callable in new[] { "user", "story", "mail", "mission", "character", "chapter", "onUpdateUserData" }
        )
            Me.Refused(Unknown, callable, 99);
    }

    [Fact]
    public void A_key_of_the_wrong_kind_is_refused_by_name_and_changes_nothing()
    {
        (string Callable, int ApiType, string Keys, string Named)[] calls =
        [
            ("user", 15, """{ "INDEX": "1" }""", "INDEX"),
            ("user", 15, """{ "INDEX": 1.0 }""", "INDEX"),
            ("user", 15, """{ "INDEX": 2147483648 }""", "INDEX"),
            ("user", 15, """{ "INDEX": null }""", "INDEX"),
            ("user", 15, """{ "INDEX": [1] }""", "INDEX"),
            ("user", 15, """{ "INDEX": 1, "API_TYPE": "15" }""", "API_TYPE"),
            ("user", 13, """{ "UUID": 5 }""", "UUID"),
            ("user", 13, """{ "LOCAL_DT": "-5" }""", "LOCAL_DT"),
            ("user", 13, """{ "LOCAL_DT": 1.5e12 }""", "LOCAL_DT"),
            ("user", 13, """{ "SERVER_VERSION": "1" }""", "SERVER_VERSION"),
            ("user", 3, """{ "NAME": ["Ada"] }""", "NAME"),
            ("user", 8, """{ "INDEX": { "11": 11 } }""", "INDEX"),
            ("user", 8, """{ "INDEX": [11.5] }""", "INDEX"),
            ("story", 5, """{ "INDEX": 100, "IS_UPDATE": "true" }""", "IS_UPDATE"),
            ("shop", 9, """{ "TYPE": 1, "COUNT": 0 }""", "COUNT"),
            ("shop", 9, """{ "TYPE": 1, "COUNT": -1 }""", "COUNT"),
            ("shop", 17, """{ "ITEM": [{ "ITEM_CODE": 211 }] }""", "COUNT"),
            ("mail", 2, """{ "MAIL_ID": "-1" }""", "MAIL_ID"),
            ("mail", 2, """{ "MAIL_ID": "99999999999999999999" }""", "MAIL_ID"),
            ("mail", 2, """{ "MAIL_ID": 1.5 }""", "MAIL_ID"),
            ("onUpdateUserData", 0, """{ "MAIL": ["1"] }""", "MAIL"),
        ];
        // Numbers must be written as whole numbers in range: 1.0 is refused, and so is 2147483648,
        // one more than an int can hold. A MAIL_ID may be text, but not a negative one or one
        // beyond a long.
        foreach (var (callable, apiType, keys, named) in calls)
        {
            var reply = Me.Refused(Malformed, callable, apiType, JsonNode.Parse(keys));
            // The reason has to name the key at fault, which shows that the request was not
            // refused for something else.
            Assert.Contains(named, reply.Text("ERROR/REASON"));
        }

        var before = Me.Stored;
        (string Path, string Body)[] others =
        [
            ("offerwall/earn", """{ "AMOUNT": "5" }"""),
            ("offerwall/earn", """{ "AMOUNT": 5.0 }"""),
            ("store/buy", """{ "PID": ["gems"] }"""),
            ("store/buy", """{ "PID": "gems", "IS_DEFERRED": 1 }"""),
            ("accounts/link", """{ "PROVIDER": 1, "CREDENTIAL": "secret" }"""),
        ];
        // These paths give the error code as the HTTP status, so StatusOf is compared with it
        // directly.
        foreach (var (path, body) in others)
            Assert.Equal(Malformed, Me.StatusOf(path, JsonNode.Parse(body)));
        Assert.Equal(before, Me.Stored);
        // The refused link must not have left a provider behind.
        Assert.Empty(Me.Ok("accounts/reload")["PROVIDERS"]!.AsArray());
    }

    [Fact]
    public void A_request_that_breaks_off_is_too_large_or_has_no_token_is_no_fault_of_the_servers()
    {
        List<string> lines = [];
        // Collects what the server logs, so that the end of the test can show that none of these
        // requests was logged.
        Server.Options = Server.Options with { Log = line => lines.Add(line) };
        var before = Me.Stored;
        var request = Encoding.UTF8.GetBytes(Me.Request(15, new { INDEX = 1 }).ToJsonString());

        using (var client = new TcpClient())
        {
            client.Connect(Server.Running.Address.Host, Server.Running.Address.Port);
            using var stream = client.GetStream();
            // The request is written by hand because an HTTP client would send the whole body.
            // Content-Length promises all of it: for 200 bytes, only 100 follow.
            var head =
                $"POST /call/user HTTP/1.1\r\nHost: {Server.Running.Address.Authority}\r\n"
                + $"Authorization: Bearer {Me.Token}\r\nContent-Length: {request.Length}\r\n\r\n";
            stream.Write([.. Encoding.ASCII.GetBytes(head), .. request[..(request.Length / 2)]]);
            // Closes just the sending side. The server sees the body end early, while its answer
            // can still be read.
            client.Client.Shutdown(SocketShutdown.Send);

            // The server closes the connection, or resets it, once it has given up on the rest of the body.
            try
            {
                // Reading until the connection closes makes sure that the server is done with this
                // request before the log is checked.
                stream.CopyTo(Stream.Null);
            }
            catch (IOException) { }
        }
        Assert.Equal(413, Me.StatusOf("call/user", Me.Request(15, new { INDEX = 1, NAME = new string('a', 70_000) })));
        var token = Me.Token;
        // Replaced for one request and then put back, because the reads after it need the real
        // token.
        Me.Token = "not-a-token";
        Assert.Equal(NoToken, Me.StatusOf("call/user", Me.Request(15, new { INDEX = 1 })));
        Me.Token = token;

        Assert.Equal(before, Me.Stored);
        Assert.Empty(lines);
        // The same operation now succeeds, so the refusals above were not caused by its INDEX.
        Me.Call("user", 15, new { INDEX = 1 });
    }

    /// <summary>
    /// The first value is a blob of a single byte and the second a number, so the record is broken
    /// once in its content and once in its type.
    /// </summary>
    [Theory]
    [InlineData("X'7B'")]
    [InlineData("7")]
    public void A_fault_of_the_servers_own_fails_the_request_is_logged_and_leaves_the_record(string damage)
    {
        List<string> lines = [];
        Server.Options = Server.Options with { Log = line => lines.Add(line) };
        var request = Me.Request(13);
        Server.Stop();
        // The value is placed in the statement as an SQL literal, which lets the last assertion
        // compare it in the same form.
        Records($"UPDATE accounts SET user = {damage}");

        // The server starts in spite of the broken record; only the request that needs it fails.
        Assert.Equal(500, Me.StatusOf("call/user", request));
        Assert.StartsWith("/call/user failed: ", Assert.Single(lines));
        Server.Stop();
        // quote() gives a value back as the SQL literal for it, so an untouched record returns the
        // very text that was put in.
        Assert.Equal(damage, Records("SELECT quote(user) FROM accounts"));
    }

    [Fact]
    public void A_record_that_a_tool_wrote_back_as_text_is_still_the_users()
    {
        Me.Call("user", 3, new { NAME = "Robin", IS_FIRST = false });
        Server.Stop();
        // The cast keeps the bytes and changes only the type of the stored value, from blob to
        // text.
        Records("UPDATE accounts SET user = CAST(user AS TEXT)");

        Me.SignIn();
        Assert.Equal("Robin", Me.Copy.Text("NAME"));
    }

    /// <summary>Runs a statement on the stopped server's database, as a tool beside it would.</summary>
    private object? Records(string statement)
    {
        // Without pooling, the file is closed on return. A connection kept open could get in the
        // way of the next start or of reading the file's bytes.
        using var sql = new SqliteConnection($"Data Source={Server.Folder["data/server.db"]};Pooling=False");
        sql.Open();
        using var command = sql.CreateCommand();
        command.CommandText = statement;
        // Runs any kind of statement: a query gives the first column of its first row, and an
        // UPDATE gives null.
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Overwrites the first or the second 4096 bytes, or keeps only the first 0 or 8192 bytes of
    /// the file.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4096, false)]
    [InlineData(0, true)]
    [InlineData(8192, true)]
    public void A_damaged_database_is_reported_and_left_as_it_is(int damageFrom, bool isCutOff)
    {
        Server.NewUser();
        Server.Stop();
        var damaged = File.ReadAllBytes(Server.Folder["data/server.db"]);
        // Cut at 0, the file is empty, which SQLite by itself would accept as a new database. The
        // server has to notice that and must not start afresh.
        if (isCutOff)
            damaged = damaged[..damageFrom];
        else
            damaged.AsSpan(damageFrom, 4096).Fill(0x5A);
        Server.Folder.Write("data/server.db", damaged);

        Assert.Contains("damaged", Assert.Throws<ServerStartException>(() => Server.Running).Message);
        // Comparing the bytes shows that the refused start neither repaired nor replaced the file.
        Assert.Equal(damaged, File.ReadAllBytes(Server.Folder["data/server.db"]));
    }

    [Theory]
    [InlineData("PRAGMA user_version = 2", "another version")]
    [InlineData("DROP TABLE sign_ins", "not this server's")]
    public void A_database_of_another_version_or_program_is_refused_and_left_as_it_is(string change, string reason)
    {
        Server.NewUser();
        Server.Stop();
        var database = Server.Folder["data/server.db"];
        Records(change);
        // Read after the change, because the change itself rewrites part of the file.
        var written = File.ReadAllBytes(database);

        Assert.Contains(reason, Assert.Throws<ServerStartException>(() => Server.Running).Message);
        Assert.Equal(written, File.ReadAllBytes(database));
    }

    [WriteProtectionFact]
    public void A_database_that_the_system_will_not_let_be_written_is_reported_and_then_used_again()
    {
        var before = Me.Stored;
        Server.Stop();
        var database = Server.Folder["data/server.db"];

        // The protection ends with this block, so that the server can start again for the
        // comparison below.
        using (WriteProtection.OfFile(database))
            Assert.Contains("cannot be written", Assert.Throws<ServerStartException>(() => Server.Running).Message);

        Assert.Equal(before, Me.Stored);
    }

    [WriteProtectionFact(ofFolders: true)]
    public void A_data_folder_that_cannot_be_written_to_is_not_taken_for_one_in_use()
    {
        var before = Me.Stored;
        Server.Stop();

        // A folder in use is also refused at the start, with "another copy" as the reason. The
        // text here must give the real cause instead.
        using (WriteProtection.OfFolder(Server.Folder["data"]))
            Assert.Contains(
                "it cannot be written to",
                Assert.Throws<ServerStartException>(() => Server.Running).Message
            );

        Assert.Equal(before, Me.Stored);
    }

    [Fact]
    public void A_folder_in_place_of_the_database_is_named_in_plain_sentences_and_left_as_it_is()
    {
        // Must come before the first start in this test: once server.db is a file, no folder can
        // be made in its place.
        var database = Directory.CreateDirectory(Server.Folder["data/server.db"]);

        var message = Assert.Throws<ServerStartException>(() => Server.Running).Message;

        Assert.Contains(database.FullName, message);
        // Two full stops in a row would show that a system message ending in one was put into a
        // sentence that adds its own.
        Assert.DoesNotContain("..", message);
        Assert.True(database.Exists);
    }

    /// <summary>
    /// Only notices and AOS are delivered, so data elsewhere in the content folder is allowed. The
    /// name ..x begins with two dots but lies inside notices and is no step upwards.
    /// </summary>
    [Theory]
    [InlineData("content", false)]
    [InlineData("content/data", false)]
    [InlineData("content/notices", true)]
    [InlineData("content/AOS/1", true)]
    [InlineData("content/notices/..x", true)]
    public void A_data_folder_among_the_files_that_are_delivered_is_refused_before_anything_is_written(
        string folder,
        bool isServed
    )
    {
        var options = Server.Options with { DataFolder = Server.Folder[folder] };

        if (isServed)
        {
            var message = Assert.Throws<ServerStartException>(() => LocalServer.Start(options)).Message;
            Assert.Contains("anyone can download", message);
            // The missing lock file shows that the refusal came before the folder was taken into
            // use.
            Assert.False(File.Exists(Path.Combine(options.DataFolder, "server.lock")));
        }
        else
            LocalServer.Start(options).Dispose();
    }

    [Fact]
    public void A_first_start_that_was_cut_short_does_not_stop_the_next()
    {
        // Leaves behind an unfinished file under the name server.db.new; the next start has to get
        // past it and still create a working database.
        Server.Folder.Write("data/server.db.new", "half a database");

        Assert.Equal(100, Me.Has(Dia));
    }

    [Fact]
    public void A_data_folder_whose_path_is_too_long_for_the_database_is_named_and_not_made()
    {
        // Exactly 490 bytes must still work, so this start and the refusal at 491 fix the limit
        // from both sides.
        LocalServer.Start(Server.Options with { DataFolder = FolderOfBytes(490) }).Dispose();

        var tooLong = FolderOfBytes(491);
        var message = Assert
            .Throws<ServerStartException>(() => LocalServer.Start(Server.Options with { DataFolder = tooLong }))
            .Message;

        Assert.Equal(
            $"Cannot use the data folder {tooLong}: its path is too long for the database, which allows 490 bytes.",
            message
        );
        Assert.False(Directory.Exists(tooLong));

        // Hangul takes three bytes a letter, as the system counts a path.
        string FolderOfBytes(int length)
        {
            // From a base of 60 bytes, 490 is reached with three folders of 40 letters, 121 bytes
            // each with the separator, giving 423, then a separator and 66 letters. The path has
            // only 250 characters, so counting characters instead of bytes would let 491 through.
            // Several short names are used because file systems limit a single one.
            var folder = Server.Folder[length.ToString(CultureInfo.InvariantCulture)];
            while (Encoding.UTF8.GetByteCount(folder) + 1 + 120 < length)
                folder = Path.Combine(folder, new string('긴', 40));
            return Path.Combine(folder, new string('a', length - Encoding.UTF8.GetByteCount(folder) - 1));
        }
    }

    [Theory]
    [InlineData("notices.json", """{ "English": null }""", "$.English")]
    [InlineData("notices.json", """{ "English": [null] }""", "$.English[0]")]
    [InlineData("welcome.json", """{ "ITEM": [null] }""", "$.ITEM[0]")]
    [InlineData(
        "welcome.json",
        """{ "MAIL": [{ "DAYS": 1, "REWARD": [], "LOCALIZATION": [null] }] }""",
        "$.MAIL[0].LOCALIZATION[0]"
    )]
    public void A_null_in_the_notices_or_the_welcome_stops_the_start_rather_than_every_request(
        string file,
        string content,
        string path
    )
    {
        // Written before the server is first used, as the content is read at the start.
        Server.Folder.Write($"content/{file}", content);

        var message = Assert.Throws<ServerStartException>(() => Server.Running).Message;

        // The full stop is part of the comparison: without it, $.English would also match a
        // message about $.English[0].
        Assert.Contains($"{file} has null at {path}.", message);
    }

    [Fact]
    public void What_keeps_a_server_from_starting_is_named()
    {
        // This server keeps running and holds its data folder and port for the first two failures
        // below.
        var address = Server.Running.Address.ToString();
        // Another data folder, so that each later case fails for its own change and not because
        // the folder is in use.
        var elsewhere = Server.Options with { DataFolder = Server.Folder["other"] };

        Fails(Server.Options, "another copy");
        Fails(elsewhere with { Urls = address }, "Cannot listen");
        // welcome.json is a file, so no folder can be made beneath it.
        Fails(elsewhere with { DataFolder = Server.Folder["content/welcome.json/data"] }, "cannot be written");
        Fails(elsewhere with { ContentFolder = Server.Folder["nowhere"] }, "Cannot read the content");
        Fails(elsewhere with { DataFolder = "" }, "its path is empty");
        // The same options start once nothing stands in the way, which also shows that the failed
        // starts did not keep the folder locked.
        LocalServer.Start(elsewhere).Dispose();

        // Written last, because a faulty table would make the other starts fail as well. The
        // server that is already running is not affected by this check.
        Server.WriteTables(("SHOP", """[{ "REWARD": 5 }]"""));
        Fails(elsewhere, "Table SHOP");

        static void Fails(ServerOptions options, string message) =>
            Assert.Contains(message, Assert.Throws<ServerStartException>(() => LocalServer.Start(options)).Message);
    }
}

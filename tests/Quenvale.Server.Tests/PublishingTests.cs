/*
 * Checks how tables and the version record are published to a running server, and which tables
 * then judge a request. An upload stores tables under a server version, but requests of that
 * version are refused as stale until a written record names it. Most checks go through the price
 * of a rename, which is 40 by the usual tables and 7 by the uploaded one, so the price shows which
 * table was used. Tests repeat their checks after Server.Stop to show that what was taken, or
 * refused, is the same from the saved data.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Quenvale.Server.Tests;

public class PublishingTests : ServerTest
{
    /// <summary>
    /// The row that sets the price of a rename, at 7 instead of the usual 40.
    /// </summary>
    private const string CheapRename = """[{"INDEX": 30028, "VALUE": 7}]""";

    /// <summary>
    /// Adds server version 2 on the same bundle version as version 1, so the two differ only by
    /// uploaded tables. Tests derive other records from this text by replacing parts of it, so its
    /// exact spacing matters.
    /// </summary>
    private const string Record = """
        {"ESSENTIAL_VERSION": 6, "REVIEW_VERSION": 0, "URL": "https://example.com/app", "VERSION": {
          "1.1.0": {"BUNDLE_VERSION": 1, "SERVER_VERSION": 2, "STATE": "Test", "VERSION_CODE": 6},
          "1.0.0": {"BUNDLE_VERSION": 1, "SERVER_VERSION": 1, "STATE": "Release", "VERSION_CODE": 5}}}
        """;

    /// <summary>
    /// Makes a new client at each use, so publishing calls do not go through the signed-in client
    /// of the player.
    /// </summary>
    private Client Tool => new(Server);

    /// <summary>
    /// Without a body the call reads the record instead of writing it.
    /// </summary>
    private string Published => Tool.Send("onGetServerData", null).ToJsonString();

    [Fact]
    public void Uploaded_tables_judge_their_own_version_once_the_record_names_it_and_outlast_a_restart()
    {
        Me.Call("user", 3, new { NAME = "First" });
        // Version 2 is unknown while it has neither tables nor a place in the record.
        Assert.Equal(Unknown, Check(2).Long("ERROR/CODE"));

        Assert.Null(Upload(2, new { VALUE = CheapRename })["ERROR"]);
        // The upload alone makes version 2 known but not served, so a game that asks for it is
        // still turned away.
        Me.Refused(Stale, "user", 3, new { NAME = "Early", SERVER_VERSION = 2 });
        Assert.False((bool)Check(2)["IS_SERVED"]!);

        Assert.Null(Write(Record)["ERROR"]);
        // The record takes effect at once, with no restart in between.
        Assert.Equal(7, RenamePrice(2));

        Server.Stop();
        // A request that names no server version is judged by the newest.
        Assert.Equal((7, 40, 7), (RenamePrice(2), RenamePrice(1), RenamePrice(null)));
        Assert.Equal(
            """{"SERVER_VERSION":2,"IS_SERVED":true,"UPLOADED":["VALUE"],"VERSIONS":[1,2]}""",
            Check(2).ToJsonString()
        );
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Record), JsonNode.Parse(Published)!["AOS"]));
    }

    [Fact]
    public void A_server_version_that_two_app_versions_name_takes_its_tables_from_the_bundles_of_the_first()
    {
        // Bundle version 2 holds the cheaper rename, and its app version comes second.
        Server.WriteTables(("VALUE", CheapRename));
        // The order matters: the cheap table is written to bundle 1, copied to bundle 2, and only
        // then does the second write give bundle 1 its usual tables back.
        Server.Folder.Write("content/AOS/2/scripts", File.ReadAllBytes(Server.Folder["content/AOS/1/scripts"]));
        Server.WriteTables();

        Assert.Null(
            Write(
                """
                {"ESSENTIAL_VERSION": 5, "REVIEW_VERSION": 0, "URL": "https://example.com/app", "VERSION": {
                  "1.0.0": {"BUNDLE_VERSION": 1, "SERVER_VERSION": 1, "STATE": "Release", "VERSION_CODE": 5},
                  "1.1.0": {"BUNDLE_VERSION": 2, "SERVER_VERSION": 1, "STATE": "Test", "VERSION_CODE": 6}}}
                """
            )["ERROR"]
        );

        // Tables taken from bundle 2 would give 7 here.
        Assert.Equal(40, RenamePrice(1));
    }

    [Fact]
    public void A_later_upload_or_record_replaces_only_what_it_names_and_a_restart_keeps_that()
    {
        // Tables are the largest bodies that the server takes, far larger than any request of the game. Of two rows
        // with one key the first counts.
        var value = """[{"INDEX": 30028, "VALUE": 7}, {"INDEX": 30028, "VALUE": 9}]""" + new string(' ', 1 << 20);
        // The spaces after the list are valid JSON and bring the body to over 1,048,576
        // characters.
        Assert.Null(Upload(2, new { VALUE = value })["ERROR"]);
        Assert.Null(Upload(2, new { SHOP = "[]" })["ERROR"]);
        Assert.Null(Write(Record.Replace("\"ESSENTIAL_VERSION\": 6", "\"ESSENTIAL_VERSION\": 5"))["ERROR"]);
        Assert.Null(Write(Record)["ERROR"]);

        // The first round asks the server that took the uploads, the second one that has started
        // again from the saved data.
        for (var start = 0; start < 2; start++)
        {
            // VALUE outlasts the later upload of SHOP, and the names come sorted, not in order of
            // upload.
            Assert.Equal("""["SHOP","VALUE"]""", Check(2)["UPLOADED"]!.ToJsonString());
            Assert.Equal(
                (7, 6),
                (RenamePrice(2), JsonNode.Parse(Published)!["AOS"]!["ESSENTIAL_VERSION"]!.GetValue<int>())
            );
            Server.Stop();
        }
    }

    [Fact]
    public async Task Uploads_that_overlap_all_take_effect()
    {
        string[] names = ["ITEM", "LEVEL", "CHARACTER", "SHOP", "MISSION", "AWARD", "POPUP_INFO", "PUSH_REWARD"];
        Assert.Equal(Unknown, Check(2).Long("ERROR/CODE"));
        // Holds all eight threads until the last is ready, so that the uploads really overlap.
        using var together = new Barrier(names.Length);

        // Each upload asks for a thread of its own, since it blocks at the barrier. On pool
        // threads the eight could wait long for the pool to grow.
        var replies = await Task.WhenAll(
            names.Select(name =>
                Task.Factory.StartNew(
                    () =>
                    {
                        var table = new Dictionary<string, string> { [name] = "[]" };
                        together.SignalAndWait();
                        return Upload(2, table);
                    },
                    TaskCreationOptions.LongRunning
                )
            )
        );

        Assert.All(replies, reply => Assert.Null(reply["ERROR"]));
        // If uploads read and wrote back the same set without taking turns, one would overwrite
        // another and a name would be missing.
        Assert.Equal(names.Order(), Check(2)["UPLOADED"]!.AsArray().Select(name => (string)name!));
    }

    [Theory]
    [InlineData("DROP TABLE releases; DROP TABLE uploaded_tables;")]
    [InlineData("DROP TABLE uploaded_tables;")]
    public void A_database_from_before_publishing_keeps_its_accounts_and_takes_what_is_published(string lacking)
    {
        Me.Call("user", 3, new { NAME = "First" });
        Me.Ok("accounts/link", new { PROVIDER = "one", CREDENTIAL = "a secret" });
        var before = Me.Stored;
        // The server has to let go of the database before the test changes it directly.
        Server.Stop();

        // The saved data of a server that did not publish yet: the same tables, without those of publishing. A start
        // that stopped while adding them may have added only the first.
        using (var old = new SqliteConnection($"Data Source={Server.Folder["data/server.db"]};Pooling=False"))
        {
            // Pooling is off so that closing the connection also closes the file, which the server
            // opens next.
            old.Open();
            using var drop = new SqliteCommand(lacking, old);
            drop.ExecuteNonQuery();
        }

        Assert.Equal(before, Me.Stored);
        // The link made before the tables were dropped still leads to the same account.
        var signIn = Tool.Ok("accounts/sign-in", new { PROVIDER = "one", CREDENTIAL = "a secret" });
        Assert.Equal(Me.Uuid, signIn.Text("UUID"));
        Assert.Null(Upload(2, new { VALUE = CheapRename })["ERROR"]);
        Assert.Null(Write(Record)["ERROR"]);

        // A second start shows that the tables added to the old database also keep what was
        // published.
        Server.Stop();
        Assert.Equal((7, 40), (RenamePrice(2), RenamePrice(1)));
    }

    [Theory]
    [InlineData("SHOP", "")]
    [InlineData("SHOP", "[{")]
    [InlineData("SHOP", """[{"INDEX": "many"}]""")]
    [InlineData("SHOP", """[{"INDEX": 1, "REWARD": [null]}]""")]
    [InlineData("HELP", "{}")]
    [InlineData("shop", "[]")]
    [InlineData("", "[]")]
    public void One_bad_table_refuses_the_whole_upload(string name, string text)
    {
        Me.Call("user", 3, new { NAME = "First" });
        // VALUE is good and would lower the price to 7, so a price of 40 afterwards proves that
        // nothing of the upload was kept.
        var tables = new Dictionary<string, string> { ["VALUE"] = CheapRename, [name] = text };

        // Tried on the version in use and on one that no record names, as the check must not
        // depend on whether the tables are served yet.
        Assert.Equal(Malformed, Upload(1, tables).Long("ERROR/CODE"));
        Assert.Equal(Malformed, Upload(2, tables).Long("ERROR/CODE"));

        Assert.Equal(40, RenamePrice(1));
        Server.Stop();
        Assert.Equal(40, RenamePrice(1));
    }

    // A row may leave a text null; only a null in a list is refused, as it would fail the rules that walk the list.
    [Fact]
    public void A_table_whose_row_holds_a_null_member_is_taken()
    {
        var tables = new Dictionary<string, string>
        {
            ["VALUE"] = CheapRename,
            ["STRING_SERVER"] = """[{"INDEX": "HELLO", "KOR": "안녕", "ENG": null}]""",
        };

        Assert.Null(Upload(2, tables)["ERROR"]);
    }

    /// <summary>A table as it is written by hand, one row to a line, whose third line is at fault.</summary>
    [Theory]
    [InlineData("""{"INDEX": 20212, "PAYMENT": {"ITEM_CODE": 200, "QTY": "forty"}}""", "line 3, $[1].PAYMENT.QTY: ")]
    [InlineData("""{"INDEX": 20212,, "TAB": 2}""", "line 3: ")]
    public void A_refused_table_names_the_line_of_its_fault_as_an_editor_counts_lines(string row, string place)
    {
        var table = $"[\n  {{\"INDEX\": 20211}},\n  {row}\n]";

        var reason = Upload(2, new Dictionary<string, string> { ["SHOP"] = table }).Text("ERROR/REASON");

        Assert.StartsWith($"Table SHOP: {place}", reason);
        // The parser's own message ends with its zero-based position, which would contradict the
        // line named in front.
        Assert.DoesNotContain("LineNumber", reason);
    }

    [Theory]
    [InlineData("}}}", "}")]
    [InlineData("\"ESSENTIAL_VERSION\": 6,", "")]
    [InlineData("\"Test\"", "\"Beta\"")]
    [InlineData("\"VERSION_CODE\": 6", "\"VERSION_CODE\": 5")]
    [InlineData("1.1.0", "1.0.0")]
    [InlineData("https://example.com", "")]
    [InlineData("https://example.com/app", "file:///app")]
    [InlineData("\"ESSENTIAL_VERSION\": 6", "\"ESSENTIAL_VERSION\": -1")]
    [InlineData("\"REVIEW_VERSION\": 0", "\"REVIEW_VERSION\": -1")]
    [InlineData("\"BUNDLE_VERSION\": 1", "\"BUNDLE_VERSION\": 9")]
    [InlineData("\"VERSION\": {", "\"VERSION\": {}, \"UNREAD\": {")]
    public void A_bad_record_is_refused_and_the_old_one_stays(string good, string bad)
    {
        var before = Published;

        // Each case spoils one thing in a good record. Replace changes every match, so the bundle
        // case alters both versions, and a pattern that no longer matches leaves the record good
        // and fails this check.
        Assert.Equal(Malformed, Write(Record.Replace(good, bad)).Long("ERROR/CODE"));

        Assert.Equal(before, Published);
        Server.Stop();
        Assert.Equal(before, Published);
    }

    [Fact]
    public void Without_the_developer_option_every_publishing_call_is_refused()
    {
        // Set before the first call, so the server runs without the option from the start.
        Server.Options = Server.Options with { IsDeveloper = false };
        Me.Call("user", 3, new { NAME = "First" });
        var before = Published;

        JsonObject[] answers =
        [
            Check(1),
            Write(Record),
            Upload(1, new { VALUE = CheapRename + new string(' ', 1 << 20) }),
        ];

        Assert.All(answers, answer => Assert.Equal(Forbidden, answer.Long("ERROR/CODE")));
        // Reading the record stays open without the option; only checking and publishing are
        // refused.
        Assert.Equal((before, 40), (Published, RenamePrice(1)));
    }

    [Fact]
    public void A_web_page_cannot_publish_even_to_a_developer_server()
    {
        Me.Call("user", 3, new { NAME = "First" });
        var before = Published;
        (string Callable, object Body)[] posts =
        [
            ("checkServerData", new { SERVER_VERSION = 1 }),
            ("onGetServerData", new { PLATFORM = "AOS", DATA = Record }),
            ("uploadServerData", new { SERVER_VERSION = 1, TABLE = new { VALUE = CheapRename } }),
        ];

        // What a page may send to any address without asking first: plain text, and its own origin.
        foreach (var (callable, body) in posts)
        {
            using var request = new HttpRequestMessage(
                HttpMethod.Post,
                new Uri(Server.Running.Address, $"call/{callable}")
            )
            {
                Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "text/plain"),
            };
            request.Headers.Add("Origin", "https://pages.example");
            using var response = Client.Http.Send(request);
            var reply = JsonNode.Parse(response.Content.ReadAsStream())!.AsObject();
            // The refusal arrives with status 200 and its code in the body, so the status alone
            // does not show it.
            Assert.Equal((200, Forbidden), ((int)response.StatusCode, reply.Long("ERROR/CODE")));
        }
        Assert.Equal((before, 40), (Published, RenamePrice(1)));
    }

    private JsonObject Check(int version) => Tool.Send("checkServerData", new { SERVER_VERSION = version });

    /// <summary>
    /// Returns the reply even when it holds an error, so tests have to look at ERROR themselves.
    /// </summary>
    private JsonObject Upload(int version, object tables) =>
        Tool.Send("uploadServerData", new { SERVER_VERSION = version, TABLE = tables });

    /// <summary>
    /// The record travels as a string inside the body, not as nested JSON, which lets a test send
    /// broken text.
    /// </summary>
    private JsonObject Write(string record) => Tool.Send("onGetServerData", new { PLATFORM = "AOS", DATA = record });

    private long RenamePrice(int? serverVersion)
    {
        // Sets the name and 100 Dia anew, so each call measures a paid rename whatever came
        // before. With 93 Dia left the price is 7; a price above 100 could not be measured.
        Me.With(user => (user.Name, user.Items[Dia]) = ("Before", 100));
        Me.Call("user", 3, new { NAME = "After", SERVER_VERSION = serverVersion });
        return 100 - Me.Has(Dia);
    }
}

using System.IO.Compression;

namespace Quenvale.Server.Tests;

/// <summary>A server over the small tables of tables.json, with a clock that starts at noon UTC and moves when told.</summary>
public sealed class TestServer : IDisposable
{
    private const string Welcome = """
        { "ITEM": [{ "ITEM_CODE": 200, "QTY": 100 }],
          "MAIL": [{ "DAYS": 1, "REWARD": [{ "ITEM_CODE": 200, "QTY": 50 }], "LOCALIZATION": [] }] }
        """;

    private readonly SteppedTime _time = new(new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
    private LocalServer? _running;

    public TestServer()
    {
        Folder.Write("content/welcome.json", Welcome);
        Folder.Write("content/AOS/1/BundleData.json", "{}");
        WriteTables();
        Options = new()
        {
            DataFolder = Folder["data"],
            ContentFolder = Folder["content"],
            Time = _time,
            Seed = 1,
            IsDeveloper = true,
        };
    }

    public ScratchFolder Folder { get; } = new();

    /// <summary>What the next start uses.</summary>
    public ServerOptions Options { get; set; }

    public LocalServer Running => _running ??= LocalServer.Start(Options);
    public long Now => _time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Wait(double seconds = 0, double hours = 0, double days = 0) =>
        _time.Advance(TimeSpan.FromSeconds(seconds) + TimeSpan.FromHours(hours + 24 * days));

    /// <summary>A guest who has signed in.</summary>
    public Client NewUser(double zoneHours = 0)
    {
        var client = new Client(this) { ZoneHours = zoneHours };
        client.Authenticate("accounts/guest");
        client.SignIn();
        return client;
    }

    public void Stop()
    {
        _running?.Dispose();
        _running = null;
    }

    /// <summary>Copies the database aside as the server page says to back it up: with the server stopped.</summary>
    /// <returns>Where the copy is.</returns>
    public string BackUp()
    {
        Stop();
        return DatabaseCopy.Take(Options.DataFolder, Folder.Root);
    }

    /// <summary>Puts a backup back in place of the database, with the server stopped.</summary>
    public void Restore(string backup)
    {
        Stop();
        DatabaseCopy.PutBack(backup, Options.DataFolder);
    }

    public void WriteTables(params (string Name, string Json)[] replaced)
    {
        var tables = JsonNode.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Support", "tables.json"))
        )!;
        using var bundle = new ZipArchive(File.Create(Folder["content/AOS/1/scripts"]), ZipArchiveMode.Create);
        foreach (var (name, rows) in tables.AsObject())
        {
            using var writer = new StreamWriter(bundle.CreateEntry($"Scripts/{name}.json").Open());
            writer.Write(replaced.FirstOrDefault(table => table.Name == name).Json ?? rows!.ToJsonString());
        }
    }

    public void Dispose()
    {
        Stop();
        Folder.Dispose();
    }
}

/// <summary>Gives each test a server of its own and, when it asks, a signed-in user.</summary>
public abstract class ServerTest : IDisposable
{
    protected TestServer Server { get; } = new();
    protected Client Me => field ??= Server.NewUser();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}

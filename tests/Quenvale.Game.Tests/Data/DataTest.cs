using System.IO.Compression;
using System.Text.Json.Nodes;
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

/// <summary>A world with no screens, whose server clock stands still and whose tables each test writes itself.</summary>
public abstract class DataTest : IDisposable
{
    /// <summary>Noon on 10 March 2027, UTC.</summary>
    protected const long Now = 1804680000000;
    protected const long Day = 86_400_000;

    private readonly HeadlessHost _host = new(new HostSettings { ScriptAssemblies = [typeof(DataManager).Assembly] });

    protected DataTest()
    {
        _host.Relaunch();
        DesktopServices.Install(
            _host.World,
            new("none", () => throw new InvalidOperationException("These tests have no server."))
        );
        Data.ServerDT = Now;
    }

    protected static DataManager Data => DataManager.Instance;

    /// <summary>Sets the device's time zone, as travelling with it would.</summary>
    protected void MoveTo(string zone) => _host.Time.MoveTo(TimeZoneInfo.FindSystemTimeZoneById(zone));

    protected static TableManager Tables => TableManager.Instance;

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static JsonNode Json(string text) => JsonNode.Parse(text)!;

    protected static void SignIn(string document) => Data.SetUserData(Json(document), SettingData.kLOGIN_TYPE.Guest);

    protected static IEnumerable<(int Code, int Qty)> Amounts(IEnumerable<ItemQtyData> items) =>
        items.Select(item => (item.ITEM_CODE, item.QTY));

    /// <summary>Loads the tables from a Scripts bundle that holds just these files.</summary>
    protected static void Load(params (string Name, string Json)[] files)
    {
        var content = new MemoryStream();
        using (var zip = new ZipArchive(content, ZipArchiveMode.Create))
        {
            foreach (var (name, json) in files)
            {
                using var writer = new StreamWriter(zip.CreateEntry($"Scripts/{name}.json").Open());
                writer.Write(json);
            }
        }
        Load(content.ToArray());
    }

    protected static void Load(byte[] scriptsBundle)
    {
        BundleManager.Instance.AddBundle(Bundle.Open("scripts", scriptsBundle)!);
        Tables.LoadServerBundles();
    }
}

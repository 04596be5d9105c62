/*
 * Lets developers inspect table versions and publish new tables or releases while the server runs.
 * Both kinds of change go through Publish, which derives the next edition from the current one,
 * loads it, stores the change and then swaps the loaded result into the shared catalog. A change
 * that fails to load or to be stored therefore leaves the served edition in place.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

/// <summary>The calls of the publishing tools. A change is tried first, then stored, and only then served.</summary>
internal sealed class PublishingService(Database database, Catalog catalog, ServerOptions options)
{
    /// <summary>
    /// Held from reading the current edition until the new one is served; otherwise two overlapping
    /// changes could start from the same edition and the later would drop the earlier.
    /// </summary>
    private readonly SemaphoreSlim _oneChange = new(1);

    public bool IsOpen => options.IsDeveloper;

    public JsonNode CheckTables(Request request)
    {
        var (serverVersion, edition) = (request.Count("SERVER_VERSION"), catalog.Edition);
        var served = edition.Apps.Select(app => app.ServerVersion).ToList();
        // Versions named by apps or having uploads, without duplicates and ascending: served 3 and
        // 5 with uploads for 5 and 6 give 3, 5, 6.
        var held = served.Union(edition.Uploads.Keys).Order().ToList();
        if (!held.Contains(serverVersion))
            throw Refusal.Unknown($"No tables of version {serverVersion}; there are {string.Join(", ", held)}.");
        return new JsonObject
        {
            ["SERVER_VERSION"] = serverVersion,
            ["IS_SERVED"] = served.Contains(serverVersion),
            ["UPLOADED"] = Json.From(edition.UploadsOf(serverVersion).Keys),
            ["VERSIONS"] = Json.From(held),
        };
    }

    public Task<JsonNode> UploadTables(Request request)
    {
        var (serverVersion, tables) = (request.Count("SERVER_VERSION"), Uploads.ReadTables(request));
        return Publish(
            edition =>
            {
                // Tried here as well, since a version that no app names yet is not loaded.
                _ = new Tables(tables.GetValueOrDefault);
                return edition.With(serverVersion, tables);
            },
            store => store.Save(serverVersion, tables)
        );
    }

    public Task<JsonNode> WriteRelease(Request request)
    {
        var (platform, release) = (Uploads.ReadPlatform(request), Uploads.ReadRelease(request));
        if (platform == Catalog.Platform && release.Version.Count == 0)
            throw Refusal.Malformed("Without an app version nobody could play.");
        return Publish(edition => edition.With(platform, release), store => store.Save(platform, release));
    }

    private async Task<JsonNode> Publish(Func<Edition, Edition> change, Action<EditionStore> save)
    {
        // Waits outside the try, so that the finally releases only a semaphore that was really
        // taken.
        await _oneChange.WaitAsync();
        try
        {
            var next = catalog.Load(change(catalog.Edition));
            // The task ends only after the commit, and a failed one throws here, before Serve is
            // reached. The returned true merely satisfies RunAsync, which needs a result.
            await database.RunAsync(sql =>
            {
                save(new(sql));
                return true;
            });
            catalog.Serve(next);
            return new JsonObject { ["DT"] = options.Time.GetUtcNow().ToUnixTimeMilliseconds() };
        }
        catch (InvalidDataException error)
        {
            throw Refusal.Malformed(error.Message);
        }
        finally
        {
            _oneChange.Release();
        }
    }
}

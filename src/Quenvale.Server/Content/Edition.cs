using System.Collections.Immutable;

namespace Quenvale.Server;

/// <summary>What developers have published: the version records and the uploaded tables. A change makes a new edition.</summary>
/// <param name="Releases">By platform.</param>
/// <param name="Uploads">By server version, the text of each table by its name.</param>
internal sealed record Edition(
    ImmutableSortedDictionary<string, Release> Releases,
    ImmutableSortedDictionary<int, ImmutableSortedDictionary<string, string>> Uploads
)
{
    public static Edition Of(Release release) =>
        new(
            ImmutableSortedDictionary<string, Release>.Empty.Add(Catalog.Platform, release),
            ImmutableSortedDictionary<int, ImmutableSortedDictionary<string, string>>.Empty
        );

    /// <summary>The app versions that this server plays with.</summary>
    public IEnumerable<AppVersion> Apps => Releases[Catalog.Platform].Version.Values;

    public ImmutableSortedDictionary<string, string> UploadsOf(int serverVersion) =>
        Uploads.GetValueOrDefault(serverVersion, ImmutableSortedDictionary<string, string>.Empty);

    public Edition With(string platform, Release release) =>
        this with
        {
            Releases = Releases.SetItem(platform, release),
        };

    /// <summary>Tables of other names stay as they are.</summary>
    public Edition With(int serverVersion, IEnumerable<KeyValuePair<string, string>> tables) =>
        this with
        {
            Uploads = Uploads.SetItem(serverVersion, UploadsOf(serverVersion).SetItems(tables)),
        };
}

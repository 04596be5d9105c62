/*
 * Defines the commands that list, upload and remove bundle versions in a folder or an S3 bucket.
 * OnStorage gives each of them the storage options, and its action picks the storage, has Open
 * list it, and then passes the filled AssetBundleSetting to the command's own work. The setting
 * carries all state between the steps: work sets its fields, starts an operation on it and calls
 * Await, which steps the host until the storage is idle. Failures leave as PublishingException,
 * which CommandRunner turns into an error line and exit code 1.
 */
using System.CommandLine;

namespace Quenvale.Studio;

/// <summary>The commands for the bundle versions in a storage.</summary>
public static class BundlesCommand
{
    public static Command Create() =>
        new("bundles", "Lists, uploads and removes the bundle versions in a folder or an S3 bucket.")
        {
            List(),
            Upload(),
            Remove(),
        };

    private static Command List() =>
        OnStorage(
            new("list", "Lists the bundle versions."),
            (_, _, setting) =>
                setting.S3Versions.Count == 0
                    ? "No bundle versions."
                    : $"Bundle versions: {string.Join(", ", setting.S3Versions.Select(found => found.VERSION))}"
        );

    private static Command Upload()
    {
        var version = new Argument<int>("version") { Description = "The bundle version to make." };
        var from = new Option<DirectoryInfo>("--from")
        {
            Description = "The folder of the built bundles.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new($"artifacts/content/server/{ContentBuild.BundleFolder}"),
        };
        // The version and the folder are read from the parse result when the work runs, which is
        // after OnStorage has opened and listed the storage.
        return OnStorage(
            new("upload", "Uploads the built bundles as a version, readable by anyone.") { version, from },
            (line, host, setting) => Upload(host, setting, line.GetValue(version), line.GetValue(from)!.FullName)
        );
    }

    private static Command Remove()
    {
        var versions = new Argument<int[]>("versions")
        {
            Description = "The bundle versions to remove.",
            Arity = ArgumentArity.OneOrMore,
        };
        return OnStorage(
            new("remove", "Removes bundle versions.") { versions },
            (line, host, setting) => Remove(host, setting, line.GetValue(versions)!)
        );
    }

    private static string Upload(ToolHost host, AssetBundleSetting setting, int version, string folder)
    {
        if (version < 1)
            throw new PublishingException("Bundle versions begin at 1.");

        // The build makes the bundles of one platform only, so they have no subfolder.
        (setting.m_OutPutPath, setting.m_PlatformFolder, setting.m_UploadVersion) = (folder, "", version);
        // The two checks below read what this call leaves in the setting before any waiting: an
        // error at this point means clashing file names, and a target count of zero means that it
        // found no files. They must stay ahead of Await, which would report the error as an
        // incomplete upload.
        setting.S3UploadBundle();
        if (setting.m_IsStorageError)
            throw new PublishingException("Files of the same name would replace each other. Nothing was uploaded.");
        if (setting.m_TargetProgressCount == 0)
            throw new PublishingException($"There are no files in {folder}.");
        Await(host, setting, $"Bundle version {version} is incomplete. Upload it again.");
        return $"Uploaded bundle version {version}.";
    }

    private static string Remove(ToolHost host, AssetBundleSetting setting, int[] versions)
    {
        // Marks the versions first and removes them in one call after the loop. With versions 3
        // and 9 where 9 does not exist, 3 is marked but the exception comes before S3RemoveBundle,
        // so nothing is removed. A version given twice is merely marked twice.
        foreach (var version in versions)
        {
            var found =
                setting.S3Versions.FirstOrDefault(found => found.VERSION == version)
                ?? throw new PublishingException($"There is no bundle version {version}. Nothing was removed.");
            found.CHECKED = true;
        }
        setting.S3RemoveBundle();
        Await(host, setting, "Not everything was removed.");
        return $"Removed {string.Join(", ", versions)}.";
    }

    /// <summary>Makes the command run its work once the versions in the storage that it names have been listed.</summary>
    private static Command OnStorage(Command command, Func<ParseResult, ToolHost, AssetBundleSetting, string> work)
    {
        var folder = new Option<DirectoryInfo>("--folder")
        {
            Description = "A folder as the storage: the one that the server has as --content.",
            HelpName = "DIR",
        }.AcceptExistingOnly();
        var bucket = new Option<string>("--bucket")
        {
            Description =
                "An S3 bucket as the storage. The keys come from AWS_ACCESS_KEY_ID and AWS_SECRET_ACCESS_KEY, or a profile.",
            HelpName = "NAME",
        };
        var endpoint = ToolCommands.Address(
            "--endpoint",
            "The address of an S3-compatible service that has the bucket."
        );
        command.Add(folder);
        command.Add(bucket);
        command.Add(endpoint);

        return command.RunsTool(
            (line, host) =>
            {
                // A folder must stand alone and a bucket may come with an endpoint; any other mix,
                // such as a folder with an endpoint or neither storage, is refused. The when
                // clause holds in every case and serves to name the new FolderStorage, whose own
                // Bucket is passed on as the bucket name.
                var setting = (line.GetValue(folder), line.GetValue(bucket), line.GetValue(endpoint)) switch
                {
                    ({ } path, null, null) when new FolderStorage(path.FullName) is var local => Open(
                        host,
                        local,
                        local.Bucket
                    ),
                    (null, { } name, var address) => Open(host, new S3Storage(address), name),
                    _ => throw new PublishingException("Give either --folder, or --bucket with or without --endpoint."),
                };
                return work(line, host, setting);
            }
        );
    }

    /// <summary>
    /// The storage is provided to the host's world before Initialization starts the listing, and
    /// the listing is awaited before HasBucketName is asked. The setting is handed out only when
    /// the bucket was found, so callers can rely on S3Versions.
    /// </summary>
    private static AssetBundleSetting Open(ToolHost host, IObjectStorage storage, string bucket)
    {
        host.World.Provide(storage);
        var setting = new AssetBundleSetting { m_BucketName = bucket };
        setting.Initialization();
        Await(host, setting, "The storage could not be listed.");
        return setting.HasBucketName() ? setting : throw new PublishingException($"There is no bucket {bucket}.");
    }

    /// <summary>Prints the progress until every call has been answered.</summary>
    private static void Await(ToolHost host, AssetBundleSetting setting, string failure)
    {
        // The count from the previous round is kept in shown, so a line such as 3/8 appears only
        // when a step has changed the count. If the storage is idle from the start, no step is
        // taken and only the error check below remains.
        for (var shown = 0; setting.IsStorageBusy; shown = setting.m_CurrentProgressCount)
        {
            host.Step();
            if (setting.m_CurrentProgressCount != shown)
                host.Output.WriteLine($"{setting.m_CurrentProgressCount}/{setting.m_TargetProgressCount}");
        }
        // Read after the loop, when the outcome is settled. The failure text is the caller's,
        // since this method does not know which operation it waited for.
        if (setting.m_IsStorageError)
            throw new PublishingException(failure);
    }
}

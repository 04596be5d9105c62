namespace Quenvale.EndToEnd;

/// <summary>Spoils a played data folder in one way after another. The game must heal it, or say why it cannot run.</summary>
internal sealed class Damage(string program, string data)
{
    private Progress _progress = null!;

    public static void Check(string program)
    {
        using var data = new ScratchFolder();
        var damage = new Damage(program, data.Root);
        damage.PlayAFirstRun();
        damage.Heals("notices");
        damage.Heals("preferences.json", "accounts/sign-in-local.json", "bundles");
        damage.RefusesASecondCopy();
        damage.RefusesAnUnwritableCache();
        damage.RefusesASignInItCannotKeep();
        damage.SaysAtTheEndThatTheSettingsWereNotKept();
        damage.RefusesADamagedDatabase();
    }

    private static void CutInHalf(string file) =>
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)]);

    private static bool IsRewritten(string file, long spoiledSize) =>
        new FileInfo(file) is { Exists: true } now && now.Length != spoiledSize;

    private string[] Files(string name) =>
        Path.Combine(data, name) is var path && File.Exists(path)
            ? [path]
            : Directory.GetFiles(path, "*", SearchOption.AllDirectories);

    private void PlayAFirstRun()
    {
        using (var game = new RunningGame(program, data))
        {
            new Visitor(game).PlayUntil(() => game.View.Episode is not null, "the first episode");
            game.Quit();
            _progress = game.Progress!;
        }

        // The notices show, and are cached, from the second run on.
        using var again = new RunningGame(program, data);
        new Visitor(again).PlayUntil(() => again.View.Offers("UINotice/Close"), "the notices");
        again.Until(() => Directory.Exists(Path.Combine(data, "notices")) && Files("notices").Length > 1, "a notice");
        again.Quit();
    }

    private void Heals(params string[] names)
    {
        var spoiled = names.SelectMany(Files).ToList();
        spoiled.ForEach(CutInHalf);
        var sizes = spoiled.ToDictionary(file => file, file => new FileInfo(file).Length);

        using var game = new RunningGame(program, data);
        new Visitor(game).PlayUntil(() => game.Progress is not null, "the sign-in");
        game.Until(() => sizes.All(file => IsRewritten(file.Key, file.Value)), "the damaged files to be replaced");
        game.Expect(!game.Progress!.LostSince(_progress).Any(), "Progress was lost.");
        game.Quit();
        Console.WriteLine($"Healed: {string.Join(", ", names)}.");
    }

    private void RefusesASecondCopy()
    {
        using var first = new RunningGame(program, data);
        first.AwaitFrames(1);
        Refuses("Another copy of the game", "second-copy");
        first.Quit();
    }

    private void RefusesAnUnwritableCache()
    {
        // A file in the folder's place stops even the superuser.
        var bundles = Path.Combine(data, "bundles");
        Directory.Delete(bundles, recursive: true);
        File.WriteAllText(bundles, "");
        Refuses("Cannot write to the data folder", "unwritable");
        File.Delete(bundles);
    }

    private void RefusesASignInItCannotKeep()
    {
        // Without a stored sign-in the game makes a new guest. A folder where its file is first written refuses even
        // the superuser, as a full disk refuses everyone.
        var signIn = Path.Combine(data, "accounts", "sign-in-local.json");
        File.Delete(signIn);
        File.Delete(signIn + ".spare");
        Directory.CreateDirectory(signIn + ".tmp");
        Refuses("Cannot write to the data folder", "unkept-sign-in");
        Directory.Delete(signIn + ".tmp");
    }

    private void SaysAtTheEndThatTheSettingsWereNotKept()
    {
        // A damaged file is set aside, and the settings are written again at once. A folder where they are first
        // written refuses that, and every later try, as a disk that stays full does.
        var preferences = Path.Combine(data, "preferences.json");
        CutInHalf(preferences);
        var obstacle = Directory.CreateDirectory(preferences + AtomicFile.TemporarySuffix);
        using (var game = new RunningGame(program, data))
        {
            new Visitor(game).PlayUntil(() => game.HasLogged($"{obstacle.Name}'"), "a refused write of the settings");
            game.AskToEnd();
            ShowsTheMessage(game, "Cannot write to the data folder", "unkept-settings");
        }
        obstacle.Delete();
    }

    private void RefusesADamagedDatabase()
    {
        var database = Path.Combine(data, "server", "server.db");
        CutInHalf(database);
        var before = File.ReadAllBytes(database);
        Refuses("it is damaged", "damaged-database");
        if (!File.ReadAllBytes(database).SequenceEqual(before))
            throw new PlayException("The damaged database was written to.");
    }

    private void Refuses(string reason, string picture)
    {
        using var game = new RunningGame(program, data);
        new Visitor(game).PlayUntil(() => game.ErrorOutput.Contains(reason), $"the message '{reason}'");
        ShowsTheMessage(game, reason, picture);
    }

    private static void ShowsTheMessage(RunningGame game, string reason, string picture)
    {
        game.Until(() => game.ErrorOutput.Contains(reason), $"the message '{reason}'");
        GameWindow? box = null;
        game.Until(() => (box = GameWindow.Named("Quenvale cannot run")) is not null, "a message box");
        box!.Picture(picture);
        box.Press("Return");
        game.Expect(game.AwaitExit() == 1, "The exit code is not 1.");
        Console.WriteLine($"Refused: {game.ErrorOutput}");
    }
}

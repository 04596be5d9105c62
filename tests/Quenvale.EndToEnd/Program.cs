/*
 * Builds one subcommand for each check and runs the one named in the arguments, returning its
 * result as the exit code. The local function Check gives each command the shared program
 * argument, whose file must exist.
 */
using System.CommandLine;
using Quenvale.EndToEnd;

var program = new Argument<FileInfo>("program") { Description = "The game's executable." }.AcceptExistingOnly();
var count = new Option<int>("--count") { DefaultValueFactory = _ => 100 };
var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };

// Held in a variable because this command takes options of its own, which must be added before
// Parse runs.
var kills = Check(
    "kills",
    "Kills the program at random moments.",
    (path, line) => Kills.Check(path, line.GetValue(count), line.GetValue(seed))
);
kills.Add(count);
kills.Add(seed);

return new RootCommand("Plays the real program on the current X display, which nobody else may be using.")
{
    Check("first-episode", "Clicks from a first launch into the first episode.", (path, _) => FirstEpisode.Check(path)),
    Check("korean-name", "Pastes and types a Korean nickname.", (path, _) => KoreanName.Check(path)),
    Check("banner", "Clicks while the ad banner is up.", (path, _) => Banner.Check(path)),
    Check("damage", "Spoils the data folder in several ways.", (path, _) => Damage.Check(path)),
    Check("refused-gl", "Plays where the OpenGL driver refuses the display.", (path, _) => RefusedGl.Check(path)),
    kills,
}
    .Parse(args)
    .Invoke();

Command Check(string name, string description, Action<string, ParseResult> check)
{
    var command = new Command(name, description) { program };
    // The path is made absolute because RunningGame starts the program with the temp folder as its
    // working directory.
    command.SetAction(line => check(line.GetRequiredValue(program).FullName, line));
    return command;
}

namespace Quenvale.EndToEnd;

/// <summary>The ad banner shrinks the picture, and clicks must follow: most of all at the bottom, where it moves most.</summary>
internal static class Banner
{
    private const string OpenLog = "UIStoryOption/Log";
    private const string CloseLog = "UILog/Close";

    public static void Check(string program)
    {
        using var data = new ScratchFolder();
        using var game = new RunningGame(program, data.Root);
        new Visitor(game).PlayUntil(() => game.View.Episode is not null, "the first episode");

        // Closing the backlog brings the banner up.
        game.Click(OpenLog);
        game.Click(CloseLog);
        game.Until(() => game.View.HasBanner && game.View.Offers(OpenLog), "the banner");
        game.Window.Picture("banner");

        game.Click(OpenLog);
        game.Until(() => game.View.Offers(CloseLog), "the backlog to open again");
        game.Quit();
        Console.WriteLine("Clicks land rightly while the banner is up.");
    }
}

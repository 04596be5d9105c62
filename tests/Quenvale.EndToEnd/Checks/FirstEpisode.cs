namespace Quenvale.EndToEnd;

/// <summary>A first run by mouse and keyboard, from the content warning into the first episode.</summary>
internal static class FirstEpisode
{
    public static void Check(string program)
    {
        using var data = new ScratchFolder();
        int episode;
        using (var game = new RunningGame(program, data.Root))
        {
            new Visitor(game).PlayUntil(() => game.View.Episode is not null, "the first episode");
            episode = game.View.Episode!.Value;
            game.Until(() => game.View.Offers("UIStoryOption/Log"), "the story's controls");
            game.Window.Picture("first-episode");

            // The window hears the keyboard again once it has the focus back, and the back key closes the backlog.
            game.Click("UIStoryOption/Log");
            game.Until(() => game.View.Offers("UILog/Close"), "the backlog");
            GameWindow.FocusTheDesktop();
            game.Window.Press("Escape");
            game.Until(() => game.View.Offers("UIStoryOption/Log"), "the back key to close the backlog");
            game.Quit(signal: "HUP");
            game.Expect(game.ErrorOutput == "", "The program wrote to the terminal.");
        }

        using var again = new RunningGame(program, data.Root);
        new Visitor(again).PlayUntil(() => again.Progress is not null, "the sign-in");

        // From here on the picture sits between bars to its left and right, and every click goes through them.
        again.ResizeWindow(again.Window.Width, again.Window.Height * 2 / 3);
        string[] expected = [$"name {Visitor.Nickname}", $"episode {episode}"];
        again.Expect(!expected.Except(again.Progress!.Facts).Any(), "The server lacks the nickname or the episode.");

        // A returning player's touch on the start prompt opens the lobby some frames later, under the title, and the
        // window shows it once its pictures are decoded.
        new Visitor(again).PlayUntil(() => again.View.Offers("UITopBar/DiaCell"), "the lobby");
        again.AwaitFrames(60);
        again.Window.Picture("lobby-again");
        again.Quit();
        Console.WriteLine($"Clicked from the content warning into episode {episode}, and the server has it.");
        Console.WriteLine("The back key closed the backlog after the window had lost the focus and got it back.");
        Console.WriteLine("Launched again and clicked into the lobby in a wider window.");
    }
}

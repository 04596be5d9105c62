/*
 * Starts the game on a scratch folder, lets a Visitor click through to the nickname field, then
 * gives one half of the name by clipboard and the other by keyboard.
 */
namespace Quenvale.EndToEnd;

/// <summary>Hangul reaches the nickname field from the clipboard and from the keyboard.</summary>
internal static class KoreanName
{
    public static void Check(string program)
    {
        using var data = new ScratchFolder();
        using var game = new RunningGame(program, data.Root);
        new Visitor(game).PlayUntil(() => game.View.Offers(Visitor.NameField), "the nickname field");
        game.Click(Visitor.NameField);
        game.AwaitFrames(5);

        game.Window.Paste("별빛");
        game.Until(() => game.View.Texts.Contains("별빛"), "the pasted text");
        game.Window.Type("등대");
        // One label must hold both halves, so typing has to append to the pasted text and not
        // replace it.
        game.Until(() => game.View.Texts.Contains("별빛등대"), "the typed text");
        game.Window.Picture("korean-name");

        game.Click("UIInputNamePopup/Next");
        game.Click("UIInputNamePopup/Confirm");
        game.Until(() => game.Progress!.Facts.Contains("name 별빛등대"), "the server to take the name");
        game.Quit();
        Console.WriteLine("A Korean nickname was pasted, typed and stored.");
    }
}

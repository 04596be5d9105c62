/*
 * Checks that MessageBox.Wrap keeps lines to 70 characters without losing any text but the spaces
 * at which it breaks.
 */
namespace Quenvale.Desktop.Tests;

public sealed class MessageBoxTests
{
    [Fact]
    public void A_message_is_broken_between_words_and_a_long_path_inside_itself()
    {
        // 13 + 40 * 4 + 6 = 179 characters without a space, so it fits no line and has to be
        // broken inside itself.
        var folder = "/home/player/" + string.Concat(Enumerable.Repeat("데이터/", 40)) + "server";
        var message = $"Cannot use the data folder {folder}: its path is too long for the database.";

        var lines = MessageBox.Wrap(message).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 70));
        Assert.Equal("Cannot use the data folder", lines[0]);
        Assert.StartsWith("/home/player/", lines[1]);
        // Spaces are left out on both sides, because a break may stand in place of one.
        Assert.Equal(message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.Equal("Nothing to say.", MessageBox.Wrap("Nothing to say."));
    }
}

/*
 * Adds up the gems in a payback reply and checks that the toast shows their sum once.
 */
namespace Quenvale.Game.Tests;

public class PaybackToastTests
{
    [Fact]
    public void Gems_paid_back_are_added_up_and_announced_once()
    {
        using var player = Player.OnEmptyScreen();
        TextManager.Instance.LoadBundleTextFile("""[{ "INDEX": 5025, "SCRIPT": { "ENGLISH": "{0} gems back" } }]""");
        var data = DataManager.Instance;
        data.ParseToPayback(
            JsonText.Parse(
                """{ "a": { "ITEM_CODE": 200, "QTY": 30 }, "b": { "ITEM_CODE": 201, "QTY": 500 }, "c": { "ITEM_CODE": 200, "QTY": 12 } }"""
            )
        );

        // Only item 200 counts, so 30 and 12 make 42 without the 500 of item 201; the second call
        // has nothing left to announce.
        data.ShowGemPaybackToast();
        data.ShowGemPaybackToast();

        Assert.Equal("42 gems back", Assert.Single(player.Wait(0.5).Texts));

        // The sum starts afresh, giving 5 and not 47.
        data.ParseToPayback(JsonText.Parse("""{ "a": { "ITEM_CODE": 200, "QTY": 5 } }"""));
        data.ShowGemPaybackToast();
        Assert.Equal(["42 gems back", "5 gems back"], player.Wait(0.5).Texts);
    }
}

/*
 * Plays the cheat panel as a tester would: OpenPanel pushes it over the lobby, a test clicks a
 * button by its node name, and Until runs the game on until the effect can be seen. Results are
 * checked in the client's state, the stored account and the count of requests sent.
 */
namespace Quenvale.Game.Tests;

public class DebugPanelTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void It_grants_and_resets_items_and_drops_the_account(string language)
    {
        using var player = OpenPanel(language);
        var gems = player.Gems;
        player.Sees<UICheat>().Picture();

        player.Click("GetGems").Until(() => player.Gems == gems + 1000);
        Assert.Contains($"{TextManager.Instance.GetBundleText((int)kITEM.Dia)}x1000 획득 완료.", player.Step().Texts);

        player.Click("GetAll").Until(() => player.Owns(kITEM.VoteTicket) == 100);
        player.Click("ResetItems").Until(() => player.Texts.Contains("아이템 초기화 완료."));
        // The stored account may hold no entry for an item that is used up, so a missing one
        // counts as 0.
        Assert.Equal(0, player.StoredUser.Items.GetValueOrDefault((int)kITEM.VoteTicket));

        player.Click("ResetAccount").Until(() => player.HasQuit);
    }

    [Fact]
    public void It_enters_an_episode_that_has_not_been_reached()
    {
        using var player = OpenPanel("English");

        player.Click("Episode162").Until(() => StoryManager.Instance.IsPlay());

        Assert.Equal(1, player.Wire.Count("cheat", Constants.kAPI_TYPE_CHEAT_STORY));
    }

    private static Player OpenPanel(string language)
    {
        var player = Player.InLobby(language: language);
        GameManager.Instance.Push<UICheat>("Prefabs/UI/Setting/UICheat");
        return player;
    }
}

/*
 * Checks which update calls reach the open screens when a section of server data is parsed. A test
 * opens screens through ScreenListeners, feeds a section to Data, and then lists the calls it
 * expects with Heard. Heard compares what arrived since the previous check, so it must follow each
 * step, and without arguments it demands silence.
 */
namespace Quenvale.Game.Tests;

/// <summary>What the section parsers tell the open screens.</summary>
public class ScreenNoticeTests : DataTest
{
    private readonly ScreenListeners _screens = new();

    [Fact]
    public void A_new_level_is_announced_once_and_not_at_sign_in()
    {
        _screens.Open<UILobby>();
        // A hidden screen still hears of a new level, unlike the hidden top bar in the currency
        // test.
        _screens.Open<UILobbyNav>().Hide();
        _screens.Open<UIStoryLive>();

        SignIn("""{ "LEVEL": { "LEVEL": 3 } }""");
        _screens.Heard();

        Data.ParseToLevel(Json("""{ "LEVEL": 4 }"""));
        _screens.Heard(
            "UILobby.UpdateDisable",
            "UILobby.UpdateUserInfo",
            "UILobbyNav.UpdateGallery",
            "UIStoryLive.UpdateLevel"
        );

        // The same level again is silent; in the next step only EXP is new, which refreshes the
        // user information but not the level displays.
        Data.ParseToLevel(Json("""{ "LEVEL": 4 }"""));
        _screens.Heard();

        Data.ParseToLevel(Json("""{ "LEVEL": 4, "EXP": 10 }"""));
        _screens.Heard("UILobby.UpdateUserInfo");
    }

    [Fact]
    public void Currencies_refresh_a_visible_top_bar_and_the_tickets_of_the_vote_after_a_reply_only()
    {
        const string items =
            """{ "200": { "QTY": 1 }, "201": { "QTY": 1 }, "204": { "QTY": 1 }, "230": { "QTY": 1 }, "233": { "QTY": 1 } }""";
        var topBar = _screens.Open<UITopBar>();
        _screens.Open<UICharacterVoteScene>();

        SignIn($$"""{ "ITEM": {{items}} }""");
        _screens.Heard();

        // The quantities are the same as at sign-in, so the notices come from the reply itself and
        // not from a changed amount. Five items lead to four calls, each made once.
        Data.ParseToItem(Json(items), isShowEffect: true);
        _screens.Heard(
            "UITopBar.UpdateCash",
            "UITopBar.UpdateCoin",
            "UITopBar.UpdateTicket",
            "UICharacterVoteScene.UpdateVoteTicket"
        );

        // The vote hides the top bar, and shows its tickets itself.
        topBar.Hide();
        Data.ParseToItem(Json(items), isShowEffect: true);
        _screens.Heard("UICharacterVoteScene.UpdateVoteTicket");
    }
}

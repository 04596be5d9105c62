/*
 * Checks the help popup as a reader and as a tutorial, the buttons that open it, and the prompt
 * for a review. Plain help is opened by the popup's own Open or a screen's button, while
 * OpenTutorial pushes it in tutorial mode, where it can hold the player and borrow buttons from
 * another node. The expected texts come from the help table, so the tests follow its pages.
 */
namespace Quenvale.Game.Tests;

public class HelpTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Every_help_can_be_paged_to_its_end(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        foreach (var type in Enum.GetValues<HelpData.kTYPE>())
        {
            UIHelpPopup.Open(type);
            foreach (var (i, page) in TableManager.Instance.GetHelpData(type)!.PAGE.Index())
            {
                // The popup opens on its first page, so three pages take two clicks.
                if (i > 0)
                    player.Click("Right");
                player.Sees<UIHelpPopup>().Picture($"{type}{i + 1}");
                Assert.Contains(TextManager.Instance.GetBundleText(page.STRING_INDEX), player.Texts);
                // Left is there on each page but the first, and Right, checked after the loop, is
                // gone on the last.
                Assert.Equal(i > 0, player.CanClick("Left"));
            }

            Assert.False(player.CanClick("Right"));
            Assert.False(player.Click("Close").Shows<UIHelpPopup>());
        }
    }

    [Theory]
    [InlineData("Vote", HelpData.kTYPE.Vote)]
    [InlineData("Route", HelpData.kTYPE.Route)]
    [InlineData("Profile", HelpData.kTYPE.UserInfo)]
    [InlineData("RandomBox", HelpData.kTYPE.RandomBox)]
    [InlineData("UILobbyNav/Inventory", HelpData.kTYPE.Bag)]
    public void A_screens_help_button_opens_the_help_of_that_screen(string screen, HelpData.kTYPE type)
    {
        using var player = Player.InLobby(level: 5);
        player.Click(screen).Until(() => player.CanClick("Help"), "the screen's help button");

        player.Click("Help").Sees<UIHelpPopup>();

        var firstPage = TableManager.Instance.GetHelpData(type)!.PAGE[0];
        Assert.Contains(TextManager.Instance.GetBundleText(firstPage.STRING_INDEX), player.Texts);
    }

    [Fact]
    public void Tutorial_help_holds_the_player_until_its_last_page_and_gives_borrowed_buttons_back()
    {
        using var player = Player.OnEmptyScreen();
        TableManager.Instance.GetHelpData(HelpData.kTYPE.NotRequireItem)!.PAGE[1].IMAGE_NAME = "";
        var row = player.World.CreateNode("Row", GameManager.Instance.GetUIRoot());
        var (bag, box) = (row.CreateChild("Bag"), row.CreateChild("Box"));
        (row.Y, bag.X, box.X) = (-580, 100, 220);

        var help = OpenTutorial(HelpData.kTYPE.NotRequireItem);
        help.Notify(UIHelpPopup.kNOTIFY.RandomBoxTutorial);
        help.UpdateTutorial(bag, box, row);
        // The last page has not been reached yet, so Back must leave the popup open.
        Assert.True(player.Back().Shows<UIHelpPopup>());
        Assert.True(box.IsWithin(help.Node));
        // The box now hangs under the popup but must not move on the screen: its own X of 220 and
        // the row's Y of -580 make up this position.
        Assert.Equal(new Vector2(220, -580), box.WorldPosition);

        player.Click("Right").Sees<UIHelpPopup>().Picture("Tutorial");
        // Having been to the last page is enough: Back closes the popup even after Left has turned
        // a page back.
        Assert.False(player.Click("Left").Back().Shows<UIHelpPopup>());
        // The position is relative to the parent, so the bag must be in its row again at its old X
        // of 100.
        Assert.Equal((row, new Vector2(100, 0)), (bag.Parent, bag.Position));
    }

    [Fact]
    public void Tutorial_help_without_pages_can_be_closed()
    {
        using var player = Player.OnEmptyScreen();

        // With no last page to reach, the popup must not wait for one before it lets the player
        // go.
        OpenTutorial(default);

        Assert.False(player.Click("Close").Shows<UIHelpPopup>());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_review_prompt_closes_once_the_server_knows_of_the_visit_to_the_store(string language)
    {
        using var player = Player.SignedIn(language: language);
        GameManager.Instance.Push<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW);
        player.Sees<UIReviewPopup>().Picture();

        // The failure meets the first visit, which therefore leaves the prompt open; the second
        // gets through and closes it.
        player.Wire.FailBefore();
        Assert.True(VisitStore().Shows<UIReviewPopup>());
        Assert.False(VisitStore().Shows<UIReviewPopup>());

        Assert.Equal(new Uri(DataManager.Instance.ServerData.URL), player.OpenedAddresses[^1]);
        Assert.NotEqual(0, player.StoredUser.ReviewedAt);

        // One visit is the click, twenty seconds away from the game and ten steps after the
        // return, in which the server's answer can arrive.
        HeadlessHost VisitStore() => player.Click("Review").LeaveFor(TimeSpan.FromSeconds(20)).Step(10);
    }

    private static UIHelpPopup OpenTutorial(HelpData.kTYPE type)
    {
        GameManager.Instance.Push<UIHelpPopup>(
            help => help.UpdateUI(type, isTutorial: true),
            Constants.kPREFAB_UI_POPUP_USER_HELP_POPUP
        );
        return GameManager.Instance.GetObject<UIHelpPopup>()!;
    }
}

/*
 * Opens the character popups in a headless game and checks the outcome on three sides: what the
 * cards show, which requests reach the wire, and which episode the story manager then plays. Each
 * test makes its own player, at the point in the game that it needs, and disposes of it at the
 * end. The managers are reached through static instances that work on the running game, so the
 * player has to exist before texts, popups or requests are used.
 */
namespace Quenvale.Game.Tests;

public class CharacterPopupTests
{
    private static string Text(int id) => TextManager.Instance.GetBundleText(id);

    [Theory]
    [InlineData("English", WorldOptions.MaxDesignHeight)]
    [InlineData("Korean", WorldOptions.MinDesignHeight)]
    public void The_carousel_wraps_and_refuses_the_current_and_the_locked_characters(string language, int height)
    {
        using var player = Player.SignedIn(user => user.Character = (int)kCHARACTER.Ruvasko, language, height);
        GameManager.Instance.Push<UICharacterChangePopup>(Constants.kPREFAB_UI_COMMON_CHRACTER_CHANGE_POPUP);
        var carousel = player.Sees<UICharacterChangePopup>().Picture("Current");
        Assert.Equal([3], Enlarged());
        Assert.Equal(
            [kCHARACTER.Ruvasko],
            player
                .World.FindAll<UICharacterChangeSlot>()
                .Where(card => card.Shows("Check"))
                .Select(card => card.Character)
        );
        Assert.Contains(Text(5023), player.Click("Follow").Texts);

        // Two steps left from card 3 pass card 2 and wrap round to card 8, which is locked. The
        // drag to the left further down goes one card the other way and wraps from 8 back to 2.
        player.Click("Left").Click("Left").Wait(4);
        carousel.Picture("Locked");
        Assert.Equal([8], Enlarged());
        Assert.Contains(Text(5003), player.Click("Follow").Texts);

        player.Wait(4).Drag(new Vector2(150, 300), new Vector2(-150, 300)).Wait(0.5);
        Assert.Equal([2], Enlarged());
        Assert.Contains(Text(carousel.Screen.Data!.SCRIPT), player.Texts);

        // A notch turns one card, down for the next; a touchpad's halves add up to a notch.
        player.TurnWheel(new Vector2(0, 300), -1).Wait(0.5);
        Assert.Equal([3], Enlarged());
        player.TurnWheel(new Vector2(0, 300), 0.5f).Wait(0.5);
        Assert.Equal([3], Enlarged());
        player.TurnWheel(new Vector2(0, 300), 0.5f).Wait(0.5);
        Assert.Equal([2], Enlarged());

        // Follow on a card that may be chosen asks first, and Back leaves the question. The count
        // covers the whole test, so neither the two refusals nor this withdrawn choice has sent a
        // character request.
        player.Click("Follow").Back();
        Assert.Equal(0, player.Wire.Count("character"));

        // The card at the front is told by its scale, which is above 1. The world is searched anew
        // at each call, so the result follows the latest turn.
        IEnumerable<int> Enlarged() =>
            player
                .World.FindAll<UICharacterChangeSlot>()
                .Where(card => card.Node.Scale.X > 1)
                .Select(card => (int)card.Character);
    }

    [Fact]
    public void Changing_character_in_the_lobby_starts_that_guests_interview()
    {
        using var player = Player.InLobby();
        player.Click("ChangeCharacter").Sees<UICharacterChangePopup>();
        player.Click("Close").Click("ChangeCharacter").Click("Right").Click("Follow");

        player.ClickText(TextManager.Instance.GetLocalText(1000)).Until(StoryManager.Instance.IsPlay, "the interview");

        Assert.False(player.Shows<UICharacterChangePopup>());
        Assert.Equal(150, StoryManager.Instance.GetCurrentDirectionData()?.INDEX);
    }

    [Fact]
    public void A_first_interview_that_fails_to_start_leaves_the_chosen_guest_to_be_met_from_the_lobby()
    {
        using var player = Player.Returning(user => user.Character = (int)kCHARACTER.None).SkipWarning();
        player.Click("Close").Click("Start").Sees<UICharacterChangePopup>();
        // Without a guest there is no way out but to choose one.
        player.Back();
        Assert.True(player.Shows<UICharacterChangePopup>() && !player.Shows<UILobby>());
        player.Wire.FailBefore(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_START));

        // The failed start still counts on the wire, and the choice made before it stands: the
        // lobby's story button later starts the same interview, 150, without asking for a guest
        // again.
        player.Click("Right").Click("Follow").ClickText(TextManager.Instance.GetLocalText(1000));
        player.Until(() => player.Wire.Count("story") == 1 && !player.Shows<UIFadeInOut>(), "the start to fail");
        Assert.False(StoryManager.Instance.IsPlay());

        player.Click("Close").Sees<UILobby>();
        player.CloseGreetings().Click("StoryButton").Until(StoryManager.Instance.IsPlay, "the interview");
        Assert.Equal(150, StoryManager.Instance.GetCurrentDirectionData()?.INDEX);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_pick_list_marks_its_characters_and_reports_the_touched_one(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        List<kCHARACTER> picked = [];
        // Two red-dot flags are given for three characters, and the third card, which has no flag,
        // is expected to show no dot.
        GameManager.Instance.Push<UICharacterSelectPopup>(
            popup => popup.UpdateUI(kCHARACTER.Corvenik, picked.Add, [2, 3, 4], [false, true]),
            Constants.kPREFAB_UI_COMMON_CHARACTER_POPUP
        );
        player.Sees<UICharacterSelectPopup>().Picture();

        Assert.Equal([true, false, false], Shown("Chosen"));
        Assert.Equal([false, true, false], Shown("RedDot"));
        player.Click(player.World.FindAll<UICharacterSelectSlot>().ElementAt(1).Node);
        Assert.Equal([kCHARACTER.Ruvasko], picked);

        IEnumerable<bool> Shown(string mark) =>
            player.World.FindAll<UICharacterSelectSlot>().Select(slot => slot.Node.FindDescendant(mark)!.IsActive);
    }

    [Fact]
    public void A_route_whose_interview_never_started_begins_with_that_interview()
    {
        using var player = Player.InLobby(user => user.Character = (int)kCHARACTER.Ruvasko);

        player.Click("StoryButton").Until(StoryManager.Instance.IsPlay);

        Assert.Equal(kCHARACTER.Ruvasko, (kCHARACTER)StoryManager.Instance.GetCurrentDirectionData()!.START_CHARACTER);
    }

    /// <summary>
    /// The server makes the change but its answer is lost, so the game still holds the old
    /// character. The story button then leads through a popup back to the start of the game, and
    /// the stored routes gain no entry for the new character.
    /// </summary>
    [Fact]
    public void A_change_whose_answer_is_lost_does_not_put_the_old_story_on_the_new_route()
    {
        using var player = Player.InLobby();
        player.Wire.FailAfter(sent => sent.Is("character"));
        NetworkManager.Instance.ReqChangeCharacter((int)kCHARACTER.Ruvasko, null);

        player.AwaitReplies().Click("StoryButton").Click("Confirm").Sees<UITriggerWarning>();

        Assert.DoesNotContain((int)kCHARACTER.Ruvasko, player.StoredUser.Routes.Keys);
    }
}

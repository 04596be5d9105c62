/*
 * Checks that showing an illustration with a numeric name earns the player that cutscene through
 * one server request, and that the line showing it ends just once. A signed-in player steps frames
 * until the answer has arrived.
 */
namespace Quenvale.Game.Tests;

public sealed class CutsceneTests
{
    /// <summary>
    /// Both the picture's name and the key of the item stored for the user.
    /// </summary>
    private const int Cutscene = 50002;

    [Fact]
    public void Seeing_a_numbered_picture_adds_it_to_the_collection_once()
    {
        using var player = Player.SignedIn().PrepareStage();
        var layer = GameManager.Instance.GetObject<UIIllust>()!;
        var endings = 0;

        for (var line = 0; line < 2; line++)
        {
            layer.UpdateUI(
                [new() { IMAGE_NAME = $"{Cutscene}" }, new() { IMAGE_NAME = "illust_key" }],
                () => endings++
            );
            // On the second round the cutscene is already owned, so this only steps on, and no
            // further request may be sent.
            player.Until(() => DataManager.Instance.HasCutScene(Cutscene)).Step(2);
        }

        Assert.Equal(2, endings);
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_GET_ILLUST));
        Assert.Equal(1, player.StoredUser.Items[Cutscene]);
    }

    [Fact]
    public void The_answer_that_adds_a_numbered_picture_lets_its_fade_run_on_and_ends_the_line_once()
    {
        using var player = Player.SignedIn().PrepareStage();
        var layer = GameManager.Instance.GetObject<UIIllust>()!;
        var endings = 0;

        layer.UpdateUI(
            [
                new()
                {
                    IMAGE_NAME = $"{Cutscene}",
                    EFFECT = VNIllustData.kEFFECT.FadeIn,
                    DURATION = 10,
                },
            ],
            () => endings++
        );
        player.Until(() => DataManager.Instance.HasCutScene(Cutscene)).Step(2);
        // The fade of 10 outlasts the answer, so the line must still be held here.
        Assert.Equal((0, true), (endings, layer.EnableDirection));

        player.Until(() => endings > 0).Step(2);
        Assert.Equal((1, false), (endings, layer.EnableDirection));
    }
}

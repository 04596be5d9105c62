/*
 * Exercises two engine base classes through minimal subclasses nested at the end, one for touch
 * areas and one for a script interpreter. Each subclass overrides engine callbacks to append to a
 * list. A test drives the engine and then compares the whole list, so the order and number of
 * calls count as well as their content.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

// The parts of the stage engine that this game's own story never binds.
public class LayerBaseTests : StageTest
{
    [Fact]
    public void A_touch_on_overlapping_inference_areas_selects_the_first()
    {
        var layer = Player.World.CreateNode("Inference").Add<Search>();
        layer.UpdateUI(
            "room",
            [
                new()
                {
                    INDEX = 1,
                    X = 0,
                    Y = 0,
                    WIDTH = 100,
                    HEIGHT = 100,
                },
                new()
                {
                    INDEX = 2,
                    X = 50,
                    Y = 50,
                    WIDTH = 100,
                    HEIGHT = 100,
                },
            ]
        );

        // The click point is worked out from an offset off the top-left corner. At 75 both areas
        // contain it (0 to 100 and 50 to 150) and 1 wins; at 125 the second alone does; at 300
        // neither does, so no answer is added.
        foreach (var fromTopLeft in new[] { 75, 125, 300 })
            Player.ClickAt(new Vector2(-360 + fromTopLeft, 640 - fromTopLeft)).Step(3);

        Assert.Equal([1, 2], layer.Answers);
    }

    [Fact]
    public void The_plain_interpreter_has_no_chat_mode_and_keeps_the_sound_effect_of_skipped_lines()
    {
        _ = Player;
        var plain = PlainInterpreter.Instance;
        plain.SetEpisodeData(Numbered(Chat("a"), Chat("b"), Say("c").With(line => line.SOUND.SFX = "DOOR"), Say("d")));
        plain.Play(PlainInterpreter.kSCRIPT_TYPE.Script);

        After(1).Tap();
        Assert.Equal(2, plain.GetCurrentIndex());

        plain.Skip();
        Player.Tap();
        Assert.Equal(["DOOR", "finished"], plain.Events);
    }

    private sealed class Search : UIBaseInference
    {
        public List<int> Answers { get; } = [];

        public override void OnSelected(int index) => Answers.Add(index);
    }

    private sealed class PlainInterpreter : VNScriptManager<PlainInterpreter>
    {
        public List<string> Events { get; } = [];

        public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp) => Events.Add("finished");

        public override void PlayEffect(VNSoundData sound)
        {
            if (sound.SFX != "")
                Events.Add(sound.SFX);
        }

        public override void PlayBGM(VNSoundData sound) { }

        public override void UpdateApplicationFocus(bool active) { }

        public override void UpdateToNext() { }
    }
}

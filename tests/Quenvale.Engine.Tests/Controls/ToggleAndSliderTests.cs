/*
 * Builds toggles and sliders from XML on a Stage and works them by clicks, drags or plain
 * assignment. The tests check the control's state together with what follows from it: the mark,
 * the thumb, the fill and the Changed reports. xUnit makes a new instance of the class for each
 * test, so no test sees another's stage.
 */
namespace Quenvale.Engine.Tests;

public sealed class ToggleAndSliderTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_lone_toggle_flips_with_every_click()
    {
        var toggle = _stage.Build<Toggle>(
            "<Toggle name='T' size='80' isOn='true' mark='#Mark'><Node name='Mark'/></Toggle>"
        );

        _stage.Click("T");
        Assert.Equal((false, false), (toggle.IsOn, toggle.Mark!.IsActive));

        _stage.Click("T");
        Assert.Equal((true, true), (toggle.IsOn, toggle.Mark.IsActive));
    }

    [Fact]
    public void A_group_has_exactly_one_toggle_on_whenever_it_reports()
    {
        var group = _stage.Build(
            """
            <Node name="Group">
              <Toggle name="A" size="80" group="#Group" isOn="true" />
              <Toggle name="B" size="80" group="#Group" x="100" />
              <Toggle name="C" size="80" group="#Group" x="200" />
            </Node>
            """
        );
        var toggles = group.GetInChildren<Toggle>().ToList();
        var reports = new List<string>();
        // Counting inside the handler records the group at the moment of the report: "A False 1"
        // means that B was already on when A said it was off.
        foreach (var toggle in toggles)
            toggle.Changed += isOn => reports.Add($"{toggle.Node.Name} {isOn} {toggles.Count(each => each.IsOn)}");

        _stage.Click("B").Click("B").Click("C");

        Assert.Equal(["A False 1", "B True 1", "B False 1", "C True 1"], reports);
    }

    [Fact]
    public void A_stepped_slider_reports_at_once_and_only_real_changes()
    {
        var slider = _stage.Build<Slider>("<Slider size='400,72' steps='5'/>");
        var reports = new List<float>();
        slider.Changed += reports.Add;

        // Five steps lie 0.25 apart: 0.1 rounds to the 0 already there, 0.3 and 0.26 both to 0.25,
        // 0.9 to 1. 7 is held to 1, and NaN ends as 0.
        foreach (var value in (float[])[0.1f, 0.3f, 0.26f, 0.9f, 7, 1, float.NaN])
            slider.Value = value;

        Assert.Equal([0.25f, 1, 0], reports);
    }

    [Fact]
    public void A_slider_in_a_list_keeps_its_drag_and_a_disabled_one_ignores_the_pointer()
    {
        var slider = _stage.Build<Slider>(
            """
            <ScrollView size="600">
              <Widget size="600,2000" pivot="Top">
                <Slider size="440,72" y="-300" thumb="#Thumb"><Box name="Thumb" size="40" /></Slider>
              </Widget>
            </ScrollView>
            """
        );

        // The thumb's middle travels 440 - 40 = 400, from -200 to 200, so x = 100 gives 300 / 400
        // = 0.75. The drag also rises by 250; a thumb still at y = 0 shows that the list did not
        // scroll.
        _stage.Step().Drag(new(-100, 0), new(100, 250));
        Assert.Equal((0.75f, new Vector2(100, 0)), (slider.Value, slider.Thumb!.Node.WorldPosition));

        slider.Node.Get<HitArea>()!.Enabled = false;
        _stage.ClickAt(new(-200, 0));
        Assert.Equal(0.75f, slider.Value);
    }

    [Fact]
    public void A_slider_s_fill_reaches_the_middle_of_its_thumb()
    {
        var slider = _stage.Build<Slider>(
            """
            <Slider size="440,72" thumb="#Thumb" fill="#Fill">
              <Box name="Fill" pivot="Left" x="-220" height="20" /><Box name="Thumb" size="40" />
            </Slider>
            """
        );

        // A quarter of the 400 of travel puts the thumb at -100, and a fill that starts at -220
        // needs a width of 120 to reach it.
        slider.Value = 0.25f;

        Assert.Equal((120f, -100f), (slider.Fill!.Width, slider.Thumb!.Node.X));
    }
}

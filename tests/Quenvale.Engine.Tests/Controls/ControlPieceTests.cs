/*
 * Puts the ready-made controls together in one popup and works them by pointer and keyboard. The
 * clicks find nodes by name, so the second switch, the round check box and the empty text box
 * carry names of their own to keep the targets distinct. The state is read back from the
 * components at the end.
 */
namespace Quenvale.Engine.Tests;

public sealed class ControlPieceTests
{
    [Fact]
    public void The_shared_pieces_answer_the_pointer_and_the_keyboard()
    {
        using var stage = new Stage();
        stage.Build(
            """
            <Popup title="Controls">
              <Box name="Tabs" style="well" size="592,72" y="310">
                <Tab name="Story" text="Story" group="#Tabs" width="296" x="-148" isOn="true" />
                <Tab name="Shop" text="상점" group="#Tabs" width="296" x="148" />
              </Box>
              <Switch at="120,210" />
              <Switch name="Other" at="240,210" />
              <CheckBox text="Remember me" at="-140,210" />
              <CheckBox name="Round" text="English" radius="999" at="-140,130" />
              <SliderBar width="592" y="40" steps="5" />
              <ProgressBar width="592" y="-30" value="0.7" />
              <TextBox name="Empty" prompt="Your name" width="592" y="-120" />
              <TextBox width="592" y="-224" />
              <ScrollView size="592,160" y="-372">
                <Table spacing="8"><Box style="card" size="560,120" /><Box style="card" size="560,200" /></Table>
              </ScrollView>
            </Popup>
            """
        );

        stage.Click("Shop").Click("Switch").Click("CheckBox").Click("Slider").Click("TextBox").Type("등대 [b]");
        stage.Picture("Controls");

        // Story began as on but shares a group with Shop, so the click on Shop must have turned it
        // off.
        var on = stage.World.FindAll<Toggle>().Where(toggle => toggle.Mark!.IsActive);
        Assert.Equal(["Shop", "Switch", "CheckBox"], on.Select(toggle => toggle.Node.Name));
        // The click lands in the middle of the bar, and 0.5 is one of five even stops from 0 to 1.
        Assert.Equal(0.5f, stage.World.Find<Slider>()!.Value);
        // The brackets stay in the value as plain letters.
        Assert.Equal("등대 [b]", stage["TextBox"].Get<TextField>()!.Value);
    }
}

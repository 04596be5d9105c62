/*
 * Runs the Sampler screen end to end: it puts a character from a bundle on show, takes a picture,
 * then clicks, types and scrolls as a player would and reads the controls back.
 */
namespace Quenvale.Engine.Tests;

public sealed class SamplerTests
{
    private const string Guest = "Spine/SpineCharacter/Cha_3/char_3_Orlimbra_SkeletonData.asset";

    [Fact]
    public void The_sampler_draws_and_its_controls_answer()
    {
        using var stage = new Stage();
        var bundle = File.ReadAllBytes(Path.Combine(HeadlessHost.ContentFolder, "server/AOS/1/spine"));
        using var cast = Bundle.Open("spine", bundle)!;
        var sampler = stage.World.Instantiate("Sampler")!;
        var guest = stage["Guest"].Get<Skeleton>()!;
        guest.Data = cast.Load<SkeletonData>(Guest);
        guest.Figure!.SetSkin("0");
        guest.Figure.Play(1, "Pose/1", false);
        guest.Figure.Play(2, "Face/Smile", true);
        stage.Picture("Sampler");

        stage.Click("Second").Click("TextBox").Type("민준");
        Assert.False(stage.CanClick("LastRow"));
        stage.TurnWheel(stage["List"].WorldPosition, -5).Wait(1);

        // Nothing clicked First itself: choosing Second must have switched it off.
        Assert.False(stage["First"].Get<Toggle>()!.IsOn);
        Assert.Equal("민준", sampler.GetInChildren<TextField>().Single().Value);
        Assert.True(stage.CanClick("LastRow"));
    }
}

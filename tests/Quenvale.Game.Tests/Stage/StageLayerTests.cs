namespace Quenvale.Game.Tests;

/// <summary>The stage built up one layer at a time, with a picture of each layer as it joins.</summary>
public sealed class StageLayerTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Every_layer_of_the_stage_adds_to_the_picture(string language)
    {
        using var stage = new Rehearsal(language);
        var fingerprints = new List<ContentHash>();

        stage.ShowBackground();
        Rest(stage, fingerprints).Sees<UIBackground>().Picture(settle: false);

        stage.Characters.UpdateUI([new() { CODE = (int)kCHARACTER.Ruvasko }], 0, null);
        Rest(stage, fingerprints).Sees<UISpineCharacter>().Picture(settle: false);

        stage.Illusts.UpdateUI([new() { IMAGE_NAME = "illust_logbook", POS_Y = 140 }], null);
        Rest(stage, fingerprints).Sees<UIIllust>().Picture(settle: false);

        stage.ScreenEffect.UpdateUI(new() { IMAGE_NAME = "red_vignette", EFFECT = VNScreenData.kEFFECT.FadeIn });
        Rest(stage, fingerprints).Sees<UIScreenEffect>().Picture(settle: false);

        Assert.Distinct(fingerprints);
    }

    private static Player Rest(Rehearsal stage, List<ContentHash> fingerprints)
    {
        stage.Player.Wait(1.5);
        stage.WaitForRest();
        using var screen = stage.Player.Draw();
        fingerprints.Add(ContentHash.Of(screen.Bytes));
        return stage.Player;
    }
}

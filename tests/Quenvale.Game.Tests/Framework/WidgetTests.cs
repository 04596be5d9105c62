/*
 * Builds single widgets from short pieces of template XML and checks the size, position or alpha
 * that their scripts give them after some frames. Build parses the XML and places the node in the
 * world of a player whose screen has the greatest design height, so the fitting scripts have extra
 * room to use. Sizes are written as the templates write them, and results are read from the live
 * components.
 */
namespace Quenvale.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// The height of 1560 exceeds the minimum of 1280 by 280, which leaves 140 at the top and 140
    /// at the bottom.
    /// </summary>
    private readonly Player _player = Player.OnEmptyScreen(height: WorldOptions.MaxDesignHeight);

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Top moves by the full 140 and HalfBottom by -70. The ratio is 1560 / 1280, so 100 becomes
    /// 121.875. Anchored at the bottom, the view grows by 280 to 380 and its centre rises by 140,
    /// keeping the lower edge at -50. In the last case the height is 100 + 140 + 20 * 1.21875 =
    /// 264.375, and the centre sinks by about half of the growth.
    /// </summary>
    [Theory]
    [InlineData("script='FixedPosition' m_IsAutoStart='true' m_Type='Top'", 140, 100, 100)]
    [InlineData("script='FixedPosition' m_IsAutoStart='true' m_Type='HalfBottom' m_StartDelay='0.1'", -70, 100, 100)]
    [InlineData("script='FixedPosition' m_IsAutoStart='true' m_Type='Left'", 0, 100, 100)]
    [InlineData("script='FixedOffset' m_Offset='30,-50'", -50, 100, 100)]
    [InlineData("script='FixedRatio' m_Type='FitToPortrait'", 0, 121.875f, 121.875f)]
    [InlineData("script='FixedRatio' m_Type='FitToTablet'", 0, 100, 121.875f)]
    [InlineData("script='FixedPanel' kAUTOMATIC_START='true' m_Type='Vertical'", 0, 100, 240)]
    [InlineData("script='FixedScrollView' kAUTOMATIC_START='true' m_Type='Vertical' m_Anchor='Bottom'", 140, 100, 380)]
    [InlineData(
        "script='FixedPanel' kAUTOMATIC_START='true' m_Type='Vertical' m_Anchor='Top' kHEIGHT_OFFSET='20'",
        -82,
        100,
        264.375f
    )]
    public void Fitting_components_use_the_room_of_the_tallest_screen(string script, float y, float width, float height)
    {
        var panel = Build($"<ScrollView size='100' {script} />").Get<Panel>()!;
        // Long enough to pass the start delay of 0.1 seconds in the second case.
        _player.Wait(0.2);

        Assert.Equal(Rect.Around(new Vector2(0, y), new Vector2(width, height)), panel.WorldBounds);
    }

    /// <summary>
    /// At 1.25 of a run of 1 second, Once holds its end, Loop is a quarter into the next run, and
    /// PingPong is a quarter on its way back. A duration of 0 goes to the end at once.
    /// </summary>
    [Theory]
    [InlineData("Once", 1, 0.25, 0.25)]
    [InlineData("Once", 1, 1.25, 1)]
    [InlineData("Once", 0, 0.1, 1)]
    [InlineData("Loop", 1, 1.25, 0.25)]
    [InlineData("PingPong", 1, 1.25, 0.75)]
    public void An_alpha_tween_runs_once_or_repeats(string type, int during, double seconds, double alpha)
    {
        var widget = Build(
            $"<Widget script='UITweenAlpha' ref='m_Widget' m_To='1' m_Type='{type}' m_During='{during}' />"
        );
        _player.Wait(seconds);

        Assert.Equal(alpha, widget.Get<Widget>()!.Alpha, tolerance: 0.02);
    }

    [Fact]
    public void A_list_springs_until_the_target_lies_on_its_bottom_edge()
    {
        var list = Build(
            "<ScrollView size='200' at='50,50'><Widget size='100,2000' /><Node name='Mark' at='30,0' /></ScrollView>"
        );
        var mark = list.FindDescendant("Mark")!;
        _player.Step();

        list.Get<ScrollView>().PlayAnimationToBottom(mark, new Vector2(0, 20), springSpeed: 10);
        _player.Wait(2);

        // The list is centred at 50 and 200 high, so its lower edge lies at 50 - 100 = -50, and
        // the offset adds 20. The x position stays at 50 + 30, as the list moves only vertically.
        Assert.Equal(new Vector2(80, 50 - 100 + 20), Vector2.Round(mark.WorldPosition));
    }

    /// <summary>
    /// The longer side becomes 100 and the other keeps the proportion, cut to a whole number: 91 *
    /// 100 / 161 = 56.5 gives 56.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 100, 25)]
    [InlineData(91, 161, 56, 100)]
    [InlineData(80, 60, 80, 60)]
    public void A_sprite_shrinks_to_its_square_and_never_grows(int width, int height, int fittedWidth, int fittedHeight)
    {
        var widget = Build($"<Widget size='{width},{height}' />").Get<Widget>()!;

        SpriteManager.Instance.UpdateMaxSize(widget, 100);

        Assert.Equal(new Vector2(fittedWidth, fittedHeight), widget.Size);
    }

    [Fact]
    public void Templates_and_naming_rules_reach_the_same_downloaded_picture()
    {
        var written = Build("<Picture texture='bundle:character/Textures/Character/Char_40/body_0.png' />")
            .Get<Picture>()!;
        var named = Build("<Picture />").Get<Picture>()!;

        SpriteManager.Instance.UpdateCharacterBody(named, (int)kCHARACTER.PD);

        Assert.NotNull(named.Texture);
        Assert.Equal((written.Texture, written.Size), (named.Texture, named.Size));
    }

    private Node Build(string xml) => _player.World.Instantiate(_player.World.Templates.Parse("Test", xml));
}

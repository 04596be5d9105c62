/*
 * Poses a small test doll through its Figure and checks the result by the colour of single pixels
 * or by the positions and rotations of bones. Time moves either by host frames or by
 * Figure.Advance, which moves the figure alone. Animations run on numbered tracks that add up,
 * override one another in a slot, or crossfade. The last tests write their own JSON files into a
 * scratch folder to cover includes and faulty data.
 */
using SkiaSharp;

namespace Quenvale.Engine.Tests;

// The doll stands on the origin: a red torso 80 by 140, a blue arm that sticks out to x = 100 from a shoulder at
// (30, 120), and a place for a mouth at (0, 170).
public sealed class SkeletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Skeleton _doll;

    public SkeletonTests() => _doll = _host.Spawn<Skeleton>("""<Skeleton data="Media/Doll" />""");

    /// <summary>
    /// Read anew from the doll on each use, because assigning Data may change the figure.
    /// </summary>
    private Figure Figure => _doll.Figure!;
    private float BodyX => Figure.FindBone("body")!.Position.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pieces_sit_where_they_were_drawn_or_placed_and_in_slot_order()
    {
        Assert.Equal(SKColors.Red, At(-35, 5));
        Assert.Equal(SKColors.Black, At(-45, 5));
        Assert.Equal(SKColors.Blue, At(95, 120));
        // Both this point and the next lie within the torso, so a colour other than red shows that
        // later slots are drawn over it.
        Assert.Equal(SKColors.Cyan, At(25, 105));
        Assert.Equal(SKColors.Blue, At(25, 115));
    }

    [Fact]
    public void A_skin_changes_only_what_it_lists_and_an_unknown_one_nothing()
    {
        Assert.True(Figure.SetSkin("1"));
        // The unknown skin must also leave the first one in place, which the yellow torso below
        // confirms.
        Assert.False(Figure.SetSkin("7"));

        Assert.Equal((SKColors.Yellow, SKColors.Cyan), (At(0, 50), At(25, 105)));
    }

    [Fact]
    public void A_bone_turns_about_the_joint_that_overrides_the_rig_and_tracks_add_up()
    {
        Figure.Play(1, "Raise", loop: false);
        Figure.Play(2, "Left", loop: true);
        _doll.Node.Y = -50;
        // Raise does not loop, so it holds its end with the arm upright. The shoulder at (30, 120)
        // is moved by -100 by Left and by -50 by the node, which gives (-70, 70).
        _host.Pass(5.5);

        Assert.Equal(SKColors.Blue, At(-70, 135));
        Assert.Equal(new Vector2(-70, 70), _doll.WorldPositionOf("arm"));
    }

    [Fact]
    public void A_figure_on_show_keeps_its_pages_through_a_release_of_unused_pictures()
    {
        var page = _host.World.Resources.Load<Atlas>("Media/Doll.atlas")!.Find("talk")!.Texture;
        // Reading a pixel makes sure that the page has been drawn before the release.
        Assert.Equal(SKColors.Red, At(-35, 5));

        _host.World.ReleaseUnusedAssets();
        _host.Step(2);

        Assert.True(page.IsDecoded);
    }

    [Fact]
    public void A_loop_wraps_at_the_speed_of_its_track()
    {
        Figure.Play(0, "Raise", loop: true)!.Speed = 2;
        // 0.75 seconds at speed 2 bring the track to 1.5, which Time reports unwrapped while the
        // pose comes from within the loop. The unknown name afterwards gives null and leaves Raise
        // playing.
        Figure.Advance(0.75f);

        Assert.Equal(45, Figure.FindBone("arm")!.Rotation, 0.01f);
        Assert.Null(Figure.Play(0, "Fly", loop: true));
        Assert.Equal(("Raise", 1.5f), (Figure.Current(0)!.Animation.Name, Figure.Current(0)!.Time));
    }

    /// <summary>Four days on screen, here in one frame, and then half a second of frames at each rate.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_looping_figure_keeps_its_pace_after_days_on_screen(int framesPerSecond)
    {
        Figure.Play(0, "Raise", loop: true);

        // A float near 345,600 seconds has steps of 1/32, so adding a frame of 1/240 to it would
        // change nothing, and one of 1/60 would count double. The short frames that follow reveal
        // such a loss.
        _host.Pass(TimeSpan.FromDays(4).TotalSeconds);
        _host.PassAt(framesPerSecond, 0.5);

        Assert.Equal(45, Figure.FindBone("arm")!.Rotation, 0.5f);
    }

    [Fact]
    public void The_highest_track_fills_a_slot_and_gives_it_back()
    {
        Figure.Play(4, "Talk", loop: true);
        // Smile starts later but on a lower track, so the magenta of Talk shows that the track's
        // number decides and not the order of the calls.
        Figure.Play(3, "Smile", loop: true);
        Assert.Equal(SKColors.Magenta, At(0, 170));

        Figure.Stop(4);
        Assert.Equal(SKColors.Lime, At(0, 170));

        // Assigning Data, even the same one, drops what was playing, and the mouth is empty again.
        _doll.Data = _doll.Data;
        Assert.Equal(SKColors.Black, At(0, 170));
    }

    [Fact]
    public void A_piece_that_an_animation_shows_is_there_from_the_start_of_its_crossfade()
    {
        Figure.DefaultMix = 2;
        // No time passes before the check, so the crossfade is still at its very start, yet the
        // piece must show in full colour.
        Figure.Play(3, "Smile", loop: true);

        Assert.Equal(SKColors.Lime, At(0, 170));
    }

    [Fact]
    public void A_crossfade_can_be_interrupted_without_a_jump_and_mixes_out_to_the_setup_pose()
    {
        Figure.Play(0, "Left", loop: true);
        // Set only after Left has started, so that Left applies at once and only the change to
        // Right takes three seconds.
        Figure.DefaultMix = 3;
        Figure.Play(0, "Right", loop: true);
        Figure.Advance(1);
        Assert.Equal(-50, BodyX, 0.01f);

        Figure.Stop(0, mix: 1);
        // Advancing by 0 applies the new fade without moving it: the body must stay at the -50
        // that the unfinished crossfade had reached. From there half of the fade leaves -25 and
        // all of it exactly 0.
        Figure.Advance(0);
        Assert.Equal(-50, BodyX, 0.01f);
        Figure.Advance(0.5f);
        Assert.Equal(-25, BodyX, 0.01f);
        Figure.Advance(0.5f);
        Assert.Equal(0, BodyX);
    }

    [Fact]
    public void A_tinted_and_faded_figure_fades_as_one_picture()
    {
        _doll.Color = new Color(1, 1, 0.5f, 0.5f);

        var armOverTorso = At(35, 125);

        // Fading each piece by itself would let the torso shine through the arm with a red of
        // about 64. Blue is halved by the tint and again by the alpha, to about 64.
        Assert.Equal(0, armOverTorso.Red);
        Assert.InRange(armOverTorso.Blue, 62, 66);
    }

    [Fact]
    public void A_bone_that_a_skeleton_moves_by_an_offset_leaves_the_joint_of_its_rig_behind()
    {
        using var folder = new ScratchFolder();
        folder.Write("Rig.json", """{ "bones": { "body": {}, "arm": { "parent": "body", "pivot": [40, 0] } } }""");
        folder.Write("Moved.asset", """{ "include": "../Rig.json", "bones": { "arm": { "x": 10 } } }""");

        var figure = new Figure(new BuiltInResources(folder.Root).Load<SkeletonData>("Moved")!);

        // The result is the offset of 10 alone; the pivot of 40 from the included rig is not added
        // to it.
        Assert.Equal(10, figure.FindBone("arm")!.Position.X);
    }

    /// <summary>
    /// The second value is a part that the message must contain, so that it leads to the faulty
    /// entry. 1e39 is a valid number in JSON but beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData("""{ "include": "../Circle.json" }""", "includes itself")]
    [InlineData("""{ "include": "../Gone.json" }""", "Gone.json")]
    [InlineData("""{ "bones": { "a": { "parent": "b" }, "b": {} } }""", "'b'")]
    [InlineData("""{ "bones": { "a": { "rotate": 3 } } }""", "'rotate'")]
    [InlineData("""{ "bones": { "a": { "rotation": 1e39 } } }""", "a.rotation")]
    [InlineData("""{ "bones": { "a": {} }, "slots": { "s": { "bone": "a", "color": "FFFFFFF" } } }""", "'FFFFFFF'")]
    [InlineData(
        """{ "bones": { "a": {} }, "animations": { "A": { "bones": { "a": { "translate": [[0, 0, 0], [1, 0, -1e39]] } } } } }""",
        "translate"
    )]
    [InlineData("""{ "animations": { "A": { "slots": { "eye": {} } } } }""", "'eye'")]
    [InlineData(
        """{ "bones": { "a": {} }, "animations": { "A": { "bones": { "a": { "rotate": [[0, 1, "soft"]] } } } } }""",
        "'soft'"
    )]
    public void A_faulty_file_gives_no_data_and_says_why(string json, string reason)
    {
        using var folder = new ScratchFolder();
        folder.Write("Bad.asset", json);
        folder.Write("Circle.json", """{ "include": "Circle.json" }""");
        var source = new BuiltInResources(folder.Root);
        var reported = "";
        source.Unreadable += (_, error) => reported = error.Message;

        // A faulty file does not throw here: Load gives null, and the reason arrives through the
        // Unreadable event.
        Assert.Null(source.Load<SkeletonData>("Bad"));
        Assert.Contains(reason, reported);
    }

    /// <summary>
    /// Tests call this right after changing the figure, without a frame in between, and rely on the
    /// picture showing the new pose.
    /// </summary>
    private SKColor At(float x, float y) => _host.ColorAt(new(x, y));
}

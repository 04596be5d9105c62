/*
 * Plays the clips of one shared template on a headless host and checks what they leave on the
 * card, on the listener's field and in its notes. The constructor spawns the template anew for
 * each test, with Idle as the state that starts by itself. Tests then start a clip by trigger or
 * by name and pass time in frames of chosen length, since cues, ends and restored values depend on
 * where a frame falls.
 */
namespace Quenvale.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const string Template = """
        <Node script="ClipListener">
          <Add component="Animator" default="Idle">
            <Clip name="Idle" loop="true" length="2">
              <Track target="#Card" rotation="0: 5; 2: 25 linear" />
              <Cue time="0" onReached="Note(lap)" />
            </Clip>
            <Clip name="Open" trigger="Play" onEnded="Note(ended)">
              <Track target="#Card" at="0: 0,0; 1: 100,40 linear" alpha="0: 0; 0.5: 1" />
              <Track m_Frame="0: 1; 0.5: 2" />
              <Cue time="0.25" onReached="Note(cue)" />
            </Clip>
            <Clip name="Close" onEnded="Note(closed)">
              <Track target="#Card" active="0: true; 1: false" />
              <Cue time="1" onReached="Hide" />
            </Clip>
            <Clip name="Intro" length="1" next="Open" />
          </Add>
          <Widget name="Card" at="9,9" />
        </Node>
        """;

    /// <summary>
    /// The template names ClipListener as a script, so the host is given the assembly that holds
    /// it.
    /// </summary>
    private readonly HeadlessHost _host = new(new() { ScriptAssemblies = [typeof(AnimatorTests).Assembly] });
    private readonly Animator _animator;
    private readonly ClipListener _listener;
    private readonly Node _card;

    public AnimatorTests()
    {
        _animator = _host.Spawn<Animator>(Template);
        _listener = _animator.Node.Get<ClipListener>()!;
        _card = _animator.Node.Children[0];
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_default_state_loops_at_the_animators_speed_with_a_cue_each_lap()
    {
        // 2.25 seconds at speed 2 make 4.5 seconds of a 2 second clip: a quarter into the third
        // lap, where the rotation is 5 + 20 / 4 = 10. The cue at time 0 falls at 0, 2 and 4.
        _animator.Speed = 2;
        _host.Wait(2.25);

        Assert.Equal(10, _card.Rotation, 0.1f);
        Assert.Equal(["lap", "lap", "lap"], _listener.Notes);
    }

    [Fact]
    public void A_triggered_state_takes_over_at_once_and_a_stall_loses_none_of_its_calls()
    {
        // No frame runs before the check, so Open's first keys must apply at once and the rotation
        // that Idle was turning must be back at 0. The unknown name changes nothing.
        _animator.Trigger("Play");
        _animator.Play("Unknown");
        Assert.Equal((1, Vector2.Zero, 0), (_animator.StateLength, _card.Position, _card.Rotation));

        // The first frame leaps over the cue at 0.25 and the end at 1, and the second must not
        // repeat them. A clip that has ended keeps its last values when the animator is disabled.
        _host.Pass(10);
        _host.Pass(10);
        _animator.Enabled = false;

        Assert.Equal(["cue", "ended"], _listener.Notes);
        Assert.Equal((new Vector2(100, 40), 2, false), (_card.Position, _listener.Frame, _animator.IsPlaying));
    }

    [Fact]
    public void A_clip_cut_short_puts_back_what_it_found_and_does_not_end()
    {
        _animator.Play("Open");
        _host.Pass(0.2);
        // At 0.2 the clip is short of its first cue and its end, so disabling restores the
        // position and alpha from before it.
        _animator.Enabled = false;
        _host.Pass(5);

        Assert.Equal((new Vector2(9, 9), 1), (_card.Position, _card.Get<Widget>()!.Alpha));
        Assert.Empty(_listener.Notes);
    }

    [Fact]
    public void A_state_asked_for_while_inactive_wins_over_the_default_and_leads_to_its_next()
    {
        _animator.Node.SetActive(false);
        _animator.Play("Intro");
        _animator.Node.SetActive(true);
        _host.Pass(1);

        Assert.Equal("Open", _animator.State);
    }

    [Fact]
    public void A_last_cue_that_hides_the_node_leaves_the_clip_finished()
    {
        // The cue at the very end hides the animator's own node, yet onEnded must still be called
        // and the card must stay inactive instead of being restored.
        _animator.Play("Close");
        _host.Pass(1);

        Assert.False(_card.IsActive || _animator.Node.IsActive);
        Assert.Equal(["closed"], _listener.Notes);
    }

    [Fact]
    public void A_cue_that_a_frame_ends_on_exactly_is_called_once()
    {
        _animator.Trigger("Play");
        // Frames of a quarter second end exactly on the cue at 0.25, which must be called neither
        // twice nor not at all.
        _host.PassAt(4, 1);

        Assert.Equal(["cue", "ended"], _listener.Notes);
    }

    [Theory]
    [InlineData("""target="#Nobody" x="0; 1" """)]
    [InlineData("""wobble="0; 1" """)]
    [InlineData("""x="0: left" """)]
    [InlineData("""x="1: 0; 0: 1" """)]
    public void A_faulty_track_is_refused_with_its_line(string attributes)
    {
        var error = Assert.Throws<TemplateException>(() =>
            _host.World.Templates.Parse("Test", $"<Animator><Clip>\n<Track {attributes} /></Clip></Animator>")
        );
        Assert.Matches(@"Test\D+2", error.Message);
    }

    private sealed class ClipListener : Component
    {
        /// <summary>
        /// The track without a target writes this private field by its name; -1 is in none of its
        /// keys.
        /// </summary>
        private int m_Frame = -1;

        public int Frame => m_Frame;
        public List<string> Notes { get; } = [];

        private void Note(string note) => Notes.Add(note);

        private void Hide() => Node.SetActive(false);
    }
}

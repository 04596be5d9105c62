/*
 * Moves the screen's groups of controls and the top bar between a hidden and a resting position.
 * PrepareSlides records both ends of each part's path, then the entry and the exit run the same
 * Slide routine in opposite directions. The entry ends by hiding the lobby, the exit by popping
 * this scene.
 */
using System.Collections;

namespace Quenvale;

// The controls slide in over the lobby's place, and out again.
public partial class UICharacterVoteScene
{
    private static readonly Vector2 kPOS_OF_DEST_TOP_BAR = new(0, 500);

    private Node m_RootOfTop = null!;
    private Node m_RootOfRightArrow = null!;
    private Node m_RootOfLeftArrow = null!;
    private Node m_RootOfbottom = null!;
    private Vector2 m_PosOfDestTop = Vector2.Zero;
    private Vector2 m_PosOfDestRightArrow = Vector2.Zero;
    private Vector2 m_PosOfDestLeftArrow = Vector2.Zero;
    private Vector2 m_PosOfDestBottom = Vector2.Zero;
    private float m_MoveTime = 0.3f;
    private Curve m_Curve = Curve.Out;

    private readonly List<MovingPart> m_ListOfMovingPart = [];
    private Routine? m_EntrySlide;

    /// <summary>The exit slide, once it has begun.</summary>
    private Routine? m_Coroutine;

    private void PrepareSlides()
    {
        // The current positions are recorded as the resting places, so this has to come before
        // PlaceParts moves anything.
        m_ListOfMovingPart.AddRange(
            new(m_RootOfTop, m_RootOfTop.Position, m_PosOfDestTop),
            new(m_RootOfRightArrow, m_RootOfRightArrow.Position, m_PosOfDestRightArrow),
            new(m_RootOfLeftArrow, m_RootOfLeftArrow.Position, m_PosOfDestLeftArrow),
            new(m_RootOfbottom, m_RootOfbottom.Position, m_PosOfDestBottom)
        );
        if (Game.GetObject<UITopBar>() is { } topBar)
            m_ListOfMovingPart.Add(new(topBar.Node, Vector2.Zero, kPOS_OF_DEST_TOP_BAR));
        PlaceParts(0);
    }

    private void StartEntrySlide() => m_EntrySlide = StartRoutine(Slide(isEntry: true, Game.Hide<UILobby>));

    private void StartExitSlide()
    {
        // A second request during the exit is ignored, so the scene is popped once.
        if (m_Coroutine != null)
            return;
        // A running entry would fight the exit over the same positions and then hide the lobby.
        StopRoutine(m_EntrySlide);
        m_Coroutine = StartRoutine(Slide(isEntry: false, Game.Pop<UICharacterVoteScene>));
    }

    private IEnumerator Slide(bool isEntry, Action onEnded)
    {
        for (var time = 0f; time < m_MoveTime; time += World.Clock.DeltaTime)
        {
            // An exit at progress 0.25 gives presence 0.75, a quarter of the way out.
            var progress = Math.Clamp(m_Curve.Evaluate(time / m_MoveTime), 0, 1);
            PlaceParts(isEntry ? progress : 1 - progress);
            yield return null;
        }
        // The loop ends without drawing the last step, so the exact end position is set here.
        PlaceParts(isEntry ? 1 : 0);
        onEnded();
    }

    /// <param name="presence">From 0, off the screen, to 1, in place.</param>
    private void PlaceParts(float presence)
    {
        foreach (var part in m_ListOfMovingPart)
            part.Node.Position = Vector2.Lerp(part.Dest, part.Origin, presence);
    }
}

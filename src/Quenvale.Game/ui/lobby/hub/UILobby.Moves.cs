/*
 * Moves the lobby's controls between their recorded places and spots off the screen.
 * RecordPositions must run once, while the parts stand at rest, because those positions are where
 * StartMoveIn returns them. StartMoveOut raises the touch guard and calls back when the slide
 * ends.
 */
namespace Quenvale;

// The controls and both bars slide off the screen for the vote, and back.
public partial class UILobby
{
    private static readonly Vector2 kOFFSET_OF_TOP_EXIT = new(0, 500);

    private float kTIME_MOVE = 0.3f;

    private Node m_RootOfTop = null!;
    private Node m_RootOfMid = null!;
    private Node m_RootOfBottom = null!;
    private Vector2 m_PosOfDestTop = Vector2.Zero;
    private Vector2 m_PosOfDestMid = Vector2.Zero;
    private Vector2 m_PosOfDestBottom = Vector2.Zero;
    private Vector2 m_PosOfDestNav = Vector2.Zero;

    /// <summary>Covers the buttons as they leave: a screen opened then would be left without its bars.</summary>
    private Node m_RootOfTouchGuard = null!;

    private readonly List<MovingPart> m_ListOfMovingPart = [];
    private MoveTween? m_CurrentTween;

    /// <summary>
    /// The tween of the top part stands for the whole slide, as all parts start together and take
    /// the same time.
    /// </summary>
    private bool IsMoving => m_CurrentTween is { IsLive: true };

    public void StartMoveOut(Action? callback)
    {
        m_RootOfTouchGuard.SetActive(true);
        StartMove(part => part.Dest);
        // Set after StartMove, which is what puts the new tween in the field.
        m_CurrentTween?.OnEnded = () =>
        {
            m_RootOfTouchGuard.SetActive(false);
            callback?.Invoke();
            m_CurrentTween = null;
        };
    }

    public void StartMoveIn()
    {
        m_RootOfTouchGuard.SetActive(false);
        StartMove(part => part.Origin);
    }

    private void RecordPositions()
    {
        AddMovingPart(m_RootOfTop, m_PosOfDestTop);
        AddMovingPart(m_RootOfMid, m_PosOfDestMid);
        AddMovingPart(m_RootOfBottom, m_PosOfDestBottom);
        AddMovingPart(m_Nav?.Node, m_PosOfDestNav);
        AddMovingPart(m_Topbar?.Node);
        AddMovingPart(m_UserInfo.Node);
    }

    /// <summary>
    /// A missing bar is skipped. Without a given destination the part leaves by the fixed offset:
    /// from (0, 300) it goes to (0, 800).
    /// </summary>
    private void AddMovingPart(Node? node, Vector2? dest = null)
    {
        if (node != null)
            m_ListOfMovingPart.Add(new(node, node.Position, dest ?? node.Position + kOFFSET_OF_TOP_EXIT));
    }

    private void StartMove(Func<MovingPart, Vector2> getGoal)
    {
        foreach (var part in m_ListOfMovingPart)
            MoveTween.Start(part.Node, getGoal(part), kTIME_MOVE);
        m_CurrentTween = m_RootOfTop.Get<MoveTween>();
    }
}

/*
 * Slides a target to an offset when its hit area is pressed, and back when the press ends or is
 * dragged out. OnCreate ties both to StartMotion, which stops the running Move routine before it
 * starts another. OnEnable records the rest position from which both goals are reckoned, and
 * OnDisable puts the target back there.
 */
using System.Collections;

namespace Quenvale;

/// <summary>Moves a button by an offset for as long as it is pressed.</summary>
public class ButtonMotion : SObject
{
    private Node? m_MotionTarget;
    private Curve m_AnimCurveOfMotion = Curve.Out;
    private Vector2 m_MotionPos = new(2, -2);
    private float m_Duration = 0.2f;
    private Vector2 m_StartPos;
    private Routine? m_Coroutine;

    private Node Target => m_MotionTarget ?? Node;

    public void StartMotion(Vector2 goal)
    {
        if (!Node.IsActiveInHierarchy)
            return;
        StopMotion();
        m_Coroutine = StartRoutine(Move(goal));
    }

    public void StopMotion() => StopRoutine(m_Coroutine);

    /// <summary>Takes the target's present place as the one it rests at.</summary>
    public void UpdateStartPos() => m_StartPos = Target.Position;

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        var area = Node.GetOrAdd<HitArea>();
        area.Press += () => StartMotion(m_StartPos + m_MotionPos);
        area.Release += MoveBack;
        area.DragOut += MoveBack;
    }

    protected override void OnEnable() => UpdateStartPos();

    protected override void OnDisable() => Target.Position = m_StartPos;

    private void MoveBack() => StartMotion(m_StartPos);

    private IEnumerator Move(Vector2 goal)
    {
        // Begins where the target stands now, so a release halfway through the press turns back
        // without a jump.
        var begin = Target.Position;
        for (var elapsed = 0f; elapsed < m_Duration; elapsed += World.Clock.DeltaTime)
        {
            var share = Math.Clamp(m_AnimCurveOfMotion.Evaluate(elapsed / m_Duration), 0, 1);
            Target.Position = Vector2.Lerp(begin, goal, share);
            yield return null;
        }
        // The loop ends before a full share is drawn, so the goal is set exactly here; with a
        // duration of zero this is the whole motion.
        Target.Position = goal;
    }
}

namespace Quenvale.Engine;

/// <summary>Something that takes over drags and wheel turns that begin on it or on any hit area inside it.</summary>
public interface IScrollable
{
    /// <summary>Whether it wants a drag that sets off in this direction; if not, the next one further out is asked.</summary>
    bool BeginDrag(Vector2 direction);

    void Drag(Vector2 delta);

    void EndDrag();

    /// <summary>Positive notches move towards the start. Answers false to pass the turn further out.</summary>
    bool TurnWheel(float notches);
}

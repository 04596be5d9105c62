namespace Quenvale;

/// <summary>The base of every component of the game: managers, screens, slots and effects.</summary>
public abstract class SObject : Component
{
    public Node CacheGameObject => Node;

    /// <summary>The same as <see cref="CacheGameObject"/>, since a node is its own transform.</summary>
    public Node CacheTransform => Node;

    /// <summary>Releases what this holds, and gives pooled objects back.</summary>
    public abstract void DisposeObject();

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);
}

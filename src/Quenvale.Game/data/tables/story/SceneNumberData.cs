namespace Quenvale;

/// <summary>The scene numbers of an episode and of the next.</summary>
public class SceneNumberData
{
    public int CURRENT;
    public int NEXT;
}

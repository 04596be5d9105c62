namespace Quenvale;

/// <summary>The scene's boot component: it starts the game, and restarts it in place.</summary>
public class Initialization : SObject
{
    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        var size = Constants.kSCREEN_SIZE_BASIC;
        GameManager.Instance.Initialization(kTAG.UIRoot, size.X, size.Y, kORIENTATION.Portrait);
        PoolManager.Instance.Initialization(kTAG.UIRoot);
    }
}

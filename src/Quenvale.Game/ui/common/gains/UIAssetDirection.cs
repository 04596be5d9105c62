namespace Quenvale;

/// <summary>The animation of gained currency flying to the top bar.</summary>
public class UIAssetDirection : SObject
{
    public override void DisposeObject() => PoolManager.Instance.Push<UIAssetDirection>(this);
}

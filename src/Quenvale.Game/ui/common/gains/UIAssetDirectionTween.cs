namespace Quenvale;

/// <summary>One flying icon of a currency gain.</summary>
public class UIAssetDirectionTween : SObject
{
    public override void DisposeObject() => PoolManager.Instance.Push<UIAssetDirectionTween>(this);
}

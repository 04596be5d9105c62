namespace Quenvale;

/// <summary>The burst of a currency gain.</summary>
public class UIAssetDirectionEffect : SObject
{
    public override void DisposeObject() => PoolManager.Instance.Push<UIAssetDirectionEffect>(this);
}

namespace Quenvale;

/// <summary>One flying icon of a currency gain.</summary>
public class UIAssetDirectionTween : SObject
{
    public void UpdateTweenUI(int itemCode, int qty, float delay, Vector2 destination) => DisposeObject();

    public override void DisposeObject() => PoolManager.Instance.Push<UIAssetDirectionTween>(this);
}

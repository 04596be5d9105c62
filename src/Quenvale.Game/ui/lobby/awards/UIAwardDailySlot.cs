namespace Quenvale;

/// <summary>A daily award's row, whose reward an ad can double.</summary>
public class UIAwardDailySlot : UIAwardSlot
{
    public void OnTouchADs() => OnTouchReward(isAD: true);

    public override void DisposeSlot() => PoolManager.Instance.Push<UIAwardDailySlot>(this);
}

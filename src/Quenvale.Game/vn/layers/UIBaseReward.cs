namespace Quenvale;

/// <summary>The base of a step that shows an item until the player taps. The subclass shows the item.</summary>
public class UIBaseReward : UIBaseVNLayer
{
    protected VNRewardData? m_Data;

    public virtual void UpdateUI(VNRewardData data)
    {
        EnableDirection = true;
        m_Data = data;
        Show();
    }

    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        Hide();
        EnableDirection = false;
    }

    public override void DisposeObject() => m_Data = null;
}

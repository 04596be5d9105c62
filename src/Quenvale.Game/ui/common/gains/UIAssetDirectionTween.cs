/*
 * Shows an item's icon and quantity, moves the node to a destination and leaves a burst there.
 * UpdateTweenUI starts the flight, whose end runs Arrive; that places a pooled
 * UIAssetDirectionEffect and gives this object back to its own pool.
 */
namespace Quenvale;

/// <summary>An item that flies across the screen and bursts where it lands.</summary>
public class UIAssetDirectionTween : SObject
{
    private const string kNAME_EXP_ICON = "icon_toast_exp";
    private const float kFLIGHT_TIME = 1;

    private Sprite m_SpriteOfItem = null!;
    private Label m_LabelOfQty = null!;
    private Curve m_Curve = Curve.InOut;

    /// <summary>Flies from where it is to a point of the world.</summary>
    public void UpdateTweenUI(int itemCode, int qty, float delay, Vector2 destination)
    {
        // Experience has its own icon among the common sprites, so it does not go through the item
        // lookup.
        if (itemCode == (int)kITEM.Exp)
            SpriteManager.Instance.UpdateCommon(m_SpriteOfItem, kNAME_EXP_ICON);
        else
            SpriteManager.Instance.UpdateItem(m_SpriteOfItem, itemCode);
        m_LabelOfQty.Text = qty.ParseToCashFormat();
        Show();

        // The tween gets the goal in the parent's coordinates, whereas Arrive needs the world
        // point, so both are kept.
        var goal = Node.Parent?.ToLocal(destination) ?? destination;
        var flight = MoveTween.Start(Node, goal, kFLIGHT_TIME, () => Arrive(destination));
        flight.Delay = delay;
        flight.Curve = m_Curve;
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UIAssetDirectionTween>(this);

    private void Arrive(Vector2 destination)
    {
        // Without a burst from the pool the item still has to be given back, so DisposeObject
        // stays outside this block.
        if (PoolManager.Instance.Pop<UIAssetDirectionEffect>() is { } burst)
        {
            burst.Node.WorldPosition = destination;
            burst.Show();
        }
        DisposeObject();
    }
}

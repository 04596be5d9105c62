namespace Quenvale;

/// <summary>The base of a step in which the player touches an area of a picture. The subclass shows the picture.</summary>
public class UIBaseInference : UIBaseVNLayer
{
    protected List<VNInferenceData>? m_List;

    public virtual void UpdateUI(string imageName, List<VNInferenceData> list)
    {
        EnableDirection = true;
        m_List = list;
        Show();
    }

    public virtual void OnSelected(int index) { }

    public override void FinishDirection() { }

    public override void DisposeObject()
    {
        m_List?.Clear();
        m_List = null;
    }

    // A release lasts for one frame, and a frame may have no fixed step or several: there it could be lost or doubled.
    protected override void OnUpdate()
    {
        if (World.Input.PointerReleased && FindArea(World.Input.PointerPosition) is { } area)
            OnSelected(area.INDEX);
    }

    private VNInferenceData? FindArea(Vector2 touch)
    {
        var fromTopLeft = new Vector2(touch.X, -touch.Y) / World.ScreenSize + new Vector2(0.5f);
        var point = fromTopLeft * GameManager.Instance.GameScreenSize;
        return m_List?.Find(area =>
            point.X >= area.X && point.X < area.X + area.WIDTH && point.Y >= area.Y && point.Y < area.Y + area.HEIGHT
        );
    }
}

namespace Quenvale;

// The feed's room lies between the dialogue box and the guests' faces. Choices and donations push its lines up, and
// whatever rises above the room fades away.
public sealed partial class UIStoryChat
{
    private const float kLIFT_SPEED = 12;
    private const float kLIFT_GAP = 8;

    private List<Node> m_ListOfArrow = [];
    private Rect m_Room;
    private float m_Lift;

    protected override void OnLateUpdate()
    {
        var covered = GetCoveredHeight();
        var lift = float.Lerp(covered, m_Lift, MathF.Exp(-kLIFT_SPEED * World.Clock.DeltaTime));
        m_Lift = Math.Abs(lift - covered) < 1 ? covered : lift;

        var unused = Math.Max(0, m_Room.Height - (m_GridOfOpenChatting.Bounds?.Height ?? 0));
        m_RootOfOpen.Y = Math.Max(0, m_Lift - unused);
        m_RootOfClose.Y = m_Lift;

        foreach (var arrow in m_ListOfArrow)
            arrow.SetActive(covered == 0);
        foreach (var slot in m_ListOfChat)
            slot.FadeAbove(m_Room.Top);
        m_CurrrentInsertScript?.FadeAbove(m_Room.Top);
    }

    /// <summary>The faces keep their distance from the middle of the screen, so a taller screen has more room.</summary>
    private void MeasureRoom()
    {
        m_ScrollView.Height += GameManager.Instance.FixPixel.Y;
        m_Room = m_ScrollView.WorldBounds;
    }

    private float GetCoveredHeight()
    {
        var game = GameManager.Instance;
        var top = m_Room.Bottom;
        if (game.GetObject<UISelect>() is { IsLive: true } choices)
            top = Math.Max(top, choices.Top + kLIFT_GAP);
        if (game.GetObject<UIStoryDonation>() is { IsLive: true } donation)
            top = Math.Max(top, donation.Top + kLIFT_GAP);
        return top - m_Room.Bottom;
    }
}

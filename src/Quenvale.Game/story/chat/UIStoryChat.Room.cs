namespace Quenvale;

// The feed's room lies between the dialogue box and the guests' faces. Choices and donations push its lines up, and
// whatever rises above the room fades away.
public sealed partial class UIStoryChat
{
    private const float kLIFT_SPEED = 12;
    private const float kLIFT_GAP = 4;
    private const float kROW_HEIGHT = 60;

    private List<Node> m_ListOfArrow = [];
    private Rect m_Room;
    private float m_Lift;

    protected override void OnLateUpdate()
    {
        var donation = GameManager.Instance.GetObject<UIStoryDonation>() is { IsLive: true } live ? live : null;
        var covered = GetCoveredHeight(donation);
        var lift = float.Lerp(covered, m_Lift, MathF.Exp(-kLIFT_SPEED * World.Clock.DeltaTime));
        m_Lift = Math.Abs(lift - covered) < 1 ? covered : lift;

        var unused = Math.Max(0, m_Room.Height - (m_GridOfOpenChatting.Bounds?.Height ?? 0));
        m_RootOfOpen.Y = Math.Max(0, m_Lift - unused);
        m_RootOfClose.Y = m_Lift;

        foreach (var arrow in m_ListOfArrow)
            arrow.SetActive(covered == 0);

        // Where two options fill the room, the newest line may still show above them, however many rows it takes.
        var shown = m_State == kSTATE.Open && m_ListOfChat is [.., var last] ? last : m_CurrrentInsertScript;
        var rows = shown is null ? kROW_HEIGHT : Math.Max(kROW_HEIGHT, GetRowHeight(shown));
        var ceiling = Math.Clamp(m_Room.Bottom + m_Lift + rows, m_Room.Top, m_Room.Top + rows);
        foreach (var slot in m_ListOfChat)
            slot.FadeAbove(ceiling);
        m_CurrrentInsertScript?.FadeAbove(ceiling);

        // The card says what the donation's own line says. The figure over the card's corner lifts the line above the
        // card's edge, so it is kept out of sight rather than shown twice, in whichever view shows it.
        if (donation is null)
            return;
        if (m_ListOfChat is [.., { IsDonation: true } own])
            own.Conceal();
        if (m_CurrrentInsertScript is { IsDonation: true } newest)
            newest.Conceal();
    }

    /// <summary>The faces keep their distance from the middle of the screen, so a taller screen has more room.</summary>
    private void MeasureRoom()
    {
        m_ScrollView.Height += GameManager.Instance.FixPixel.Y;
        m_Room = m_ScrollView.WorldBounds;
    }

    private float GetCoveredHeight(UIStoryDonation? donation)
    {
        var top = m_Room.Bottom;
        if (GameManager.Instance.GetObject<UISelect>() is { IsLive: true } choices)
            top = Math.Max(top, choices.Top + kLIFT_GAP);

        // The donation's own line stays behind the card; those before it clear the card and its figure.
        if (donation is not null && m_ListOfChat is [.., var last])
            top = Math.Max(top, donation.Top + kLIFT_GAP - GetRowHeight(last));
        return top - m_Room.Bottom;
    }
}

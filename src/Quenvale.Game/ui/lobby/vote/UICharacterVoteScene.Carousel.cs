namespace Quenvale;

// The ring of the season's characters, of whom only the centred one has a figure showing.
public partial class UICharacterVoteScene
{
    private Grid m_Grid = null!;
    private Carousel m_Center = null!;
    private UICustomScrollView m_CustomScroll = null!;

    private readonly List<UICharacterVoteSlot> m_ListOfChrarcterSlot = [];
    private int m_CurrentIndex;

    /// <summary>That character's slot, or else the one with the next higher code.</summary>
    public UICharacterVoteSlot? GetSlot(kCHARACTER code) =>
        m_ListOfChrarcterSlot.Where(slot => slot.Character >= code).MinBy(slot => slot.Character);

    public void ShowSlot(kCHARACTER code) => GetSlot(code)?.ShowCharacter();

    public void HideSlot(kCHARACTER code) => GetSlot(code)?.HideCharacter();

    public void HideSlot() => m_ListOfChrarcterSlot.ForEach(slot => slot.HideCharacter());

    /// <summary>Brings that character to the middle, which makes them the current one.</summary>
    public void UpdateCenter(kCHARACTER code) => m_Center.CenterOn(GetSlot(code)?.Node);

    public void OnTouchRight() => TurnPage(1);

    public void OnTouchLeft() => TurnPage(-1);

    private void BuildCarousel(EventVoteData season)
    {
        PoolManager.Instance.Create<UICharacterVoteSlot>(Constants.kPREFAB_UI_LOBBY_CHARACTER_SLOT, 1);
        m_CustomScroll.SetCallback(OnTouchLeft, OnTouchRight);

        var codes = season.CHARACTER.ConvertAll(character => (kCHARACTER)character.CODE);
        m_ListOfChrarcterSlot.Refill(
            m_Grid,
            codes.OrderBy(_ => World.Random.Next()),
            (slot, code) => slot.UpdateUI(code)
        );
        HideSlot();

        // Through the carousel, so that the character on screen is always the one who gets the vote.
        m_Center.Centered += OnCentered;
        UpdateCenter(codes[World.Random.Next(codes.Count)]);
    }

    private void OnCentered(Node page)
    {
        if (page.Get<UICharacterVoteSlot>() is not { } slot)
            return;

        m_CurrentIndex = m_ListOfChrarcterSlot.IndexOf(slot);
        HideSlot(m_CurrentCharacter);
        UpdateUI(slot.Character);
    }

    private void TurnPage(int step)
    {
        kSFX.BUTTON.PlayFromBundle();
        HideParticles();
        var count = m_ListOfChrarcterSlot.Count;
        m_Center.CenterOn(m_ListOfChrarcterSlot[(m_CurrentIndex + step + count) % count].Node);
    }
}

namespace Quenvale;

/// <summary>A list of characters to filter a screen by. The caller decides what a touch leads to, and closes it.</summary>
public class UICharacterSelectPopup : SLayer
{
    private Grid m_Grid = null!;
    private ScrollView m_ScrollView = null!;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UICharacterSelectSlot>(Constants.kPREFAB_UI_COMMON_CHARACTER_SLOT, 1);
    }

    /// <summary>The slots do not go back to the pool; they are destroyed with the popup.</summary>
    /// <param name="reddotList">One entry for each character, as far as it goes.</param>
    public void UpdateUI(
        kCHARACTER selectedCharacter,
        Action<kCHARACTER> callback,
        IEnumerable<int> list,
        IReadOnlyList<bool>? reddotList = null
    )
    {
        foreach (var (i, character) in list.Select(code => (kCHARACTER)code).Index())
        {
            var slot = PoolManager.Instance.Pop<UICharacterSelectSlot>(m_Grid.Node)!;
            slot.UpdateUI(character, character == selectedCharacter, reddotList?.ElementAtOrDefault(i) ?? false);
            slot.SetClickCallback(callback);
        }
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    public override void OnEscapeEvent() => CloseWithCancel();
}

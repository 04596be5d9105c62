using System.Reflection;

namespace Quenvale;

// The ways to fill the list. Each ends by choosing the first entry, which calls the owner back once.
public partial class UIDropDown
{
    private const int kPOOL_SIZE = 3;

    /// <summary>Empties the list.</summary>
    public void Initialization()
    {
        m_Height = kHEIGHT_DEFAULT;
        m_RootOfContent.SetActive(false);
        m_ListOfContentSlot.DisposeSlots();
        PoolManager.Instance.Create<UIDropDownSlot>(Constants.kPREFAB_UI_COMMON_POPUPLIST_SLOT, kPOOL_SIZE);
    }

    /// <summary>An entry for each value of the enumeration, with the text in the same position.</summary>
    public void Initialization<T>(Action<T> callback, IEnumerable<string> texts)
        where T : struct, Enum => Fill(callback, GetDeclaredValues<T>().Zip(texts));

    /// <inheritdoc cref="Initialization{T}(Action{T}, IEnumerable{string})"/>
    public void Initialization<T>(Action<T> callback, IEnumerable<int> textIds)
        where T : struct, Enum => Initialization(callback, textIds.Select(TextManager.Instance.GetBundleText));

    /// <summary>Entries for values that are text ids: those from the minimum on, until one is above the maximum.</summary>
    public void Initialization<T>(Action<T> callback, int min, int max)
        where T : struct, Enum =>
        InitializationByIndex(callback, GetDeclaredValues<T>().TakeWhile(id => id <= max).Where(id => id >= min));

    /// <summary>An entry for each text id, which is also its value.</summary>
    public void InitializationByIndex<T>(Action<T> callback, IEnumerable<int> textIds)
        where T : struct, Enum => Fill(callback, textIds.Select(id => (id, TextManager.Instance.GetBundleText(id))));

    public void AddSlot(int value, Action<int>? callback) =>
        AddSlot(value, TextManager.Instance.GetBundleText(value), callback);

    public void AddSlot(int value, string text, Action<int>? callback)
    {
        var slot = m_ListOfContentSlot.AddSlot(m_GridOfSlot.Node);
        slot.UpdateUI(value, text, this, callback);
        slot.IsSelected = false;
        m_Height += (int)m_GridOfSlot.Cell.Y;
    }

    public void InitSlot()
    {
        m_GridOfSlot.Reposition();
        m_GridOfSlot.Node.SetActive(false);
        if (m_ListOfContentSlot is [var first, ..])
            SelectContentSlot(first.SlotIndex);
        ForceClose();
    }

    /// <summary>In the order of their declaration, which <see cref="Enum.GetValues{TEnum}"/> does not keep.</summary>
    private static IEnumerable<int> GetDeclaredValues<T>()
        where T : struct, Enum =>
        typeof(T)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(member => member.MetadataToken)
            .Select(member => (int)member.GetRawConstantValue()!);

    private void Fill<T>(Action<T> callback, IEnumerable<(int Value, string Text)> entries)
        where T : struct, Enum
    {
        Initialization();
        foreach (var (value, text) in entries)
            AddSlot(value, text, chosen => callback((T)Enum.ToObject(typeof(T), chosen)));
        InitSlot();
    }
}

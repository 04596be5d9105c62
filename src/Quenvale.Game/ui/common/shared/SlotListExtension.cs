namespace Quenvale;

/// <summary>A screen's list of pooled slots. The pool of the slot's class must exist.</summary>
public static class SlotListExtension
{
    /// <summary>Replaces the slots by one for each row, and lays them out.</summary>
    public static void Refill<TSlot, TRow>(
        this List<TSlot> slots,
        Arrangement layout,
        IEnumerable<TRow> rows,
        Action<TSlot, TRow> update
    )
        where TSlot : SObject
    {
        slots.DisposeSlots();
        foreach (var row in rows)
            update(slots.AddSlot(layout.Node), row);
        layout.Reposition();
    }

    /// <summary>Takes a slot from its pool, shows it under the parent and keeps it in the list.</summary>
    public static TSlot AddSlot<TSlot>(this List<TSlot> slots, Node parent)
        where TSlot : SObject
    {
        var slot =
            PoolManager.Instance.Pop<TSlot>(parent)
            ?? throw new InvalidOperationException($"There is no pool of {typeof(TSlot).Name}.");
        slots.Add(slot);
        slot.Show();
        return slot;
    }

    /// <summary>Gives every slot back to its pool and empties the list.</summary>
    public static void DisposeSlots<TSlot>(this List<TSlot> slots)
        where TSlot : SObject => GameManager.Instance.DisposeObjectList(slots);
}

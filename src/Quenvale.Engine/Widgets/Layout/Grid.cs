namespace Quenvale.Engine;

/// <summary>Puts each child on the centre of a cell, row by row.</summary>
public sealed class Grid : Arrangement
{
    /// <summary>The size of a cell, the gap to its neighbours included.</summary>
    public Vector2 Cell { get; set; } = new(100);

    /// <summary>Cells to a row; 0 puts everything in one row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Centres a row that is not full, instead of filling it from the left.</summary>
    public bool CentersRows { get; set; }

    private protected override Rect Place()
    {
        var columns = Columns > 0 ? Columns : Items.Count;
        var rows = (Items.Count + columns - 1) / columns;
        var block = BlockOf(Cell * new Vector2(columns, rows));
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var indent = CentersRows ? Math.Max(0, (row + 1) * columns - Items.Count) / 2f : 0;
            Items[i].Position = new Vector2(
                block.Left + (indent + column + 0.5f) * Cell.X,
                block.Top - (row + 0.5f) * Cell.Y
            );
        }
        return block;
    }
}

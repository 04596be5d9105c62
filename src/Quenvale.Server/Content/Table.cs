using System.Collections;

namespace Quenvale.Server;

/// <summary>Rows in table order with a lookup by key. Of two rows with one key the first counts, as in the game.</summary>
internal sealed class Table<T> : IEnumerable<T>
    where T : class
{
    private readonly string _name;
    private readonly OrderedDictionary<int, T> _rows = [];

    public Table(string name, IEnumerable<T> rows, Func<T, int> key)
    {
        _name = name;
        foreach (var row in rows)
            _rows.TryAdd(key(row), row);
    }

    /// <summary>The row of a key that came with a request; an unknown key refuses the request.</summary>
    public T this[int key] => Find(key) ?? throw Refusal.Unknown($"{_name} has no row {key}.");

    public T? Find(int key) => _rows.GetValueOrDefault(key);

    public IEnumerator<T> GetEnumerator() => _rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

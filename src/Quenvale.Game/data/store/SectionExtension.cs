using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>The steps that the section parsers of <see cref="DataManager"/> have in common.</summary>
internal static class SectionExtension
{
    /// <summary>The entries of a section that hold a record under a numeric key.</summary>
    public static IEnumerable<(int Key, JsonNode? Value)> Records(this JsonNode? section) =>
        section.NumberedMembers<int>().Where(entry => entry.Value is JsonObject);

    /// <summary>
    /// Writes the value onto the record that matches, in place, or onto a new one at the end of the list.
    /// </summary>
    public static T Merge<T>(this List<T> list, Predicate<T> match, JsonNode? value)
        where T : class, new()
    {
        var record = list.FindOrAdd(match);
        RecordMapper.Overlay(record, value);
        return record;
    }

    /// <summary>Merges a section of the form id → time.</summary>
    public static void MergeTimes(this List<IndexTimeData> list, JsonNode? section)
    {
        foreach (var (index, time) in section.NumberedMembers<int>())
        {
            var entry = list.FindOrAdd(entry => entry.INDEX == index);
            entry.INDEX = index;
            entry.DT = time.AsLong() ?? 0;
        }
    }

    /// <summary>Adds the section's numeric keys that the list lacks.</summary>
    public static void MergeKeys(this List<int> list, JsonNode? section)
    {
        foreach (var (key, _) in section.NumberedMembers<int>())
        {
            if (!list.Contains(key))
                list.Add(key);
        }
    }

    public static T FindOrAdd<T>(this List<T> list, Predicate<T> match)
        where T : class, new()
    {
        if (list.Find(match) is { } found)
            return found;

        var record = new T();
        list.Add(record);
        return record;
    }

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key)
        where TValue : new() => map.TryGetValue(key, out var value) ? value : map[key] = new TValue();
}

using System.Reflection;

namespace Vantrel.Game.Core.Config;

/// <summary>A table of rows in authored order, searched by the field that <see cref="primaryKeyName"/> names.</summary>
public abstract class TarqDataTable<T>
    where T : class
{
    public List<T> records = [];

    public string primaryKeyName = "";

    private FieldInfo? primaryKeyInfo;

    /// <summary>The first row, from row 0 up, whose key equals the value; null when none does.</summary>
    public T? GetRecord(object value)
    {
        CheckRange(records, 0, records?.Count ?? 0);
        foreach (var record in records!)
        {
            if (CompareKey(record, value) == 0)
                return record;
        }
        return null;
    }

    /// <summary>
    /// Every row whose key equals the value, by binary search, so the table must be sorted by key: the earlier equal
    /// rows nearest first, then the hit and the later ones. Null when none matches.
    /// </summary>
    public List<T>? GetRecords(object value)
    {
        CheckRange(records, 0, records?.Count ?? 0);
        int low = 0;
        int high = records!.Count - 1;
        while (low <= high)
        {
            int mid = low + (high - low) / 2;
            int order;
            try
            {
                order = CompareKey(records[mid], value);
            }
            catch (Exception error)
            {
                throw new InvalidOperationException("Comparing threw an exception.", error);
            }
            if (order < 0)
                low = mid + 1;
            else if (order > 0)
                high = mid - 1;
            else
                return EqualRun(mid, value);
        }
        return null;
    }

    private List<T> EqualRun(int hit, object value)
    {
        var found = new List<T>();
        for (int i = hit - 1; i >= 0 && CompareKey(records[i], value) == 0; i--)
            found.Add(records[i]);
        for (int i = hit; i < records.Count && CompareKey(records[i], value) == 0; i++)
            found.Add(records[i]);
        return found;
    }

    /// <summary>The key field, resolved once; a table whose key names no field of its rows is a content fault.</summary>
    internal FieldInfo KeyField =>
        primaryKeyInfo ??=
            typeof(T).GetField(primaryKeyName, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{typeof(T).Name} has no field called '{primaryKeyName}'.");

    private int CompareKey(T record, object value) => ((IComparable)KeyField.GetValue(record)!).CompareTo(value);

    private static void CheckRange(List<T>? array, int index, int length)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(index), "index is less than the lower bound of array.");
        if (length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), "Value has to be >= 0.");
        if (index + length > array.Count)
            throw new ArgumentException("index and length do not specify a valid range in array.");
    }
}

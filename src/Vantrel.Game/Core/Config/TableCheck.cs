/*
 * Checks a freshly parsed table by reflection, so one method serves every row type;
 * ConfigDataManager catches the ContentException it throws and stops loading.
 */
using System.Collections;
using System.Reflection;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Config;

/// <summary>What the parser cannot see: a key that names no field, an empty table, a row without a key.</summary>
internal static class TableCheck
{
    public static void Check(string file, object table)
    {
        var type = table.GetType();
        string keyName = (string?)type.GetField("primaryKeyName")!.GetValue(table) ?? "";
        var rows = (IList?)type.GetField("records")!.GetValue(table);
        if (rows == null || rows.Count == 0)
            throw new ContentException(file, "records", "the table has no rows");
        // Reads the row type from the immediate base class, so a table must derive directly from
        // TarqDataTable.
        var rowType = type.BaseType!.GetGenericArguments()[0];
        var key =
            rowType.GetField(keyName, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ContentException(file, "primaryKeyName", $"'{keyName}' is not a field of {rowType.Name}");
        // Lookups cast the key to IComparable, so an unsuitable type is refused here instead of
        // failing mid-search.
        if (!typeof(IComparable).IsAssignableFrom(key.FieldType))
            throw new ContentException(file, "primaryKeyName", $"'{keyName}' cannot be compared");
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] == null)
                throw new ContentException(file, $"records[{i}]", "the row is null");
            // Only null and the empty string count as empty; a numeric key of 0 passes.
            if (key.GetValue(rows[i]) is null or "")
                throw new ContentException(file, $"records[{i}].{keyName}", "the key is empty");
        }
    }
}

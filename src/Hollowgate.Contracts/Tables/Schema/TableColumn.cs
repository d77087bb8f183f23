using System.Reflection;

namespace Hollowgate.Contracts.Tables;

/// <summary>One column of a table: a field of its row class.</summary>
public sealed class TableColumn(FieldInfo member)
{
    public string Name => member.Name;

    /// <summary>True for a string column, false for an int column.</summary>
    public bool IsText { get; } = member.FieldType == typeof(string);

    public CellAttribute? Cell => member.GetCustomAttribute<CellAttribute>();

    internal KeyAttribute? KeyMark => member.GetCustomAttribute<KeyAttribute>();

    public object Get(TableRow row) => member.GetValue(row)!;

    public void Set(TableRow row, object value) => member.SetValue(row, value);
}

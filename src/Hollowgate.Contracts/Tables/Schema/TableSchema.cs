using System.Collections;
using System.Reflection;

namespace Hollowgate.Contracts.Tables;

/// <summary>The shape of one table, read from its field of <see cref="TAllGameCfg"/> and from its row class.</summary>
public sealed class TableSchema
{
    private const string FieldPrefix = "rept";

    private static readonly Dictionary<Type, TableSchema> ByRowType = [];

    private readonly FieldInfo bundleField;

    private TableSchema(FieldInfo bundleField)
    {
        this.bundleField = bundleField;
        Name = bundleField.Name[FieldPrefix.Length..];
        RowType = bundleField.FieldType.GenericTypeArguments[0];
        Columns = Array.ConvertAll(DeclaredFields(RowType), member => new TableColumn(member));
        ByRowType.Add(RowType, this);
    }

    /// <summary>Every table, in the order of their field numbers.</summary>
    public static IReadOnlyList<TableSchema> All { get; } =
        Array.ConvertAll(DeclaredFields(typeof(TAllGameCfg)), member => new TableSchema(member));

    public string Name { get; }

    public Type RowType { get; }

    /// <summary>The columns, in the order of their field numbers.</summary>
    public IReadOnlyList<TableColumn> Columns { get; }

    public TableColumn Key => field ??= Columns.FirstOrDefault(column => column.KeyMark != null) ?? Columns[0];

    public bool KeyRepeats => Key.KeyMark is { Repeats: true };

    public static TableSchema Of(Type rowType) => ByRowType[rowType];

    public static TableSchema? Find(string name) => All.FirstOrDefault(table => table.Name == name);

    /// <summary>The public instance fields of a class whose fields are all declared at one level, in source order.</summary>
    public static FieldInfo[] DeclaredFields(Type type)
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        Array.Sort(fields, (a, b) => a.MetadataToken - b.MetadataToken);
        return fields;
    }

    public TableColumn? Column(string name)
    {
        foreach (var column in Columns)
        {
            if (column.Name == name)
                return column;
        }

        return null;
    }

#pragma warning disable RS0030 // Not a class found by name: the table's own row class.
    public TableRow NewRow() => (TableRow)Activator.CreateInstance(RowType)!;
#pragma warning restore RS0030

    /// <summary>The table's rows in a bundle, or null when it has none.</summary>
    public IList? RowsIn(TAllGameCfg bundle) => (IList?)bundleField.GetValue(bundle);

    public void Append(TAllGameCfg bundle, TableRow row)
    {
        var rows = RowsIn(bundle);
        if (rows == null)
        {
#pragma warning disable RS0030 // Not a class found by name: the bundle's own list type.
            rows = (IList)Activator.CreateInstance(bundleField.FieldType)!;
#pragma warning restore RS0030
            bundleField.SetValue(bundle, rows);
        }

        rows.Add(row);
    }
}

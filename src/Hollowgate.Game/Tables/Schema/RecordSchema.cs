using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowgate.Game;

/// <summary>The columns of a record class. Filling, refreshing, byte reading and copying all follow this one list.</summary>
internal sealed class RecordSchema
{
    private static readonly ConcurrentDictionary<Type, RecordSchema> Known = [];

    private RecordSchema(Type recordType, Type rowType)
    {
        // The chapter tables share an abstract row class; any one of them describes it.
        var table = rowType.IsAbstract ? TableSchema.All.First(t => t.RowType.BaseType == rowType) : TableSchema.Of(rowType);
        var absent = recordType.GetCustomAttribute<WithoutAttribute>()?.Column;
        foreach (var member in TableSchema.DeclaredFields(recordType))
        {
            if (member.Name != absent)
                Columns.Add(new RecordColumn(member, table));
        }

        Key = Columns.Find(column => column.Source == table.Key)!;
    }

    public List<RecordColumn> Columns { get; } = [];

    /// <summary>The field that is filled from the row's key.</summary>
    public RecordColumn Key { get; }

    public static RecordSchema Of(Type recordType, Type rowType) =>
        Known.GetOrAdd(recordType, static (record, row) => new RecordSchema(record, row), rowType);
}

namespace Hollowgate.Game;

/// <summary>A record made from a row of the bundle. Records are shared between all readers, who must not change them.</summary>
public abstract class CfgRecord<TRow> : CfgBase, IFilledFrom<TRow> where TRow : TableRow
{
    internal sealed override RecordSchema Schema => RecordSchema.Of(GetType(), typeof(TRow));

    /// <exception cref="FormatException">A cell that should hold a number does not.</exception>
    public bool CopyFromTable(TRow row)
    {
        foreach (var column in Schema.Columns)
            column.Fill(this, row);

        return true;
    }

    /// <summary>Takes the translated texts from the row again, and nothing else.</summary>
    public void OnLanguageChange(TRow row)
    {
        foreach (var column in Schema.Columns)
        {
            if (column.IsTranslated)
                column.Fill(this, row);
        }
    }

    protected sealed override bool ReadImpl()
    {
        foreach (var column in Schema.Columns)
        {
            if (column.IsInBytes)
                column.Member.SetValue(this, Read(column.Member.FieldType));
        }

        return true;
    }

    private object Read(Type type) => (Type.GetTypeCode(type.GetElementType() ?? type), type.IsArray) switch
    {
        (TypeCode.Int32, false) => readInt(),
        (TypeCode.Int64, false) => readLong(),
        (TypeCode.Single, false) => readFloat(),
        (TypeCode.String, false) => readLocalString(),
        (TypeCode.Int32, true) => readArrayint(),
        (TypeCode.Single, true) => readArrayfloat(),
        (TypeCode.String, true) => readArraystring(),
        _ => throw new NotSupportedException($"A record cannot have a column of type {type.Name}."),
    };
}

public static class CfgRecords
{
    /// <summary>A new record with the same columns. Arrays are shared, not duplicated.</summary>
    public static T Copy<T>(this T record) where T : CfgBase, new()
    {
        var copy = new T();
        foreach (var column in record.Schema.Columns)
        {
            if (column.IsCopied)
                column.Member.SetValue(copy, column.Member.GetValue(record));
        }

        return copy;
    }
}

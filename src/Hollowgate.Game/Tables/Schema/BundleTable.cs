namespace Hollowgate.Game;

/// <summary>A table manager that makes its records from the bundle's rows of <typeparamref name="TRow"/>.</summary>
public abstract class BundleTable<T, TRow, Key>(string filename) : Cfg_Local_Mgr<T, Key>
    where T : CfgBase, IFilledFrom<TRow>, new()
    where TRow : TableRow
    where Key : notnull
{
    protected sealed override string Filename { get; } = filename;

    /// <summary>Gives each record the texts that its row holds now.</summary>
    public void OnLanguageChange()
    {
        var key = TableSchema.Of(typeof(TRow)).Key;
        foreach (var row in DataTableMgr.Instance.Rows<TRow>() ?? [])
            GetBeanById((Key)key.Get(row))?.OnLanguageChange(row);
    }

    protected sealed override Key GetBeanKey(T bean) => (Key)bean.Schema.Key.Member.GetValue(bean)!;

    protected sealed override bool ReadFromFile()
    {
        _BeanList.Clear();
        if (DataTableMgr.Instance.Rows<TRow>() is not { } rows)
            return false;

        foreach (var row in rows)
        {
            var bean = CreateBean();
            bean.CopyFromTable(row);
            _BeanList.Add(bean);
            OnRead(bean);
        }

        return true;
    }

    /// <summary>Lets a manager file each record in maps of its own, in row order.</summary>
    protected virtual void OnRead(T bean)
    {
    }

    protected static void AddTo<TItem>(Dictionary<int, List<TItem>> groups, int group, TItem item)
    {
        if (!groups.TryGetValue(group, out var members))
            groups[group] = members = [];

        members.Add(item);
    }
}

/// <summary>A record that rows of <typeparamref name="TRow"/> can fill.</summary>
public interface IFilledFrom<in TRow>
{
    bool CopyFromTable(TRow row);

    void OnLanguageChange(TRow row);
}

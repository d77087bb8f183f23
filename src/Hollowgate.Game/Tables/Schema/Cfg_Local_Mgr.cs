using System.Buffers.Binary;

namespace Hollowgate.Game;

/// <summary>The records of one table, in row order and by key. Lookups hand out the manager's own objects.</summary>
public abstract class Cfg_Local_Mgr<T, Key> where T : CfgBase, new() where Key : notnull
{
    private const int CountSize = 4;

    protected readonly List<T> _BeanList = [];
    protected readonly Dictionary<Key, T> _BeanMap = [];
    protected readonly List<Key> _BeanKeyList = [];

    // A subclass's field initialisers have run by now; its constructor body has not.
    protected Cfg_Local_Mgr() => Initialise();

    protected abstract string Filename { get; }

    protected string FullPath => "ExcelData/" + Filename;

    public List<T> GetAllBeans() => _BeanList;

    /// <summary>Null when no record has the key; the last record when several do.</summary>
    public T? GetBeanById(Key key) => _BeanMap.TryGetValue(key, out var bean) ? bean : null;

    public Dictionary<Key, T> GetBeanDic() => _BeanMap;

    public List<Key> GetBeanKeyList() => _BeanKeyList;

    /// <summary>Lets a caller have the manager created without asking it anything.</summary>
    public void DoNothing()
    {
    }

    protected static int GetBeanCount(byte[] bytes) => BinaryPrimitives.ReadInt32BigEndian(bytes);

    protected abstract Key GetBeanKey(T bean);

    /// <summary>The record of a key that the caller cannot do without.</summary>
    protected T Require(Key key) => GetBeanById(key) ?? throw new KeyNotFoundException($"Table {Filename} has no row {key}.");

    protected T CreateBean() => new();

    protected void Initialise()
    {
        ReadFromFile();
        ArrangeBeans();
    }

    protected virtual void ArrangeBeans()
    {
        foreach (var bean in _BeanList)
        {
            var key = GetBeanKey(bean);
            _BeanMap[key] = bean;
            _BeanKeyList.Add(key);
        }
    }

    /// <summary>Reads the byte table from the data folder or, failing that, the built-in one.</summary>
    protected virtual bool ReadFromFile()
    {
        var name = Filename + ".bytes";
        if (TryReadStored(name))
            return true;

        Preferences.SetString(name, "");
        try
        {
            _BeanList.Clear();
            var builtIn = ContentLibrary.Load<TextAsset>(FullPath) ?? throw new FileNotFoundException(FullPath);
            return ReadBeans(builtIn.Bytes);
        }
        catch (Exception)
        {
            Log.Error(Filename + " load error");
            return false;
        }
    }

    private bool TryReadStored(string name)
    {
        try
        {
            _BeanList.Clear();
            return ReadBeans(FileUtils.GetFileBytes("data/excel", name));
        }
        catch (Exception)
        {
            // A damaged download is no loss: the built-in table takes its place.
            return false;
        }
    }

    private bool ReadBeans(byte[]? bytes)
    {
        if (bytes is not { Length: >= CountSize })
            return false;

        var position = CountSize;
        for (var left = GetBeanCount(bytes); left > 0; left--)
        {
            var bean = CreateBean();
            position = bean.readFromBytes(bytes, position);
            _BeanList.Add(bean);
        }

        return true;
    }
}

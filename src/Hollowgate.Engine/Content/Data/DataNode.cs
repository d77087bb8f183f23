using System.Globalization;

namespace Hollowgate.Engine.Content;

/// <summary>
/// One value of a content source: nothing, a scalar, a list or a map, with the place where it was written.
/// Scalars stay text until someone says what they should be. Maps keep their order.
/// Looking a key up prefers its exact spelling, but will take any case.
/// </summary>
public sealed partial class DataNode
{
    private readonly List<DataNode>? items;
    private readonly OrderedDictionary<string, DataNode>? entries;
    private readonly string? text;

    private DataNode(DataKind kind, SourcePlace place, string? tag, string? text = null)
    {
        Kind = kind;
        Place = place;
        Tag = tag;
        this.text = text;
        items = kind == DataKind.List ? [] : null;
        entries = kind == DataKind.Map ? [] : null;
    }

    public DataKind Kind { get; }

    public SourcePlace Place { get; }

    /// <summary>The YAML tag without its "!", such as "ref".</summary>
    public string? Tag { get; }

    public bool IsNull => Kind == DataKind.Null;

    public bool IsScalar => Kind == DataKind.Scalar;

    public bool IsList => Kind == DataKind.List;

    public bool IsMap => Kind == DataKind.Map;

    public string Text => text ?? throw Expected("a single value");

    public IReadOnlyList<DataNode> Items => items ?? throw Expected("a list");

    /// <summary>A map's entries in the order written. Nothing at all counts as an empty map.</summary>
    public IEnumerable<KeyValuePair<string, DataNode>> Entries => entries ?? (IsNull ? [] : throw Expected("a map"));

    /// <summary>A map's value, or null without the key. Setting null removes the key.</summary>
    public DataNode? this[string key]
    {
        get => IsNull ? null : Table.GetValueOrDefault(Spelt(key));
        set
        {
            if (value == null)
            {
                Table.Remove(Spelt(key));
            }
            else
            {
                Table[Spelt(key)] = value;
            }
        }
    }

    private OrderedDictionary<string, DataNode> Table => entries ?? throw Expected("a map");

    public static DataNode Null(SourcePlace place, string? tag = null) => new(DataKind.Null, place, tag);

    public static DataNode Scalar(string text, SourcePlace place, string? tag = null) => new(DataKind.Scalar, place, tag, text);

    public static DataNode Number(float value, SourcePlace place) => Scalar(value.ToString(CultureInfo.InvariantCulture), place);

    /// <summary>A vector, a rectangle or any other row of numbers.</summary>
    public static DataNode Numbers(SourcePlace place, params float[] values) =>
        List(values.Select(value => Number(value, place)), place);

    public static DataNode List(IEnumerable<DataNode> items, SourcePlace place, string? tag = null)
    {
        var list = new DataNode(DataKind.List, place, tag);
        list.items!.AddRange(items);
        return list;
    }

    /// <summary>An empty map, to be filled through the indexer.</summary>
    public static DataNode Map(SourcePlace place, string? tag = null) => new(DataKind.Map, place, tag);

    /// <summary>Sets exactly this key, so that a map can hold both "text" and "Text".</summary>
    public void Put(string key, DataNode value) => Table[key] = value;

    public DataNode Need(string key) => this[key] ?? throw Error($"'{key}' is missing.");

    /// <summary>Refuses a map with any other key, so that a slip of the pen is not silently ignored.</summary>
    public DataNode AllowOnly(params string[] keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key, StringComparer.OrdinalIgnoreCase))
            {
                throw value.Error($"'{key}' means nothing here.{Spelling.Hint(key, keys)}");
            }
        }

        return this;
    }

    /// <summary>A copy of a map, lacking the given keys. The values are shared.</summary>
    public DataNode Without(params string[] keys)
    {
        DataNode copy = Map(Place, Tag);
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key, StringComparer.OrdinalIgnoreCase))
            {
                copy.Put(key, value);
            }
        }

        return copy;
    }

    /// <summary>The value as a number, vector, colour, enum, list or anything else that <see cref="Binder"/> knows.</summary>
    public T As<T>() => (T)Binder.Plain.Convert(this, typeof(T))!;

    /// <summary>A map's value as <typeparamref name="T"/>, or the fallback without the key.</summary>
    public T Get<T>(string key, T fallback) => this[key] is { IsNull: false } value ? value.As<T>() : fallback;

    public ContentException Error(string cause) => new(Place, cause);

    public ContentException Expected(string what) => Error($"Expected {what}, but found {this}.");

    public override string ToString() => Kind switch
    {
        DataKind.Scalar => $"'{text}'",
        DataKind.List => $"a list of {items!.Count}",
        DataKind.Map => "a map",
        _ => "nothing",
    };

    private string Spelt(string key) => Table.ContainsKey(key)
        ? key
        : Table.Keys.FirstOrDefault(other => other.Equals(key, StringComparison.OrdinalIgnoreCase)) ?? key;
}

namespace Hollowgate.Game;

/// <summary>A free-standing table of texts, stored as a data asset.</summary>
public sealed class ScriptableTable : Asset
{
    public string tableDescription = "";
    public List<string> head = [];
    public List<ScriptableTableItem> data = [];

    /// <summary>A row. A cell or column that is missing reads as the empty text or 0.</summary>
    [Stored]
    public sealed class ScriptableTableItem
    {
        public string itemDescription = "";
        public ScriptableTable? table;
        public List<string> param = [];

        public string this[int index] => GetString(index);

        public string this[string name] => GetString(name);

        public string GetString(int index) => index >= 0 && index < param.Count ? param[index] : "";

        public string GetString(string name) => GetString(table?.head.IndexOf(name) ?? -1);

        public int GetInt(int index) => Cells.IntOrZero(GetString(index));

        public int GetInt(string name) => Cells.IntOrZero(GetString(name));

        public float GetFloat(int index) => Cells.FloatOrZero(GetString(index));

        public float GetFloat(string name) => Cells.FloatOrZero(GetString(name));
    }
}

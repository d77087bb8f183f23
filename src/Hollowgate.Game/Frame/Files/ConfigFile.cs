using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// An INI file: "[section]" lines and "key = value" lines, in which "#" starts a comment. Names are case-sensitive.
/// </summary>
public sealed class ConfigFile
{
    private readonly OrderedDictionary<string, OrderedDictionary<string, string>> m_SectiontList = [];
    private string? m_path;

    public bool IsLoaded { get; private set; }

    public OrderedDictionary<string, OrderedDictionary<string, string>> GetSectionList() => m_SectiontList;

    /// <summary>Replaces the table with a file's. False when the file is missing or faulty.</summary>
    public bool Load(string path)
    {
        m_SectiontList.Clear();
        (m_path, IsLoaded) = (path, false);
        if (!File.Exists(path))
            return false;

        try
        {
            if (!(IsLoaded = Load(File.OpenRead(path))))
                Log.Error("failed to parse config: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(e.Message);
        }

        return IsLoaded;
    }

    /// <inheritdoc cref="Load(Stream)"/>
    public bool Load(byte[] bytes) => Load(new MemoryStream(bytes));

    /// <summary>Adds to the table. False at the first line that cannot be understood.</summary>
    /// <exception cref="ArgumentException">A section or a key comes twice.</exception>
    public bool Load(Stream stream)
    {
        using var reader = new StreamReader(stream);
        OrderedDictionary<string, string>? section = null;
        while (reader.ReadLine()?.Split('#')[0].TrimEnd() is { } line)
        {
            if (line is ['[', _, .., ']'])
                m_SectiontList.Add(line.Split('[', ']')[1].Trim(), section = []);
            else if (section != null && !line.StartsWith('[') && line.Split('=') is [{ Length: > 0 } key, var value])
                section.Add(key.Trim(), value.Trim());
            else if (line.Length > 0)
                return false;
        }

        return true;
    }

    /// <summary>Writes to the file that was loaded; false when there was none.</summary>
    public bool Save() => m_path != null && Write(m_path);

    public bool Write(string path) => TryWrite(text => AtomicFile.WriteText(path, text));

    /// <summary>Closes the stream.</summary>
    public bool Write(Stream stream) => TryWrite(text =>
    {
        using var writer = new StreamWriter(stream);
        writer.Write(text);
    });

    public string FindValue(string section, string key, string defaultValue = "") =>
        m_SectiontList.TryGetValue(section, out var keys) && keys.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string section, string key, string defaultValue = "") => FindValue(section, key, defaultValue);

    public int GetInt(string section, string key, int defaultValue = 0) => Get(section, key, defaultValue);

    public uint GetUInt32(string section, string key, uint defaultValue = 0) => Get(section, key, defaultValue);

    public long GetLong(string section, string key, long defaultValue = 0) => Get(section, key, defaultValue);

    public bool GetBool(string section, string key, bool defaultValue = false) =>
        FindValue(section, key) is ("0" or "1") and var digit ? digit == "1" : Get(section, key, defaultValue);

    /// <exception cref="FormatException">There is a value, but it is no number.</exception>
    public float GetFloat(string section, string key, float defaultValue = 0f) =>
        FindValue(section, key) is { Length: > 0 } text ? float.Parse(text, CultureInfo.InvariantCulture) : defaultValue;

    public void SetValue(string section, string key, string value) =>
        CollectionUtils.GetOrCreate(m_SectiontList, section)[key] = value;

    public void SetString(string section, string key, string value) => SetValue(section, key, value);

    public void SetInt(string section, string key, int value) => SetLong(section, key, value);

    public void SetUInt32(string section, string key, uint value) => SetLong(section, key, value);

    public void SetLong(string section, string key, long value) =>
        SetValue(section, key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string section, string key, float value) =>
        SetValue(section, key, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string section, string key, bool value) => SetValue(section, key, value ? "true" : "false");

    private T Get<T>(string section, string key, T defaultValue) where T : IParsable<T> =>
        T.TryParse(FindValue(section, key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    private bool TryWrite(Action<string> write)
    {
        var lines = m_SectiontList.SelectMany(section =>
            section.Value.Select(entry => $"{entry.Key} = {entry.Value}").Prepend($"[{section.Key}]"));
        try
        {
            write(string.Concat(lines.Select(line => line + Environment.NewLine)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(e.Message);
            return false;
        }
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowgate.Engine.Device;

/// <summary>The preferences on disk: a JSON object with one map for each kind of value.</summary>
internal sealed class PreferenceFile
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    private readonly string path;
    private readonly bool unreadable;

    public PreferenceFile(string path)
    {
        this.path = path;
        try
        {
            Read();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            Log.Error($"The preferences in {path} cannot be read, so this run leaves them as they are: {exception.Message}");
        }
    }

    public Dictionary<string, object> Values { get; } = [];

    public bool TryWrite()
    {
        if (unreadable)
        {
            return false;
        }

        try
        {
            var kinds = new Kinds(OfKind<string>(), OfKind<int>(), OfKind<float>());
            AtomicFile.Write(path, stream => JsonSerializer.Serialize(stream, kinds, Format));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences cannot be written to {path}: {exception.Message}");
            return false;
        }
    }

    private void Read()
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var kinds = JsonSerializer.Deserialize<Kinds>(File.ReadAllText(path), Format) ?? throw new JsonException();
            Take(kinds.Texts);
            Take(kinds.Integers);
            Take(kinds.Floats);
        }
        catch (JsonException)
        {
            Log.Error($"The preferences were damaged and start afresh; the old file is now {AtomicFile.SetAside(path)}.");
        }
    }

    private void Take<T>(Dictionary<string, T> values) where T : notnull
    {
        foreach (var (key, value) in values)
        {
            Values[key] = value;
        }
    }

    private Dictionary<string, T> OfKind<T>() =>
        Values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private sealed record Kinds(
        Dictionary<string, string> Texts, Dictionary<string, int> Integers, Dictionary<string, float> Floats);
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowgate.Engine.Device;

/// <summary>
/// The preferences on disk: a JSON object with one map for each kind of value, kept twice, so that damage to one file
/// loses nothing. When both are damaged, what is still whole in them is read back.
/// </summary>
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

    /// <summary>Values were read, but the file or its copy is missing now: both should be written.</summary>
    public bool NeedsWrite { get; private set; }

    /// <summary>The file and its copy were both damaged, and not all of the values could be read back.</summary>
    public bool Lost { get; private set; }

    public bool TryWrite()
    {
        if (unreadable)
        {
            return false;
        }

        try
        {
            var kinds = new Kinds(OfKind<string>(), OfKind<int>(), OfKind<float>());
            AtomicFile.WriteTwice(path, JsonSerializer.SerializeToUtf8Bytes(kinds, Format));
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
        var damaged = new List<string>();
        var kinds = AtomicFile.ReadEither(path, Parse, damaged);
        NeedsWrite = (kinds != null || damaged.Count > 0) && !(File.Exists(path) && File.Exists(AtomicFile.CopyPath(path)));
        if (kinds != null)
        {
            Take(kinds.Texts);
            Take(kinds.Integers);
            Take(kinds.Floats);
            if (damaged.Count > 0)
            {
                Log.Warn($"The preferences in {path} were damaged and are read from their copy; the damaged file is now {damaged[0]}.");
            }

            return;
        }

        if (damaged.Count == 0)
        {
            return;
        }

        // Both damaged: each value that is still whole, the file's own over its copy's.
        foreach (var aside in Enumerable.Reverse(damaged))
        {
            Salvage(aside);
        }

        Lost = true;
        Log.Error($"The preferences in {path} and their copy were damaged; {Values.Count} values could still be read. " +
            $"The damaged files are now {string.Join(" and ", damaged)}.");
    }

    private static Kinds? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Kinds>(text, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Salvage(string aside)
    {
        foreach (var (within, name, value) in JsonSalvage.Values(File.ReadAllBytes(aside)))
        {
            object? read = within switch
            {
                "texts" => value,
                "integers" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) => whole,
                "floats" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) => real,
                _ => null,
            };
            if (read != null)
            {
                Values[name] = read;
            }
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

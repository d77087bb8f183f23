using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hollowgate.Game;

/// <summary>
/// The saved form of an object: compact JSON of its public fields and properties under their own names, read back
/// ignoring letter case, with what a file lacks left as the constructor made it.
/// </summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,

        // A section that a file gives as null makes the file a damaged one, rather than a crash later.
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutUnsaved } },
    };

    /// <summary>Null when the object has no saved form.</summary>
    public static string? Write<T>(T value)
    {
        try
        {
            return JsonSerializer.Serialize(value, Format);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            Diagnostic.Error("SerializeObject error {0}: {1}", typeof(T).Name, e.Message);
            return null;
        }
    }

    /// <summary>A writer of the same text as <see cref="Write{T}(T)"/>, as UTF-8, into the buffer given.</summary>
    public static Utf8JsonWriter Writer(IBufferWriter<byte> into) => new(into, new JsonWriterOptions
    {
        Encoder = Format.Encoder,
        Indented = Format.WriteIndented,
        MaxDepth = Format.MaxDepth,
        SkipValidation = true,
    });

    /// <summary>
    /// The saved form of the object, as <see cref="Write{T}(T)"/> gives it, written and flushed through the writer (a
    /// battle record member by member, which makes nothing); false when it has none, and what the writer's buffer holds
    /// then is no text.
    /// </summary>
    public static bool Write<T>(Utf8JsonWriter writer, T value)
    {
        try
        {
            if (value is BattleInBase record)
                record.WriteSaved(writer);
            else
                JsonSerializer.Serialize(writer, value, Format);
            writer.Flush();
            return true;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            Diagnostic.Error("SerializeObject error {0}: {1}", typeof(T).Name, e.Message);
            return false;
        }
    }

    /// <summary>Null for a text that is not a saved <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Format);
        }
        catch (JsonException e)
        {
            Diagnostic.Warn("DeserializeObject error {0}", e.Message);
            return default;
        }
    }

    // Callbacks never belong to a save, nor does what a drop works out from its type and id, nor what a piece or an item of
    // the server works out from its record.
    private static void LeaveOutUnsaved(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var member = type.Properties[i];
            var derived = (type.Type == typeof(Cfg_Drop_Mgr.DropData) && member.Set == null)
                || (IsServerEntry(type.Type) && !member.Name.Equals("data", StringComparison.OrdinalIgnoreCase));
            if (derived || typeof(Delegate).IsAssignableFrom(member.PropertyType))
                type.Properties.RemoveAt(i);
        }
    }

    private static bool IsServerEntry(Type type) => type == typeof(EquipModuleProxy.Equip) || type == typeof(BagItemModuleProxy.Item);
}

using System.Text;
using System.Text.Json;

namespace Hollowgate.Engine.Device;

/// <summary>What can still be read from a damaged JSON file: every value whole before the damage.</summary>
public static class JsonSalvage
{
    /// <summary>
    /// The values of the objects in the text, up to where it stops making sense, each with the name of the object that
    /// holds it (null for the outermost) and its own name. Texts come as they are; numbers and true or false as written.
    /// </summary>
    public static List<(string? Within, string Name, string Value)> Values(byte[] json)
    {
        var found = new List<(string? Within, string Name, string Value)>();
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var objects = new Stack<string?>();
        string? name = null;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        objects.Push(name);
                        name = null;
                        break;
                    case JsonTokenType.EndObject:
                        objects.TryPop(out _);
                        break;
                    case JsonTokenType.PropertyName:
                        name = reader.GetString();
                        break;
                    case JsonTokenType.String when name != null && objects.Count > 0:
                        found.Add((objects.Peek(), name, reader.GetString()!));
                        name = null;
                        break;
                    case JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False when name != null && objects.Count > 0:
                        found.Add((objects.Peek(), name, Encoding.UTF8.GetString(reader.ValueSpan)));
                        name = null;
                        break;
                    default:
                        name = null;
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The damage begins here; what came before is kept.
        }

        return found;
    }
}

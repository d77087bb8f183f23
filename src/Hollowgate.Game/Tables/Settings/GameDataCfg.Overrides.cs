using System.Text.Json;

namespace Hollowgate.Game;

// Three constants about keys can be overridden by an optional file in the data folder.
public static partial class GameDataCfg
{
    private static JsonElement? config_game;
    private static int maxkeycount = -1;
    private static int adkeycount = -1;

    public static int GetMaxKeyCount() => maxkeycount >= 1 ? maxkeycount : maxkeycount = Overridable("key_max", 1001);

    public static int GetAdKeyCount() => adkeycount >= 1 ? adkeycount : adkeycount = Overridable("ad_key_max", 1004);

    /// <summary>Seconds for one key to grow back.</summary>
    public static int GetKeyRecoverTime() => Overridable("key_recover_second", 1002);

    /// <summary>Reads the file unless it is loaded. A file that is missing or no JSON object overrides nothing.</summary>
    public static void Init_Game() => config_game ??= ParseObject(FileUtils.GetConfig("game_config.json"));

    /// <summary>A member whose value is not a <typeparamref name="T"/>, such as 8.5 for a count, overrides nothing.</summary>
    public static bool TryGet_Game<T>(string name, out T? result)
    {
        Init_Game();
        result = default;
        if (config_game?.TryGetProperty(name, out var value) != true)
            return false;

        try
        {
            result = value.Deserialize<T>();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static int Overridable(string name, int id) => TryGet_Game(name, out int value) ? value : GetValue<int>(id);

    private static JsonElement? ParseObject(string text)
    {
        try
        {
            return text.Length > 0 && JsonElement.Parse(text) is { ValueKind: JsonValueKind.Object } root ? root : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

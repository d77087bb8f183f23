using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowgate.Game;

/// <summary>What a player or an operator can set, read from "settings.jsonc" in the data folder, which explains each.</summary>
public sealed record Settings
{
    public const string FileName = "settings.jsonc";

    private const string LocalHost = "127.0.0.1";

    private static readonly JsonSerializerOptions Format = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    static Settings() => RunState.WhenReset(() => Current = new());

    /// <summary>The defaults, until the first scene is opened.</summary>
    public static Settings Current { get; set; } = new();

    public BuildMode BuildMode { get; init; } = BuildMode.Release;

    /// <summary>
    /// Files written by earlier versions name the edition, which is now fixed in the build; they still load, and the
    /// value counts for nothing.
    /// </summary>
    [JsonInclude, JsonPropertyName("isChinaVer")]
    private bool? FormerChinaVer { get; init; }

    public bool GovVersion { get; init; }

    public ServerAddress DevServer { get; init; } = new(LocalHost, 8085);

    public ServerAddress TestServer { get; init; } = new(LocalHost, 8081);

    public ServerAddress ReleaseServer { get; init; } = new(LocalHost, 9000);

    public ServerAddress PreviewServer { get; init; } = new(LocalHost, 8081);

    public ServerAddress GovServer { get; init; } = new(LocalHost, 8081);

    public string PublicLogHost { get; init; } = "";

    public string LocalLogHost { get; init; } = "";

    public string PackageUpdateUrl { get; init; } = "";

    public string DownloadMirror { get; init; } = "";

    /// <summary>The same settings with every environment pointed at one server.</summary>
    public Settings WithServer(ServerAddress server) =>
        this with { DevServer = server, TestServer = server, ReleaseServer = server, PreviewServer = server, GovServer = server };

    /// <summary>
    /// Reads the defaults once, untouched by any file, so that the reader is ready when the file is read. Any thread may
    /// call it, while the window opens.
    /// </summary>
    public static void PrepareReader()
    {
        using var defaults = new StreamReader(typeof(Settings).Assembly.GetManifestResourceStream(FileName)!);
        _ = JsonSerializer.Deserialize<Settings>(defaults.ReadToEnd(), Format);
    }

    /// <summary>Reads the file, having written it with the defaults and their explanations if it was missing.</summary>
    /// <exception cref="SettingsException">The file is faulty. It is left as it is.</exception>
    public static Settings Load()
    {
        var path = Path.Combine(App.DataFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                using var defaults = typeof(Settings).Assembly.GetManifestResourceStream(FileName)!;
                AtomicFile.Write(path, defaults.CopyTo);
            }

            return JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Format) ?? new();
        }
        catch (JsonException e)
        {
            var what = e.Path is ['$', '.', .. var name] ? $"\"{name}\" is not a setting or has a wrong value"
                : "this is not JSON";
            throw new SettingsException(
                $"{path}, line {e.LineNumber + 1}: {what}. Mend it, or delete the file for the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{path} cannot be used: {e.Message}");
        }
    }
}

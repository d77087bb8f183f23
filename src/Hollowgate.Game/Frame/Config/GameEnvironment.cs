namespace Hollowgate.Game;

/// <summary>Where downloaded assets are kept. Reading a folder's path creates the folder; each ends in a slash.</summary>
public sealed class GameEnvironment : Asset
{
    public string gameRootFolder = "Game/";
    public string assetRootFolder = "Assets/";
    public string assetConfigFile = "AssetDatabase.manifest";
    public string assemblyFolder = "AssemblyFolder/";
    public string assemblyFile = "AssemblyFile";

    public static GameEnvironment Instance => field ??= BuiltInResources.Load<GameEnvironment>("GameEnvironment") ?? new();

    public static string GameRootPath => Instance.gameRootFolder;

    public static string StoragePath => Created($"{App.CacheFolder}/{GameRootPath}");

    public static string AssetRootPath => Created(StoragePath + Instance.assetRootFolder);

    public static string AssemblyFolder => Created(AssetRootPath + Instance.assemblyFolder);

    public static string AssemblyPath => AssemblyFolder + Instance.assemblyFile;

    public static string AssetConfigPath => $"{AssetRootPath}AssetBundles/{ContentLayout.Platform}{Instance.assetConfigFile}";

    private static string Created(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}

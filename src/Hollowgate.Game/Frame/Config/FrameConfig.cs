namespace Hollowgate.Game;

/// <summary>The frame's fixed choices: folders, names and limits.</summary>
public partial class FrameConfig
{
    private static FrameConfig? instance;

    private string? _AppStoragePath;

    static FrameConfig() => RunState.WhenReset(() => instance = null);

    public static FrameConfig Instance => instance ??= Bind(new Priority5());

    /// <summary>A folder kept in the preferences; the default is stored there the first time.</summary>
    public static string GetPath(string defaut, string pathKey)
    {
        try
        {
            if (Preferences.HasKey(pathKey))
                return Preferences.GetString(pathKey, defaut);

            Preferences.SetString(pathKey, defaut);
            Preferences.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error(e);
        }

        return defaut;
    }

    /// <summary>Asks the bridge, so it fails where no Android side answers.</summary>
    public static string GetAndroidStoragePath() => Native.JNICall(() =>
        Bridge.Call<IBridgeClass>("android.os.Environment", "getExternalStorageDirectory")?.Call("getPath", []) + "/");

    /// <summary>The picture cache that an image view uses when it names none.</summary>
    public static DownloadCacheInfo GetDefautCacheInfo() => DownloadCacheInfo.STRANGER_HEAD;

    /// <summary>Hosts that hold copies of every download, tried in turn after the download's own address; none here.</summary>
    public virtual IReadOnlyList<string> DownloadMirrorHosts() => [];

    /// <summary>A resource version divided by this is its base version.</summary>
    public virtual int BaseVersionSpliter() => 100000;

    public virtual int ScreenDesignHeight() => 750;

    public virtual string FXMaterialPath() => "Assets/Art/FX/AutoMaterial/";

    public virtual string AppName() => "vqe";

    public virtual string BuildName() => "";

    public virtual string AppStoragePath() => _AppStoragePath ??= CreateStorageFolder();

    public virtual string AssetBundlesFolder() => "AssetBundles";

    public virtual string LogFilePath() => LogFolderIn(App.DataFolder);

    /// <summary>The log folder of a data folder, ending in a slash: for a host that must log before the game has started.</summary>
    public static string LogFolderIn(string dataFolder) => dataFolder + "/KfFrame_Logs/";

    public virtual bool ForceLoadfromAssetBundlesInEditor() => false;

    public virtual bool EnableLogQueue() => false;

    public virtual string EditorAssetBundleFileRelativePath() => Environment.CurrentDirectory.Replace('\\', '/');

    public virtual int ShaderLOD_High() => 800;

    public virtual int ShaderLOD_Middle() => 500;

    public virtual int ShaderLOD_Low() => 200;

    public virtual bool PopAlphaBgAct() => false;

    public virtual Color AlphaBgColor() => Color.Black;

    public virtual bool IsNewAlphaBGMethod() => false;

    private static FrameConfig Bind(PriorityBase priority) => new();

    private string CreateStorageFolder()
    {
        var folder = $"{App.CacheFolder}/{AppName()}{(BuildName().Length > 0 ? "_" + BuildName() : "")}/";
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error("创建目录失败：{0}", folder);
            Diagnostic.Error(e);
            return App.CacheFolder + "/";
        }
    }
}

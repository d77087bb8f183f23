using System.Text;

namespace Hollowgate.Game;

// The local save: its folder, its files and the hand-over of changed sections to the save thread.
public static partial class FileUtils
{
    public const string File_Equip = "localequip.txt";
    public const string File_Card = "File_Card";
    public const string File_Active = "File_Active";
    public const string File_Currency = "File_Currency";
    public const string File_Challenge = "File_Challenge";
    public const string File_TimeBox = "File_TimeBox";
    public const string File_Stage = "File_Stage";
    public const string File_Achieve = "File_Achieve1";
    public const string File_MysticShop = "File_MysticShop";
    public const string File_Extra = "File_Extra";
    public const string File_BoxDrop = "File_BoxDrop";
    public const string File_CardDrop = "File_CardDrop";
    public const string File_FakerStageDrop = "File_FakerStageDrop";
    public const string File_FakerEquipDrop = "File_FakerEquipDrop";
    public const string File_FakerCardDrop = "File_FakerCardDrop";
    public const string File_Shop = "File_Shop";
    public const string File_Mail = "mail.txt";
    public const string File_Harvest = "File_Harvest";
    public const string File_LocalSave = "localsave.txt";

    private static string _localpath = "";

    static FileUtils() => RunState.WhenReset(() => _localpath = "");

    /// <summary>The key of the save files' cipher, which stays off.</summary>
    public static string EncryptKey => SecretKeys.SaveKey;

    /// <summary>The save folder.</summary>
    public static string LocalPath => GetPath();

    public static string GetPath()
    {
        if (_localpath.Length == 0 || !_localpath.StartsWith(GetDataFolder(), StringComparison.Ordinal))
            _localpath = Utils.FormatStringThread("{0}/vqe_log", GetDataFolder());

        return _localpath;
    }

    /// <summary>A file of the save folder, which is made when missing.</summary>
    public static string GetFullPath(string name)
    {
        var folder = GetPath();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reading then finds no file and gives defaults; writing reports the failure.
        }

        return Utils.FormatStringThread("{0}/{1}", folder, name);
    }

    public static T GetXml<T>(string name) where T : new() => ReadXmlFile<T>(GetFullPath(name));

    public static BattleInBase GetBattleIn() =>
        ReadXmlFile<BattleInBase>(GetFullPath(BattleInBase.GetFileName(LocalSave.GetServerUserID())));

    /// <summary>These hand a changed section to the save thread, which writes the whole document later.</summary>
    public static void WriteXml<T>(string name, T data) => LocalSave.Instance.DoThreadSave(EThreadWriteType.eLocal);

    public static void WriteEquip<T>(string name, T data) => LocalSave.Instance.DoThreadSave(EThreadWriteType.eEquip);

    public static void WriteBattleIn(BattleInBase data) => LocalSave.Instance.DoThreadSave(EThreadWriteType.eBattle, data);

    /// <exception cref="IOException">The file could not be replaced; the old one is still there.</exception>
    public static void WriteXmlThread<T>(string name, T data) => CreateWriteXML(GetFullPath(name), data);

    /// <inheritdoc cref="WriteXmlThread"/>
    public static void WriteBattleInThread(BattleInBase data) =>
        CreateWriteXML(GetFullPath(BattleInBase.GetFileName(LocalSave.GetServerUserID())), data);

    /// <summary>Replaces the file with a text whole, so that a kill leaves the old text or the new one.</summary>
    /// <exception cref="IOException">The old file is still there.</exception>
    internal static void WriteSaveText(string path, string text) =>
        AtomicFile.WriteText(path, isEncrypt() ? EncryptRSA.Encrypt_UTF8(text, EncryptKey) : text);

    /// <inheritdoc cref="WriteSaveText(string, string)"/>
    /// <param name="path">The file.</param>
    /// <param name="text">The text as UTF-8 without a byte-order mark, which must not change until the call returns.</param>
    internal static void WriteSaveText(string path, ReadOnlyMemory<byte> text)
    {
        if (isEncrypt())
            WriteSaveText(path, Encoding.UTF8.GetString(text.Span));
        else
            AtomicFile.Write(path, stream => stream.Write(text.Span));
    }

    /// <summary>
    /// A new <typeparamref name="T"/> for a missing file. A file that cannot be read or understood is set aside under
    /// another name, so that the next save does not overwrite it, and gives a new one too.
    /// </summary>
    private static T ReadXmlFile<T>(string path) where T : new()
    {
        if (!File.Exists(path))
            return new T();

        string text;
        try
        {
            text = File.ReadAllText(path, StrictUtf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Diagnostic.Log("File read {0} get file failed.", path);
            SetAside(path, e.Message);
            return new T();
        }

        if (isEncrypt())
        {
            try
            {
                text = EncryptRSA.DesDecrypt(text, EncryptKey);
            }
            catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
            {
                // An older file written before the cipher was switched on.
            }
        }

        if (DeserializeObject<T>(text) is { } read)
            return read;

        Diagnostic.Log("File read xml FileUtils.ReadXmlFile : {0}  error:", path);
        SetAside(path, "it is no saved object");
        return new T();
    }

    private static void SetAside(string path, string why)
    {
        try
        {
            Diagnostic.Error("The save {0} cannot be used ({1}); it is now {2}, and defaults are used.",
                path, why, AtomicFile.SetAside(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error("The save {0} cannot be used ({1}) nor set aside ({2}); defaults are used.", path, why, e.Message);
        }

        // The logs of a save that could not be read go to the log host, when the settings name one.
        LogReportMgr.instance.ReportNewestOfSignedIn();
    }

    /// <exception cref="IOException">The old file is still there.</exception>
    private static void CreateWriteXML<T>(string path, T t)
    {
        var text = SerializeObject(t);
        if (text.Length == 0)
            throw new IOException($"{path} was not written: the object has no saved form.");

        WriteSaveText(path, text);
    }

    private static string SerializeObject<T>(T value) => SaveJson.Write(value) ?? "";

    private static T? DeserializeObject<T>(string text) => SaveJson.Read<T>(text);

    private static bool isEncrypt() => false;

    public static string Encrypt(string value) => value;

    public static string DesDecrypt(string value) => value;

    private static string GetEncrpytPath(string path) => string.Join('/', path.Split('/').Select(Encrypt));

    private static string GetEncryptFullPath(string path) =>
        Utils.FormatStringThread("{0}/{1}", GetDataFolder(), GetEncrpytPath(path));

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);
}

/*
 * Picks an environment number and maps it to a login host and port from FrameGameConfig, and to
 * the path of an endpoint cache file. Outside a development build the number comes straight from
 * Build; in one it is read from the file, which is first created with the default if it is
 * missing. Nothing is kept in memory, so in a development build each query reads the file again
 * and a value written by setSvrEnv counts from the next query on.
 */
namespace Hollowgate.Game;

/// <summary>Which login server this build talks to. A development build can be pointed elsewhere by a four-byte file.</summary>
public static class SvrEnvSetting
{
    private const int UnknownEnvPort = 443;

    /// <summary>
    /// These numbers are what the file holds, so renumbering them would point existing files at
    /// another environment.
    /// </summary>
    public enum _svrEnv
    {
        DEV_ENV = 0,
        TEST_ENV = 1,
        RELEASE_ENV = 2,
        PRERELEASE_ENV = 3,
        VERIFY_ENV = 4,
    }

    public static string floderPath => FrameApplication.StoragePath + "Env/";

    public static string svrEnvPath => floderPath + "kfrn_svrenv";

    public static int getDefaultEnv() => (int)(Build.mode switch
    {
        BuildMode.Release => Build.govVersion ? _svrEnv.VERIFY_ENV : _svrEnv.RELEASE_ENV,
        BuildMode.Preview => _svrEnv.PRERELEASE_ENV,
        BuildMode.Test => _svrEnv.TEST_ENV,
        _ => _svrEnv.DEV_ENV,
    });

    /// <summary>The file's number is not checked; one that is too short gives -1.</summary>
    public static int getSvrEnv()
    {
        if (!Build.IsDev())
            return getDefaultEnv();

        if (!File.Exists(svrEnvPath))
            initSvrEnv();

        using var file = FileUtil.FileOpen(svrEnvPath, FileMode.Open, FileAccess.Read);
        return file == null ? getDefaultEnv() : FileUtil.BrReadInt32(new BinaryReader(file));
    }

    public static void initSvrEnv()
    {
        Diagnostic.Log("SvrEnvSetting initSvrEnv");
        // A choice already on disk is kept here; setSvrEnv is what overwrites it.
        if (!File.Exists(svrEnvPath))
            setSvrEnv(getDefaultEnv());
    }

    public static void setSvrEnv(int value)
    {
        // Opening a file does not create its folder, so the folder comes first. FileMode.Create
        // then empties an existing file before the number is written.
        KfFrame.FileUtils.CreateDirectory(floderPath);
        using var file = FileUtil.FileOpen(svrEnvPath, FileMode.Create, FileAccess.ReadWrite);
        if (file != null)
            FileUtil.BwWrite(new BinaryWriter(file), value);
    }

    public static string getSvrAddress() => LoginServer().Host;

    public static int getSvrPort() => LoginServer().Port;

    /// <summary>
    /// Environments 2, 3 and 4 share one cache file. An unknown number, say 7, gives an empty path
    /// here, and an empty host with port 443 from LoginServer.
    /// </summary>
    public static string getCacheIpPortFilePath() => (_svrEnv)getSvrEnv() switch
    {
        _svrEnv.DEV_ENV => FrameApplication.StoragePath + "poll_dev.conf",
        _svrEnv.TEST_ENV => FrameApplication.StoragePath + "poll_test.conf",
        _svrEnv.RELEASE_ENV or _svrEnv.PRERELEASE_ENV or _svrEnv.VERIFY_ENV => FrameApplication.StoragePath + "poll.conf",
        _ => "",
    };

    public static bool isDevEnv() => getSvrEnv() == (int)_svrEnv.DEV_ENV;

    public static bool isReleaseEnv() => getSvrEnv() == (int)_svrEnv.RELEASE_ENV;

    private static (string Host, int Port) LoginServer()
    {
        var config = FrameGameConfig.Instance;
        return (_svrEnv)getSvrEnv() switch
        {
            _svrEnv.DEV_ENV => (config.devSvr, config.devSvrPort),
            _svrEnv.TEST_ENV => (config.testSvr, config.testSvrPort),
            _svrEnv.RELEASE_ENV => (config.releaseSvr, config.releaseSvrPort),
            _svrEnv.PRERELEASE_ENV => (config.prereleaseSvr, config.prereleaseSvrPort),
            _svrEnv.VERIFY_ENV => (config.verifySvr, config.verifySvrPort),
            _ => ("", UnknownEnvPort),
        };
    }
}

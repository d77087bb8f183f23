/*
 * Runs the game at application level. OnCreate sets the frame rate, derives the logical screen
 * sizes held in GameLogic and publishes Instance; CallStart, called separately, prepares saves,
 * tables and services. OnFrame watches for the back key and passes it to OnBackKey, which offers
 * it to the channel first. If the channel declines, touchtime and mNeedSelfQuit let a second press
 * within two seconds quit.
 */
using Hollowgate.Game.KfFrame.Extensions.GameDebug;

namespace Hollowgate.Game;

/// <summary>Sets up the screen, later initialises the game for the start-up routine, and handles the back key.</summary>
public sealed class GameLauncher : Component
{
    private const float QuitWindowSeconds = 2f;
    private const int QuitReminder = 1700143;

    private float touchtime;
    private bool bPause;

    public static GameLauncher Instance { get; private set; } = null!;

    /// <summary>The channel did not take the last back key over, so a second press quits.</summary>
    public static bool mNeedSelfQuit { get; private set; }

    public void CallStart()
    {
        ResourceManager.Init();
        KfFrame.Waiting.Preload();
        LocalSave.Instance.InitData();
        LocalSave.Instance.BattleIn_CheckInit();
        var tables = Cfg_Local_MgrManager.Instance;
        tables.Stage_Level_chapter1.Init();
        tables.Equip_equip.Init();
        tables.Character_Level.Init();
        tables.Stage_Level_stagechapter.Init();
        tables.Stage_Level_activitylevel.Init();
        tables.Stage_Level_activity.Init();
        tables.Shop_MysticShop.Init();
        PlayerPrefsMgr.Instance.Init();
        AdsRequestHelper.Init();
        AdsRequestHelper.getRewardedAdapter().isLoaded();
        GameLogic.Hold.Guide.Init();
        Log.Enabled = true;
        NetManager.StartPing();
        App_Panel.Init();
        Facade.GetInstance();
        // A missing manager is only logged; start-up goes on.
        if (DataTableMgr.Instance is null)
            Diagnostic.Log("DataTable Init Error");

        // InstantiateAt throws when the template is missing, which ends CallStart before the
        // developer's canvas is made.
        GameCommonFuns.InstantiateAt("Shader/DynamicShader").Name = "DynamicShader";
        if (Build.IsDev())
        {
            DebugCanvas.Create();

            // The screen adapter's type, first used here, gives the menu its screen toggle.
            KfFrame.SpecialScreenAdapter.GetScreenType();
        }
    }

    /// <summary>A developer's keys. Call it from a frame hook to use them.</summary>
    public void update_touch()
    {
        // bPause holds what this key last asked for, and does not follow a pause set elsewhere.
        if (Input.KeyPressed(Key.P))
            GameLogic.SetPause(bPause = !bPause);

        if (Input.KeyPressed(Key.F))
            CameraManager.CameraFollow = !CameraManager.CameraFollow;

        if (Input.KeyPressed(Key.V))
            App_Panel.ShowRewardSimple(SampleRewards());
    }

    /// <summary>
    /// The currencies come each time and a random draw decides on the equipment, so the list has 4
    /// or 8 entries.
    /// </summary>
    internal static List<Cfg_Drop_Mgr.DropData> SampleRewards()
    {
        (int Type, int Id, int Count)[] currencies = [(1, 1, 2000), (1, 2, 100), (1, 3, 10), (1, 4, 3)];
        (int Type, int Id, int Count)[] equipment = [(3, 1040101, 1), (3, 1040102, 1), (3, 30101, 5), (3, 30103, 10)];
        return
        [
            .. currencies.Concat(KfMath.RandomBool() ? equipment : [])
                .Select(drop => new Cfg_Drop_Mgr.DropData((PropType)drop.Type, drop.Id, drop.Count)),
        ];
    }

    /// <summary>Derives the logical screen, always 720 wide, from a screen of so many pixels.</summary>
    internal static void MeasureScreen(int screenWidth, int screenHeight)
    {
        GameLogic.Width = GameLogic.DesignWidth;
        // Needs Width from the line above. The cast avoids integer division: 1080 by 1920 pixels
        // gives 1920 * 720 / 1080 = 1280.
        GameLogic.Height = (int)((float)screenHeight * GameLogic.Width / screenWidth);
        GameLogic.WidthScale = (float)GameLogic.Width / GameLogic.DesignWidth;
        GameLogic.HeightScale = (float)GameLogic.Height / GameLogic.DesignHeight;
        GameLogic.ScreenSize = new((float)(screenWidth * GameLogic.DesignHeight) / screenHeight, GameLogic.DesignHeight);
        // WidthScale is 1 here, so this equals 1 / HeightScale, capped at 1: it drops below 1 only
        // when Height exceeds DesignHeight.
        GameLogic.WidthScaleAll = Math.Min(GameLogic.WidthScale / GameLogic.HeightScale, 1f);
        // The logical width once Height is scaled to DesignHeight, but no more than DesignWidth.
        GameLogic.WidthReal = Math.Min((float)GameLogic.Width / GameLogic.Height * GameLogic.DesignHeight, GameLogic.DesignWidth);
    }

    protected override void OnCreate()
    {
        var needsTopMargin = SDKManager.Instance.IsOppoA5();
        Diagnostic.Log("GameLauncher : set-up begins, top margin " + needsTopMargin);
        App.TargetFrameRate = 60;
        Screen.KeepAwake = true;
        MeasureScreen(Screen.Width, Screen.Height);
        GameLogic.ResetMaxResolution();
        Instance = this;
        TrackManager.TrackAppOpen();
        Diagnostic.Log("GameLauncher : set-up ends");
    }

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.Escape))
            OnBackKey();
    }

    // What changed in the last two seconds would otherwise wait for a save thread that the quit ends.
    protected override void OnQuit() => LocalSave.FlushAtQuit();

    private void OnBackKey()
    {
        // Only a press that enters this branch moves touchtime. After one at 10 s, a press at 11.5
        // s can quit, while one at 12.5 s asks the channel again.
        if (Clock.Time - touchtime > QuitWindowSeconds)
        {
            touchtime = Clock.Time;
            var takenOver = SDKManager.Instance.Exit();
            Diagnostic.Log("[GameMain] exit ret => " + takenOver);
            // When the channel took the key over, a second press within the window does nothing.
            mNeedSelfQuit = !takenOver;
            if (mNeedSelfQuit)
                FixedTipsManager.Instance.Show(DataTableMgr.Instance.GetCommonTextById(QuitReminder), 0.12f * GameLogic.Height);
        }
        else if (mNeedSelfQuit)
        {
            Diagnostic.Log("[GameMain] exit mNeedSelfQuit => " + mNeedSelfQuit);
            // On this channel the SDK ends the process; the others quit through the application.
            if (SDKManager.s_channel == Channel.eRZ)
                SDKManager.Instance.KillProcess();
            else
                App.Quit();
        }
    }
}

using System.Collections.Concurrent;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A battle scene without windows: the interface roots that the battle fills, the camera rig, the sound, the facade with its
/// modules, and requests caught instead of sent. <see cref="StartBattle"/> runs the battle driver as the battle window does.
/// </summary>
public abstract class BattleTest : GameTest
{
    protected BattleTest()
    {
        Scene.Instantiate(ContentLibrary.Load<SceneObject>("Settings/Physics")!);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = new SceneObject("UIRoot");
        root.AddComponent<Canvas>();
        var inGame = new SceneObject("InGame", root.Transform);
        foreach (var name in new[] { "GameUI", "GameUI2", "HPParent", "Joy", "Tips" })
            new SceneObject(name, inGame.Transform).AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
        foreach (var name in new[] { "PanelTop", "PanelTips" })
            new SceneObject(name, root.Transform).AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
        var rig = new SceneObject("CameraManager").Transform;
        new SceneObject("Camera", new SceneObject("Child", rig).Transform).AddComponent<Camera>();
        new SceneObject("backgroundmusic", rig).AddComponent<SoundSource>();
        new SceneObject("light");
        var sound = new SceneObject("Sound");
        sound.AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
        Add<ReleaseManager>();
        Cfg_Local_MgrManager.Instance.Stage_Level_chapter1.Init();
        Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.Init();
        // A facade left by an earlier test would bring its account, and with it the tutorial's rooms.
        Facade.RemoveCore(Facade.DEFAULT_KEY);
        _ = Facade.Instance;
        ProtoController.sendProxy = (name, body) => Sent.Add((name, body));
        Log.Received += Record;
    }

    /// <summary>
    /// Starts the battle taken up from <paramref name="record"/>, the run's record as a game killed mid-battle left it for
    /// hero 1001 of account 5; gives the save that holds it.
    /// </summary>
    protected LocalSave StartTakenUp(string record)
    {
        Facade.Instance.RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer { playerState = 1, curRoleId = 1001 }));
        RoleModuleProxy.CurRole()!.Data = new THeroInfo { iRoleID = 1001 };
        Login_Module.Account!._loginRsp = new TPlatLoginRsp { uUin = 5 };
        var file = Path.Combine(Host.DataFolder, "vqe_log", "3.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, record);
        var save = LocalSave.Instance;
        save.InitData();
        save.BattleIn_CheckInit();
        GameLogic.Hold.BattleData.RegainBattle = true;
        StartBattle();
        return save;
    }

    /// <summary>Every line logged since the test began, from any thread.</summary>
    protected ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>The requests, by name, in the order sent.</summary>
    protected List<(string Name, object? Body)> Sent { get; } = [];

    protected static ReleaseModeManager Driver => GameLogic.Release.Mode;

    protected static int Room => Driver.GetCurrentRoomID();

    /// <summary>A main-chapter battle of chapter 1, as its window starts it.</summary>
    protected static void StartBattle()
    {
        GameLogic.Hold.BattleData.SetMode(GameModeType.eLevel, GameBattleType.eWorld);
        Driver.Init();
    }

    /// <summary>The battle camera where the first scene puts it, with the size that the rig gives it.</summary>
    protected static void PlaceCameraAsInPlay()
    {
        var scene = ContentLibrary.Load<SceneObject>("Scenes/First")!.Transform.Find("CameraManager")!;
        var (child, shot) = (scene.Find("Child")!, scene.Find("Child")!.Find("Camera")!);
        var placed = Scene.Find("CameraManager")!.Transform.Find("Child")!;
        placed.LocalPosition = child.LocalPosition;
        var camera = placed.Find("Camera")!;
        camera.LocalPosition = shot.LocalPosition;
        camera.LocalRotation = shot.LocalRotation;
        camera.SceneObject.GetComponent<Camera>()!.Size = 11.5f * CameraManager.AspectFactor;
    }

    /// <summary>Hands a reply to the handlers of its name, as the network does.</summary>
    protected static void Receive(string name, object body) => ProtoController.simuRecvMsg(new MsgPackage(name, body));

    protected int SentCount(string name) => Sent.Count(sent => sent.Name == name);

    public override void Dispose()
    {
        Log.Received -= Record;
        Facade.RemoveCore(Facade.DEFAULT_KEY);
        base.Dispose();
    }

    private void Record(LogEntry entry) => Lines.Enqueue(entry.Message);
}

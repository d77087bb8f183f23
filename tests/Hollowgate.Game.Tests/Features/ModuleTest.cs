namespace Hollowgate.Game.Tests;

/// <summary>
/// For tests of the data modules: tables of the test's own, a fresh facade with the start-up modules, requests caught
/// instead of sent, and the notifications that the modules post, in order. A window that a module opens is built from
/// its template, in a layer of the interface root: the tip layers are there, and a test adds any other layer it needs.
/// </summary>
public abstract class ModuleTest : TableTest
{
    private readonly Listener listener = new();

    protected ModuleTest() => ProtoController.sendProxy = (name, body) => Sent.Add((name, body));

    protected List<(string Name, object? Body)> Sent { get; } = [];

    /// <summary>The notifications posted since the facade started, by name, in order.</summary>
    protected List<string> Posted => listener.Names;

    protected List<object?> Bodies => listener.Bodies;

    protected static Facade Hub => Facade.Instance;

    /// <summary>Loads the tables and starts the facade, whose modules read them as they register.</summary>
    protected void Start(TAllGameCfg tables, params string[] heard)
    {
        Use(tables);
        AddTipLayers();
        Add<ReleaseManager>();
        Facade.RemoveCore(Facade.DEFAULT_KEY);
        listener.Interests = heard;
        Hub.RegisterMediator(listener);
        ProtoController.sendProxy = (name, body) => Sent.Add((name, body));
    }

    /// <summary>Hands a reply to the handlers of its name, as the network does.</summary>
    protected static void Receive(string name, object body) => ProtoController.simuRecvMsg(new MsgPackage(name, body));

    /// <summary>As the login answer of that account does.</summary>
    protected static void LogIn(uint uin) => Login_Module.Account!._loginRsp = new TPlatLoginRsp { uUin = uin };

    protected static void SetPlayer(int level = 1, uint gold = 0) =>
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = level, nCoins = gold } };

    protected static TCharacter_Char Character(int id, int type = 1, int profession = 0) =>
        new() { iID = id, iTypeID = type, iProfession = profession, sBodyScale = "1", sBackRatio = "1" };

    public override void Dispose()
    {
        Facade.RemoveCore(Facade.DEFAULT_KEY);
        base.Dispose();
    }

    private sealed class Listener() : VqeControlBase("ModuleTestListener")
    {
        public string[] Interests { get; set; } = [];

        public List<string> Names { get; } = [];

        public List<object?> Bodies { get; } = [];

        public override IEnumerable<string> ListNotificationInterests => Interests;

        public override void HandleNotification(INotification notification)
        {
            Names.Add(notification.Name);
            Bodies.Add(notification.Body);
        }
    }
}

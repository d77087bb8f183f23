namespace Hollowgate.Game;

/// <summary>Talks to the login server and keeps the account that the whole game reads afterwards.</summary>
public sealed partial class Login_Module : ModuleBase
{
    public new const string NAME = "LoginProxy";

    public Login_Module(Transfer data) : base(NAME, data)
    {
    }

    /// <summary>The registered module's data.</summary>
    public static Transfer? Account => GetModule()?.GetTransfer();

    public static Login_Module? GetModule() => Facade.Instance.RetrieveProxy(NAME) as Login_Module;

    public Transfer? GetTransfer() => Data as Transfer;
}

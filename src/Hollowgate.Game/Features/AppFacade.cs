namespace Hollowgate.Game;

/// <summary>Registers the modules that live for the whole run, then opens the first windows.</summary>
public sealed class AppFacade(string key) : Facade(key)
{
    protected override void InitializeModel()
    {
        base.InitializeModel();
        Diagnostic.Log("【游戏数据生命周期】游戏初始化   >>  整个游戏过程只执行一次");

        // The order is the order of their reply callbacks. None may notify yet: there is no view.
        RegisterProxy(new Login_Module(new Login_Module.Transfer()));
        RegisterProxy(new PlayerModuleProxy());

        RegisterProxy(new EquipModuleProxy(new EquipModuleProxy.Transfer()));
        RegisterProxy(new BagItemModuleProxy(new BagItemModuleProxy.Transfer()));
        RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer()));
        RegisterProxy(new ReliqueModuleProxy(new ReliqueModuleProxy.Transfer()));
        RegisterProxy(new OfflineAwardModuleProxy(new OfflineAwardModuleProxy.Transfer()));
        RegisterProxy(new GMToolProxy(new GMToolProxy.Transfer()));
        RegisterProxy(new ShoppingProxy(new ShoppingProxy.Transfer()));
        RegisterProxy(new PopPanelOne_Module(new PopPanelOne_Module.Transfer()));
        RegisterProxy(new GameBattle_Module(new GameBattle_Module.Transfer()));
        RegisterProxy(new BossDialog_Module(new BossDialog_Module.Transfer()));
        RegisterProxy(new BuyVit_Module(new BuyVit_Module.Transfer()));
        RegisterProxy(new ItemTips_Module(new ItemTips_Module.Transfer()));
        RegisterProxy(new MainUIAdTurnTableProxy(new MainUIAdTurnTableProxy.Transfer()));
        RegisterProxy(new RedPoint_Module());
    }

    protected override void InitializeView()
    {
        base.InitializeView();
        // A facade made without the first scene, as by a tool, has no layers to open a window in.
        if (CommonGameObj.HasWindowLayers)
            App_Panel.ShowWindow(PanelType.WindowID_Login);

        // The testers' command window, on top of everything, in development builds only.
        if (CommonGameObj.HasWindowLayers && Build.IsDev())
            App_Panel.ShowWindow(PanelType.WindowID_GM);
    }
}

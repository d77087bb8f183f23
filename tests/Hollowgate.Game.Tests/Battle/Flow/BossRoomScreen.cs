namespace Hollowgate.Game.Tests;

/// <summary>What a boss room shows over the battle: the window roots that its dialogue opens in, and the battle screen.</summary>
internal static class BossRoomScreen
{
    /// <summary>The roots of the windows; the boss dialogue of a capturable boss opens over the room even without lines.</summary>
    public static void AddWindowRoots()
    {
        var root = CommonGameObj.m_Root;
        foreach (var name in new[] { "Panel1", "PanelEvent", "Panel2", "Panel3", "PanelMask" })
            new SceneObject(name, root).AddComponent<UiRect>().SizeDelta = new Vector2(720, 1280);
    }

    /// <summary>The battle screen, set up but not yet opened, hearing what the boss dialogue and the room flow post.</summary>
    public static BattleUIPanel Hud()
    {
        var hud = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/BattleUI/battle_layer_panel")!, CommonGameObj.m_InGame)
            .GetComponent<BattleUIPanel>()!;
        Facade.Instance.RegisterMediator(new HudForwarder(hud));
        hud.Init();
        return hud;
    }

    // As the battle window forwards them.
    private sealed class HudForwarder(BattleUIPanel hud) : VqeControlBase("BossRoomScreenHud")
    {
        public override IEnumerable<string> ListNotificationInterests =>
            [NotifyStrings.Mode_OfflineAward.ShowCatchCondition, "BATTLE_BOSS_HPBAR_SHOW", "BATTLE_BOSS_HPBAR_HIDE", "BATTLE_UI_BOSSHP_UPDATE"];

        public override void HandleNotification(INotification notification) => hud.OnHandleNotification(notification);
    }
}

namespace Hollowgate.Game;

/// <summary>
/// Owns the managers of one battle. It lives for the whole run; they are made on first use and all dropped together by
/// <see cref="Release"/>, so that the next battle gets fresh ones.
/// </summary>
public sealed partial class ReleaseManager : Component
{
    private GameManager? game;
    private EffectManager? effect;
    private ReleaseModeManager? mode;

    public GameManager Game => game ??= new();

    public EffectManager Effect => effect ??= new();

    public ReleaseModeManager Mode => mode ??= new();

    /// <summary>Whether this battle's driver exists; asking <see cref="Mode"/> would make one.</summary>
    public bool HasMode => mode != null;

    protected override void OnCreate()
    {
        GameLogic.SetRelease(this);
        EffectPool.Keep(GameLogic.EffectGet, GameLogic.EffectCache);
        BattlePhase.TellRoomPlayed(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing);
    }

    /// <summary>Tears the battle down when its window closes.</summary>
    public void Release()
    {
        // First of all: a wait that ends now must find nothing of this battle to finish, nor make its managers anew.
        BattleTweens.KillAll();
        Clock.Scale = 1f;
        Bullet.Release();
        PlayerBullet.Release();
        Effect.Release();
        Form.Release();
        GoodsCreate.Release();
        path?.DeInit();
        Game.Release();
        EntityPool.Release();
        Entity.DeInit();
        Mode.DeInit();
        MapEffect.Release();
        Cfg_Local_MgrManager.Instance.Drop_Drop.ClearGoldDrop();
        FloatTipsManager.Instance.Clear();
        Updater.UpdaterDeinit();
        Goods1151.ReleaseDoors();
        Scene.DestroyNow(CommonGameObj.m_Battle);
        CommonGameObj.MapCacheNode.DestroyChildren();
        Hold.Sound.DeInit();
        mapCreator?.Deinit();
        Kf.Util.Timer.Unregister();
        TimeClock.Clear();
        CommonGameObj.m_HP.DestroyChildren();
        (game, effect, mode, mapCreator, path, entity, entityPool, bullet, playerBullet) = (null, null, null, null, null, null, null, null, null);
        (mapEffect, goodsCreate, form) = (null, null, null);
        Goods1151.DoorData = null;
        GC.Collect();
    }

    private static HoldManager Hold => GameLogic.Hold;
}

namespace Hollowgate.Game;

public static partial class GameLogic
{
    /// <summary>The effect of the "Fx_fx" row, from the room's effect pool, at a world position.</summary>
    public static SceneObject? PlayEffect(int fxId, Vector3 position)
    {
        if (!Release.Exists() || Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(fxId) is not { } row)
            return null;

        var o = Release.MapEffect.Get(row.Path);
        o?.Transform.Position = position;
        return o;
    }

    // A copy of the room's effects goes back to its own pool; so does one that a user gives back after the room-change
    // sweep took it, which the other pool would otherwise queue a second time.
    private static void CacheInBattle(SceneObject? o)
    {
        if (Release.MapEffect.check_is_map_effect(o) || Release.MapEffect.IsOwnCopy(o))
            Release.MapEffect.Cache(o);
        else
            Release.Effect.Cache(o);
    }
}

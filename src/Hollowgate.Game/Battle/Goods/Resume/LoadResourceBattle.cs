namespace Hollowgate.Game;

/// <summary>A few battle effects by path, from the battle's effect pool; none outside a battle.</summary>
public sealed class LoadResourceBattle : CInstance<LoadResourceBattle>
{
    public SceneObject? GetFootCircle(Transform? parent) => Get("Resource/Player/RunningRound", parent);

    public SceneObject? GetHead_Pet(Transform? parent) => Get("Resource/OperationUI/head_monster", parent);

    /// <summary>The glow under a piece of equipment, by its quality.</summary>
    public SceneObject? GetFoodEquipEffect_Equip(Transform? parent, int equipQuality) =>
        Get(Utils.FormatString("Resource/Award/effect_supply_{0}", equipQuality), parent);

    /// <summary>The glow under a material or an item.</summary>
    public SceneObject? GetFoodEquipEffect_EquipExp(Transform? parent) => Get("Resource/Award/effect_supply_exp", parent);

    /// <summary>The component on the effect of the path; an effect without one goes back to the pool, logged.</summary>
    public T? Get<T>(string path) where T : class
    {
        if (GameLogic.EffectGet(path) is not { } o)
            return null;

        if (o.GetComponent<T>() is { } component)
            return component;

        Diagnostic.Error("[LoadResourceBattle] {0} has no {1}", path, typeof(T).Name);
        GameLogic.EffectCache(o);
        return null;
    }

    private static SceneObject? Get(string path, Transform? parent)
    {
        var o = GameLogic.EffectGet(path);
        if (o != null && parent != null)
            o.SetParentNormal(parent);

        return o;
    }
}

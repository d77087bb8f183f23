namespace Hollowgate.Game;

// Borrowed: the floating numbers over entities.
public static partial class GameLogic
{
    public const string HPChangerPath = "Resource/OperationUI/hp_alter_panel";

    /// <summary>The position (0), scale (1) and opacity (2) curves of a kind of number, built once and shared.</summary>
    public static Curve? GetHPChangerAnimation(HitType type, int index)
    {
        if (HpCurves.Cache.TryGetValue((type, index), out var cached))
            return cached;

        int id = index switch
        {
            0 => type switch { HitType.HeadShot => 100017, HitType.Crit => 100016, _ => 100013 },
            1 => 100014,
            2 => 100015,
            _ => 0,
        };
        var curve = id == 0 ? null : Cfg_Local_MgrManager.Instance.Curve_curve.GetBeanById(id)?.GetCurve();
        HpCurves.Cache[(type, index)] = curve;
        return curve;
    }

    // The curves come from the tables, which a reset replaces.
    private static class HpCurves
    {
        public static readonly Dictionary<(HitType, int), Curve?> Cache = [];

        static HpCurves() => RunState.WhenReset(Cache.Clear);
    }
}

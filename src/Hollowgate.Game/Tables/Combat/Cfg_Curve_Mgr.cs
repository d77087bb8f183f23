namespace Hollowgate.Game;

public sealed class Cfg_Curve_Mgr() : BundleTable<Cfg_Curve, TCurve_curve, int>("Curve_curve")
{
    /// <summary>The table's own curve, shared with every other caller.</summary>
    public Curve GetCurve(int id) => Require(id).GetCurve();

    public Curve GetSin() => GetCurve(200002);
}

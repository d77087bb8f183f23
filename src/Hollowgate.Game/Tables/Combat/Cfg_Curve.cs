/*
 * Turns the text keys of a curve row into a Curve when first asked and keeps the result.
 */
namespace Hollowgate.Game;

/// <summary>An animation curve; each key is time;value;in-tangent;out-tangent.</summary>
public sealed class Cfg_Curve : CfgRecord<TCurve_curve>
{
    public int ID;
    public string Notes = "";
    public string[] Values = [];

    private Curve? curve;

    public Curve GetCurve() => curve ?? InitCurve();

    /// <summary>
    /// Parses again even when a curve is kept, and replaces it.
    /// </summary>
    public Curve InitCurve() => curve = new Curve(Array.ConvertAll(Values, ParseKey));

    /// <summary>
    /// "0;1;0;2" gives time 0, value 1 and tangents 0 and 2. Numbers after the fourth are ignored;
    /// fewer than four throw.
    /// </summary>
    private static CurveKey ParseKey(string text) => Cells.Floats(text, ';') is [var time, var value, var into, var onward, ..]
        ? new CurveKey(time, value, into, onward)
        : throw new FormatException($"The curve key \"{text}\" is not time;value;in-tangent;out-tangent.");
}

/*
 * Turns two skill-row strings, a room-kind number and a formula of space-separated words, into the
 * typed fields that describe a heal.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>How a room-pass heal is measured: the kind of room and the formula.</summary>
public struct LayerRecoverData
{
    public LayerRecoverCheckType mCheckType;
    public string mAttrStr;
    public int mSymbol;
    public float mValue;

    public void Init(string[] argArr)
    {
        mCheckType = (LayerRecoverCheckType)int.Parse(argArr[0], CultureInfo.InvariantCulture);
        var words = argArr[1].Split(' ');
        mAttrStr = words[0];
        mSymbol = Cfg_Goods_goods.GetSymbol(words.Length > 1 ? words[1] : null);
        mValue = int.Parse(words[2], CultureInfo.InvariantCulture);
        // A percent attribute stores its whole-number value as a fraction, so "X% + 25" gives
        // 0.25.
        if (mAttrStr.Contains('%'))
            mValue /= 100f;
    }
}

using System.Globalization;

namespace Hollowgate.Game;

public partial class EntityData
{
    /// <summary>Attributes that an attacker gains from its N-th attack on the same target onward; each target counts for itself.</summary>
    public sealed class TargetAttrData
    {
        public int mTargetTimes;
        public readonly List<Cfg_Goods_goods.GoodData> mAttrData = [];
        public bool mEnable;

        /// <summary>Arms the set from a skill's texts: the number of hits before it applies, then its attributes split by ";".</summary>
        public void Init(string[] args)
        {
            if (args.Length < 2)
                return;

            if (!int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var times))
            {
                Diagnostic.Error("[TargetAttrData] the number of hits [{0}] is not a whole number", args[0]);
                return;
            }

            mEnable = true;
            mTargetTimes = times;
            mAttrData.Clear();
            if (args[1].Length == 0)
                return;

            foreach (var entry in args[1].Split(';'))
                mAttrData.Add(Cfg_Goods_goods.GetGoodData(entry));
        }

        public void Reset()
        {
            mTargetTimes = 0;
            mEnable = false;
            mAttrData.Clear();
        }

        public bool CheckApplyEff(int times) => mEnable && mTargetTimes < times;
    }
}

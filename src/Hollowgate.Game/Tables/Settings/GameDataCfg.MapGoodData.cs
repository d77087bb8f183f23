/*
 * Turns the attribute strings of a room into a heal bonus and a trap hit, and keeps them beside
 * the standard defence. The public Init takes its input from RunningGame and hands it to the
 * internal one, which replaces all the values together; the getters only read them back.
 */
namespace Hollowgate.Game;

public static partial class GameDataCfg
{
    /// <summary>What the current room does to healing, traps and defence. It keeps its values until the next room.</summary>
    public sealed class MapGoodData
    {
        private const float Whole = 10000f;

        private float HPAddPercent;
        private long TrapHit;
        private long StandardDefence;

        public string[] attributes { get; private set; } = [];

        public void Init()
        {
            if (RunningGame.Room >= 1)
                Init(RunningGame.MapAttributes, RunningGame.MapStandardDefence);
            else
                Init([], 0);
        }

        /// <summary>The heal bonus; 0.1 is +10%.</summary>
        public float GetHPAddPercent() => HPAddPercent;

        public long GetTrapHit() => TrapHit;

        public long GetStandardDefence() => StandardDefence;

        internal void Init(string[] mapAttributes, long standardDefence)
        {
            attributes = mapAttributes;
            StandardDefence = standardDefence;
            var changes = Array.ConvertAll(mapAttributes, Cfg_Goods_goods.GetGoodData);
            HPAddPercent = Sum("HPAdd%") / Whole;
            // A base of 200 and a sum of 2500 give 200 * 12500 / 10000 = 250; the cast drops any
            // fraction.
            TrapHit = (long)(GetTrapHitBase() * (Whole + Sum("TrapHit%")) / Whole);

            // Several changes of the same name add up, and a name that is absent gives 0.
            long Sum(string name) => changes.Where(change => change.goodType == name).Sum(change => change.value);
        }
    }
}

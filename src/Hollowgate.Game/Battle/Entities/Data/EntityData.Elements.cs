/*
 * Counts how many times each element has been lent to an actor and derives from those counts which
 * trail and which head its bullets show. AddElement and RemoveElement both go through
 * ChangeElement, which adjusts the count and then works out both looks again. The looks are chosen
 * by priority from a static table shared by all actors, while the counts belong to one actor. The
 * ice settings stand apart from this and are filled from text arguments.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The elements that skills lend an actor, the look of its bullets, and the ice element's settings.
public partial class EntityData
{
    /// <summary>
    /// A priority of 0 or an empty path keeps an element out of that choice, so thunder and fire
    /// never give a trail, and ice and poison never give a head.
    /// </summary>
    private static readonly Dictionary<GameBattleElementEnum, ElementObject> ElementData = new()
    {
        [GameBattleElementEnum.eNone] = new(0, null, 0, null, new Color(0, 0, 0, 0)),
        [GameBattleElementEnum.eThunder] = new(0, "", 20, "Effect/Attributes/ThunderHead", new Color(1, 1, 49 / 255f, 1)),
        [GameBattleElementEnum.eFire] = new(0, "", 10, "Effect/Attributes/FireHead", new Color(1, 90 / 255f, 0, 1)),
        [GameBattleElementEnum.eIce] = new(10, "Effect/Attributes/IceTrail", 0, "", new Color(0, 244 / 255f, 1, 1)),
        [GameBattleElementEnum.ePoison] = new(20, "Effect/Attributes/PoisonTrail", 0, "", new Color(165 / 255f, 0, 201 / 255f, 1)),
        [GameBattleElementEnum.eThunderFire] =
            new(0, "", 20, "Effect/Attributes/ThunderFireHead", new Color(1, 1, 49 / 255f, 1)),
    };

    /// <summary>
    /// Each key here needs a row in ElementData, since the look searches index that table directly.
    /// The thunder-fire mix has no counter, because it arises from the two others.
    /// </summary>
    public readonly Dictionary<GameBattleElementEnum, BuffAttrData> mBuffAttrList = new()
    {
        [GameBattleElementEnum.eNone] = new(),
        [GameBattleElementEnum.eThunder] = new(),
        [GameBattleElementEnum.eFire] = new(),
        [GameBattleElementEnum.eIce] = new(),
        [GameBattleElementEnum.ePoison] = new(),
    };

    /// <summary>
    /// Results kept from the last ChangeElement; a count altered directly in mBuffAttrList does not
    /// refresh them.
    /// </summary>
    public GameBattleElementEnum ArrowTrailType;
    public GameBattleElementEnum ArrowHeadType;
    public readonly IceElemExtraData mIceExtraData = new();

    public static ElementObject GetElementData(GameBattleElementEnum element) => ElementData[element];

    public void AddElement(GameBattleElementEnum element) => ChangeElement(element, 1);

    public void RemoveElement(GameBattleElementEnum element) => ChangeElement(element, -1);

    private void ChangeElement(GameBattleElementEnum element, int by)
    {
        // An element without a counter is passed over, and the looks are still worked out again.
        if (mBuffAttrList.TryGetValue(element, out var data))
            data.count += by;

        ArrowTrailType = GetTrailType();
        ArrowHeadType = GetHeadType();
    }

    public GameBattleElementEnum GetTrailType()
    {
        var (best, priority) = (GameBattleElementEnum.eNone, 0);
        foreach (var (element, data) in mBuffAttrList)
        {
            var row = ElementData[element];
            // Only a strictly higher priority replaces the best so far, starting from 0. With ice
            // (10) and poison (20) both lent, poison wins in either order; with neither, eNone
            // stays.
            if (data.count > 0 && row.TrailPriority > priority && !string.IsNullOrEmpty(row.TrailPath))
                (best, priority) = (element, row.TrailPriority);
        }

        return best;
    }

    /// <summary>Fire and thunder together make a look of their own.</summary>
    public GameBattleElementEnum GetHeadType()
    {
        var (best, priority) = (GameBattleElementEnum.eNone, 0);
        foreach (var (element, data) in mBuffAttrList)
        {
            var row = ElementData[element];
            if (data.count > 0 && row.HeadPriority > priority && !string.IsNullOrEmpty(row.HeadPath))
                (best, priority) = (element, row.HeadPriority);
        }

        // Checked after the search and regardless of its result: thunder (20) would otherwise win
        // over fire (10) and the mix would never show.
        if (mBuffAttrList[GameBattleElementEnum.eFire].count > 0 && mBuffAttrList[GameBattleElementEnum.eThunder].count > 0)
        {
            Diagnostic.Log("EntityData GetHeadType: fire and thunder");
            return GameBattleElementEnum.eThunderFire;
        }

        return best;
    }

    /// <summary>
    /// Counts kinds, not stacks: fire lent twice and ice once give 2.
    /// </summary>
    public int GetElementCount() => mBuffAttrList.Values.Count(static data => data.count > 0);

    /// <summary>How an actor counts one element.</summary>
    public sealed class BuffAttrData
    {
        public int count;
        public float attack = 1f;
        public float resistance;
    }

    /// <summary>The look that an element gives bullets and damage numbers.</summary>
    public sealed class ElementObject(int trailPriority, string? trailPath, int headPriority, string? headPath, Color color)
    {
        public int TrailPriority = trailPriority;
        public string? TrailPath = trailPath;
        public int HeadPriority = headPriority;
        public string? HeadPath = headPath;
        public Color color = color;
        public int count;
        public float attack;
        public float resistance;
    }

    /// <summary>The ice element's trigger: its interval, freeze and cooldown in milliseconds, and its damage formula.</summary>
    public sealed class IceElemExtraData
    {
        public int mInterval = 100000;
        public int mDizzyTime;
        public string mFormuStr = "";
        public int mCD;

        /// <summary>
        /// Restores the values that a new object starts with.
        /// </summary>
        public void Reset() => (mDizzyTime, mInterval, mFormuStr, mCD) = (0, 100000, "", 0);

        /// <summary>
        /// Expects interval, freeze time, formula and cooldown in that order, and ignores anything
        /// after them. With fewer than four it logs an error and keeps the former values. A number
        /// that does not parse throws, leaving the fields before it already changed.
        /// </summary>
        public void Init(string[] args)
        {
            if (args.Length < 4)
            {
                Diagnostic.Error("[IceElemExtraData] Init argArr.Length < 4");
                return;
            }

            mInterval = int.Parse(args[0], CultureInfo.InvariantCulture);
            mDizzyTime = int.Parse(args[1], CultureInfo.InvariantCulture);
            mFormuStr = args[2];
            mCD = int.Parse(args[3], CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Overwrites the other object's values in place, so the two stay independent afterwards.
        /// </summary>
        public void CopyTo(IceElemExtraData other) => (other.mInterval, other.mDizzyTime, other.mFormuStr, other.mCD) =
            (mInterval, mDizzyTime, mFormuStr, mCD);
    }
}

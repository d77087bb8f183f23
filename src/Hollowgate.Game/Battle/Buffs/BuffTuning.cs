/*
 * Turns string arguments into typed settings that shape buffs. BuffCtrl reads the level data and
 * the formula modifier from the source's entity data while it adds a buff, whereas the target data
 * sends buffs itself through GameLogic. Init has to run first, as until then the objects hold
 * neutral values that change or send nothing.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>How a source's learnt skills make its level-stacking buffs climb: cap, step up, step down and element.</summary>
public sealed class BuffLevelData
{
    /// <summary>
    /// BuffCtrl overwrites this on the source's own object when a new stacking buff's row sets
    /// MaxLev.
    /// </summary>
    public int mMaxLev = 1;
    public int mIncLev = 1;
    public int mDecLev = 1;
    public GameBattleElementEnum mElemType = GameBattleElementEnum.eNone;

    /// <summary>
    /// Must match the field initializers, since BuffCtrl uses a fresh object as the neutral level
    /// data.
    /// </summary>
    public void Reset() => (mMaxLev, mIncLev, mDecLev, mElemType) = (1, 1, 1, GameBattleElementEnum.eNone);

    public void Init(string[] argArr)
    {
        // Too few arguments are logged and leave the earlier values in place.
        if (argArr.Length < 4)
        {
            Diagnostic.Error("[BuffLevelData] Init argArr.Length < 4");
            return;
        }

        mMaxLev = int.Parse(argArr[0], CultureInfo.InvariantCulture);
        mIncLev = int.Parse(argArr[1], CultureInfo.InvariantCulture);
        mDecLev = int.Parse(argArr[2], CultureInfo.InvariantCulture);
        // BuffCtrl compares this with the element of the buff's row, and eNone matches no row.
        mElemType = (GameBattleElementEnum)int.Parse(argArr[3], CultureInfo.InvariantCulture);
    }
}

/// <summary>Effect texts that replace those of one buff when this actor is its source; items split on "#".</summary>
public sealed class BuffFormuModifier
{
    /// <summary>
    /// BuffCtrl applies the modifier only from 1 up, so 0 switches it off.
    /// </summary>
    public int mBuffID;
    public string mFormuStr = "";

    public void Reset() => (mBuffID, mFormuStr) = (0, "");

    public void Init(string[] argArr)
    {
        if (argArr.Length < 2)
        {
            Diagnostic.Error("[BuffFormuModifier] Init argArr.Length < 2");
            return;
        }

        mBuffID = int.Parse(argArr[0], CultureInfo.InvariantCulture);
        mFormuStr = argArr[1];
    }
}

public enum BuffTargetType
{
    /// <summary>
    /// Values start at 1, so an unset type of 0 matches no case in Apply.
    /// </summary>
    Self = 1,
    Target = 2,
    Range = 3,
}

/// <summary>Whom a skill effect gives a buff: itself, the one it hit, or every enemy around it.</summary>
public sealed class BuffTargetData
{
    public BuffTargetType mTargetType;
    public int mBuffID;
    public int mRange;

    public void Init(string[] args)
    {
        if (args.Length == 0)
            return;

        mTargetType = (BuffTargetType)int.Parse(args[0], CultureInfo.InvariantCulture);
        switch (mTargetType)
        {
            case BuffTargetType.Self or BuffTargetType.Target:
                mBuffID = int.Parse(args[1], CultureInfo.InvariantCulture);
                break;
            // The range comes before the buff id: "3", "5", "1010" gives buff 1010 within range 5.
            case BuffTargetType.Range:
                mRange = int.Parse(args[1], CultureInfo.InvariantCulture);
                mBuffID = int.Parse(args[2], CultureInfo.InvariantCulture);
                break;
        }
    }

    public void Apply(EntityBase src, EntityBase? dst)
    {
        switch (mTargetType)
        {
            // Without a running battle the guard fails and no other case matches, so nothing is
            // sent.
            case BuffTargetType.Range when GameLogic.Release.Exists() && GameLogic.Release.HasEntity:
                foreach (var e in GameLogic.Release.Entity.GetRoundEntities(src, mRange, false))
                    GameLogic.SendBuff(e, src, mBuffID, []);
                break;
            case BuffTargetType.Target:
                GameLogic.SendBuff(dst, src, mBuffID, []);
                break;
            case BuffTargetType.Self:
                GameLogic.SendBuff(src, src, mBuffID, []);
                break;
        }
    }
}

/// <summary>
/// For a cleanse BuffCtrl only logs this value; the buff's row decides whether it goes.
/// </summary>
public enum BuffNewType
{
    Positive = 1,
    Negative = 2,
    CannotRemove = 3,
}

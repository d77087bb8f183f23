namespace Hollowgate.Game;

// Two learnt skills may send the same buff: it is sent by each, kept by the buff's own rules of overlap, and taken away
// only when the last skill that sends it is forgotten. A monster passes its pass-on buff to what comes of it.
public partial class EntityBase
{
    private readonly Dictionary<int, int> mSkillBuffHolders = [];

    /// <summary>One more learnt skill holds the buff.</summary>
    internal void HoldSkillBuff(int buffId) => mSkillBuffHolders[buffId] = mSkillBuffHolders.GetValueOrDefault(buffId) + 1;

    /// <summary>One learnt skill lets the buff go; true when no other holds it, so that it may be removed.</summary>
    internal bool ReleaseSkillBuff(int buffId)
    {
        var left = mSkillBuffHolders.GetValueOrDefault(buffId) - 1;
        if (left > 0)
        {
            mSkillBuffHolders[buffId] = left;
            return false;
        }

        mSkillBuffHolders.Remove(buffId);
        return true;
    }

    /// <summary>A monster's pass-on buff goes to what splits off it or what it summons.</summary>
    public static void TryPassBloodBuff(EntityBase? src, EntityBase? target)
    {
        if (src.Exists() && target.Exists() && src.GetBuffByID(CommonFunction.GetPassBuffID()) != null)
            GameLogic.SendBuff(target, null, CommonFunction.GetPassBuffID(), []);
    }
}

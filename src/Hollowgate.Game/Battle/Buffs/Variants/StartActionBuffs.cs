using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Changes one argument of one effect of one of the hero's learnt skills when it starts (content: skill id, effect id,
/// argument index, argument text, "|"-separated). The change stays after the buff ends.
/// </summary>
public class BuffAlone4000 : BuffAloneBase
{
    protected int mSkillID;
    protected int mAloneID;
    protected int mAttrIdx;
    protected string mAttrStr = "";
    protected CreateSkillBase? mTargetAlone;

    public BuffAlone4000() { }

    protected internal override void Renew()
    {
        base.Renew();
        (mSkillID, mAloneID, mAttrIdx, mAttrStr, mTargetAlone) = (0, 0, 0, "", null);
    }

    protected override void OnStart()
    {
        var parts = buff_data.ArgsContent.Split('|');
        if (parts.Length < 4
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out mSkillID)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out mAloneID)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out mAttrIdx))
            return;

        mAttrStr = parts[3];
        mTargetAlone = GameLogic.Self?.GetSkillByID(mSkillID)?.GetAloneByID(mAloneID);
        if (mTargetAlone == null)
        {
            Diagnostic.Error("[BuffAlone4000] OnStart mTargetAlone == null");
            return;
        }

        mTargetAlone.ModifyAttr(mAttrIdx, mAttrStr);
    }
}

/// <summary>Takes every removable buff of the kind in its first argument off the owner when it starts.</summary>
public class BuffAlone5000 : BuffAloneBase
{
    protected int mRemoveType;

    public BuffAlone5000() { }

    protected internal override void Renew()
    {
        base.Renew();
        mRemoveType = 0;
    }

    protected override void OnStart()
    {
        Diagnostic.Log("[BuffAlone5000] OnStart");
        if (buff_data.Args.Length == 0)
        {
            Diagnostic.Log("[BuffAlone5000] args.Length == 0");
            return;
        }

        mRemoveType = (int)buff_data.Args[0];
        m_Entity.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buffs_NewType, (BuffNewType)mRemoveType);
    }
}

/// <summary>Pushes a monster owner straight away from the hero by the row's first argument.</summary>
public class BuffAlone6000 : BuffAloneBase
{
    protected EntityMonsterBase? mEntTarget;
    protected float mBackRatio;

    public BuffAlone6000() { }

    protected internal override void Renew()
    {
        base.Renew();
        (mEntTarget, mBackRatio) = (null, 0f);
    }

    protected override void OnStart()
    {
        if (m_Entity is not EntityMonsterBase monster || buff_data.Args.Length == 0 || GameLogic.Self is not { } hero)
            return;

        mEntTarget = monster;
        mBackRatio = buff_data.Args[0];
        var data = new HittedData { backtatio = mBackRatio, hittype = HitType.Normal };
        var away = monster.Transform.LocalPosition - hero.Transform.LocalPosition;
        var dir = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
        monster.SetAttackBackData(data, true, dir.X, dir.Z);
        monster.StartHittedBack(mBackRatio);
    }
}

namespace Hollowgate.Game;

/// <summary>A boss: it drives the boss HP bar and the boss's HP-threshold buffs.</summary>
public class EntityBossBase : EntityMonsterBase
{
    protected override void OnInit()
    {
        mCheckHpDrop = true;
        base.OnInit();
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_BOSS_BUFF_SHOW, this);
    }

    protected override void OnDeadBefore()
    {
        base.OnDeadBefore();
        GameLogic.Hold.BattleData.AddKillBossRoom(this);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_BOSS_BUFF_HIDE, this);
    }
}

/// <summary>A boss that splits; it faces a random diagonal as it appears, and its bar counts its pieces.</summary>
public class EntityBoss101404 : EntityBossBase
{
    protected override void OnInit()
    {
        base.OnInit();
        InitAfter();
        InitDivideID();
    }

    public void InitAfter() => m_AttackCtrl?.SetRotate((GameLogic.Random(0, 4) * 90) + 45);

    public override long GetBossHP() =>
        MaxHP + (2 * GameLogic.GetMaxHP(101302)) + (4 * GameLogic.GetMaxHP(101303)) + (8 * GameLogic.GetMaxHP(101304));
}

public class EntityBoss102401 : EntityBossBase;

public class EntityBoss103403 : EntityBossBase
{
    protected override void OnInit()
    {
        base.OnInit();
        InitAfter();
        InitDivideID();
    }

    public void InitAfter() => m_AttackCtrl?.SetRotate((GameLogic.Random(0, 4) * 90) + 45);

    public override long GetBossHP() =>
        MaxHP + (4 * GameLogic.GetMaxHP(103202)) + (8 * GameLogic.GetMaxHP(103102));
}

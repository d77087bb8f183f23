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
        // TODO: GameBattleData: AddKillBossRoom(this).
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

    // TODO: GameLogic: add 2 x GetMaxHP(101302) + 4 x GetMaxHP(101303) + 8 x GetMaxHP(101304), the pieces it splits into.
    public override long GetBossHP() => m_EntityData.MaxHP;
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

    // TODO: GameLogic: add 4 x GetMaxHP(103202) + 8 x GetMaxHP(103102), the pieces it splits into.
    public override long GetBossHP() => m_EntityData.MaxHP;
}

namespace Hollowgate.Game;

// A boss, and the pieces split from one, hand out buffs to every monster once the boss HP falls past a threshold.
public partial class EntityMonsterBase
{
    protected bool mCheckHpDrop;
    private float mBeforeHPPer;
    private int mHpDropPer;
    private int[] mHpDropEff = [];

    protected override void OnBeforeChangeHP(EntityBase entity, float hpPer)
    {
        base.OnBeforeChangeHP(entity, hpPer);
        if (mCheckHpDrop)
            mBeforeHPPer = hpPer;
    }

    /// <summary>Fires once as the battle's boss HP share falls past the threshold.</summary>
    public void CheckHpDropEff()
    {
        if (mHpDropPer == 0)
            return;

        var t = mHpDropPer / 100f;
        if (!(GameLogic.Hold.BattleData.GetBossHPPercent() < t && mBeforeHPPer >= t))
            return;

        Diagnostic.Log("[EntityMonsterBase] CheckHpDropEff Will Trig Effect");
        var entities = GameLogic.Release.Entity.GetEntities();
        foreach (var buff in mHpDropEff)
        {
            if (GetBuffByID(buff) != null)
                continue;

            Diagnostic.Log("[EntityMonsterBase] CheckHpDropEff Apply Effect, buffID / entCnt=> " + buff + " / " + entities.Count);
            for (var i = 0; i < entities.Count; i++)
                GameLogic.SendBuff(entities[i], this, buff, []);
        }
    }

    public void SetCheckDropEff(bool value) => mCheckHpDrop = value;

    public bool GetCheckDropEff() => mCheckHpDrop;

    public int GetHpDropPer() => mHpDropPer;

    public int[] GetHpDropEff() => mHpDropEff;

    /// <summary>A piece split from a monster carries on its threshold.</summary>
    public void CopyHpData(EntityMonsterBase? monster)
    {
        if (monster == null)
            return;

        mHpDropPer = monster.mHpDropPer;
        mHpDropEff = monster.mHpDropEff;
        mBeforeHPPer = monster.mBeforeHPPer;
    }
}

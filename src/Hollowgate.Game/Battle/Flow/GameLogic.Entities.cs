namespace Hollowgate.Game;

// The battle's actors, the hero's bonuses and the commands sent to actors.
public static partial class GameLogic
{
    /// <summary>The hero of the current battle; none outside one.</summary>
    public static EntityBase? Self => Release.Exists() ? Release.Entity.Self : null;

    /// <summary>The hero's bonuses that every battle starts from.</summary>
    public static HeroAttrInfo SelfAttribute => field ??= new();

    /// <summary>The hero's bonuses as they stand now, made afresh for screens that show them.</summary>
    public static HeroAttrInfo SelfAttributeShow
    {
        get
        {
            var shown = new HeroAttrInfo();
            shown.Init();
            return shown;
        }
    }

    public static int GetElement(string? element) => (int)(element switch
    {
        "Att_Thunder" => GameBattleElementEnum.eThunder,
        "Att_Fire" => GameBattleElementEnum.eFire,
        "Att_Ice" => GameBattleElementEnum.eIce,
        "Att_Poison" => GameBattleElementEnum.ePoison,
        _ => GameBattleElementEnum.eNone,
    });

    /// <summary>A buff's damage, or its heal when the amount is positive.</summary>
    public static void SendHit_Buff(EntityBase? target, EntityBase? source, long beforehit, int element, int buffid)
    {
        if (!target.Exists())
            return;

        target.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once, new HitData
        {
            source = source,
            before_hit = beforehit,
            type = beforehit > 0 ? HitType.Add : HitType.Normal,
            sourcetype = HitSourceType.eBuff,
            element = (GameBattleElementEnum)element,
            buffid = buffid,
        });
    }

    public static void SendBuff(EntityBase? target, EntityBase? source, int buffId, float[] args)
    {
        if (target.Exists())
            target.ExcuteCommend(GameBattleActType.EBattle_Action_Add_Buff,
                new GameBattleTransle.BuffStruct { entity = source, buffId = buffId, args = args });
    }
}

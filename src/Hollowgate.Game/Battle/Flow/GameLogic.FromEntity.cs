namespace Hollowgate.Game;

// Hit senders that the actors' own heals and reflections need.
public static partial class GameLogic
{
    /// <summary>Every heal goes through the target's hit intake like damage.</summary>
    public static void Send_Recover(EntityBase? target, long value)
    {
        if (target.Exists())
            target.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once,
                new HitData { before_hit = value, type = HitType.Add, sourcetype = HitSourceType.eRecover });
    }

    /// <summary>Damage thrown back at an attacker; it is never thrown back again.</summary>
    public static void SendHit_Rebound(EntityBase? target, EntityBase? source, HitData hs)
    {
        if (target.Exists())
            target.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once, new HitData
            {
                source = source,
                before_hit = hs.before_hit,
                type = HitType.Rebound,
                sourcetype = hs.sourcetype,
            });
    }
}

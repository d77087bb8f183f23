namespace Hollowgate.Game;

/// <summary>The commands that reach an actor from outside, each with its own payload.</summary>
public enum GameBattleActType
{
    EBattle_Action_Hitted_Once = 0, // HitData
    EBattle_Action_Dead_Before = 1, // GameBattleTransle.DeadStruct
    EBattle_Action_Dead = 2, // GameBattleTransle.DeadStruct
    EBattle_Action_Add_Buff = 3, // GameBattleTransle.BuffStruct
    EBattle_Action_Remove_Buff = 4, // GameBattleTransle.BuffStruct
    EBattle_Action_Remove_Buffs_NewType = 5, // BuffNewType
}

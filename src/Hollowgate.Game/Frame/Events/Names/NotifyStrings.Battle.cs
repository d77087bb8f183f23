namespace Hollowgate.Game;

public static partial class NotifyStrings
{
    public static class Mode_Greedy
    {
        public const string CurrentWaveOver = "Mode_Greedy_CurrentWaveOver";
        public const string UpdateCurrentWave = "Mode_Greedy_UpdateCurrentWave";
    }

    public static class Mode_DefenceOne
    {
        public const string CurrentWaveOver = "CurrentWaveOver";
        public const string UpdateCurrentWave = "UpdateCurrentWave";
    }

    public static class Mode_DodgeBullets
    {
        public const string UpdateWave = "UpdateWave";
    }

    public static class Mode_Level
    {
        public const string Currency_BattleKey = "Currency_BattleKey";
    }

    public static class Mode_Adventure
    {
        public const string CurrentWaveOver = "Mode_Adventure_CurrentWaveOver";
        public const string UpdateCurrentWave = "Mode_Adventure_UpdateCurrentWave";
        public const string CreateNextWave = "Mode_Adventure_CreateNextWave";
    }

    public static class Mode_BossDialog
    {
        public const string OneDialogFinish = "Mode_BossDialog_OneDialogFinish";
    }

    public static class MatchDefenceTime
    {
        public const string get_random_roomid_row = "MatchDefenceTime_get_random_roomid_row";
        public const string set_random_seed = "MatchDefenceTime_set_random_seed";
        public const string get_random_int = "MatchDefenceTime_get_random_int";
        public const string get_xrandom = "MatchDefenceTime_get_xrandom";
        public const string me_updatescore = "MatchDefenceTime_me_updatescore";
        public const string me_dead = "MatchDefenceTime_me_dead";
        public const string me_updatename = "MatchDefenceTime_me_updatename";
        public const string other_updatescore = "MatchDefenceTime_other_updatescore";
        public const string other_updatename = "MatchDefenceTime_other_updatename";
        public const string other_dead = "MatchDefenceTime_other_dead";
        public const string other_reborn = "MatchDefenceTime_other_reborn";
        public const string other_learn_skill = "MatchDefenceTime_other_learn_skill";
    }

    public static class BattleUI
    {
        public const string BattleUI_level_wave_update = "BattleUI_level_wave_update";
        public const string BATTLE_BOSS_BUFF_SHOW = "BATTLE_BOSS_BUFF_SHOW";
        public const string BATTLE_BOSS_BUFF_HIDE = "BATTLE_BOSS_BUFF_HIDE";
        public const string BATTLE_BOSS_HPBAR_SHOW = "BATTLE_BOSS_HPBAR_SHOW";
        public const string BATTLE_BOSS_HPBAR_HIDE = "BATTLE_BOSS_HPBAR_HIDE";
        public const string BATTLE_GAMEOVER = "BATTLE_GAMEOVER";
        public const string BATTLE_LEVEL_UP = "BATTLE_LEVEL_UP";
        public const string BATTLE_EXP_UP = "BATTLE_EXP_UP";
        public const string BATTLE_ROOM_TYPE = "BATTLE_ROOM_TYPE";
        public const string BATTLE_CHOOSESKILL_TO_BATTLE_CLOSE = "BATTLE_CHOOSESKILL_TO_BATTLE_CLOSE";
        public const string BATTLE_CHOOSESKILL_ACTION_END = "BATTLE_CHOOSESKILL_ACTION_END";
        public const string BATTLE_CHOOSESKILL_SKILL_CHOOSE = "BATTLE_CHOOSESKILL_SKILL_CHOOSE";
        public const string BATTLE_GET_GOLD = "BATTLE_GET_GOLD";
        public const string BATTLE_UI_BOSSHP_UPDATE = "BATTLE_UI_BOSSHP_UPDATE";
        public const string BATTLE_UI_BOSSHP_PER_UPDATE = "BATTLE_UI_BOSSHP_PER_UPDATE";
        public const string BATTLE_UI_UPDATE_AWARD = "BATTLE_UI_UPDATE_AWARD";
    }

    public static class BattleRebornUI
    {
        public const string BATTLE_MEDIATOR_REBORN_STATE = "BATTLE_MEDIATOR_REBORN_STATE";
        public const string BATTLE_MEDIATOR_REBORN = "BATTLE_MEDIATOR_REBORN";

        /// <summary>The game has entered again after a lost connection, which may have lost a revive's answer.</summary>
        public const string BATTLE_MEDIATOR_REBORN_RELOGIN = "BATTLE_MEDIATOR_REBORN_RELOGIN";
    }
}

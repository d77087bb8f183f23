using System.Reflection;

namespace Hollowgate.Game.Tests.Rooms;

/// <summary>Puts the test's account in a chapter, so that the battle reads that chapter's map set.</summary>
internal static class ChapterStand
{
    public static void Enter(int chapter)
    {
        // An account that has reached the chapter and stands in it.
        Facade.Instance.RegisterProxy(new Login_Module(new Login_Module.Transfer
        {
            _enterGameRsp = new TEnterGameRsp { iStageChapter = chapter, stAccountInfo = new() { stBasic = new() { nMaxChapter = chapter } } },
        }));

        // The battle took its chapter before there was an account and the chapters' rooms were read: let it take it again.
        Cfg_Local_MgrManager.Instance.Stage_Level_chapter1.Init();
        Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.Init();
        typeof(GameBattleData).GetField("mLevel_CurrentStage", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(GameLogic.Hold.BattleData, 0);
    }
}

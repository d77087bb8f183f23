using System.Reflection;

namespace Hollowgate.Game.Tests.Rooms;

/// <summary>Puts the test's account in a chapter, so that the battle reads that chapter's map set, and builds its rooms.</summary>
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

    /// <summary>Enters the chapter and builds one of its rooms as a door does; <paramref name="first"/> sees the map before.</summary>
    public static MapCreator Room(int chapter, string room, Action<MapCreator>? first = null)
    {
        Enter(chapter);
        var map = GameLogic.Release.MapCreatorCtrl;
        first?.Invoke(map);
        map.CreateMap(new() { tmxid = room, resourcesid = map.GetRoomResourceID(room) });
        return map;
    }

    /// <summary>The room's creatures still standing.</summary>
    public static List<EntityMonsterBase> Alive() =>
        [.. GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Where(m => m.Exists() && !m.GetIsDead())];
}

namespace Hollowgate.Game.Tests;

/// <summary>A battle of another mode than the chapters, played through its rooms by the room flow.</summary>
public abstract class ModeBattleTest : BattleTest
{
    // Opening doors and bursting bombs shake the camera; the window layers take what the end of a battle opens.
    protected ModeBattleTest()
    {
        CommonGameObj.m_CameraParent.AddComponent<ClipPlayer>();
        foreach (var name in new[] { "Panel1", "PanelEvent", "Panel2", "Panel3", "PanelMask" })
            new SceneObject(name, CommonGameObj.m_Root).AddComponent<UiRect>().SizeDelta = new Vector2(720, 1280);
    }

    protected static int Foes => GameLogic.Release.Entity.GetActiveEntityCount();

    protected void KillAll()
    {
        for (var round = 0; round < 20 && Foes > 0; round++)
        {
            foreach (var foe in GameLogic.Release.Entity.m_EntityList.ToList())
            {
                if (foe.Exists() && !foe.GetIsDead() && foe != GameLogic.Self)
                    foe.ChangeHPMust(null, -foe.m_EntityData.MaxHP * 10);
            }

            Host.Run(0.5f);
        }

        Assert.Equal(0, Foes);
    }

    /// <summary>Starts an activity's battle as the battle window does, with no button leading there.</summary>
    protected static void StartActivity(int activity)
    {
        GameLogic.Hold.BattleData.Challenge_UpdateMode(activity);
        GameLogic.Hold.BattleData.Reset();
        Driver.Init();
        // The waves are the test's to kill: the hero outlives them.
        GameLogic.Self!.m_EntityData.InvincibleCount = 1;
    }

    /// <summary>The hero's step into the open door; false once the last room's door ended the battle.</summary>
    protected static bool WalkOn()
    {
        Assert.True(Driver.RoomGenerate!.IsDoorOpen(), $"room {Room} is shut");
        if (!Driver.RoomGenerate.IsBattleLoad())
            return false;

        var from = Room;
        Driver.EnterDoor(false);
        if (from == 0)
            return true;

        Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
        return true;
    }

    /// <summary>The battle ended as won, its last report naming the room it ended in.</summary>
    protected void AssertWon(int room)
    {
        Assert.True(GameLogic.Hold.BattleData.Win);
        var end = Assert.IsType<TBattleOverReq>(Sent.Last(sent => sent.Name == MsgName.BattleOver).Body);
        Assert.Equal((room, GameBattle_Module.E_GAME_RESULT_WIN), (end.iStageLevel, end.eGameResult));
    }
}

using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Sporewood's first wave room, on the shipped tables: a wave that falls the moment it appears still brings the next
/// one, and the last one down opens the gate; the waves come to a hero who stands where he came in.
/// </summary>
public sealed class WaveRoomDoorTests : ModeBattleTest
{
    private const int Sporewood = 4;

    // killAfter: seconds after which every creature standing is struck down at once; null leaves it to the hero's shots,
    // with the testers' one-hit cheat on.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(null)]
    public void Waves_killed_as_they_appear_still_come_one_after_another_and_the_last_opens_the_gate(float? killAfter)
    {
        ChapterStand.Enter(Sporewood);
        Login_Module.Account!._enterGameRsp!.reptNewbieFinishedStep.Add(3);
        if (killAfter is null)
            Facade.Instance.RegisterProxy(new GMToolProxy(new GMToolProxy.Transfer { mHackAttack = true }));
        StartBattle();
        PlaceCameraAsInPlay();
        Driver.EnterDoor(false);
        Driver.EnterDoor(false);
        Assert.Equal(1, Room);
        var hero = GameLogic.Self!;
        hero.m_EntityData.Modify_Invincible(true);
        var map = GameLogic.Release.MapCreatorCtrl;

        // The hero stays where he came in, at the room's foot: the waves come to him there, and the gate is shut.
        var landed = hero.position;
        Assert.Equal(0, map.WaveCurrent);
        Assert.False(Driver.RoomGenerate!.IsDoorOpen());
        var waves = new HashSet<int>();
        var now = 0f;
        for (; now < 60f && !Driver.RoomGenerate.IsDoorOpen(); now += 0.05f)
        {
            Host.Run(0.05f);
            waves.Add(map.WaveCurrent);
            foreach (var monster in GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList())
            {
                if (killAfter is { } after && now >= after && monster.Exists() && !monster.GetIsDead())
                    monster.ChangeHPMust(null, -monster.m_EntityData.MaxHP * 10);
            }
        }

        Assert.True(Driver.RoomGenerate.IsDoorOpen(), $"the gate of {map.MapID} is still shut after {now} s, at wave {map.WaveCurrent + 1}, with " +
            string.Join(", ", ChapterStand.Alive()
                .Select(m => $"{m.ClassID} at {map.GetRoomXY(m.position)} with {m.m_EntityData.CurrentHP} HP")) + $"; the hero aims at {hero.m_HatredTarget?.ClassID}");
        Assert.True(waves.Count > 2, $"only waves {string.Join(", ", waves)} came");
        Assert.True(landed.Z < 0f && Vector3.Distance(landed, hero.position) < 2.5f, $"the hero was moved from {landed} to {hero.position}");
    }
}

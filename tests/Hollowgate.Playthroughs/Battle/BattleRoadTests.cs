namespace Hollowgate.Playthroughs;

public sealed class BattleRoadTests
{
    // Nothing here starts the battle: the login does it for a player who has not finished the tutorial.
    [Fact]
    public void A_new_player_drops_into_the_tutorial_with_its_tip_and_each_room_takes_the_next_step() =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            var guide = GameLogic.Hold.Guide;
            var driver = GameLogic.Release.Mode;
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.True(guide.GetNeedGuide());
            Assert.IsType<CreateRoomLevelGuide>(driver.RoomGenerate);
            Assert.Equal((0, 1), (driver.GetCurrentRoomID(), guide.guideStep));
            Assert.Equal(0f, GameLogic.Self!.position.Y);
            AssertTip(guide, ECommonText.eText_Guide_Tips_1);

            // The tutorial takes 200 HP on arrival; its monsters may have bitten since.
            var hero = GameLogic.Self!.m_EntityData!;
            Assert.InRange(hero.CurrentHP, 1, hero.MaxHP - 200);

            // The room's few weak monsters fall, and their door opens: the stick takes the hero up to it.
            var monsters = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList();
            Assert.InRange(monsters.Count, 1, 3);
            foreach (var monster in monsters)
                monster.ChangeHP(null, -monster.m_EntityData!.MaxHP);
            game.RunUntil(() => driver.RoomGenerate!.IsDoorOpen(), 10f);
            var centre = Screen.Size / 2;
            game.Host.MoveTo(centre);
            game.Host.Press();
            for (var i = 1; i <= 10; i++)
                game.Host.MoveTo(centre + new Vector2(0, i * 15));
            game.RunUntil(() => driver.GetCurrentRoomID() == 1, 15f);
            game.Host.Release();

            // The next room is built behind the curtain, with the hero at its foot, its door shut on its monsters and
            // the next tip on its floor; the tutorial's doors never ask the server.
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            // At the room's foot: placed on its edge, his body is pushed clear of the hedge.
            var foot = driver.RoomGenerate!.GetRoom(1)!.playery;
            Assert.InRange(GameLogic.Self!.position.Z, foot - 0.01f, foot + 0.5f);
            Assert.False(driver.RoomGenerate!.IsDoorOpen());
            Assert.NotEmpty(GameLogic.Release.Entity.m_EntityList);
            Assert.Equal(2, guide.guideStep);
            AssertTip(guide, ECommonText.eText_Guide_Tips_2);
            Assert.DoesNotContain(game.Lines, line => line.Contains("SendRoundOverReq", StringComparison.Ordinal));
        }), new PlayOptions { Start = false });

    private static void AssertTip(GuideManager guide, ECommonText tip)
    {
        var placed = guide.currentobj;
        Assert.True(placed.Exists());
        Assert.NotNull(placed.Transform.Parent?.SceneObject.GetComponent<CreateRoomControlBase>());
        var text = placed.Transform.Find("text_content")!.SceneObject.GetComponent<WorldText>()!.Value;
        Assert.Equal(Login_Panel.Unescape(DataTableMgr.Instance.GetCommonTextById(tip)), text);
        Assert.Contains('\n', text);
        Assert.True(placed.GetComponentInChildren<GuideArrow_Panel>() is { bShow: true });
    }
}

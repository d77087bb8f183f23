namespace Hollowgate.Playthroughs;

public sealed class BattleRoadTests
{
    [Fact]
    public void A_new_player_starts_the_first_battle_drops_into_its_start_room_and_walks_through_its_door() =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            GameLogic.PlayBattle_Main(true);
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            var driver = GameLogic.Release.Mode;
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.Equal(0, driver.GetCurrentRoomID());
            Assert.True(driver.RoomGenerate!.IsDoorOpen());
            Assert.Equal(0f, GameLogic.Self!.position.Y);

            // The start room holds no monster, so its door stands open: the stick takes the hero up to it.
            var centre = Screen.Size / 2;
            game.Host.MoveTo(centre);
            game.Host.Press();
            for (var i = 1; i <= 10; i++)
                game.Host.MoveTo(centre + new Vector2(0, i * 15));
            game.RunUntil(() => driver.GetCurrentRoomID() == 1, 15f);
            game.Host.Release();

            // The next room is built behind the curtain, with the hero at its foot and its door shut on its monsters.
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.Equal(-8.5f, GameLogic.Self!.position.Z, 0.01f);
            Assert.False(driver.RoomGenerate!.IsDoorOpen());
            Assert.NotEmpty(GameLogic.Release.Entity.m_EntityList);
            Assert.DoesNotContain(game.Lines, line => line.Contains("SendRoundOverReq", StringComparison.Ordinal));
        }), new PlayOptions { Start = false });
}

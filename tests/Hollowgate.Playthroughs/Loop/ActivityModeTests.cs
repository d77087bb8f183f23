/*
 * Plays six activity modes one after another in a single game, so each round must end on the main
 * screen before the next can start. A round selects the mode, opens the battle window, lets the
 * bot play to the game-over window, checks the result panel and closes it. ForceChestWheel runs
 * inside the bot's stop condition and fixes the first two chest wheels.
 */
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs.Loop;

public sealed class ActivityModeTests
{
    // No button leads to these six: the test starts each through its activity row, as the battle page starts the other
    // two, plays it with the bot to its result and taps back to the main screen, whose tune comes back.
    [Fact]
    public void The_gold_chest_challenge_and_defence_modes_each_play_to_their_result_and_back_to_the_main_screen() =>
        WholeGame.Play(game =>
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            // Compared again after the last round: the six modes together must leave the key count
            // unchanged.
            int keys = PlayerModuleProxy.GetProxy().nVit;
            foreach (var (activity, rooms, name) in new (int, Type, string)[]
            {
                (1010, typeof(CreateRoomGold1), "Gold rooms"),
                (1020, typeof(CreateRoomChest1), "Chest rooms"),
                (2102, typeof(CreateRoomChallenge_102), "Timed waves"),
                (2103, typeof(CreateRoomChallenge_103), "Endless waves"),
                (2104, typeof(CreateRoomChallenge_104), "Halls"),
                (3101, typeof(CreateRoomMatchDefenceTime), "Hold the room"),
            })
            {
                // The mode is set before the battle window opens; the type check below proves that
                // the running rooms belong to this row.
                GameLogic.Hold.BattleData.Challenge_UpdateMode(activity);
                App_Panel.ShowWindow(PanelType.WindowID_Battle);
                game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
                game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
                Assert.IsType(rooms, GameLogic.Release.Mode.RoomGenerate);

                using (var bot = new PointerBot(game, style: new BotStyle(Dodge: true, SkillSeed: 11)))
                {
                    var forced = new HashSet<int>();
                    bot.PlayUntil(() =>
                    {
                        // The wheel window exists only while the bot plays, so the condition that
                        // PlayUntil polls is the place to catch it.
                        ForceChestWheel(forced);
                        return App_Panel.IsWindowOpened(PanelType.WindowID_GameOver);
                    });
                    Assert.False(bot.Stuck, bot.Fingerprint);
                    Console.WriteLine(activity + ": " + bot.Fingerprint + string.Join(' ', bot.Events));
                    // Each chest event comes with one logged error, so one is expected per event;
                    // three chests allow three.
                    foreach (var _ in bot.Events.Where(e => e.StartsWith("chest@", StringComparison.Ordinal)))
                        game.ExpectError("OnOpen proxy.Data.Length != 2.");
                    // The first argument is the superset: the bot's events must contain both
                    // forced prizes and may hold others.
                    if (activity == 1020)
                        Assert.Subset(bot.Events.ToHashSet(), new HashSet<string> { "Boss@1", "BigEquip@2" });
                }

                // Winning is not required; the flag only decides which result text is right.
                var won = GameLogic.Hold.BattleData.Win;
                SceneObject close;
                if (GameOver_Control.Current is GameOverLv_Panel level)
                {
                    Assert.True(activity is 1010 or 1020, "only the gold and chest rooms end in the chapters' result");
                    // Waits for the mode's name as well as a reachable close button, since either
                    // may come later than the panel itself.
                    game.RunUntil(() => level.Text_Stage?.Value == name && PointerBot.Reachable(level.Button_Close.SceneObject), 15f);
                    Assert.False(level.NewBest);
                    close = level.Button_Close.SceneObject;
                }
                else
                {
                    var view = Assert.IsType<GameOverResultDownTime_Panel>(GameOver_Control.Current);
                    Assert.Equal(won ? "You win!" : "You lose.", view.Text_Result!.Value);
                    Assert.Equal(name, view.Text_Mode!.Value);
                    close = view.mCloseCtrl!.Button_Close!.SceneObject;
                    game.RunUntil(() => PointerBot.Reachable(close), 5f);
                }

                game.Host.ClickOn(close);
                // The battle window must be gone too, so that the next round's wait for it cannot
                // pass on the old one.
                game.RunUntil(() => App_Panel.GetOnlyMain() && !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 15f);
                game.Host.Run(0.5f);
                Assert.Equal("background", CommonGameObj.BackgroundMusic.Clip?.Name);
            }

            Assert.Equal(keys, PlayerModuleProxy.GetProxy().nVit);
        }, new PlayOptions { Seed = 20261266, SeededServer = true });

    // The first chest's wheel lands on a monster, the second's on the big piece of equipment; the others spin freely.
    private static void ForceChestWheel(HashSet<int> forced)
    {
        if (!App_Panel.IsWindowOpened(PanelType.WindowID_EventChect1) || GameLogic.Release.Mode.RoomGenerate is not CreateRoomChest1 rooms)
            return;

        var room = rooms.GetCurrentRoomID();
        // The order of the tests matters. Rooms after the second leave before being recorded, and
        // Add returns false once a room is in the set, so later polls do not set its wheel again.
        // In room 1 the first poll adds 1 and goes on to the slots, and the next poll returns
        // here.
        if (room > 2 || !forced.Add(room) || Scene.FindAll<GameEventChestOne_Panel>().SingleOrDefault()?.mTurnCtrl is not { } wheel)
            return;

        // All slots get the same type, so the prize does not depend on where the wheel stops.
        foreach (var slot in wheel.mList)
            slot.Init(new GameDialData { type = room == 1 ? GameDialType.Boss : GameDialType.BigEquip });
    }
}

/*
 * Plays one seeded run against the real server and checks the room-ten chest from the battle page.
 * The chest window must pay its gold, move on to the room-twenty target and clear the red mark,
 * and a second request must leave the gold unchanged. Its Tap helper is the one the gear test uses
 * for its own clicks.
 */
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs;

public sealed class ChapterBoxRoadTests
{
    [Fact]
    public void A_player_who_passed_room_ten_claims_its_chest_from_the_battle_page_once() => WholeGame.Play(game =>
    {
        // The revived bot falls in room 12, so that the run settles at layer 11, past the first chest.
        var bot = new PointerBot(game, giveUpRoom: 12);
        bot.Register();
        bot.Play();
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 5f);

        var boxButton = Scene.FindAll<MainFightHierarchy_Panel>().Single();
        Assert.True(boxButton.RedNode.ActiveSelf);
        Tap(game, boxButton.Button_Layer.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox), 5f);
        var window = Scene.FindAll<ChapterAward_Panel>().Single();
        Assert.Equal("Chapter 1 · Room 10", window.Text_Condition.Value);

        var player = PlayerModuleProxy.GetProxy();
        uint gold = player.Gold;
        // Sums only the cells of item 1, the one compared with the player's gold, so a chest's
        // other rewards do not count.
        int reward = Cfg_Local_MgrManager.Instance.Box_ChapterBox.GetRewards(1).Where(cell => cell.itemID == 1).Sum(cell => cell.count);
        Tap(game, window.Button_Get.SceneObject);
        game.Await(() => GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState.GetValueOrDefault(101_010) == 2);
        game.Await(() => player.Gold == gold + reward);
        game.RunUntil(() => !window.Button_Get.SceneObject.ActiveSelf, 2f);
        Assert.Equal("Chapter 1 · Room 20", window.Text_Target.Value);
        Assert.False(boxButton.RedNode.ActiveSelf);

        // Asked again, the server refuses the chest, and nothing more is paid.
        GameBattle_Module.SendBoxAwardReq(101_010);
        game.Await(() => game.Lines.Any(line => line.Contains("领取过关奖励错误", StringComparison.Ordinal)));
        // The extra half second gives a late payment time to arrive; checked at once, the gold
        // could look unchanged too early.
        game.Host.Run(0.5f);
        Assert.Equal(gold + reward, player.Gold);

        Tap(game, window.Button_Close.SceneObject);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox), 5f);
    }, new PlayOptions { Seed = 20261286, SeededServer = true });

    /// <summary>Taps the object once nothing covers it.</summary>
    internal static void Tap(WholeGame game, SceneObject target)
    {
        // Waits up to 10 seconds, since a click on a covered object would not reach it.
        game.RunUntil(() => PointerBot.Reachable(target), 10f);
        game.Host.ClickOn(target);
    }
}

using System.Globalization;
using System.Text;
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs;

/// <summary>
/// The game killed as soon as a payment has been shown, and started again: the account shows what it showed then, paid
/// once. The first run of a new account passes room 10, which earns chapter 1's first chest, and drops gear.
/// </summary>
public sealed class KilledAfterPayTests(ITestOutputHelper output)
{
    private const string ChestClaimed = "chapter 1's first chest claimed";
    private const string PieceMelted = "a piece of gear melted";
    private const string Held = "held for the kill";
    private const int GearPage = 0;

    [Theory]
    [InlineData(ChestClaimed)]
    [InlineData(PieceMelted)]
    public void A_game_killed_right_after_a_payment_shows_it_paid_once_at_the_next_start(string point)
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true };
        string seen;
        using (var game = WholeGame.Spawn(play => PayAndHold(play, point), options with { Start = false }))
        {
            while (game.StandardOutput.ReadLine() is var line && line != Held)
                Assert.False(line == null, game.StandardError.ReadToEnd());
            seen = game.StandardOutput.ReadLine()!.Replace('|', '\n');
            game.Kill(entireProcessTree: true);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        }

        output.WriteLine(seen);
        var after = WholeGame.Play(game =>
        {
            LoginWindowDriver.LogInAgain(game);
            game.Host.Run(1f);
            Console.Write(Shown(game));
        }, options);
        Assert.Equal(seen, after.ReplaceLineEndings("\n"));
    }

    private static void PayAndHold(WholeGame game, string point)
    {
        game.Start();
        // The revived bot falls in room 12, so that the run settles at layer 11, past the first chest.
        using (var bot = new PointerBot(game, giveUpRoom: 12))
        {
            bot.Register();
            bot.Play();
        }

        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);
        if (point == ChestClaimed)
            ClaimTheChest(game);
        else
            MeltAPiece(game);

        Console.WriteLine(Held);
        Console.WriteLine(Shown(game).Replace('\n', '|'));
        Console.Out.Flush();
        while (true)
            Thread.Sleep(100);
    }

    private static void ClaimTheChest(WholeGame game)
    {
        ChapterBoxRoadTests.Tap(game, Scene.FindAll<MainFightHierarchy_Panel>().Single().Button_Layer.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox), 5f);
        var window = Scene.FindAll<ChapterAward_Panel>().Single();
        var gold = PlayerModuleProxy.GetProxy().Gold;
        ChapterBoxRoadTests.Tap(game, window.Button_Get.SceneObject);
        game.Await(() => GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState.GetValueOrDefault(101_010) == 2 && PlayerModuleProxy.GetProxy().Gold > gold);
        Tap(game, window.Button_Close.SceneObject, PanelType.WindowID_LayerBox);
    }

    // The first piece in the bag, not worn, melted from the melt window.
    private static void MeltAPiece(WholeGame game)
    {
        MainPanel_Control.Current!.ShowPage(GearPage);
        game.Host.Run(1f);
        ChapterBoxRoadTests.Tap(game, ScriptedUi.Locate("Buttons/BtnMelt"));
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_EquipMelt), 5f);
        var melt = Scene.FindAll<EquipMeltUICtrl>().Single();
        var grid = melt.Grids.First(entry => entry.data?.Data is { } piece && !RoleModuleProxy.IsWearEquip(piece.sUniqueID, 0));
        var uid = grid.data!.Data!.sUniqueID;
        ChapterBoxRoadTests.Tap(game, grid.maskToggle!.SceneObject);
        game.RunUntil(() => grid.IsOn || App_Panel.IsWindowOpened(PanelType.WindowID_MeltConfirm), 5f);
        if (App_Panel.IsWindowOpened(PanelType.WindowID_MeltConfirm))
            ChapterBoxRoadTests.Tap(game, ScriptedUi.Locate("background/BtnOK"));
        game.RunUntil(() => grid.IsOn, 5f);
        var gold = PlayerModuleProxy.GetProxy().Gold;
        ChapterBoxRoadTests.Tap(game, ScriptedUi.Locate("close/Button_Melt"));
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_MeltResult), 5f);
        var pool = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!;
        game.Await(() => !pool.Equips.Exists(entry => entry.Data?.sUniqueID == uid) && PlayerModuleProxy.GetProxy().Gold > gold);
    }

    private static void Tap(WholeGame game, SceneObject button, PanelType closes)
    {
        ChapterBoxRoadTests.Tap(game, button);
        game.RunUntil(() => !App_Panel.IsWindowOpened(closes), 5f);
    }

    // What the account shows: its gold and diamonds, the bag's items with their counts, the gear with its levels, and the
    // battle page's chest bar.
    private static string Shown(WholeGame game)
    {
        game.RunUntil(() => Scene.FindAll<Golds_Panel>().Any(), 5f);
        var text = new StringBuilder();
        var player = PlayerModuleProxy.GetProxy();
        text.Append(CultureInfo.InvariantCulture, $"gold {player.Gold}, diamonds {player.Diamond}\n");
        var bag = Facade.Instance.RetrieveData<BagItemModuleProxy.Transfer>(BagItemModuleProxy.NAME)!.items;
        text.Append("bag ").AppendJoin(' ', bag.Values.OrderBy(item => item.data.iItemId).Select(item => $"{item.data.iItemId}x{item.data.iItemCount}")).Append('\n');
        var gear = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!.Equips;
        text.Append("gear ").AppendJoin(' ', gear.Select(entry => entry.Data!).OrderBy(piece => piece.sUniqueID, StringComparer.Ordinal)
            .Select(piece => string.Create(CultureInfo.InvariantCulture, $"{piece.nEquipID}+{piece.nLevel}"))).Append('\n');
        // The battle page's chest bar: the chest it offers next, and its red dot while one waits to be claimed.
        MainPanel_Control.Current!.ShowPage(MainPanel_Control.BattlePage);
        game.Host.Run(1f);
        var chest = Scene.FindAll<MainFightHierarchy_Panel>().Single();
        text.Append(CultureInfo.InvariantCulture, $"chest bar \"{chest.Text_StageCount.Value}\", dot {chest.RedNode.ActiveSelf}");
        return text.ToString();
    }
}

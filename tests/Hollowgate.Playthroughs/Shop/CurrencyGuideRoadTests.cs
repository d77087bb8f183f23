namespace Hollowgate.Playthroughs;

public sealed class CurrencyGuideRoadTests
{
    [Fact]
    public void The_bar_s_gold_button_lists_the_server_s_gold_packs_and_a_player_without_diamonds_is_led_to_say_so() =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            LoginWindowDriver.LeaveTutorialBattle(game);
            game.RunUntil(() => Scene.FindAll<Wallet_Panel>().Any(), 5f);

            var player = PlayerModuleProxy.GetProxy();
            Assert.Equal(0u, player.Diamond);
            uint gold = player.Gold;
            Scene.FindAll<Wallet_Panel>().Single().Button_Gold!.onClick!();
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_CurrencyGuide), 5f);
            var guide = Scene.FindAll<WalletLead_Panel>().Single();
            Assert.Equal(["Pouch of Gold 1200 60", "Sack of Gold 6600 300", "Chest of Gold 24000 1000"], guide.GoldCells.Select(cell =>
            {
                string Shown(string path) => cell.GetGo()!.Transform.Find(path)!.GetComponent<Text>()!.Value;
                return $"{Shown("Title")} {Shown("Count")} {Shown("Price/PriceText")}";
            }));

            // The buy is refused for want of diamonds, and the pop-up's road to them ends on the guide's diamond packs.
            guide.GoldCells[0].GetGo()!.Transform.Find("BtnMask")!.GetComponent<ButtonEvent>()!.onClick!();
            // The offer is named in the game's language.
            Assert.Equal("Buy Pouch of Gold", guide.BuyConfirmPanel!.Find("Title/Title")!.GetComponent<Text>()!.Value);
            game.Host.ClickOn(guide.BuyConfirmPanel.Find("BtnBuy")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindowOne), 5f);
            Scene.FindAll<PopOne_Panel>().Single().Button_Sure.onClick!();
            game.RunUntil(() => guide.DiamondCells.Count > 0, 5f);
            Assert.Equal(6, guide.DiamondCells.Count);

            // A pack is a money offer, which this edition refuses with its own tip; nothing is charged or given.
            guide.DiamondCells[0].GetGo()!.Transform.Find("BtnMask")!.GetComponent<ButtonEvent>()!.onClick!();
            game.RunUntil(() => Scene.FindAll<Text>().Any(text => text.Value.Contains("takes no real money", StringComparison.Ordinal)), 5f);
            Assert.Equal((0u, gold), (player.Diamond, player.Gold));
        }), new PlayOptions { Start = false });
}

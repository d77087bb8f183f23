using System.Globalization;
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs.Battle;

public sealed class GainTipRoadTests
{
    private const int GoldItem = 1, DiamondItem = 2;

    // At a run's end the tips "Gold + N" and "Diamonds + N" name all that the settlement gave: the result window's gold,
    // and the rewards of each account level that the run's experience reached, which the level-up windows after it show.
    // The second run of this seed reaches levels 2 and 3.
    [Fact]
    public void The_gain_tips_at_a_runs_end_add_up_the_results_gold_and_the_level_up_windows_rewards() =>
        WholeGame.Play(game =>
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            var tips = new HashSet<string>();
            var levelUps = new Dictionary<int, List<string>>();
            var resultGold = -1;
            using (var bot = new PointerBot(game, 8))
            {
                bot.StartFromBattlePage(1);
                bot.PlayUntil(() =>
                {
                    if (!App_Panel.IsWindowOpened(PanelType.WindowID_GameOver))
                        return false;

                    resultGold = Scene.FindAll<GameOverLv_Panel>().Single().Gold;
                    tips.UnionWith(CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>()
                        .Where(tip => tip.SceneObject.ActiveInHierarchy && tip.Value.Length > 0).Select(tip => tip.Value));
                    if (App_Panel.IsWindowOpened(PanelType.WindowID_LevelUp) && Scene.FindAll<LevelUp_Panel>().Single() is { } window)
                        levelUps[int.Parse(window.Text_Level.Value, CultureInfo.InvariantCulture)] = [.. window.Rewards.Select(cell => cell.text?.Value ?? "")];
                    return false;
                });
            }

            // Each window shows its level's rewards, in the order of its row: "type;id;count".
            var levelGain = new Dictionary<int, int>();
            foreach (var (level, cells) in levelUps)
            {
                var row = Cfg_Local_MgrManager.Instance.Character_Level.GetBeanById(level)!.Rewards.Select(text => text.Split(';')).ToList();
                Assert.Equal(row.Select(reward => "+" + reward[2]), cells);
                foreach (var reward in row)
                {
                    var (item, count) = (int.Parse(reward[1], CultureInfo.InvariantCulture), int.Parse(reward[2], CultureInfo.InvariantCulture));
                    levelGain[item] = levelGain.GetValueOrDefault(item) + count;
                }
            }

            Assert.Equal([2, 3], levelUps.Keys.Order());
            Assert.True(resultGold > 0);
            var texts = DataTableMgr.Instance;
            Assert.Equal(
                new[] { $"{texts.GetCommonTextById(400006)} + {levelGain[DiamondItem]}", $"{texts.GetCommonTextById(400007)} + {resultGold + levelGain[GoldItem]}" }.Order(),
                tips.Order());
        }, new PlayOptions { Seed = 20261273, SeededServer = true });
}

/*
 * Plays the battle HUD inside a running game and checks how it answers notifications: level-up
 * choices, the boss bar, the wave timer, the room label and the gold counter. Each test waits for
 * the login, builds a panel with Hud, opens it, and then speaks to it through Tell or changes the
 * data it reads. Effects that take time show only after Host.Run has moved the game on, while the
 * others are asserted straight after the notice. Tests that need a living player call InBattle
 * before they open the HUD.
 */
using System.Globalization;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class HudTests
{
    /// <summary>
    /// The panel comes back initialised but not opened. The caller opens it, so a test can prepare
    /// the battle's data first and can close and reopen the same panel.
    /// </summary>
    private static BattleUIPanel Hud()
    {
        var template = ResourceManager.Load<SceneObject>("UIPanel/BattleUI/battle_layer_panel")!;
        var hud = Scene.Instantiate(template, CommonGameObj.m_InGame).GetComponent<BattleUIPanel>()!;
        hud.Init();
        return hud;
    }

    /// <summary>
    /// The panel's own handler is called directly instead of sending through the facade, so a test
    /// needs no registered window, and its effects can be asserted on the next line.
    /// </summary>
    private static void Tell(BattleUIPanel hud, string name, object? body = null) => hud.OnHandleNotification(new Notification(name, body));

    // A battle under way with a hero of 100 HP as the player's own: a bare entity is told that it is the hero.
    private static T InBattle<T>()
        where T : EntityBase
    {
        GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
        GameLogic.InGame = true;
        var hero = new SceneObject("hero").AddComponent<T>();
        if (hero is not EntityHero)
            hero.SetEntityType(EntityType.Hero);
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100 };
        // The entity has its type and its health by the time it becomes the player's own, so
        // whatever reads the hero from here on finds 100 of 100 HP.
        GameLogic.Release.Entity.SetSelf(hero);
        return hero;
    }

    [Fact]
    public void Level_ups_open_one_choice_each_and_a_reopened_HUD_forgets_choices_left_pending() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
                GameLogic.InGame = true;
                var hud = Hud();
                hud.Open();
                Tell(hud, "BATTLE_LEVEL_UP");
                Tell(hud, "BATTLE_LEVEL_UP");
                Tell(hud, "BATTLE_LEVEL_UP");
                // Three notices in a row are counted, not merged. Opening a choice does not lower
                // the count; only the notice of its closing does.
                Assert.Equal(3, hud.PendingLevelUps);
                // The choice opens after a short beat, not in the notice itself; 0.9 s is enough
                // to see it open.
                game.Host.Run(0.9f);
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill));

                // The battle window, absent here, passes the choice window's closing on to its HUD.
                App_Panel.CloseWindow(PanelType.WindowID_ChooseSkill);
                // Closing the window does not reach this HUD by itself, so the notice is sent by
                // hand. It takes the count from 3 to 2 and starts the beat of the next choice,
                // with no new level-up needed.
                Tell(hud, SkillSelectPanel.ToBattleClose);
                Assert.Equal(2, hud.PendingLevelUps);
                game.Host.Run(0.9f);
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill));
                App_Panel.CloseWindow(PanelType.WindowID_ChooseSkill);
                Tell(hud, SkillSelectPanel.ToBattleClose);
                Assert.Equal(1, hud.PendingLevelUps);

                // Leaving while a choice is pending must not block the level-ups of the next battle.
                hud.Open();
                // One choice was still pending, and opening the HUD again sets the count back to
                // 0.
                Assert.Equal(0, hud.PendingLevelUps);
                // A closing notice with nothing pending must leave 0. If it went to -1, the next
                // level-up would bring the count only to 0 instead of 1.
                Tell(hud, "BATTLE_CHOOSESKILL_TO_BATTLE_CLOSE");
                Assert.Equal(0, hud.PendingLevelUps);
                Tell(hud, "BATTLE_LEVEL_UP");
                Assert.Equal(1, hud.PendingLevelUps);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_level_up_choice_waits_while_the_hero_is_down_and_opens_once_he_is_revived() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var hero = InBattle<EntityBase>();
                var hud = Hud();
                hud.Open();

                // The blow that brought the level felled the hero in the beat before his choice: the revive window is his.
                Tell(hud, "BATTLE_LEVEL_UP");
                // The health drops after the notice but before any time passes, so the beat begins
                // with a living hero and ends with a fallen one. A check made only when the notice
                // arrives would let the window open.
                hero.m_EntityData.CurrentHP = 0;
                game.Host.Run(3f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill));

                // No second level-up is sent: the waiting choice has to open by itself once the
                // health is above zero.
                hero.m_EntityData.CurrentHP = 50;
                game.Host.Run(0.9f);
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill));
                // The choice is on screen but not yet closed, so it still counts as pending.
                Assert.Equal(1, hud.PendingLevelUps);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void The_boss_bar_takes_the_experience_bar_s_place_and_gives_it_back_at_zero() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var hud = Hud();
                hud.Open();
                var boss = hud.mHPCtrl!;
                // The full width is the measure for the expected sizes and places below.
                int width = boss.BossHPWidth;
                Tell(hud, "BATTLE_UI_BOSSHP_UPDATE", 0.5f);
                Assert.True(boss.IsShow());
                Assert.False(hud.mExpCtrl!.SceneObject.ActiveSelf);
                Assert.Equal(width * 0.5f, boss.BossHP_FG.SizeDelta.X, 2);
                // The trailing bars move over time; 3 s let them settle behind the fill, the first
                // 10 units narrower than it and the other 6 units taller than the first.
                game.Host.Run(3f);
                Assert.Equal((width * 0.5f) - 10, boss.BossHP_FGReduce1!.SizeDelta.X, 2);
                Assert.Equal(boss.BossHP_FGReduce1.SizeDelta.Y + 6, boss.BossHP_FGReduce!.SizeDelta.Y, 2);

                Tell(hud, "BATTLE_UI_BOSSHP_PER_UPDATE", 30);
                // The notice carries a percentage, and the mark is placed from the bar's middle:
                // at 30 a bar 600 wide would put it at 180 - 300 = -120.
                Assert.Equal((0.3f * width) - (width * 0.5f), boss.Image_CrazyMark!.LocalPosition.X, 2);
                Tell(hud, "BATTLE_UI_BOSSHP_UPDATE", 0f);
                Assert.False(boss.IsShow());
                Assert.True(hud.mExpCtrl.SceneObject.ActiveSelf);
                // The bar is shown again first, so that its hiding below can come only from the
                // NaN.
                Tell(hud, "BATTLE_UI_BOSSHP_UPDATE", 0.5f);
                Tell(hud, "BATTLE_UI_BOSSHP_UPDATE", float.NaN);
                Assert.False(boss.IsShow());
                // NaN hides the bar as zero does but must not reach the fill's size, which keeps
                // the half width of the last valid update.
                Assert.Equal(width * 0.5f, boss.BossHP_FG.SizeDelta.X, 2);

                Tell(hud, "Mode_Player_ChangeData", new TDataNotifyItem { iItemID = 10, iItemCnt = 50 });
                Assert.Contains(DataTableMgr.Instance.GetCommonTextById(400006) + " + 50", Scene.FindAll<Text>().Select(text => text.Value));
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void The_wave_timer_counts_down_on_game_time_and_moves_to_the_next_wave() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var hud = Hud();
                hud.Open();
                // Wave 1 of 2 with 10 s to go, so that running out leads to a last wave that
                // exists.
                Tell(hud, "BattleUI_level_wave_update", new BattleWaveUIData { showui = true, currentwave = 1, maxwave = 2, lasttime = 10 });
                var wave = hud.WaveTimer!;
                Assert.EndsWith(GameLogic.Hold.Language.GetSecond(10), wave.Text_Wave!.Value);
                // A little more than the 10 s, so the countdown has surely ended. The timer then
                // moves its data from wave 1 to 2 and hides itself until another notice shows it.
                game.Host.Run(11.2f);
                Assert.Equal(2, wave.Data!.currentwave);
                Assert.False(wave.Data.showui);
                Assert.False(wave.child!.ActiveSelf);
            },
            new PlayOptions { Offline = true });

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void A_development_build_s_room_label_reads_beside_the_wave_banner(SystemLanguage language) =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var hud = Hud();
                hud.Open();
                Tell(hud, "BattleUI_level_wave_update", new BattleWaveUIData { showui = true, currentwave = 1, maxwave = 3, lasttime = 30 });
                // The longest of the wave rooms' map names, as the label shows them.
                var label = hud.Text_txt_levelName!;
                label.Value = "Room22M";
                game.Host.Run(0.2f);
                // The layout is brought up to date before the rectangles are read, or they could
                // still be those of the old text.
                Canvas.ForceUpdate();
                Assert.True(label.SceneObject.ActiveInHierarchy);
                var banner = ((UiRect)hud.WaveTimer!.child!.Transform).WorldRect;
                var box = ((UiRect)label.Transform).WorldRect;
                // The label's letters, from its left edge as it is aligned.
                var letters = new Rect(box.X, box.Y, Math.Min(box.Width, label.PreferredWidth * label.Transform.WorldScale.X), box.Height);
                // The rectangle of the letters starts at the box's left edge, which holds only for
                // left-aligned text; with another alignment the overlap check would measure the
                // wrong place.
                Assert.True(label.Alignment is Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft, $"{label.Alignment}");
                Assert.False(letters.Overlaps(banner), $"the room label {letters} lies under the wave banner {banner}");
            },
            new PlayOptions { Offline = true, Dev = true, Language = language });

    [Fact]
    public void A_wave_timer_template_without_its_timer_is_reported_at_each_wave_and_leaves_no_copy_in_the_HUD() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var template = ResourceManager.Load<SceneObject>(BattleUIPanel.WavePath)!;
                // The timer is taken off the loaded template itself, before the first wave, so the
                // copies made from it lack the timer too.
                Scene.DestroyNow(template.GetComponent<BattleWaveUIPanel>());
                var hud = Hud();
                hud.Open();
                // Two waves show that a failed first attempt is neither remembered as done nor
                // silent the second time: each one must report the template's path.
                for (var wave = 1; wave <= 2; wave++)
                {
                    Tell(hud, "BattleUI_level_wave_update", new BattleWaveUIData { showui = true, currentwave = wave, maxwave = 3, lasttime = 10 });
                    game.ExpectError(BattleUIPanel.WavePath);
                    game.Host.Run(0.1f);
                }

                Assert.Null(hud.WaveTimer);
                // Inactive nodes are searched as well, since a leftover copy that is merely hidden
                // would still pile up with each wave.
                Assert.DoesNotContain(Scene.FindAll<Transform>(includeInactive: true), node => node.SceneObject.Name == template.Name);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_new_battle_opens_the_gold_counter_on_0_and_one_taken_up_on_the_gold_it_got_back() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var battle = GameLogic.Hold.BattleData;
                var hud = Hud();
                hud.Open();
                Assert.Equal("0", hud.mGoldCtrl.Text_Gold!.Value);
                hud.Close();

                // The battle taken up gets its gold back before the battle window opens its HUD.
                Facade.Instance.RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer { playerState = 1, curRoleId = 1001 }));
                RoleModuleProxy.CurRole()!.Data = new THeroInfo { iRoleID = 1001, reptItemInfo = { new TItemInfo { iItemId = 1, iItemCount = 135 } } };
                // The order matters: the role's saved items and this flag are in place before the
                // battle data is initialised, and the HUD opens last to read the result.
                battle.RegainBattle = true;
                battle.InitDataFromBattleTemp();
                hud.Open();
                // The counter shows the 135 saved gold plus the stage's gold drop, as a whole
                // number: a drop of 20 would read 155.
                var shown = (long)(135 + Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetGoldDrop());
                Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), hud.mGoldCtrl.Text_Gold!.Value);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void Each_skill_choice_names_the_level_it_celebrates_while_the_hero_s_level_runs_ahead_of_the_bar() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var hero = InBattle<EntityHero>();
                // The hero stands at level 3 when the HUD opens, which is where its own count of
                // celebrated levels starts.
                hero.m_EntityData.SetCurrentExpLevel(0, 3);
                var hud = Hud();
                hud.Open();

                // One kill's experience is worth two levels: the hero is at 5 while the bar has crossed only into 4.
                hero.m_EntityData.SetCurrentExpLevel(0, 5);
                Tell(hud, "BATTLE_LEVEL_UP");
                game.Host.Run(0.9f);
                // The first choice names 3 + 1 = 4. Reading the hero's level instead would give 5
                // here and again for the second choice.
                Assert.Equal(4, SkillSelectPanel.CurrentShowLevel);
                // This level-up arrives while the first choice is still open, so it waits for the
                // closing notice and then names 5.
                Tell(hud, "BATTLE_LEVEL_UP");
                App_Panel.CloseWindow(PanelType.WindowID_ChooseSkill);
                Tell(hud, SkillSelectPanel.ToBattleClose);
                game.Host.Run(0.9f);
                Assert.Equal(5, SkillSelectPanel.CurrentShowLevel);
            },
            new PlayOptions { Offline = true });
}

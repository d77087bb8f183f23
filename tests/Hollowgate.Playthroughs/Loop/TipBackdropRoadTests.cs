namespace Hollowgate.Playthroughs;

/// <summary>
/// The pop-ups that a full-screen backdrop closes at the next touch, tapped open as a player taps them in a development
/// build, whose testers' window stands over every layer: each stays open through the tap that opened it, and the next
/// touch outside puts it away.
/// </summary>
public sealed class TipBackdropRoadTests
{
    private static readonly Vector2 Outside = new(360, 1150);

    private static void Tap(WholeGame game, SceneObject target)
    {
        ChapterBoxRoadTests.Tap(game, target);
        game.Host.Run(0.5f);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void A_chest_reward_s_description_and_a_hero_skill_s_stay_open_until_the_next_touch(SystemLanguage language) =>
        WholeGame.Play(game =>
        {
            LoginWindowDriver.RegisterAndLeaveTutorial(game);
            OwnServerDb.PassTutorial(game);
            game.Host.Run(2f);
            App_Panel.CloseWindow(PanelType.WindowID_LevelUp);

            // The chapter chest's window: a reward cell names its reward above it.
            App_Panel.ShowWindow(PanelType.WindowID_LayerBox);
            game.RunUntil(() => Scene.FindAll<ChapterAward_Panel>().SingleOrDefault() is { Rewards.Count: > 0 }, 5f);
            game.Host.Run(1f);
            var chest = Scene.FindAll<ChapterAward_Panel>().Single();
            var pop = chest.DescPopup!;
            Tap(game, chest.Rewards[0].Button_Desc!.SceneObject);
            Assert.True(pop.mDesc!.SceneObject.ActiveInHierarchy, "the reward's description closed on the tap that opened it");
            Assert.False(string.IsNullOrWhiteSpace(pop.mTitle!.Value));
            game.Host.Click(Outside);
            Assert.False(pop.mDesc.SceneObject.ActiveInHierarchy);
            App_Panel.CloseWindow(PanelType.WindowID_LayerBox);
            game.Host.Run(1f);

            // The hero's window: a skill names itself beside its icon.
            RoleInfo_Panel.ShowRole = RoleModuleProxy.CurRole();
            App_Panel.ShowWindow(PanelType.WindowID_RoleInfo);
            game.Host.Run(1f);
            var hero = Scene.FindAll<RoleInfo_Panel>().Single();
            var desc = hero.Transform.Find("Window/Content/Desc")!.SceneObject;
            var skill = hero.Transform.Find("Window/Content/Skill/Skills")!.Children.ToArray().First(child => child.SceneObject.ActiveSelf);
            Tap(game, skill.Find("BtnMask")!.SceneObject);
            Assert.True(desc.ActiveInHierarchy, "the skill's description closed on the tap that opened it");
            game.Host.Click(Outside);
            Assert.False(desc.ActiveInHierarchy);
            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_RoleInfo));
        }, new PlayOptions { Dev = true, Language = language });
}

using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// The item tip's bubble as it is drawn, for the skills with the longest descriptions, over targets by either edge of the
/// screen and in its middle: the bubble keeps a little room from the screen's edge, and its description stands under its
/// name, whole. A description of five lines once ran up into the name, and a bubble pushed in from the right edge stood
/// flush with it; a description grown tall ran off the screen's top over a target high on it.
/// </summary>
[Trait("Clock", "Real")]
public sealed class ItemTipBubbleTests
{
    private const float EdgeRoom = 6f;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void A_skill_s_tip_stands_clear_of_the_screen_s_edges_with_its_description_whole_under_its_name(SystemLanguage language) =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var skills = Cfg_Local_MgrManager.Instance.Skill_skill.GetAllBeans()
                    .Where(skill => skill.SkillName.Length > 0)
                    .OrderByDescending(skill => ItemTips_Panel.DescriptionLines(skill.SkillDesc).Count(c => c == '\n'))
                    .ThenByDescending(skill => skill.SkillDesc.Length).Take(6).ToList();
                Assert.Contains(skills, skill => ItemTips_Panel.DescriptionLines(skill.SkillDesc).Count(c => c == '\n') >= 2);
                var layer = Scene.Find("UIRoot")!.Transform;
                var target = new SceneObject("Target", layer).AddComponent<UiRect>();
                target.SizeDelta = new Vector2(100, 100);
                var faults = new List<string>();
                foreach (var skill in skills)
                {
                    // Low on the screen, and as high as the pause window's row of skills learnt.
                    foreach (var (x, y) in new[] { (-310f, -200f), (0f, -200f), (310f, -200f), (-220f, 130f), (310f, 130f) })
                    {
                        target.AnchoredPosition = new Vector2(x, y);
                        ItemTips_Module.ShowSkillTip(skill.SkillID, target.Transform, 50);
                        game.Host.Run(0.2f);
                        var tip = Scene.FindAll<ItemTips_Panel>().Single();
                        var screen = ((UiRect)tip.Transform).WorldRect;
                        var bubble = tip.mItemBg!.SceneObject.GetComponentsInChildren<Image>().First(image => image.SceneObject.Name != "Arrow").UiRect.WorldRect;
                        var what = $"{skill.SkillName} at ({x}, {y})";
                        if (bubble.X < screen.X + EdgeRoom || bubble.Max.X > screen.Max.X - EdgeRoom || bubble.Max.Y > screen.Max.Y - EdgeRoom)
                            faults.Add($"{what}: the bubble at {bubble} stands at the screen's edge");
                        var (name, desc) = (tip.mTxtName!, tip.mTxtDesc!);
                        var lines = Drawn(desc);
                        if (desc.Overflows || lines.Max.Y > Drawn(name).Y || lines.Y < bubble.Y || lines.X < bubble.X || lines.Max.X > bubble.Max.X)
                            faults.Add($"{what}: the description's lines at {lines} leave the bubble at {bubble} or meet the name at {Drawn(name)} ({desc.LineCount} lines at {desc.ShownFontSize})");
                    }
                }

                Assert.True(faults.Count == 0, string.Join("\n", faults));
            },
            new PlayOptions { Offline = true, Language = language });

    // Where the letters of a text are drawn, on the screen: from the top of its first line to the foot of its last.
    private static Rect Drawn(Text text)
    {
        var (local, world) = (text.UiRect.Rect, text.UiRect.WorldRect);
        var scale = world.Width / local.Width;
        var carets = Enumerable.Range(0, text.Value.Length).Where(i => !char.IsWhiteSpace(text.Value[i])).Select(text.CaretRect).ToList();
        var low = new Vector2(carets.Min(c => c.X), carets.Min(c => c.Y));
        var high = new Vector2(carets.Max(c => c.X) + (text.ShownFontSize * 0.5f), carets.Max(c => c.Max.Y));
        return new Rect(world.Min + ((low - local.Min) * scale), (high - low) * scale);
    }
}

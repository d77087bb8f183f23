using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Playthroughs;

/// <summary>
/// The little "i" of a level-up card, tapped as a player taps it, in a development build, whose debug menu listens to
/// every touch: the skill's tip is drawn over the cards and stays there until the next touch.
/// </summary>
public sealed class SkillTipRoadTests
{
    // The tip's bubble, as its template paints it.
    private static readonly Color32 Bubble = new(0x2a, 0x22, 0x38, 0xee);

    /// <summary>Keeps the corners of the bubble's colour that the frame drew, within the part of the screen that it showed.</summary>
    private sealed class BubbleFinder : IDrawDevice
    {
        public readonly List<Vector2> Corners = [];

        public void Draw(DrawList list, RenderTexture target)
        {
            foreach (var command in list.Commands)
            {
                var clip = command.State.Clip;
                for (var i = command.First; command.Mesh is null && i < command.First + command.Count; i++)
                {
                    var corner = list.Vertices[list.Indices[i]];
                    var at = new Vector2(corner.Position.X / target.Width, corner.Position.Y / target.Height);
                    if (corner.Color == Bubble && at.X >= clip.X && at.Y >= clip.Y && at.X <= clip.Z && at.Y <= clip.W)
                        Corners.Add(corner.Position.AsVector2());
                }
            }
        }

        public void Copy(Texture source, RenderTexture target, Material material, int pass) { }

        public void Read(RenderTexture source, Span<Color32> pixels) { }

        public void Finish() { }
    }

    private static List<Vector2> DrawnBubble()
    {
        var finder = new BubbleFinder();
        Painter.Device = finder;
        try
        {
            Painter.DrawFrame(new RenderTexture((int)Screen.Size.X, (int)Screen.Size.Y));
        }
        finally
        {
            Painter.Device = null;
        }

        return finder.Corners;
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_info_button_of_a_level_up_card_shows_the_skill_s_tip_until_the_next_touch(SystemLanguage language) =>
        WholeGame.Play(game => LoginRoadTests.EnteredWithDoorOpen(game, _ =>
        {
            EventRoadTests.InFirstRoom(game);
            Facade.Instance.SendNotification("BATTLE_LEVEL_UP");
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill), 5f);
            var panel = Scene.FindAll<SkillSelectPanel>().Single();
            game.RunUntil(() => panel.cantclickObj is { ActiveSelf: false }, 5f);
            Assert.Empty(DrawnBubble());

            var cell = panel.chooseones.Single(one => one.EndIndex == 1 && one.Transform.Parent == panel.columns[1].Transform);
            game.Host.ClickOn(cell.mBtn!.SceneObject);
            game.Host.Run(0.5f);
            var bubble = DrawnBubble();
            Assert.NotEmpty(bubble);
            Assert.All(bubble, corner => Assert.True(corner.X >= 0 && corner.Y >= 0 && corner.X <= Screen.Size.X && corner.Y <= Screen.Size.Y, $"{corner}"));
            // Over the card that it names.
            var card = cell.mBtn.Transform.Position;
            Assert.InRange(bubble.Average(corner => corner.X), card.X - 120, card.X + 120);
            Assert.True(bubble.Min(corner => corner.Y) > card.Y - 60);
            var tip = Scene.FindAll<ItemTips_Panel>().Single();
            Assert.Equal(Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(cell.skillid)!.SkillName, tip.mTxtName!.Value);

            // The next touch, outside it, puts it away, and the choice is still there to make.
            game.Host.Click(new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.9f));
            Assert.Empty(DrawnBubble());
            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill));
        }), LoginRoadTests.Unstarted with { Dev = true, Language = language });
}

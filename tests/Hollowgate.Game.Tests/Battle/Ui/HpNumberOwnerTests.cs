namespace Hollowgate.Game.Tests;

/// <summary>
/// A hit on the hero from a creature that shoots from across the room, as the screen shows it: the hero at the room's
/// foot, the shooter a few rows over it, the camera as in play. The hero's number stays by the hero's own bar for its
/// whole life. A number rises from 80 to 260 pixels over its bar, and once did so whatever stood over it: a dunes lizard's
/// shot along its red line took the hero's health and put the "-91" beside the lizard, where it read as the lizard's, and
/// none showed by the hero.
/// </summary>
public sealed class HpNumberOwnerTests : BattleTest
{
    [Theory]
    [InlineData(102102, 5, "the dunes lizard: a red line, then its shot along it")]
    [InlineData(102102, 4, "the dunes lizard, nearer")]
    [InlineData(102103, 5, "the dunes cactus: three red lines, then a shot along each")]
    [InlineData(102204, 5, "the dunes drake: three red lines that follow the hero, then its shots")]
    public void A_hit_on_the_hero_shows_its_number_by_the_hero_and_not_by_the_creature_that_shot(int shooter, int rows, string scene)
    {
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        PlaceCameraAsInPlay();
        StartBattle();
        Host.Run(3f);
        var map = GameLogic.Release.MapCreatorCtrl;
        var hero = GameLogic.Self!;
        // Struck again and again, the hero stands: its own shots cannot hurt the shooter, which takes no hit and shows no
        // number, so every number on the screen is the hero's.
        hero.m_EntityData.MaxHP = hero.m_EntityData.CurrentHP = 1_000_000;
        var foot = map.GetWorldPosition(map.width / 2, map.height - 1) with { Y = 0f };
        hero.SetPositionByInternal(foot - hero.position);
        var at = map.GetWorldPosition(map.width / 2, map.height - 1 - rows) with { Y = 0f };
        var creature = map.CreateEntityOneWorld(new() { entityid = shooter, x = at.X, y = at.Z })!;
        creature.m_EntityData.Modify_Invincible(true);
        Host.Run(3f);
        var faults = new List<string>();
        var seen = 0;
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            // It shoots from where it stands, rows over the hero, as the dunes' creatures do from across a room.
            creature.SetPositionByInternal(at - creature.position);
            Host.Step();
            var (heroBar, theirBar) = (Bar(hero), Bar(creature));
            Assert.True(theirBar.Y - heroBar.Y > rows * 40f, $"{scene}: its bar at {theirBar} stands over the hero's at {heroBar}");
            foreach (var number in Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy && n.Label?.Value is { Length: > 0 }))
            {
                seen++;
                var middle = Drawn(number).Center;
                var (ours, theirs) = (Vector2.Distance(middle, heroBar), Vector2.Distance(middle, theirBar));
                if (theirs <= ours)
                    faults.Add($"frame {frame}: \"{number.Label!.Value}\" at {middle}, {ours:F0} from the hero's bar at {heroBar} and {theirs:F0} from its shooter's at {theirBar}");
            }
        }

        Assert.True(seen > 0, $"{scene}: no hit on the hero showed a number");
        Assert.True(hero.m_EntityData.CurrentHP < hero.m_EntityData.MaxHP, $"{scene}: nothing hit the hero");
        Assert.True(faults.Count == 0, $"{scene}:\n" + string.Join("\n", faults.Take(8)) + $"\n({faults.Count} of {seen} in all)");
    }

    // The middle of an actor's health bar as drawn on the screen.
    private static Vector2 Bar(EntityBase entity) => ((UiRect)entity.m_HPSlider!.Transform).WorldRect.Center;

    // The lettering of a number as drawn: its text's width and its font's height, at the number's scale.
    private static Rect Drawn(ChangeHp_Panel number)
    {
        var text = number.Label!;
        var size = new Vector2(text.PreferredWidth, text.FontSize) * number.Transform.LocalScale.X;
        return new Rect(((UiRect)text.Transform).WorldRect.Center - (size / 2), size);
    }
}

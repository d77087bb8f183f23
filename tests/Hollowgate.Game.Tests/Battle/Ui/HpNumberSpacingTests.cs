using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A crowded fight as the screen shows it: a creature struck again and again, and the pickups that a fallen one left at
/// its feet. Each floating number reads on its own, clear of the numbers before it and of the pickups' name labels, and
/// the names of two pickups that lie a cell and a half apart do not touch. Numbers once rose 60 pixels and stood there, so
/// that the numbers of several hits stacked into one cluster in the band of the labels.
/// </summary>
public sealed class HpNumberSpacingTests : BattleTest
{
    [Fact]
    public void Numbers_of_quick_hits_rise_clear_of_each_other_and_of_the_labels_at_the_creature_s_feet()
    {
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        StartBattle();
        Host.Run(3f);
        var creature = GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = 100104, x = 0f, y = 3f })!;
        creature.m_EntityData.Modify_Invincible(true);
        Host.Run(1f);

        // Two pickups' names lie over the floor beside its feet, as a drop scatters them into the cells around.
        var labels = new List<UiRect>();
        foreach (var (dx, name) in new[] { (-0.7f, "Glow Crystal x2"), (0.7f, "Fine Tinder Coat") })
        {
            var label = GameCommonFuns.InstantiateAt("Resource/OperationUI/aliment_item_name", CommonGameObj.m_HP);
            var text = label.GetComponent<FoodItemName>()!;
            text.Text_Name!.Value = name;
            PickupLabel.FitBackground(text.Image_BG, text.Text_Name);
            var feet = Kf.Util.Utils.World2Screen(creature.position + new Vector3(dx, 0, 0));
            PickupLabel.Place(label, feet.X, feet.Y + (GameLogic.HeightScale * 70f));
            labels.Add((UiRect)text.Image_BG!.Transform);
        }

        Assert.False(labels[0].WorldRect.Overlaps(labels[1].WorldRect), $"the labels at {labels[0].WorldRect} and {labels[1].WorldRect} touch");

        // The hero's bow at its quickest with a pair of extra arrows: a hit every 0.2 s, a crit among them.
        var faults = new List<string>();
        var ours = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            var hit = new HitData { real_hit = 100 + (i * 7), type = i % 4 == 3 ? HitType.Crit : HitType.Normal };
            ours.Add(hit.real_hit + (hit.type == HitType.Crit ? "!" : ""));
            GameLogic.CreateHPChanger(null, creature, hit);
            for (var frame = 0; frame < 12; frame++)
            {
                Host.Step();
                // The creature's own numbers: the hero's, far below, are not among them.
                var numbers = Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy && ours.Contains(n.Label?.Value ?? "")).ToList();
                for (var a = 0; a < numbers.Count; a++)
                {
                    var drawn = Drawn(numbers[a]);
                    for (var b = a + 1; b < numbers.Count; b++)
                    {
                        if (drawn.Overlaps(Drawn(numbers[b])))
                            faults.Add($"hit {i}, frame {frame}: \"{numbers[a].Label!.Value}\" at {drawn} on \"{numbers[b].Label!.Value}\" at {Drawn(numbers[b])}");
                    }

                    foreach (var label in labels.Where(label => drawn.Overlaps(label.WorldRect)))
                        faults.Add($"hit {i}, frame {frame}: \"{numbers[a].Label!.Value}\" at {drawn} on a label at {label.WorldRect}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)) + $"\n({faults.Count} in all)");
    }

    // The lettering of a number as drawn: its text's width and its font's height, at the number's scale.
    private static Rect Drawn(ChangeHp_Panel number)
    {
        var text = number.Label!;
        var scale = number.Transform.LocalScale.X;
        var size = new Vector2(text.PreferredWidth, text.FontSize) * scale;
        var centre = ((UiRect)text.Transform).WorldRect.Center;
        return new Rect(centre - (size / 2), size);
    }
}

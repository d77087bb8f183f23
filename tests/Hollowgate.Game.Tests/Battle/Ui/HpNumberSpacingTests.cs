using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A crowded fight as the screen shows it: a creature struck again and again, and the pickups that a fallen one left at
/// its feet. Each floating number reads on its own, clear of the numbers before it and of the pickups' name labels, and
/// the names of two pickups that lie a cell and a half apart do not touch. Numbers once rose 60 pixels and stood there, so
/// that the numbers of several hits stacked into one cluster in the band of the labels. A heal's number and a hit's of
/// the same actor read apart too: both once rose on the one curve from the one place, so that a "+16" lay over the
/// "-13" of the same moment, and a heal started lower met the hit made 0.4 s after it. Nor do numbers lie on the health
/// bars or on the tutorial's hint where a place is free: a creature by the wall once started its numbers under its own
/// bar, the one-hit cheat's "-2147483647" over a creature under the hero covered the hero's health, and the hint's
/// creature sent every number up through "Stop to attack".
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
            PickupLabel.Place(label, text.Image_BG, feet.X, feet.Y + (GameLogic.HeightScale * 70f));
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

    [Fact]
    public void A_heal_s_number_rises_clear_of_the_hits_numbers_of_the_same_actor_and_in_sight()
    {
        StartUnderTheCameraOfPlay();
        Host.Run(3f);
        var hero = GameLogic.Self!;
        var screen = new Rect(0, 0, GameScreen.Width, GameScreen.Height);
        var faults = new List<string>();

        // A hero that drinks life from its own shots while creatures strike it: a hit every 0.3 s, a heal every 0.2 s,
        // so that heals come with the hits and between them; once by the room's left wall and once by its right.
        foreach (var x in new[] { -4.5f, 4.5f })
        {
            hero.SetPositionByInternal(new Vector3(x - hero.position.X, 0f, 0f));
            Host.Run(1f);
            for (var frame = 0; frame < 6 * 60; frame++)
            {
                if (frame % 18 == 0)
                    GameLogic.CreateHPChanger(null, hero, new HitData { real_hit = -13 - (frame % 7), type = HitType.Normal });
                if (frame % 12 == 0)
                    GameLogic.CreateHPChanger(null, hero, new HitData { real_hit = 16, type = HitType.Add });
                Host.Step();
                var numbers = Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy && n.Label?.Value is { Length: > 0 }).ToList();
                var heals = numbers.Where(n => n.Label!.Value.StartsWith('+')).ToList();
                foreach (var heal in heals)
                {
                    var drawn = Drawn(heal);
                    if (!screen.Contains(drawn.Min) || !screen.Contains(drawn.Max))
                        faults.Add($"by x {x}, frame {frame}: \"{heal.Label!.Value}\" at {drawn} leaves the screen");
                    foreach (var hit in numbers.Except(heals).Where(hit => drawn.Overlaps(Drawn(hit))))
                        faults.Add($"by x {x}, frame {frame}: \"{heal.Label!.Value}\" at {drawn} on \"{hit.Label!.Value}\" at {Drawn(hit)}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)) + $"\n({faults.Count} in all)");
    }

    [Fact]
    public void Numbers_of_actors_at_the_gate_and_by_the_wall_read_apart_under_the_HUD_and_inside_the_screen()
    {
        StartUnderTheCameraOfPlay();
        var hud = BossRoomScreen.Hud();
        Host.Run(3f);
        var map = GameLogic.Release.MapCreatorCtrl;
        var hero = GameLogic.Self!;
        var screen = new Rect(0, 0, GameScreen.Width, GameScreen.Height);
        var faults = new List<string>();

        // The hero at the gate, struck by three at once as at the dunes' gate; a creature in each of the wall row's corners
        // takes the hero's arrows, a crit among them.
        var corners = new[] { map.GetWorldPosition(0, 0), map.GetWorldPosition(map.width - 1, 0) }
            .Select(at => map.CreateEntityOneWorld(new() { entityid = 100104, x = at.X, y = at.Z })!).ToList();
        foreach (var creature in corners)
            creature.m_EntityData.Modify_Invincible(true);
        Host.Run(0.5f);
        // Just short of the door, which stands open in a room that began empty.
        hero.SetPositionByInternal(map.GetWorldPosition(map.width / 2, 0) - new Vector3(0f, 0f, 0.5f) - hero.position);
        hero.m_EntityData.Modify_Invincible(true);
        Host.Run(2f);
        var actors = corners.Prepend(hero).ToList();

        // The HUD's top row as drawn: every picture and every text with letters in it.
        var drawnHud = hud.Transform.Find("Top")!.SceneObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g is not Text { Value.Length: 0 })
            .Select(g => (Name: g.SceneObject.Name, At: g.UiRect.WorldRect)).ToList();
        Assert.NotEmpty(drawnHud);

        for (var frame = 0; frame < 4 * 60; frame++)
        {
            if (frame % 24 == 0)
            {
                GameLogic.CreateHPChanger(null, hero, new HitData { real_hit = -89, type = HitType.Normal });
                GameLogic.CreateHPChanger(null, hero, new HitData { real_hit = -40, type = HitType.Normal, element = GameBattleElementEnum.eThunder });
                GameLogic.CreateHPChanger(null, hero, new HitData { real_hit = -40, type = HitType.Normal, element = GameBattleElementEnum.eThunder });
            }

            if (frame % 12 == 0)
            {
                foreach (var creature in corners)
                    GameLogic.CreateHPChanger(null, creature, new HitData { real_hit = -106 - frame, type = frame % 48 == 36 ? HitType.Crit : HitType.Normal });
            }

            Host.Step();
            var numbers = Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy && n.Label?.Value is { Length: > 0 }).ToList();
            for (var a = 0; a < numbers.Count; a++)
            {
                var drawn = Drawn(numbers[a]);
                var what = $"frame {frame}: \"{numbers[a].Label!.Value}\" at {drawn}";
                if (!screen.Contains(drawn.Min) || !screen.Contains(drawn.Max))
                    faults.Add($"{what} leaves the screen");
                foreach (var part in drawnHud.Where(part => drawn.Overlaps(part.At)))
                    faults.Add($"{what} on the HUD's {part.Name} at {part.At}");
                for (var b = a + 1; b < numbers.Count; b++)
                {
                    if (drawn.Overlaps(Drawn(numbers[b])))
                        faults.Add($"{what} on \"{numbers[b].Label!.Value}\" at {Drawn(numbers[b])}");
                }
            }
        }

        // The room shows its gate just under the HUD, so the numbers had the HUD to keep clear of.
        var heroOnScreen = Kf.Util.Utils.World2Screen(hero.position).Y;
        Assert.True(heroOnScreen > GameScreen.Height * 0.6f, $"the hero at the gate stands at {heroOnScreen} of {GameScreen.Height}");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)) + $"\n({faults.Count} in all)");
    }

    [Fact]
    public void The_names_of_pickups_a_cell_or_two_apart_read_on_their_own()
    {
        StartUnderTheCameraOfPlay();
        Host.Run(3f);
        var middle = GameLogic.Release.MapCreatorCtrl.GetWorldPosition(GameLogic.Release.MapCreatorCtrl.width / 2, 4);
        var faults = new List<string>();

        // A drop scatters its pickups into the cells around: a second one beside, over, under or across a corner from
        // the first, one or two cells away, with the longest names of both kinds.
        var names = new[] { ("aliment_item_name", "余烬碎片x2"), ("equip_item_name", "坚固烈日指环") };
        foreach (var (dx, dz) in new[] { (1, 0), (2, 0), (0, 1), (1, 1), (-1, 1), (2, 1), (1, -1), (0, 2) })
        {
            var labels = new List<(Image Background, SceneObject Label)>();
            foreach (var (at, (template, name)) in new[] { Vector3.Zero, new Vector3(dx, 0, dz * MapCreator.RoomScaleZ) }.Zip(names))
            {
                var label = GameCommonFuns.InstantiateAt("Resource/OperationUI/" + template, CommonGameObj.m_HP);
                var background = label.Transform.Find("Image_BG")!.SceneObject.GetComponent<Image>()!;
                var text = background.Transform.Find("Text_Name")!.SceneObject.GetComponent<Text>()!;
                text.Value = name;
                PickupLabel.FitBackground(background, text);
                labels.Add((background, label));
                var screen = Kf.Util.Utils.World2Screen(middle + at);
                PickupLabel.Place(label, background, screen.X, screen.Y + (GameLogic.HeightScale * 70f));
            }

            var (first, second) = (labels[0].Background.UiRect.WorldRect, labels[1].Background.UiRect.WorldRect);
            if (first.Overlaps(second))
                faults.Add($"a cell ({dx}, {dz}) away: the labels at {first} and {second} touch");
            foreach (var (_, label) in labels)
                Scene.DestroyNow(label);
            Host.Step();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_pickup_s_name_keeps_off_the_health_bars_and_the_hero_s_bar_is_drawn_over_the_creatures()
    {
        StartUnderTheCameraOfPlay();
        Host.Run(3f);
        var map = GameLogic.Release.MapCreatorCtrl;
        var hero = GameLogic.Self!;
        hero.m_EntityData.Modify_Invincible(true);
        var middle = map.GetWorldPosition(map.width / 2, map.height / 2);
        hero.SetPositionByInternal(middle - hero.position);
        // A creature that walks onto the hero comes after it: its bar once covered the hero's health figure.
        var creature = map.CreateEntityOneWorld(new() { entityid = 100104, x = middle.X + 0.3f, y = middle.Z + 0.2f })!;
        creature.m_EntityData.Modify_Invincible(true);
        Host.Run(1f);
        var bars = CommonGameObj.m_HP.Children.ToArray().Where(child => child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<BloodSlipUI>() is not null).ToList();
        Assert.Equal(hero.m_HPSlider!.Transform, bars[^1]);
        Assert.Contains(creature.m_HPSlider!.Transform, bars);

        // Pickups lie around the hero's feet and the creature's, where a fight scatters them: a name once lay on the
        // hero's bar, "星尘x1" just under it.
        var faults = new List<string>();
        var scratch = new List<Graphic>();
        foreach (var feet in new[] { hero.position, creature.position })
        {
            for (var dz = -1.5f; dz <= 1.51f; dz += 0.25f)
            {
                foreach (var dx in new[] { -0.5f, 0f, 0.5f })
                {
                    var label = GameCommonFuns.InstantiateAt("Resource/OperationUI/aliment_item_name", CommonGameObj.m_HP);
                    var text = label.GetComponent<FoodItemName>()!;
                    text.Text_Name!.Value = "星尘x1";
                    PickupLabel.FitBackground(text.Image_BG, text.Text_Name);
                    Host.Step();
                    var at = Kf.Util.Utils.World2Screen(feet + new Vector3(dx, 0f, dz * MapCreator.RoomScaleZ));
                    PickupLabel.Place(label, text.Image_BG, at.X, at.Y + (GameLogic.HeightScale * 70f));
                    var drawn = text.Image_BG!.UiRect.WorldRect;
                    foreach (var bar in bars.Select(bar => (bar.SceneObject.Name, At: BloodSlipUI.DrawnBox(bar.SceneObject, scratch)!.Value)))
                    {
                        if (drawn.Overlaps(bar.At))
                            faults.Add($"a pickup ({dx}, {dz}) from {feet}: the name at {drawn} on the bar {bar.Name} at {bar.At}");
                    }

                    Scene.DestroyNow(label);
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)) + $"\n({faults.Count} in all)");
    }

    [Theory]
    [InlineData("a creature in the wall row's corner, struck by the hero's arrows")]
    [InlineData("a creature under the hero, struck by the testers' one-hit cheat")]
    [InlineData("a creature under the floor's hint")]
    [InlineData("a boss under the room's number on the gate")]
    public void Numbers_keep_off_the_health_bars_the_floor_s_hint_and_the_gate_s_number_where_a_free_place_is_at_hand(string scene)
    {
        StartUnderTheCameraOfPlay();
        _ = BossRoomScreen.Hud();
        Host.Run(3f);
        var map = GameLogic.Release.MapCreatorCtrl;
        var hero = GameLogic.Self!;
        hero.m_EntityData.Modify_Invincible(true);
        var middle = map.GetWorldPosition(map.width / 2, map.height / 2);
        EntityBase struck = hero;
        HitData[] hits = [];
        var every = 24;
        var hint = new List<WorldText>();
        switch (scene)
        {
            case "a creature in the wall row's corner, struck by the hero's arrows":
                var corner = map.GetWorldPosition(map.width - 1, 0);
                struck = map.CreateEntityOneWorld(new() { entityid = 100104, x = corner.X, y = corner.Z })!;
                hits = [new() { real_hit = -106 }, new() { real_hit = -212, type = HitType.Crit }];
                break;
            case "a creature under the hero, struck by the testers' one-hit cheat":
                hero.SetPositionByInternal(middle - hero.position);
                struck = map.CreateEntityOneWorld(new() { entityid = 100104, x = middle.X + 0.3f, y = middle.Z - MapCreator.RoomScaleZ })!;
                hits = [new() { real_hit = -2147483647 }];
                every = 15;
                break;
            case "a boss under the room's number on the gate":
                // A boss fights under the gate, and its numbers rise onto the wall: one beside the room's number in the
                // same white and ink once read "-84" and "6" as "-846".
                var room = GameLogic.Release.Mode.RoomGenerate!.RoomCtrl!;
                room.SetLayer(6);
                room.LayerShow(true);
                // A boss that cannot be caught, or no longer: no condition under the HUD's top row holds the numbers down.
                Scene.FindFirst<BattleUIPanel>()!.catchCondition?.SetActive(false);
                hint.AddRange(room.LayerTexts.Where(text => text.SceneObject.ActiveInHierarchy));
                Assert.NotEmpty(hint);
                var gate = map.GetWorldPosition(map.width / 2, 2);
                struck = map.CreateEntityOneWorld(new() { entityid = 100104, x = gate.X, y = gate.Z })!;
                hits = [new() { real_hit = -84 }, new() { real_hit = -167 }];
                every = 18;
                break;
            default:
                // The tutorial's first hint, laid in the room as its guide lays it, and a creature under it.
                var tip = GameLogic.Hold.Guide.GetGuideObj(1)!;
                GameLogic.Release.Mode.RoomGenerate!.AddGuildToMap(tip);
                GameLogic.Hold.Guide.currentobj = tip;
                hint.AddRange(tip.GetComponentsInChildren<WorldText>().Where(text => text.Value.Length > 0));
                Assert.NotEmpty(hint);
                var below = FloorRect(hint[0]);
                hero.SetPositionByInternal(map.GetWorldPosition(map.width / 2, map.height - 1) - hero.position);
                var at = tip.Transform.Position with { Z = tip.Transform.Position.Z - (0.5f * MapCreator.RoomScaleZ) };
                while (Kf.Util.Utils.World2Screen(at).Y > below.Y - 200f)
                    at.Z -= 0.05f;
                struck = map.CreateEntityOneWorld(new() { entityid = 100104, x = at.X, y = at.Z })!;
                hits = [new() { real_hit = -120 }];
                every = 12;
                break;
        }

        struck.m_EntityData.Modify_Invincible(true);
        Host.Run(1.5f);
        var faults = new List<string>();
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            if (frame % every == 0)
            {
                foreach (var hit in hits)
                    GameLogic.CreateHPChanger(null, struck, hit with { });
            }

            Host.Step();
            // What the numbers keep off: every health bar with its number, and the lettering of the floor's hint or of the
            // gate's number.
            var kept = Scene.FindAll<BloodSlipUI>()
                .SelectMany(bar => bar.SceneObject.GetComponentsInChildren<Graphic>())
                .Where(g => g.SceneObject.ActiveInHierarchy && g is not Text { Value.Length: 0 })
                .Select(g => (What: $"the bar's {g.SceneObject.Name}", At: g.UiRect.WorldRect))
                .Concat(hint.Select(text => (What: $"the lettering \"{text.Value}\"", At: FloorRect(text))))
                .ToList();
            foreach (var number in Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy && n.Label?.Value is { Length: > 0 }))
            {
                var drawn = Drawn(number);
                foreach (var (what, at) in kept.Where(part => drawn.Overlaps(part.At)))
                    faults.Add($"frame {frame}: \"{number.Label!.Value}\" at {drawn} on {what} at {at}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)) + $"\n({faults.Count} in all)");
    }

    [Theory]
    [InlineData("under the gate")]
    [InlineData("in the wall row's corner")]
    public void Numbers_of_a_boss_by_the_wall_stay_on_the_floor_under_the_wall_and_under_the_time_limit_s_banner(string where)
    {
        // A boss fights by the wall under the gate, its time limit showing under the HUD's top row: its numbers once
        // piled up over the wall, the gate and the banner, as "-6700" over the wall by the gate of Sporewood's boss room.
        StartUnderTheCameraOfPlay();
        var hud = BossRoomScreen.Hud();
        Host.Run(3f);
        var map = GameLogic.Release.MapCreatorCtrl;
        var hero = GameLogic.Self!;
        hero.m_EntityData.Modify_Invincible(true);
        var room = GameLogic.Release.Mode.RoomGenerate!.RoomCtrl!;
        room.SetLayer(6);
        room.LayerShow(true);
        hud.catchCondition!.SetActive(true);
        var at = where == "under the gate" ? map.GetWorldPosition(map.width / 2, 0) : map.GetWorldPosition(map.width - 1, 0);
        var boss = map.CreateEntityOneWorld(new() { entityid = 100104, x = at.X, y = at.Z })!;
        boss.m_EntityData.Modify_Invincible(true);
        Host.Run(1.5f);

        var banner = hud.catchCondition.GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g is not Text { Value.Length: 0 })
            .Select(g => (Name: g.SceneObject.Name, At: g.UiRect.WorldRect)).ToList();
        Assert.NotEmpty(banner);
        var faults = new List<string>();
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            if (frame % 10 == 0)
            {
                GameLogic.CreateHPChanger(null, boss, new HitData { real_hit = -6700 });
                GameLogic.CreateHPChanger(null, boss, new HitData { real_hit = -13400, type = frame % 30 == 0 ? HitType.Crit : HitType.Normal });
            }

            Host.Step();
            // The wall's picture stands up from its foot on the floor, the gate and its number in it.
            var wallFoot = Kf.Util.Utils.World2Screen(room.Transform.Find("WallUp")!.Position).Y;
            foreach (var number in Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy && n.Label?.Value is { Length: > 0 }))
            {
                var drawn = Drawn(number);
                var what = $"frame {frame}: \"{number.Label!.Value}\" at {drawn}";
                if (drawn.Max.Y > wallFoot)
                    faults.Add($"{what} over the wall, whose foot shows at {wallFoot}");
                foreach (var part in banner.Where(part => drawn.Overlaps(part.At)))
                    faults.Add($"{what} on the banner's {part.Name} at {part.At}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)) + $"\n({faults.Count} in all)");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_time_limit_s_banner_leaves_the_gate_its_number_the_wall_s_lamps_and_the_top_row_clear(string language)
    {
        // Sporewood's boss gate once stood with the top of its arch and its room's number under "Defeat it within 148 s";
        // moved right of the gate, the banner then hid half the wall's right lamp.
        StartUnderTheCameraOfPlay();
        var hud = BossRoomScreen.Hud();
        Host.Run(3f);
        var room = GameLogic.Release.Mode.RoomGenerate!.RoomCtrl!;
        room.SetLayer(6);
        room.LayerShow(true);
        Facade.Instance.SendNotification("BATTLE_UI_BOSSHP_UPDATE", 1f);
        hud.catchCondition!.SetActive(true);
        var row = DataTableMgr.Instance.Rows<TCommonText>()!.Single(row => row.iID == (int)ECommonText.eText_CatchConditionTimeLimit);
        hud.txtCatchCondition!.Value = Kf.Util.Utils.FormatString(language == "English" ? row.sEN_Notes : row.sCN_Notes, 148);
        Host.Step();
        Canvas.ForceUpdate();

        var wall = room.Transform.Find("WallUp")!;
        var kept = room.LayerTexts.Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0)
            .Select(text => (What: $"the gate's number \"{text.Value}\"", At: FloorRect(text)))
            .Append((What: "the gate", At: DrawnOnScreen(wall.Find("gate")!.SceneObject.GetComponent<SpriteRenderer>()!)))
            .Concat(Enumerable.Range(0, wall.ChildCount).Select(wall.GetChild).Where(child => child.SceneObject.Name.StartsWith("Lamp", StringComparison.Ordinal))
                .Select(lamp => (What: $"the wall's {lamp.SceneObject.Name}", At: DrawnOnScreen(lamp.SceneObject.GetComponent<SpriteRenderer>()!))))
            .Concat(new Component[] { hud.mHPCtrl!, hud.mGoldCtrl!, hud.Button_Pause! }.SelectMany(bar => bar.GetComponentsInChildren<Graphic>())
                .Where(g => g.SceneObject.ActiveInHierarchy && g is not Text { Value.Length: 0 })
                .Select(g => (What: $"the top row's {g.SceneObject.Name}", At: g.UiRect.WorldRect)))
            .ToList();
        Assert.Equal(4, kept.Count(one => !one.What.StartsWith("the top row", StringComparison.Ordinal)));
        Assert.Contains(kept, one => one.What == "the top row's BossHP_FG");
        var banner = hud.catchCondition.GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g is not Text { Value.Length: 0 })
            .Select(g => (Name: g.SceneObject.Name, At: g.UiRect.WorldRect)).ToList();
        Assert.NotEmpty(banner);
        var faults = banner.SelectMany(part => kept.Where(one => one.At.Overlaps(part.At)).Select(one => $"the banner's {part.Name} at {part.At} lies on {one.What} at {one.At}"));
        Assert.True(!faults.Any(), string.Join("\n", faults));
        Assert.False(hud.txtCatchCondition.Overflows, hud.txtCatchCondition.Value);
    }

    // Where a text on the floor or the wall shows on the screen: the box round the screen places of its corners in the world.
    private static Rect FloorRect(WorldText text) => ScreenRect(text.WorldBounds!.Value);

    private static Rect ScreenRect(Bounds box)
    {
        var corners = new[] { box.Min, box.Max, box.Min with { X = box.Max.X }, box.Max with { X = box.Min.X } }
            .Select(corner => Kf.Util.Utils.World2Screen(corner)).ToList();
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        return new Rect(min, max - min);
    }

    // Where a picture of the room shows on the screen: the corners that it draws, an upright one standing taller than its
    // plane's box by the camera's pitch.
    private static Rect DrawnOnScreen(SpriteRenderer picture)
    {
        var list = new DrawList();
        list.Begin(Scene.Find("CameraManager")!.Transform.Find("Child/Camera")!.SceneObject.GetComponent<Camera>());
        picture.Draw(list);
        var corners = list.Vertices.ToArray().Select(corner => Kf.Util.Utils.World2Screen(corner.Position)).ToList();
        Assert.NotEmpty(corners);
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        return new Rect(min, max - min);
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

    // The numbers' own panel under the UI root, the camera where play puts it, and the battle started.
    private static void StartUnderTheCameraOfPlay()
    {
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        PlaceCameraAsInPlay();
        StartBattle();
    }
}

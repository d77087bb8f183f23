namespace Hollowgate.Playthroughs;

public sealed class BattleRoadTests
{
    // Nothing here starts the battle: the login does it for a player who has not finished the tutorial.
    [Fact]
    public void A_new_player_drops_into_the_tutorial_with_its_tip_and_each_room_takes_the_next_step() =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            var guide = GameLogic.Hold.Guide;
            var driver = GameLogic.Release.Mode;
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.True(guide.GetNeedGuide());
            Assert.IsType<CreateRoomLevelGuide>(driver.RoomGenerate);
            Assert.Equal((0, 1), (driver.GetCurrentRoomID(), guide.guideStep));
            Assert.Equal(0f, GameLogic.Self!.position.Y);
            AssertTip(guide, ECommonText.eText_Guide_Tips_1);

            // The tutorial takes 200 HP on arrival; its monsters may have bitten since.
            var hero = GameLogic.Self!.m_EntityData!;
            Assert.InRange(hero.CurrentHP, 1, hero.MaxHP - 200);

            // The room's few weak monsters fall, and their door opens: the stick takes the hero up to it.
            var monsters = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList();
            Assert.InRange(monsters.Count, 1, 3);
            foreach (var monster in monsters)
                monster.ChangeHP(null, -monster.m_EntityData!.MaxHP);
            game.RunUntil(() => driver.RoomGenerate!.IsDoorOpen(), 10f);
            game.WalkUpInto(1);

            // The next room is built behind the curtain, with the hero at its foot, its door shut on its monsters and
            // the next tip on its floor; the tutorial's doors never ask the server.
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            // At the room's foot: placed on its edge, his body is pushed clear of the hedge.
            var foot = driver.RoomGenerate!.GetRoom(1)!.playery;
            Assert.InRange(GameLogic.Self!.position.Z, foot - 0.01f, foot + 0.5f);
            Assert.False(driver.RoomGenerate!.IsDoorOpen());
            Assert.NotEmpty(GameLogic.Release.Entity.m_EntityList);
            Assert.Equal(2, guide.guideStep);
            AssertTip(guide, ECommonText.eText_Guide_Tips_2);
            Assert.DoesNotContain(game.Lines, line => line.Contains("SendRoundOverReq", StringComparison.Ordinal));
        }), new PlayOptions { Start = false });

    // Nothing here starts the battle either. The hero stands still where he lands while the creatures come, and the tip on
    // the floor is measured on the screen against him and each creature, with their health bars, and the resting stick.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_tutorial_s_tips_lie_clear_of_the_hero_its_creatures_and_the_stick_and_the_last_asks_for_an_open_door(SystemLanguage language) =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            var guide = GameLogic.Hold.Guide;
            var driver = GameLogic.Release.Mode;
            var stick = GameLogic.Release.Game.MoveJoy!.GetComponent<ScrollBall>()!;
            var rest = StickOnScreen(stick);
            for (var room = 0; room < 3; room++)
            {
                game.RunUntil(() => driver.GetCurrentRoomID() == room && GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 15f);
                var tip = guide.currentobj!.Transform.Find("text_content")!.SceneObject.GetComponent<WorldText>()!;
                var monsters = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList();
                for (var t = 0f; t < 6f; t += 0.1f)
                {
                    game.Host.Run(0.1f);
                    var at = OnScreen(tip.WorldBounds!.Value);
                    Assert.False(at.Overlaps(rest), $"room {room + 1}: the tip at {at} lies under the stick at {rest}");
                    var hero = ActorOnScreen(GameLogic.Self!);
                    Assert.False(at.Overlaps(hero), $"room {room + 1}, {t:0.0} s: the tip at {at} lies under the hero at {hero}, standing at {GameLogic.Self!.position}");
                    foreach (var monster in monsters.Where(m => m.Exists() && !m.GetIsDead()))
                    {
                        var body = ActorOnScreen(monster);
                        Assert.False(at.Overlaps(body), $"room {room + 1}, {t:0.0} s: the tip at {at} lies under {monster.ClassID} at {body}, standing at {monster.position}");
                    }
                }

                // The last room's tip asks the hero to walk through the door: the door is open.
                if (room == 2)
                {
                    Assert.Empty(monsters);
                    Assert.True(driver.RoomGenerate!.IsDoorOpen());
                    break;
                }

                foreach (var monster in monsters.Where(m => m.Exists()))
                    monster.ChangeHP(null, -monster.m_EntityData!.MaxHP);
                game.RunUntil(() => driver.RoomGenerate!.IsDoorOpen(), 10f);
                // The hero walks to the gate in the middle of the wall, wherever the creatures have pushed him.
                var centre = Screen.Size / 2;
                var camera = CommonGameObj.m_Camera;
                var standing = GameLogic.Self!.position;
                var way = Vector2.Normalize(camera.WorldToScreen(standing with { X = 0f, Z = standing.Z + 10f }).XY() - camera.WorldToScreen(standing).XY());
                game.Host.MoveTo(centre);
                game.Host.Press();
                for (var i = 1; i <= 10; i++)
                    game.Host.MoveTo(centre + (way * i * 15));

                // The view follows the hero up to the door: the tip stays clear of where the stick rests.
                for (var t = 0f; driver.GetCurrentRoomID() == room && tip.Exists() && t < 15f; t += 0.1f)
                {
                    var at = OnScreen(tip.WorldBounds!.Value);
                    Assert.False(at.Overlaps(rest), $"room {room + 1}, walking up: the tip at {at} lies where the stick rests, {rest}");
                    game.Host.Run(0.1f);
                }

                game.RunUntil(() => driver.GetCurrentRoomID() == room + 1, 15f);
                game.Host.Release();
            }
        }), new PlayOptions { Start = false, Language = language });

    // The hero comes into every room at its foot, in the middle, where the stick rests: walked down to the hedge there, he
    // stands in sight above the resting stick, and the arrow before the gate bobs under the HUD's top row.
    [Fact]
    public void At_the_room_s_foot_the_resting_stick_leaves_the_hero_in_sight_and_the_gate_arrow_stays_under_the_HUD() =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            var driver = GameLogic.Release.Mode;
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            foreach (var monster in GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList())
                monster.ChangeHP(null, -monster.m_EntityData!.MaxHP);

            var centre = Screen.Size / 2;
            game.Host.MoveTo(centre);
            game.Host.Press();
            for (var i = 1; i <= 10; i++)
                game.Host.MoveTo(centre - new Vector2(0, i * 15));
            game.Host.Run(4f);
            game.Host.Release();
            game.Host.Run(0.5f);
            // In the foot row of the room, whose rows are as deep as the room's scale makes them.
            var rows = driver.RoomGenerate!.GetRoom(0)!.RoomHeight;
            Assert.InRange(GameLogic.Self!.position.Z, -rows * 0.5f * MapCreator.RoomScaleZ, -(rows * 0.5f - 1f) * MapCreator.RoomScaleZ);

            var stick = GameLogic.Release.Game.MoveJoy!.GetComponent<ScrollBall>()!;
            var (rest, knob) = (StickOnScreen(stick), ((UiRect)stick.Transform.Find("panel/bg/touch")!).WorldRect);
            var hero = ActorOnScreen(GameLogic.Self!);
            Assert.False(knob.Overlaps(hero), $"the resting knob at {knob} stands on the hero at {hero}");
            Assert.True(rest.YMax <= hero.Y + (hero.Height / 4), $"the stick at rest, {rest}, reaches over the feet of the hero at {hero}");

            var hud = ((UiRect)Scene.FindAll<BattleUIPanel>().Single().Transform.Find("Top")!).WorldRect;
            var arrow = GameLogic.Hold.Guide.currentobj!.Transform.Find("gate_arrow/arrowparent/arrow/body")!.SceneObject.GetComponent<SpriteRenderer>()!;
            for (var t = 0f; t < 1.2f; t += 0.05f)
            {
                game.Host.Run(0.05f);
                var top = UprightTop(arrow);
                Assert.True(top <= hud.Y, $"the gate's arrow reaches up to {top} under the HUD's top row, down to {hud.Y}");
            }
        }), new PlayOptions { Start = false });

    // A box of the world as it shows on the screen, in pixels.
    private static Rect OnScreen(Bounds box)
    {
        var camera = CommonGameObj.m_Camera;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = camera.WorldToScreen(box.Min + (box.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2))).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    // A creature's body as drawn, with its health bar over it.
    private static Rect ActorOnScreen(EntityBase actor)
    {
        Bounds? body = null;
        foreach (var part in actor.SceneObject.GetComponentsInChildren<Renderer>())
        {
            if (part.Enabled && part.SceneObject.ActiveInHierarchy && part.WorldBounds is { } box)
                body = body?.Including(box) ?? box;
        }

        var drawn = OnScreen(body ?? new Bounds(actor.position, Vector3.Zero));
        return actor.m_HPSlider is { } bar && bar.SceneObject.ActiveInHierarchy && bar.Transform is UiRect rect
            ? Union(drawn, rect.WorldRect)
            : drawn;
    }

    // The top of an upright picture on the screen: it stands at its own height whatever the camera's pitch.
    private static float UprightTop(SpriteRenderer upright)
    {
        var (sprite, transform, camera) = (upright.Sprite!, upright.Transform, CommonGameObj.m_Camera);
        var height = new Vector3(transform.LocalToWorld.M21, transform.LocalToWorld.M22, transform.LocalToWorld.M23).Length()
            * sprite.WorldSize.Y * (1 - sprite.Pivot.Y);
        return camera.WorldToScreen(transform.Position + (Vector3.UnitY * height / camera.Transform.Up.Y)).Y;
    }

    // The stick at rest: its ring and knob.
    private static Rect StickOnScreen(ScrollBall stick)
    {
        Rect? all = null;
        foreach (var rect in stick.Transform.Find("panel/bg")!.SceneObject.GetComponentsInChildren<UiRect>())
            all = all is { } some ? Union(some, rect.WorldRect) : rect.WorldRect;
        return all!.Value;
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static void AssertTip(GuideManager guide, ECommonText tip)
    {
        var placed = guide.currentobj;
        Assert.True(placed.Exists());
        Assert.NotNull(placed.Transform.Parent?.SceneObject.GetComponent<CreateRoomControlBase>());
        var text = placed.Transform.Find("text_content")!.SceneObject.GetComponent<WorldText>()!.Value;
        Assert.Equal(Login_Panel.Unescape(DataTableMgr.Instance.GetCommonTextById(tip)), text);
        Assert.Contains('\n', text);
        Assert.True(placed.GetComponentInChildren<GuideArrow_Panel>() is { bShow: true });
    }
}

namespace Hollowgate.Game.Tests.Hero;

public sealed class HeroInRoomTests : HeroTest
{
    [Fact]
    public void The_stick_moves_the_hero_until_the_wall_stops_it()
    {
        var hero = PlaceHero(Vector3.Zero);
        var centre = Screen.Size / 2;

        Host.MoveTo(centre);
        Host.Press();
        for (var i = 1; i <= 10; i++)
            Host.MoveTo(centre + new Vector2(i * 15, 0));

        Host.Run(0.5f);
        var walking = hero.position;
        Host.Run(2.5f);
        var stopped = hero.position;
        Host.Release();
        Host.Run(0.5f);

        Assert.InRange(walking.X, 2f, 4f); // 4.8 units a second
        Assert.Equal(0f, walking.Z, 0.01f);
        Assert.InRange(stopped.X, 4.5f, 5.5f); // the right wall's inner face is at 5.5
        Assert.Equal(stopped, hero.position);
        Assert.False(hero.m_MoveCtrl!.GetMoving());
    }

    [Theory]
    [InlineData("1006", 1f)]   // down and to the right, past the end of a strip of water
    [InlineData("1006", -1f)]  // down and to the left, along it and off its far end
    [InlineData("1001", 1f)]
    public void The_hero_slides_along_a_row_of_cells_and_round_its_end(string cell, float side)
    {
        var row = new SceneObject("row");
        row.Transform.LocalScale = new Vector3(1, 1, MapCreator.RoomScaleZ);
        for (var x = -1; x <= 1; x++)
            Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Goods/" + cell)!, row.Transform).Transform.LocalPosition = new Vector3(x, 0, 0);
        var hero = PlaceHero(new Vector3(-1.5f * side, 0, 1.4f));
        var centre = Screen.Size / 2;

        Host.MoveTo(centre);
        Host.Press();
        for (var i = 1; i <= 10; i++)
            Host.MoveTo(centre + new Vector2(i * 11 * side, -i * 11));

        var track = new List<Vector3>();
        for (var t = 0f; t < 2f; t += 0.1f)
        {
            Host.Run(0.1f);
            track.Add(hero.position);
        }

        Host.Release();
        Assert.True(hero.position.Z < -1.5f, $"caught at {hero.position}: {string.Join(' ', track)}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Against_a_row_of_water_and_stone_side_by_side_a_steep_stick_still_slides_the_hero_along_it(float side)
    {
        // Water, stone, water: the faces of the two kinds line up, so that no seam between them catches the hero.
        var row = new SceneObject("row");
        row.Transform.LocalScale = new Vector3(1, 1, MapCreator.RoomScaleZ);
        foreach (var (x, cell) in new[] { (-2, "1006"), (-1, "1001"), (0, "1006"), (1, "1001"), (2, "1006") })
            Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Goods/" + cell)!, row.Transform).Transform.LocalPosition = new Vector3(x, 0, 0);
        var hero = PlaceHero(new Vector3(-2f * side, 0, -1.6f));
        var centre = Screen.Size / 2;

        // Up into the row and only a little along it.
        Host.MoveTo(centre);
        Host.Press();
        var lean = new Vector2(MathF.Cos(1.4f) * side, MathF.Sin(1.4f));
        for (var i = 1; i <= 10; i++)
            Host.MoveTo(centre + (lean * i * 15));

        // Along the row at the stick's share of the speed, some 0.8 units a second.
        var track = new List<Vector3>();
        for (var second = 0; second < 7; second++)
        {
            Host.Run(1f);
            track.Add(hero.position);
        }

        Host.Release();
        Assert.True(hero.position.X * side > 2.6f, $"caught: {string.Join(' ', track)}");
    }

    [Fact]
    public void A_standing_hero_aims_at_the_nearest_monster_and_a_walking_one_follows_the_stick()
    {
        var hero = PlaceHero(Vector3.Zero);
        PlaceMonster(new Vector3(-4, 0, 4));
        var near = PlaceMonster(new Vector3(3, 0, -3));

        Host.Run(0.5f);
        Assert.Same(near, hero.m_HatredTarget);
        Assert.Equal(135f, hero.m_AttackCtrl!.GetCurrentAngle(), 0.5f);

        var centre = Screen.Size / 2;
        Host.MoveTo(centre);
        Host.Press();
        for (var i = 1; i <= 10; i++)
            Host.MoveTo(centre + new Vector2(0, i * 15));

        Host.Run(0.3f);
        Assert.Equal(0f, hero.m_AttackCtrl.GetCurrentAngle(), 0.5f); // straight up the screen is +z
        Host.Release();
    }

    [Fact]
    public void The_target_marker_shows_on_the_next_target_after_the_body_that_it_sat_on_was_thrown_away()
    {
        var hero = PlaceHero(Vector3.Zero);
        var far = PlaceMonster(new Vector3(-4, 0, 4));
        var near = PlaceMonster(new Vector3(3, 0, -3));
        Host.Run(0.5f);
        var aim = (HeroAttackControl)hero.m_AttackCtrl!;
        Assert.True(aim.IsTargetShown);

        // The first body of a model goes back to the pool; the second, with the marker on it, is one too many and goes.
        far.ChangeHP(null, -far.m_EntityData.MaxHP * 10);
        Host.Run(3f);
        near.ChangeHP(null, -near.m_EntityData.MaxHP * 10);
        Host.Run(3f);

        var next = PlaceMonster(new Vector3(2, 0, 2));
        Host.Run(0.5f);
        Assert.Same(next, hero.m_HatredTarget);
        Assert.True(aim.IsTargetShown);
        Assert.Same(next.Child!.Transform, aim.TargetImage!.Transform.Parent);
    }

    [Fact]
    public void The_heros_teardown_takes_both_target_marks_with_it()
    {
        var hero = PlaceHero(Vector3.Zero);
        PlaceMonster(new Vector3(3, 0, -3));
        Host.Run(0.5f);
        var aim = (HeroAttackControl)hero.m_AttackCtrl!;
        var (marker, tip) = (aim.TargetImage, aim.TargetRed);
        Assert.True(marker.Exists() && tip.Exists());

        hero.DeInit();
        Host.Run(0.1f);

        Assert.False(marker.Exists() || tip.Exists());
    }

    [Fact]
    public void Experience_raises_the_level_and_stops_at_the_cap()
    {
        var data = PlaceHero(Vector3.Zero).m_EntityData;

        data.AddExp(25);
        Assert.Equal(2, data.GetLevel());

        data.AddExp(100_000);
        Assert.Equal((11, true), (data.GetLevel(), data.IsMaxLevel()));
        data.AddExp(100_000);
        Assert.Equal(11, data.GetLevel());
    }

    /// <summary>
    /// What the hero holds, and what the battle record and the doors keep of it, is the whole of every gain at once, as
    /// the bar ends up showing it, not what the bar started its last rise from.
    /// </summary>
    [Fact]
    public void The_experience_held_is_every_gain_whole_while_the_bar_still_rises()
    {
        var data = PlaceHero(Vector3.Zero).m_EntityData;
        var first = data.explist[1];

        data.AddExp(first * 0.2f);
        data.AddExp(first * 0.1f);
        Assert.Equal((1, first * 30f), (data.GetLevel(), data.GetCurrentExp()), Close);

        data.AddExp(first);
        Assert.Equal((2, first * 30f), (data.GetLevel(), data.GetCurrentExp()), Close);
    }

    private static readonly IEqualityComparer<(int Level, float Exp)> Close =
        EqualityComparer<(int Level, float Exp)>.Create((a, b) => a.Level == b.Level && MathF.Abs(a.Exp - b.Exp) < 0.01f, pair => pair.Level);

    [Fact]
    public void A_fallen_hero_without_a_revive_ends_the_run_after_a_moment()
    {
        var sent = new List<string>();
        ProtoController.sendProxy = (name, _) => sent.Add(name);
        var hero = PlaceHero(Vector3.Zero);
        var over = 0;
        Facade.Instance.RegisterMediator(new Listener(NotifyStrings.BattleUI.BATTLE_GAMEOVER, () => over++));
        Host.Run(0.6f);

        hero.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once,
            new HitData { before_hit = -100_000, sourcetype = HitSourceType.eTrap });
        Host.Run(1f);
        Assert.True(hero.GetIsDead());
        Assert.Equal(0, over);
        Assert.False(hero.GetAbsorbEnable());

        Host.Run(1f);
        Assert.Equal(1, over);
        Assert.Contains(MsgName.HeroDie, sent);
        Assert.False(hero.Exists());
    }

    [Fact]
    public void A_paid_revive_stands_the_fallen_hero_up_with_full_hp()
    {
        var hero = PlaceHero(Vector3.Zero);
        Host.Run(0.6f);
        hero.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once,
            new HitData { before_hit = -100_000, sourcetype = HitSourceType.eTrap });
        Host.Run(0.5f);
        Assert.True(hero.GetIsDead());

        // The revive window's answer, within the moment that it is open.
        hero.DoReborn(true);
        Assert.False(hero.GetIsDead());
        Assert.Equal(hero.m_EntityData.MaxHP, hero.m_EntityData.CurrentHP);
    }

    private sealed class Listener(string name, Action heard) : VqeControlBase("HeroTestListener")
    {
        public override IEnumerable<string> ListNotificationInterests => [name];

        public override void HandleNotification(INotification notification) => heard();
    }
}

/*
 * Runs charges, followers, wanders and dashes alone on a creature and checks their timing,
 * distance and clean-up. Moving creates the creature and passes it to OneMove.Run, which shuts
 * down its own script and puts in one that makes the move, starts it and then waits a minute.
 * Tests usually set m_HatredTarget after that, then let the host run and compare with values read
 * before the first frame. Repeating is the variant that plays its move again and again, for faults
 * that would build up from one round to the next. The room tests use OneMove as well.
 */
namespace Hollowgate.Game.Tests.Ai;

/// <summary>Charges, chases, leaps and followers, each run alone on a courtyard creature in an open room.</summary>
public sealed class Moves1Tests : AiTest
{
    /// <summary>
    /// Eleven columns by nine rows with nothing in the way, laid anew for each case, so distances
    /// are limited by the moves and the outer wall alone.
    /// </summary>
    public Moves1Tests() => Room(
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........");

    /// <summary>
    /// Charge resolves these ids, and its last arm takes any other as MonsterAction_100105.
    /// </summary>
    public static TheoryData<string> Charges => ["1009", "1012", "1057", "10510501", "5049", "100105"];

    [Theory]
    [MemberData(nameof(Charges))]
    public void A_charge_cut_short_in_its_wind_up_or_run_to_its_end_leaves_the_run_clip_as_it_was(string id)
    {
        var hero = Hero(Cell(5, 1));
        var (monster, move) = Moving(Cell(5, 7), e => Charge(id, e));
        monster.m_HatredTarget = hero;
        // Clip speed, clip and collider are read before any frame runs, as the state that both
        // endings below must restore.
        var states = monster.mAniCtrlBase!;
        var speed = states.GetAnimationSpeed("Run");
        var collider = monster.GetColliderEnable();

        // Short enough to fall before the end of the charge, so ForceEnd has to undo what the move
        // changed so far.
        Host.Run(0.3f);
        move.ForceEnd();

        Assert.Equal(speed, states.GetAnimationSpeed("Run"), 4);
        Assert.Equal("Run", states.GetAnimationValue("Run"));
        Assert.Equal(collider, monster.GetColliderEnable());

        // The same object is started again, Reset before Init, so anything left over from the cut
        // run would show up in the full one.
        move.Reset();
        move.Init();
        Host.Run(3.2f);

        Assert.True(move.IsEnd);
        Assert.Equal(speed, states.GetAnimationSpeed("Run"), 4);
        Assert.Equal("Run", states.GetAnimationValue("Run"));
        Assert.Equal(collider, monster.GetColliderEnable());
    }

    [Fact]
    public void A_charge_backs_away_facing_its_target_then_sprints_at_its_ratio()
    {
        var hero = Hero(Cell(5, 0));
        var (monster, _) = Moving(Cell(5, 6), e => new AIMove1009(e));
        monster.m_HatredTarget = hero;
        var start = monster.position;
        var speed = monster.m_EntityData.GetSpeed();

        // The first 0.45 seconds end while the creature still backs away, and the next 0.3 fall in
        // the sprint.
        Host.Run(0.45f);
        var backed = monster.position;
        Host.Run(0.3f);
        // The distance must exceed six times the normal one: at a speed of 1, the 0.3 seconds have
        // to cover more than 1.8 units.
        var sprinted = Vector3.Distance(backed, monster.position);

        // The hero is toward +z: backing away goes toward -z.
        Assert.True(backed.Z < start.Z, $"{start} -> {backed}");
        Assert.True(sprinted > speed * 0.3f * 6f, $"sprinted {sprinted}");
    }

    [Fact]
    public void A_standing_charge_only_turns_in_its_wind_up_and_sprints_at_five_times_its_speed()
    {
        var hero = Hero(Cell(5, 0));
        var (monster, move) = Moving(Cell(5, 7), e => new AIMove5049(e));
        monster.m_HatredTarget = hero;
        var start = monster.position;

        // Still within the wind-up: the creature may turn, but its place must match to three
        // decimals.
        Host.Run(0.7f);
        Assert.Equal(start.X, monster.position.X, 3);
        Assert.Equal(start.Z, monster.position.Z, 3);

        var speed = monster.m_EntityData.GetSpeed();
        var before = monster.position;
        Host.Run(0.2f);
        var ran = Vector3.Distance(before, monster.position);
        // The sprint may begin up to 0.1 seconds into this window of 0.2, so the lower bound
        // counts half of it at five times the speed and the upper bound all of it.
        Assert.InRange(ran, speed * 5f * 0.1f, speed * 5f * 0.2f + 0.01f);
        Host.Run(1.2f);
        Assert.True(move.IsEnd);
    }

    [Fact]
    public void The_back_and_charge_action_is_solid_only_while_it_charges()
    {
        var hero = Hero(Cell(5, 0));
        var (monster, move) = Moving(Cell(5, 6), e => new MonsterAction_100105(e));
        monster.m_HatredTarget = hero;
        // Switched off first, so that the charge turning it on and off again can be seen: off at
        // 0.9 seconds, on at 1.2 and off at 2.2.
        monster.SetCollider(false);

        Host.Run(0.9f);
        Assert.False(monster.GetColliderEnable());
        Host.Run(0.3f);
        Assert.True(monster.GetColliderEnable());
        Host.Run(1f);
        Assert.True(move.IsEnd);
        Assert.False(monster.GetColliderEnable());
    }

    /// <summary>
    /// The rows fit a parabola, 4 * 20 * b * (1 - b): at 0.25 that is 80 * 0.25 * 0.75 = 15, and at
    /// 0.5 it is the full 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 20f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, 15f)]
    public void A_leap_rises_to_its_apex_halfway_and_is_level_at_both_ends(float b, float height) =>
        Assert.Equal(height, AIMoveJump.Height(20f, b), 4);

    [Fact]
    public void A_follower_that_stands_near_its_standing_owner_does_not_set_off()
    {
        var owner = Hero(Cell(5, 4));
        // Two rows from the owner with a range of 5, this one must end without moving at all; the
        // other, four rows off with a range of 2, has to run up to the owner.
        var (near, stay) = Moving(Cell(5, 6), e => new AIMove1010(e, owner, 5f));
        var (far, run) = Moving(Cell(5, 0), e => new AIMove1010(e, owner, 2f));
        var nearAt = near.position;

        Host.Run(3f);

        Assert.True(stay.IsEnd);
        Assert.Equal(nearAt, near.position);
        Assert.True(run.IsEnd);
        Assert.True(Vector3.Distance(owner.position, far.position) < 1.2f, $"{far.position}");
    }

    [Theory]
    [InlineData(1000, 500)]
    [InlineData(1000, 1000)]
    public void A_wander_whose_max_is_below_its_min_strokes_for_exactly_min(int min, int max)
    {
        var (monster, move) = Moving(Cell(5, 4), e => new AIMoveBabyNormal(e, min, max, 5f));
        var start = monster.position;

        // The times are milliseconds: with a min of 1000 the move still runs at 0.95 seconds and
        // is over at 1.05, even where max is 500. At a tenth of its speed it covers about 0.105 of
        // a second's run, hence the bound of 0.11.
        Host.Run(0.95f);
        Assert.False(move.IsEnd);
        Host.Run(0.1f);
        Assert.True(move.IsEnd);
        // A tenth of its speed.
        Assert.InRange(Vector3.Distance(start, monster.position), 0.01f, monster.m_EntityData.GetSpeed() * 0.11f);
    }

    [Fact]
    public void A_flyer_reaches_its_random_cell_and_ends_there()
    {
        var (monster, move) = Moving(Cell(5, 4), e => new AIMove1052(e, 2));

        Host.Run(3f);

        Assert.True(move.IsEnd);
        var cell = Map.GetRoomXY(monster.position);
        // Counted as columns plus rows from the starting cell (5, 4); zero is allowed, as the
        // drawn cell may lie where it began.
        Assert.InRange(Math.Abs(cell.x - 5) + Math.Abs(cell.y - 4), 0, 6);
    }

    /// <summary>
    /// A max of -1 gives exactly min, so 300 lasts 0.3 seconds; with 800 the time is drawn between
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(300, -1, 0.3f, 0.3f)]
    [InlineData(300, 800, 0.3f, 0.8f)]
    public void A_stroll_lasts_its_drawn_time(int min, int max, float low, float high)
    {
        var (monster, move) = Moving(Cell(5, 4), e => new MonsterAction_100102(e, min, max));
        var time = 0f;
        // Timed frame by frame, with a limit of two seconds for a stroll that would not end. The
        // check allows 0.04 more, since the end is noticed only on a whole frame.
        while (!move.IsEnd && time < 2f)
        {
            Host.Step();
            time += Updater.delta;
        }

        Assert.InRange(time, low, high + 0.04f);
    }

    [Fact]
    public void A_random_dash_goes_five_to_seven_units_and_never_further()
    {
        var (monster, move) = Moving(Cell(5, 4), e => new MonsterAction_100104(e, "Skill"));
        var start = monster.position;

        Host.Run(4f);

        Assert.True(move.IsEnd);
        Assert.InRange(Vector3.Distance(start, monster.position), 5f - 0.01f, 7f + 0.01f);
    }

    [Fact]
    public void A_spinning_dash_of_no_time_glides_half_a_second_and_a_stun_frees_its_armour_and_effect()
    {
        Hero(Cell(5, 0));
        var (monster, move) = Moving(Cell(5, 6), e => new AIMove1008(e, 1f, 0));
        // The armour is checked after one frame, and must be held through the glide until the move
        // ends.
        Host.Step();
        Assert.True(monster.GetSuperArmor());
        Host.Run(0.43f);
        Assert.False(move.IsEnd);
        // With a dash time of 0 the creature is never in its moving state here, yet the move goes
        // on for about half a second.
        Assert.False(monster.m_MoveCtrl!.GetMoving());
        Host.Run(0.1f);
        Assert.True(move.IsEnd);
        Assert.False(monster.GetSuperArmor());

        var (other, dash) = Moving(Cell(2, 6), e => new AIMove1008(e, 1f, 2000));
        Host.Run(0.3f);
        Assert.True(other.m_MoveCtrl!.GetMoving());
        // The stun must end the dash by itself: no frame runs before armour and movement are
        // checked.
        other.m_EntityData.UpdateDizzy(1);
        Assert.True(dash.IsEnd);
        Assert.False(other.GetSuperArmor());
        Assert.False(other.m_MoveCtrl.GetMoving());
    }

    [Fact]
    public void A_body_part_runs_to_its_owner_until_it_finds_a_target_of_its_own()
    {
        var owner = Monster(101101, Cell(2, 4));
        // The owner's script is shut down so that it stands still and the distance shrinks only by
        // the part's own run.
        owner.GetAI()!.DeInit();
        var part = Monster(100100, Cell(8, 4));
        // The parent is set before the move starts, as it is the one the part runs to.
        part.SetParent(owner);
        var (_, move) = OneMove.Run(part, e => new MonsterAction_100103(e));
        var start = Vector3.Distance(owner.position, part.position);

        Host.Run(1f);
        Assert.False(move.IsEnd);
        Assert.True(Vector3.Distance(owner.position, part.position) < start - 1f);

        // Any target will do to end the run, so the owner itself serves as one.
        part.m_HatredTarget = owner;
        Host.Step();
        Assert.True(move.IsEnd);
        Assert.False(part.m_MoveCtrl!.GetMoving());
    }

    /// <summary>
    /// The owner stands in column 3: from column 9 the pet is six cells off and walks, from column
    /// 4 it is one cell off and stays. The move ends in both cases.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(4, false)]
    public void A_ground_companion_walks_to_its_owner_only_from_farther_than_its_range(int column, bool walks)
    {
        var owner = Monster(101101, Cell(3, 4));
        owner.GetAI()!.DeInit();
        var pet = Monster(100100, Cell(column, 4));
        pet.SetParent(owner);
        var (_, move) = OneMove.Run(pet, e => new AIMoveBabyGround(e, 1, 1.1f, 2f));
        var start = pet.position;

        Host.Run(4f);

        Assert.True(move.IsEnd);
        Assert.Equal(walks, Vector3.Distance(start, pet.position) > 1f);
        // A pet that walked must stop short of its owner, near the range of 1.1 to 2 it was given,
        // with 0.1 to spare at each end.
        if (walks)
            Assert.InRange(Vector3.Distance(owner.position, pet.position), 1.2f, 2.1f);
    }

    [Fact]
    public void A_target_slide_without_a_target_ends_at_once_and_leaves_its_skill_clip_speed_alone()
    {
        var (monster, move) = Moving(Cell(5, 4), e => new AIMove1054(e));
        var speed = monster.mAniCtrlBase!.GetAnimationSpeed("Skill");

        Host.Run(0.1f);

        // Guards the premise: if the creature had found a target by itself, the checks after this
        // would prove nothing.
        Assert.Null(monster.m_HatredTarget);
        Assert.True(move.IsEnd);
        Assert.Equal(speed, monster.mAniCtrlBase.GetAnimationSpeed("Skill"), 4);
    }

    [Fact]
    public void A_timed_dash_started_again_with_the_hero_gone_goes_no_faster_than_before()
    {
        var hero = Hero(Cell(0, 4));
        var monster = Monster(100100, Cell(8, 4));
        monster.GetAI()!.DeInit();
        // A dash of 200 milliseconds and the script's wait of 300 make a round of half a second,
        // or 30 frames at 60 a second, so each call of Dash below covers about one dash.
        var ai = new Repeating(e => new AIMove1014(e, 200)) { IsDelayTime = false };
        ai.SetEntity(monster);
        ai.Init(false);

        // The first dash goes at the hero; the next ones, with the hero gone, keep its direction. Each is measured by
        // its fastest frame.
        float Dash()
        {
            var fastest = 0f;
            for (var frame = 0; frame < 30; frame++)
            {
                var start = monster.position;
                Host.Step();
                // The fastest frame is compared, not the whole distance, so a window that starts a
                // little early or late makes no difference.
                fastest = MathF.Max(fastest, Vector3.Distance(start, monster.position));
            }

            return fastest;
        }

        var first = Dash();
        // Removed at once, before the next dash starts, so that it has no hero to aim at.
        Scene.DestroyNow(hero.SceneObject);
        var second = Dash();
        var third = Dash();

        Assert.True(first > 0.1f, $"dashed {first} a frame");
        // Both later dashes are held to within 10 % of the first, so a speed that grew with each
        // start would fail by the third at the latest.
        Assert.InRange(second, first * 0.9f, first * 1.1f);
        Assert.InRange(third, first * 0.9f, first * 1.1f);
    }

    private static AIMoveBase Charge(string id, EntityBase e) => id switch
    {
        "1009" => new AIMove1009(e),
        "1012" => new AIMove1012(e),
        "1057" => new AIMove1057(e),
        "10510501" => new AIMove10510501(e),
        "5049" => new AIMove5049(e),
        _ => new MonsterAction_100105(e),
    };

    /// <summary>
    /// Unlike its namesake in the room tests, this one leaves the creature open to damage.
    /// </summary>
    private static (EntityMonsterBase, AIMoveBase) Moving(Vector3 at, Func<EntityBase, AIMoveBase> make) =>
        OneMove.Run(Monster(100100, at), make);
}

/// <summary>A script that is one move, then a long wait.</summary>
internal sealed class OneMove(Func<EntityBase, AIMoveBase> make) : AIBase
{
    /// <summary>
    /// Null until OnInit has run; Run hands it out only after Init.
    /// </summary>
    private AIMoveBase? move;

    /// <summary>Gives the creature this script in place of its own, started at once.</summary>
    public static (T, AIMoveBase) Run<T>(T entity, Func<EntityBase, AIMoveBase> make) where T : EntityCallBase
    {
        // The creature's own script is shut down first, or two scripts would drive it at once.
        entity.GetAI()?.DeInit();
        var ai = new OneMove(make) { IsDelayTime = false };
        // The entity must be set before Init, because OnInit builds the move from m_Entity.
        ai.SetEntity(entity);
        ai.Init(false);
        entity.m_AIBase = ai;
        // Relies on Init calling OnInit before it returns; otherwise the move handed out would be
        // null.
        return (entity, ai.move!);
    }

    protected override void OnInit()
    {
        move = make(m_Entity);
        AddAction(move);
        // A minute's wait outlasts the tests, so the script does not come round to the move again
        // and IsEnd keeps its value.
        AddAction(GetActionWait("", 60_000));
    }
}

/// <summary>A script that is one move, then half a second's wait, over and over.</summary>
internal sealed class Repeating(Func<EntityBase, AIMoveBase> make) : AIBase
{
    protected override void OnInit()
    {
        // The one move object is made here and started anew each round, so what it keeps between
        // rounds is part of what is tested.
        AddAction(make(m_Entity));
        AddAction(GetActionWait("", 300));
    }
}

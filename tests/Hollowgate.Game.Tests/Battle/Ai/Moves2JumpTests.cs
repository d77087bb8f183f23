/*
 * Checks moves that take the monster off the floor: where they land, how high they go, what they
 * throw on landing and what they restore. Most tests start the move through Moving, but the pounce
 * is driven by hand with Init and Update. Heights are compared with exactly zero at the end, so a
 * move must set the monster down and not merely come close.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class Moves2JumpTests : Moves2Test
{
    public Moves2JumpTests() => Room(Open);

    [Fact]
    public void A_high_leap_lands_on_the_ground_where_the_hero_stood()
    {
        var hero = Hero(Cell(4, 1));
        var (monster, move) = Moving(Cell(4, 4), e => new AIMove1045(e, 5f));
        var stood = hero.position;
        Host.Step();
        // The hero leaves after the first step. Landing at the old spot shows that the move took
        // its target at the start and doesn't follow.
        hero.SetPosition(Cell(0, 0));
        var top = 0f;
        while (!move.IsEnd)
        {
            Host.Step();
            top = MathF.Max(top, monster.position.Y);
        }

        Assert.InRange(top, 2.5f, 3f);
        Assert.Equal(0f, monster.position.Y);
        Assert.True(Vector3.Distance(stood, monster.position) < 0.3f, $"{monster.position}");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 6)]
    public void A_pounce_throws_six_bullets_sixty_degrees_apart_only_for_an_elite(bool elite, int bullets)
    {
        Hero(Cell(4, 1));
        var monster = Monster(100100, Cell(4, 4), elite);
        // The monster's own AI is stopped and no list holds the new move, so the test must call
        // Init once and Update after each step.
        monster.GetAI()!.DeInit();
        var move = new AIMove1035(monster, 2, 10f, 1f);
        move.Init();
        while (!move.IsEnd)
        {
            Host.Step();
            move.Update();
        }

        var made = Bullets(5061);
        Assert.Equal(bullets, made.Count);
        Assert.Equal(0f, monster.position.Y);
        var angles = made.Select(b => b.Transform.EulerAngles.Y).Order().ToList();
        // Six sorted angles give five gaps of 60. For the plain monster the list is empty and
        // Assert.All passes, so the count above is what proves that case.
        Assert.All(angles.Zip(angles.Skip(1)), p => Assert.Equal(60f, p.Second - p.First, 0.1f));
    }

    [Fact]
    public void A_jump_by_the_hero_rings_eight_bullets_from_zero_on_landing_and_ends_with_its_clip()
    {
        Hero(Cell(4, 1));
        var (monster, move) = Moving(Cell(4, 5), e => new AIMove1040(e, 1));
        Host.Run(0.7f);

        var angles = Bullets(5043).Select(b => MathF.Round(b.Transform.EulerAngles.Y)).Order();
        Assert.Equal([0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f], angles);
        Assert.False(move.IsEnd);
        var cell = Map.GetRoomXY(monster.position);
        // The larger of the two offsets is 1 for the eight cells around the hero at (4, 1), such
        // as (5, 2), and 0 for the hero's own cell.
        Assert.Equal(1, Math.Max(Math.Abs(cell.x - 4), Math.Abs(cell.y - 1)));

        monster.OnSkillActionEnd?.Invoke();
        Assert.True(move.IsEnd);
        Assert.Null(monster.OnSkillActionEnd);
    }

    [Fact]
    public void A_boss_slam_lands_after_its_wind_up_leaves_a_hurting_area_and_gives_back_what_it_changed()
    {
        Hero(Cell(4, 1));
        var (monster, move) = Moving(Cell(4, 5), e => new AIMove1049(e));
        var speed = monster.mAniCtrlBase!.GetAnimationSpeed("Skill");
        // The count is shared by the whole process, so it is compared with its starting value and
        // not with zero.
        var count = CreateSkill_AttrGoodBase.Count;
        Host.Run(0.8f);
        Assert.Equal(count, CreateSkill_AttrGoodBase.Count);
        Assert.True(monster.GetTrigger());

        // No area at 0.8 s and one at 0.85 s pins the landing between the two.
        Host.Run(0.05f);
        Assert.Equal(count + 1, CreateSkill_AttrGoodBase.Count);
        Assert.InRange(RunToEnd(move), 0.5f, 0.56f);

        Assert.Equal(count, CreateSkill_AttrGoodBase.Count);
        Assert.False(monster.GetTrigger());
        Assert.Equal(speed, monster.mAniCtrlBase.GetAnimationSpeed("Skill"), 0.001f);
        Assert.Equal(0f, monster.position.Y);
    }
}

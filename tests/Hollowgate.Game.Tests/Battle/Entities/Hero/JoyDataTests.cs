/*
 * Checks, on plain objects with no battle set up, the arithmetic of a stick reading and the angles
 * at which three attacks lay their warning lines.
 */
namespace Hollowgate.Game.Tests.Hero;

public sealed class JoyDataTests
{
    /// <summary>
    /// A half turn kept within one circle: 350 + 180 = 530 wraps to 170, while -90 + 180 = 90 needs
    /// no wrap.
    /// </summary>
    [Theory]
    [InlineData(350f, 170f)]
    [InlineData(-90f, 90f)]
    public void Reverting_a_reading_turns_it_round(float angle, float expected)
    {
        var data = new JoyData { angle = angle, direction = new Vector3(1, 0, 0) };
        data.Revert();
        Assert.Equal((expected, new Vector3(-1, 0, 0)), (data.angle, data.direction));
    }

    [Fact]
    public void A_reading_moves_along_its_own_direction_unless_given_another()
    {
        var data = new JoyData();
        data.UpdateDirectionByAngle(90f);
        Assert.Equal(1f, data.MoveDirection.X, 1e-5f);
        // A direction set by hand wins over the angle's and keeps its length of 2.
        data._moveDirection = new Vector3(0, 0, 2);
        Assert.Equal(new Vector3(0, 0, 2), data.MoveDirection);
    }

    [Fact]
    public void Warning_lines_fan_out_around_the_aim()
    {
        Assert.Equal([60f, 0f, -60f], new EntityAttack1078().LineAngles);
        Assert.Equal([45f, 0f, -45f], new EntityAttack5013().LineAngles);
        Assert.Equal([0f], new EntityAttack5012().LineAngles);
    }
}

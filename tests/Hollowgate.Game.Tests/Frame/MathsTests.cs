/*
 * Compares small helpers with worked results: headings and rebounds, bullet fans, limited random
 * draws, account and identity checks, text formatting and the screen measure. The helpers are
 * called directly, without a running game. Only the screen test changes shared values, the static
 * sizes in GameLogic, and it measures the real screen again before it asserts.
 */
namespace Hollowgate.Game.Tests;

public sealed class MathsTests : GameTest
{
    /// <summary>
    /// Degrees grow from +z towards +x and stay positive, so -x is 270 and not -90. The height of 5
    /// has no influence.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0), InlineData(1, 1, 45), InlineData(1, 0, 90), InlineData(0, -1, 180), InlineData(-1, 0, 270)]
    public void Headings_run_from_z_towards_x(float x, float z, float heading)
    {
        Assert.Equal(heading, Utils.getAngle(new Vector3(x, 5f, z)));
        AssertNear(new Vector3(x, 0f, z).Normalized(), Utils.GetDirection(heading));
    }

    /// <summary>
    /// The wall reaches 2 along x and, with the room's scale, 0.615 along z. Meeting the z face at
    /// 10 gives 180 - 10 = 170; meeting the x face at 85 gives -85. The last case starts on the z
    /// side but heads away from the wall, and is negated too.
    /// </summary>
    [Theory]
    [InlineData(1f, -3f, 10f, 170f), InlineData(-5f, 0.3f, 85f, -85f), InlineData(0f, -3f, 170f, -170f)]
    public void A_rebound_turns_round_the_axis_of_the_face_that_it_meets(float x, float z, float heading, float after)
    {
        var room = new SceneObject("Room").Transform;
        room.LocalScale = new Vector3(1f, 1f, 1.23f);
        var wall = new SceneObject("Wall", room).AddComponent<BoxCollider>();
        wall.Size = new Vector3(4f, 1f, 1f);
        Assert.Equal(after, Utils.ExcuteReboundWall(new Vector3(x, 0f, z), heading, wall, 0f));
    }

    [Fact]
    public void A_fan_spreads_its_bullets_evenly_and_one_of_a_full_turn_or_more_is_logged_with_its_angle()
    {
        // Five bullets over 120 degrees leave four gaps of 30, from -60 to 60. An angle of 400 is
        // logged but still used: -400 / 2 = -200.
        Assert.Equal((-60f, 60f), (Utils.GetBulletAngle(0, 5, 120f), Utils.GetBulletAngle(4, 5, 120f)));
        Assert.Equal(-200f, Utils.GetBulletAngle(0, 2, 400f));
        ExpectError("Kf Utils BulletAngle ERROR 400 !!");
    }

    [Fact]
    public void A_limited_draw_repeats_no_id_beyond_its_limit_unless_it_is_the_only_one()
    {
        var choice = new WeightRandomCount(2, 3);
        // Joined into one string of digits, the draws can be searched for runs: a pair has to
        // occur, three alike in a row must not.
        var draws = string.Concat(Enumerable.Range(0, 300).Select(_ => choice.GetRandom()));
        Assert.Matches(@"(.)\1", draws);
        Assert.DoesNotMatch(@"(.)\1\1", draws);

        var single = new WeightRandomCount(1, 1);
        Assert.Equal(0, single.GetRandom() + single.GetRandom());
    }

    /// <summary>
    /// Five characters are too few and a leading digit is refused. The line break case matters
    /// because "$" in a .NET pattern also matches before a final one.
    /// </summary>
    [Theory]
    [InlineData("abc123", true), InlineData("abc12", false), InlineData("1abcdef", false)]
    [InlineData("abc123\n", false), InlineData("abc名字名", false)]
    public void Account_names_are_latin(string name, bool valid) => Assert.Equal(valid, CommonFunction.IsInputAccountValid(name));

    /// <summary>
    /// The second number differs from the first in its last character alone; the third has month
    /// 13.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", true), InlineData("110105194912310021", false), InlineData("11010519491331002X", false)]
    public void Identity_numbers_need_a_date_and_their_check_character(string id, bool valid) =>
        Assert.Equal(valid, CommonFunction.IsIdNumbValid(id));

    [Fact]
    public void Texts_are_formatted_cut_and_broken()
    {
        // Too few arguments return the format unchanged. The cut length of 5 includes the three
        // dots, an odd last hex digit becomes a byte of its own, an unreadable number becomes 0, a
        // repeated key voids the whole dictionary, and M stands for 1024 * 1024.
        Assert.Equal("{0}:{1}", Utils.FormatString("{0}:{1}", 1));
        Assert.Equal("ab...", Utils.CutString("abcdef", 5));
        Assert.Equal([0x12, 0x03], Utils.strToHexByte("1 2 3"));
        Assert.Equal("abc\ndef\ng", CommonFunction.SplitStrToLines("abcdefg", 3).ToString());
        Assert.Equal([1, 0, 3], StringUtil.ToIntArray(" 1;x|3 ")!);
        Assert.Null(StringUtil.ToIntDict("1;2;1;3"));
        Assert.Equal("1.00M", StringUtil.NumberToString(1 << 20, 2));
    }

    [Fact]
    public void A_tall_screen_keeps_the_width_and_narrows_the_design()
    {
        // The results fit a 720 by 1280 design: 2340 * 720 / 1080 = 1560, 1560 / 1280 = 1.21875,
        // and 720 / 1.21875 = 590.8, cut to 590.
        GameLauncher.MeasureScreen(1080, 2340);
        var measured = (GameLogic.Height, GameLogic.HeightScale, (int)GameLogic.WidthReal);
        GameLauncher.MeasureScreen(Screen.Width, Screen.Height);
        Assert.Equal((1560, 1.21875f, 590), measured);
    }
}

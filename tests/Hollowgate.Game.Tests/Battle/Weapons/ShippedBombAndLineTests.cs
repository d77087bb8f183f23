/*
 * Checks shipped bombs, warning lines and the link beam as they come out of the game's own tables
 * and effect objects. The bomb test fires a bullet through the pool and follows it until it is
 * back there; the other tests only load an object by its path and look at the parts its component
 * points to.
 */
namespace Hollowgate.Game.Tests.Weapons;

/// <summary>The shipped rows, objects and looks of the bombs, the flame line, the warning lines and the link beam.</summary>
public sealed class ShippedBombAndLineTests : TableTest
{
    public ShippedBombAndLineTests() => Add<ReleaseManager>();

    public static TheoryData<int> Bullets => [3035, 5060];

    [Theory]
    [MemberData(nameof(Bullets))]
    public void Each_shipped_bomb_bursts_ends_and_goes_back_to_its_pool_without_a_fault(int id)
    {
        var monster = new SceneObject("monster").AddComponent<EntityBase>();
        monster.m_Data = new Cfg_Char { CharID = 2001 };
        monster.SetEntityType(EntityType.Soldier);
        monster.Transform.Position = new Vector3(0, 0, -3);
        var target = new SceneObject("target").AddComponent<EntityBase>();
        target.Transform.Position = new Vector3(0, 0, 3);

        var bullet = GameLogic.Release.Bullet.CreateBullet(monster, id, new Vector3(0, 1, -3), 0f)!;
        bullet.SetTarget(target, 1);
        // A bomb that has not cleared bInit within five seconds fails here, so the pool checks
        // below read a bullet that has really ended.
        Assert.True(Host.RunUntil(() => !bullet.bInit, 5f));

        Assert.Contains(bullet.SceneObject, GameLogic.Release.Bullet.mBulletList[id]);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("CreateBullet_1007_RedLine"), InlineData("CreateBullet_1013_RedLine"), InlineData("CreateBullet_5012_RedLine")]
    [InlineData("CreateBullet_1066_RedLine"), InlineData("CreateBullet_102106_RedLine"), InlineData("CreateBullet_10210801_RedLine")]
    [InlineData("CreateBullet_10211001_RedLine"), InlineData("CreateBullet_10240302_RedLine"), InlineData("CreateBullet_10440101_RedLine")]
    [InlineData("CreateBullet_10440103_RedLine"), InlineData("CreateBullet_10440201_RedLine"), InlineData("CreateBullet_10640103_RedLine")]
    public void Each_warning_line_has_both_looks_and_draws_at_the_length_it_is_given(string name)
    {
        var line = GameLogic.EffectGet("Resource/CreateBullet/" + name)!.GetComponent<BulletRedLineCtrl>()!;

        // The flag picks the look: false shows line2 and true shows line1, and the length is read
        // from the one shown. The second call uses the same object with another length, so it also
        // proves that the first look is switched off again.
        line.SetLine(false, 6f);
        Assert.Equal((false, true, 6f), (line.line1!.SceneObject.ActiveSelf, line.line2!.SceneObject.ActiveSelf, line.line2.Size.X));
        line.SetLine(true, 3f);
        Assert.Equal((true, false, 3f), (line.line1.SceneObject.ActiveSelf, line.line2.SceneObject.ActiveSelf, line.line1.Size.X));
        Assert.True(line.line1height > 0f && line.line2height > 0f);
    }

    [Fact]
    public void The_link_beam_has_its_two_caps_and_its_beam()
    {
        var line = GameLogic.EffectGet("Effect/Attributes/BulletLine")!.GetComponent<BulletLineCtrl>()!;

        Assert.NotNull(line.mBulletLining);
        Assert.NotEmpty(line.mStartP);
        Assert.NotEmpty(line.mEndP);
    }
}

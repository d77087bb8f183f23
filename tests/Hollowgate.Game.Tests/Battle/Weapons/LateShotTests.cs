/*
 * Covers shots whose weapon is uninstalled before they fire, and a lob that must still land
 * without its own curve. Rows supplies curve 100002 alone, which is what leaves the steep lob
 * without one.
 */
namespace Hollowgate.Game.Tests.Weapons;

/// <summary>Shots that come after their weapon could have gone, and a steep lob whose own curve is missing from the tables.</summary>
public sealed class LateShotTests : BulletTest
{
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Row(Shot), Row(10640103), Row(10210801), Row(101107, speed: 8, distance: 40, ballistic: 2)],
        reptCurve_curve = [new() { iID = 100002, sValues = "0;0;4;4|0.5;1;0;0|1;0;-4;-4" }],
    };

    [Theory]
    [InlineData(10640103), InlineData(10210801)]
    public void A_line_weapon_taken_away_before_its_deferred_shot_fires_nothing(int weapon)
    {
        var shooter = Actor(Vector3.Zero);
        shooter.InitWeapon(weapon);
        shooter.m_Weapon!.Attack([]);
        // Uninstalled with no frame run since Attack, so the shot is still waiting; the 0.1
        // seconds that follow would let it out.
        shooter.m_Weapon.UnInstall();

        Host.Run(0.1f);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), bullet => bullet.bInit);
    }

    [Fact]
    public void A_steep_lob_without_its_curve_keeps_the_common_arc_and_still_lands()
    {
        var shot = Fire(null, new Vector3(0, 1, 0), id: 101107);
        ExpectError("[BulletSteepLobBase]");
        shot.SetTarget(Actor(new Vector3(0, 0, 4)), 0);

        // RunUntil must report that the lob ended within three seconds, so one that hangs in the
        // air fails.
        Assert.True(Host.RunUntil(() => !shot.bInit, 3f));
    }
}

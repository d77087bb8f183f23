namespace Hollowgate.Game.Tests.Weapons;

/// <summary>A laser and a spreading bar whose models have none of the parts that they may go without.</summary>
public sealed class BeamPartsTests : BulletTest
{
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Bare(Row(1024, aliveTime: 1000)), Bare(Row(1076, aliveTime: 1000))],
    };

    // The empty model: no beam ends, no beam line, no bar parts.
    private static TWeapon_weapon Bare(TWeapon_weapon row)
    {
        row.sModelID = "Empty";
        return row;
    }

    [Theory]
    [InlineData(typeof(Bullet1024), 1024)]
    [InlineData(typeof(Bullet1076), 1076)]
    public void A_beam_without_its_optional_parts_flies_and_ends_without_a_fault(Type type, int id)
    {
        var o = new SceneObject(type.Name) { Layer = LayerManager.Bullet };
        o.AddComponent<BoxCollider>();
        var shot = (BulletBase)o.AddComponent(type);

        Assert.True(shot.Init(null, id, false));
        Host.Run(0.3f);
        shot.overDistance();

        Assert.NotNull(shot.mBulletModel);
    }
}

/*
 * Checks how a piece of equipment is drawn to the hero: what starts it, and how it flies. The
 * first test calls the piece's trigger handler directly with a zone on a chosen layer, while the
 * second starts the flight with BeAbsorb. Both then step frames and watch the piece's position.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class EquipPickupTests : GameTest
{
    private readonly EntityBase hero;

    public EquipPickupTests()
    {
        Add<ReleaseManager>();
        hero = new SceneObject("hero").AddComponent<EntityHero>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100, attribute = new EntityAttrBase() };
        GameLogic.Release.Entity.SetSelf(hero);
        hero.SetPosition(new Vector3(0, 0, 30));
    }

    [Theory]
    [InlineData(false, "PlayerAbsorb", true)]
    [InlineData(true, "PlayerAbsorb", false)]
    [InlineData(true, "PlayerAbsorbImme", true)]
    public void Only_its_own_kind_of_zone_draws_a_piece_in_and_a_second_touch_changes_nothing(bool imme, string zone, bool drawn)
    {
        var piece = new SceneObject("piece").AddComponent<Piece1010101>();
        piece.bAbsorbImme = imme;
        piece.SceneObject.AddComponent<BoxCollider>().IsTrigger = true;
        var layer = Layers.IndexOf(zone);

        Touch(piece, layer);
        Step(10);
        var y = piece.Transform.Position.Y;
        // The first touch has had ten frames to lift the piece; this one must neither stop it nor
        // start one that was refused.
        Touch(piece, layer);

        Assert.Equal(drawn, piece.GetAbsorbing());
        Assert.Equal(drawn, y > 1f);
    }

    [Fact]
    public void A_drawn_piece_homes_in_ever_faster_up_to_2_5_a_frame_and_lands_on_the_hero_rather_than_jumping_over_it()
    {
        var piece = new SceneObject("piece").AddComponent<Piece1010101>();
        piece.BeAbsorb((EntityHero)hero);
        // Moved after the flight began, so the piece has to follow the hero, over a way long
        // enough to reach top speed.
        hero.SetPosition(new Vector3(0, 0, 100));

        var steps = new List<float>();
        while (piece.SceneObject.ActiveSelf && steps.Count < 400)
        {
            var before = piece.Transform.Position;
            Step();
            steps.Add(Vector3.Distance(before with { Y = 0 }, piece.Transform.Position with { Y = 0 }));
        }

        Assert.False(piece.SceneObject.ActiveSelf);
        // For its first 17 frames the piece makes no way along the floor.
        Assert.All(steps.Take(17), step => Assert.Equal(0f, step));
        // The last step is left out because it sets the piece down on the hero.
        Assert.All(steps.SkipLast(1), step => Assert.True(step <= 2.5001f));
        Assert.Contains(steps, step => step > 2.49f);
    }

    private static void Touch(EquipBase piece, int layer)
    {
        var zone = new SceneObject("zone") { Layer = layer };
        zone.AddComponent<SphereCollider>().Radius = 1;
        ((ITriggerListener)piece).OnTriggerEnter(zone.GetComponent<SphereCollider>()!);
    }

    private sealed class Piece1010101 : EquipBase;
}

/*
 * Checks that an effect is made from its table row only while a ReleaseManager exists, and that
 * cached effects are handed out again. The constructor installs a table with one row, which both
 * tests read, so FxId is a known id and FxId + 1 an unknown one.
 */
namespace Hollowgate.Game.Tests;

public sealed class EffectHelperTests : TableTest
{
    private const int FxId = 7;

    public EffectHelperTests() =>
        Use(new() { reptFx_fx = [new() { iFxID = FxId, sPath = FloatTipsManager.TemplatePath }] });

    [Fact]
    public void An_effect_comes_by_its_table_id_only_during_a_battle()
    {
        Assert.Null(CommonFunction.GetEff(FxId));

        Add<ReleaseManager>();
        var effect = CommonFunction.GetEff(FxId);

        Assert.NotNull(effect);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(FloatTipsManager.TemplatePath, effect.Name);
        Assert.Null(CommonFunction.GetEff(FxId + 1));
    }

    [Fact]
    public void Cached_children_leave_their_parent_and_are_handed_out_again()
    {
        Add<ReleaseManager>();
        var parent = new SceneObject("Holder").Transform;
        var first = CommonFunction.GetEff(FxId)!;
        var second = CommonFunction.GetEff(FxId)!;
        first.Transform.SetParent(parent);
        second.Transform.SetParent(parent);

        // Takes both effects off the parent and deactivates them; the next two GetEff calls then
        // return them in the order they were parented.
        parent.CacheChildren();

        Assert.Equal(0, parent.ChildCount);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, CommonFunction.GetEff(FxId));
        Assert.Same(second, CommonFunction.GetEff(FxId));
    }
}

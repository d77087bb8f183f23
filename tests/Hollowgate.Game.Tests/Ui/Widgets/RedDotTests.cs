/*
 * Tests the red dot store and the badges that display such marks. The store is static: game code
 * sets a state per kind, listeners registered for a kind are told, and the offline award hint is
 * derived from two other kinds. On the display side, a RedNode_Panel creates a RedNodeOne_Panel
 * from a template when it first needs one and hands it the look and count, while RedPointCtrl
 * switches between three ready-made looks. Badge tests check sprites, text and motion directly
 * after each setter.
 */
namespace Hollowgate.Game.Tests;

public sealed class RedDotTests : WidgetTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the static store is registered afresh before
    /// each one.
    /// </summary>
    public RedDotTests() => new RedPoint_Module().OnRegister();

    [Fact]
    public void Any_state_turns_a_dot_on_and_the_hint_follows_either_offline_award()
    {
        // Presence is what counts: even a stored false lights the dot, and only null puts it out.
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineAward, false);
        Assert.True(RedPoint_Module.RedPointState(RedPointType.CanGetOfflineAward));
        Assert.True(RedPoint_Module.RedPointState(RedPointType.OfflineAwardHint));

        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineAward, null);
        // The hint's own stored state is not consulted; with both awards unset it stays off
        // although true was just set.
        RedPoint_Module.SetRedPoint(RedPointType.OfflineAwardHint, true);
        Assert.False(RedPoint_Module.RedPointState(RedPointType.OfflineAwardHint));
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineProgressAward, true);
        Assert.True(RedPoint_Module.RedPointState(RedPointType.OfflineAwardHint));

        List<int> levels = [3, 5];
        RedPoint_Module.SetRedPoint(RedPointType.CatchNewSoldier, levels);
        // The list comes back as the same instance, so a change made by a reader is seen by the
        // next one.
        Assert.Same(levels, RedPoint_Module.RedPointData(RedPointType.CatchNewSoldier));
    }

    [Fact]
    public void A_listener_hears_each_of_its_kinds_once_and_an_unknown_kind_stores_nothing()
    {
        // 9 lies outside the known kinds, yet listing it must not keep the listener from hearing
        // the valid kind beside it.
        var listener = new Listener([RedPointType.CatchNewSoldier, (RedPointType)9]);
        RedPoint_Module.RegisterListener(listener);
        RedPoint_Module.RegisterListener(listener);

        RedPoint_Module.SetRedPoint(RedPointType.CatchNewSoldier, new List<int>());
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineAward, true);
        RedPoint_Module.SetRedPoint((RedPointType)9, true);
        // Two matches the two kinds on its list; the repeated registration and the offline award,
        // which it does not list, add nothing.
        Assert.Equal(2, listener.Heard);
        Assert.False(RedPoint_Module.RedPointState((RedPointType)9));
        Assert.Null(RedPoint_Module.RedPointData((RedPointType)9));
        // Each expected error is consumed by one call, so two reports naming the kind are
        // required.
        ExpectError("9");
        ExpectError("9");

        RedPoint_Module.UnRegisterListener(listener);
        RedPoint_Module.SetRedPoint(RedPointType.CatchNewSoldier, null);
        Assert.Equal(2, listener.Heard);
    }

    [Fact]
    public void After_login_the_offline_award_can_be_drawn_from_its_time()
    {
        OfflineAwardModuleProxy.InitializeRedPoints();
        Assert.True(RedPoint_Module.RedPointState(RedPointType.CanGetOfflineAward));
        Assert.False(RedPoint_Module.RedPointState(RedPointType.CanGetOfflineProgressAward));
    }

    [Fact]
    public void A_badge_holder_makes_its_badge_when_needed_and_hides_it_at_zero()
    {
        var button = Ui("Button");
        // The holder puts its badge under this child and switches the child off at zero, so the
        // badge goes with it.
        var child = Ui("child", button.Transform);
        var holder = button.AddComponent<RedNode_Panel>();

        holder.Value = 5;
        var badge = Assert.Single(holder.GetComponentsInChildren<RedNodeOne_Panel>());
        // The starting look has no number, so a count of 5 shows a dot with empty text until a
        // counting look is set.
        Assert.Equal("", badge.text_count!.Value);
        holder.SetType(RedNodesType.eRedCount);
        holder.Value = 7;
        Assert.Equal(("7", true), (badge.text_count.Value, badge.ani!.Enabled));

        holder.Value = 0;
        Assert.False(child.ActiveSelf);
        // After its badge is destroyed the holder must forget the reference, or the next count
        // would go to a dead object and no new badge would appear.
        holder.DestroyChild();
        holder.Value = 2;
        Assert.NotSame(badge, holder.GetComponentInChildren<RedNodeOne_Panel>());
    }

    [Fact]
    public void A_badge_template_without_its_badge_is_reported_at_each_use_and_leaves_no_copy_under_the_holder()
    {
        var button = Ui("Button");
        var child = Ui("child", button.Transform);
        var holder = button.AddComponent<RedNode_Panel>();
        // Strips the component from the loaded template itself, so every copy the holder then
        // makes lacks its badge.
        Scene.DestroyNow(ResourceManager.Load<SceneObject>(RedNode_Panel.TemplatePath)!.GetComponent<RedNodeOne_Panel>());

        // The second round shows that a failure is not remembered: the holder tries again, reports
        // again and again removes the useless copy.
        for (int use = 0; use < 2; use++)
        {
            holder.Value = 5;
            ExpectError(RedNode_Panel.TemplatePath);
        }

        Assert.Equal(0, child.Transform.ChildCount);
    }

    [Fact]
    public void A_look_chosen_before_the_first_count_shows_that_count()
    {
        var button = Ui("Button");
        Ui("child", button.Transform);
        var holder = button.AddComponent<RedNode_Panel>();

        // No badge exists yet, so the holder has to keep the look and apply it once the first
        // count creates one.
        holder.SetType(RedNodesType.eGreenCount);
        holder.Value = 3;
        var badge = Assert.Single(holder.GetComponentsInChildren<RedNodeOne_Panel>());
        Assert.Equal((RedNodesType.eGreenCount, "3"), (badge.Type, badge.text_count!.Value));
    }

    /// <summary>
    /// Only the counting look in these rows writes its number; the others leave the text empty even
    /// with a count of 4. Rows with the red dot move and those with the green one stand still.
    /// </summary>
    [Theory]
    [InlineData(RedNodesType.eRedEmpty, "UICommon_RedNode", null, false, true)]
    [InlineData(RedNodesType.eRedWear, "UICommon_RedNode", "UICommon_RedNode_Wear", false, true)]
    [InlineData(RedNodesType.eGreenCount, "UICommon_GreenNode", null, true, false)]
    [InlineData(RedNodesType.eGreenUp, "UICommon_GreenNode", "UICommon_RedNode_Up", false, false)]
    [InlineData(RedNodesType.eWarning, "UICommon_RedNode", "UICommon_RedNode_Combine", false, true)]
    public void Each_badge_look_has_its_dot_icon_and_motion(RedNodesType type, string dot, string? icon, bool counts, bool moves)
    {
        var badge = Badge();
        badge.SetType(type);
        badge.Value = 4;
        Assert.Equal(dot, badge.image!.Sprite?.Name);
        Assert.Equal((icon != null, counts, moves), (badge.image_icon!.Enabled, badge.text_count!.Enabled, badge.ani!.Enabled));
        // Without an icon the image is merely disabled, so whatever sprite it still holds is not
        // checked.
        if (icon != null)
            Assert.Equal(icon, badge.image_icon.Sprite?.Name);

        Assert.Equal(counts ? "4" : "", badge.text_count.Value);
    }

    [Fact]
    public void A_new_badge_keeps_its_word_and_the_same_look_again_restores_nothing()
    {
        var badge = Badge();
        badge.SetType(RedNodesType.eRedNew);
        badge.Value = 3;
        // This look fills the text with a fixed word, so the count is stored but never written
        // over it.
        Assert.Equal((Common(1700087), 3), (badge.text_count!.Value, badge.count));

        // Switched off by hand as a probe: setting a look anew would enable the image again, so
        // its staying off proves that an unchanged type returns early.
        badge.image!.Enabled = false;
        badge.SetType(RedNodesType.eRedNew);
        Assert.False(badge.image.Enabled);
    }

    [Fact]
    public void A_three_look_badge_shows_one_look_at_a_time()
    {
        var ctrl = Ui("Badge");
        // The view is added and woken only once its children exist, since it finds them by name;
        // waking fills in the word and hides the three looks.
        ctrl.SetActive(false);
        var looks = Ui("New", ctrl.Transform);
        var (fresh, hint, num) = (Ui("New", looks.Transform), Ui("Hint", looks.Transform), Ui("Num", looks.Transform));
        var number = Ui("Text", num.Transform).AddComponent<Text>();
        var word = Ui("Text", fresh.Transform).AddComponent<Text>();
        var view = ctrl.AddComponent<RedPointCtrl>();
        ctrl.SetActive(true);
        Assert.Equal((Common(1700087), false, false, false), (word.Value, fresh.ActiveSelf, hint.ActiveSelf, num.ActiveSelf));

        view.ShowRedPointNum(12);
        Assert.Equal(("12", false, true), (number.Value, fresh.ActiveSelf, num.ActiveSelf));
        view.ShowRedPointHint();
        Assert.Equal((true, false), (hint.ActiveSelf, num.ActiveSelf));
    }

    private static RedNodeOne_Panel Badge() =>
        GameCommonFuns.InstantiateAt(RedNode_Panel.TemplatePath).GetComponent<RedNodeOne_Panel>()!;

    private sealed class Listener(List<RedPointType> types) : IRedPointListener
    {
        public int Heard { get; private set; }

        public void OnUpdateRedPoint() => Heard++;

        /// <summary>
        /// Handing out the same list each time keeps the kinds identical between registering and
        /// unregistering.
        /// </summary>
        public List<RedPointType>? ListRedPoint() => types;
    }
}

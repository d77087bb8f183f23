/*
 * Covers the two kinds of tip: floating ones, which queue and show in turn, and fixed ones, which
 * rise together in rows. Floating tips are followed through the manager's Count and Current and
 * through the controls found under the topmost layer; fixed tips through those under the tips
 * layer. Failures to build a tip are expected as logged errors and must not block the queue or
 * leave copies. The managers are reached through their Instance properties, so the tests act on
 * the same objects as the game code.
 */
namespace Hollowgate.Game.Tests;

public sealed class TipsTests : WidgetTest
{
    private static FloatTipsManager Floats => FloatTipsManager.Instance;

    private static FixedTipsManager Fixed => FixedTipsManager.Instance;

    /// <summary>
    /// Searches the layer afresh at each use. A fading tip is still in the list until it is gone.
    /// </summary>
    private static List<FloatTipsCtrl> Showing =>
        [.. CommonGameObj.m_FrontTopMost.GetComponentsInChildren<FloatTipsCtrl>()];

    [Fact]
    public void Float_tips_wait_their_turn_and_a_repeat_of_the_tip_on_screen_is_dropped()
    {
        Floats.Show("Gold", "first");
        Floats.Show("Gold", "dropped");
        Floats.Show("Keys", "second");
        Floats.Show("Keys", "third");
        // Count includes the tip on screen: first, second and third. Both "Keys" tips were taken
        // because a repeat is dropped only against the title now showing, not against those
        // waiting.
        Assert.Equal((3, "first"), (Floats.Count, Assert.Single(Showing).tipValue2));

        List<string?> seen = ["first"];
        Assert.True(Host.RunUntil(
            () =>
            {
                // Runs as the host advances. Moments with no current tip are passed over, and a
                // text is noted only when it changes, so the list holds the order of showing.
                if (Floats.Current?.tipValue2 is { } shown && shown != seen[^1])
                    seen.Add(shown);

                return Floats.Count == 0;
            },
            10f));
        Assert.Equal(["first", "second", "third"], seen);
        Assert.Empty(Showing);
    }

    [Fact]
    public void A_tip_fades_after_its_time_and_the_same_title_can_then_queue()
    {
        Floats.Show("Gold", "first");
        // Just past the two seconds a tip stays. It is still on screen while it fades, but Current
        // is already empty, so its title no longer blocks a new one.
        Host.Run(2.05f);
        var tip = Assert.Single(Showing);
        Assert.True(tip.IsFading);
        Assert.Null(Floats.Current);

        Floats.Show("Gold", "again");
        // The fading tip still counts, so the new one makes two.
        Assert.Equal(2, Floats.Count);
        Assert.True(Host.RunUntil(() => Floats.Current?.tipValue2 == "again", 1f));
    }

    [Fact]
    public void An_immediate_tip_pushes_the_old_one_out_and_lasts_its_own_time()
    {
        Floats.Show("Gold", "first");
        Host.Step();
        Floats.ShowImmediately("Hero", "unlocked", 1.5f);
        Host.Step();
        Assert.Equal(2, Showing.Count);
        var immediate = Showing.Single(tip => tip.tipValue2 == "unlocked");
        Assert.True(Showing.Single(tip => tip.tipValue2 == "first").IsFading);
        // With the step above this comes to about 1.47 s, just short of the 1.5 s asked for; the
        // next 0.1 s goes past it.
        Host.Run(1.45f);
        Assert.False(immediate.IsFading);
        Host.Run(0.1f);
        Assert.True(immediate.IsFading);
    }

    [Fact]
    public void A_tip_that_cannot_be_shown_holds_up_none_after_it()
    {
        // Without this manager no tip object can be made. The failed tip must leave the queue at
        // once, or it would stay current and hold up those behind it.
        Scene.DestroyNow(GameLogic.Release.SceneObject);
        Floats.Show("Gold", "lost");
        Assert.Equal((0, null), (Floats.Count, Floats.Current));
        ExpectError("[FloatTipsManager] no tip object for Gold");

        Add<ReleaseManager>();
        Floats.Show("Keys", "shown");
        Assert.Equal("shown", Assert.Single(Showing).tipValue2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tip_template_without_its_tip_is_reported_and_leaves_no_copy_behind(bool floating)
    {
        string path = floating ? FloatTipsManager.TemplatePath : FixedTipsManager.TemplatePath;
        var template = ResourceManager.Load<SceneObject>(path)!;
        // Strips the control from the loaded template itself, so copies made from it lack the
        // control too.
        Scene.DestroyNow(floating ? template.GetComponent<FloatTipsCtrl>() : template.GetComponent<FixedTipsCtrl>());
        int before = Copies();
        if (floating)
        {
            Floats.Show("Gold", "lost");
            ExpectError(path);
            ExpectError("[FloatTipsManager] no tip object for Gold");
            // The immediate path builds its tip separately and must report the same fault; its
            // error is expected after the branches.
            Floats.ShowImmediately("Hero", "unlocked", 1.5f);
        }
        else
        {
            Fixed.Show("Not enough gold");
            ExpectError(path);
            Fixed.Show("Not enough gold", 100f);
        }

        ExpectError(path);
        // Gives discarded copies a frame to go before they are counted again.
        Host.Step();
        Assert.Equal(before, Copies());

        // Copies carry the template's path as their name. Inactive ones count too, so a copy that
        // was merely hidden is caught.
        int Copies() => Scene.FindAll<Transform>(includeInactive: true).Count(node => node.SceneObject.Name == path);
    }

    [Fact]
    public void A_pause_ends_the_tip_on_screen_and_brings_on_the_next()
    {
        Floats.Show("Gold", "first");
        Floats.Destroy();
        Assert.Equal((0, null), (Showing.Count, Floats.Current));

        Floats.Show("Gold", "first");
        Floats.Show("Keys", "second");
        GameLogic.SetPause(true);
        Assert.Equal("second", Assert.Single(Showing).tipValue2);
        // The second tip is on screen while Current is empty, so Current alone doesn't tell
        // whether anything is showing.
        Assert.Null(Floats.Current);
        GameLogic.SetPause(false);
    }

    [Fact]
    public void A_fixed_tip_rises_fades_on_real_time_and_is_reused_for_its_text()
    {
        Clock.Scale = 0;
        Fixed.Show("Saved");
        var tip = Assert.Single(CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>());
        Host.Run(0.5f);
        Assert.InRange(tip.Transform.LocalPosition.Y, 50f, 100f);

        Fixed.Show("Saved");
        // The same text shown again restarts the tip already there: back to height 0 and scale
        // 0.5.
        Assert.Equal((0f, 0.5f), (tip.Transform.LocalPosition.Y, tip.Transform.LocalScale.X));
        Host.Run(1.55f);
        Assert.False(tip.SceneObject.ActiveSelf);
        Fixed.Show("Saved");
        // The finished tip was hidden, not destroyed. The search includes inactive ones, so
        // finding just one proves that no second was made.
        Assert.Same(tip, Assert.Single(CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>(includeInactive: true)));
    }

    [Fact]
    public void Fixed_tips_shown_together_rise_one_under_the_other_and_each_reads()
    {
        // A reward's push brings the diamonds and the gold in one frame; they once rose as one smudge.
        Fixed.Show("Diamonds + 20");
        Fixed.Show("Gold + 519");
        Fixed.Show("Keys + 1");
        var tips = CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>().ToList();
        Assert.Equal(3, tips.Count);
        var faults = new List<string>();
        // Ninety frames are about 1.5 s of the rise. Each frame compares every pair of active
        // strips once, since b starts after a.
        for (var frame = 0; frame < 90; frame++)
        {
            Host.Step();
            var strips = tips.Where(tip => tip.SceneObject.ActiveSelf)
                .Select(tip => (tip.Value, At: tip.Transform.Find("Image_BG")!.SceneObject.GetComponent<Image>()!.UiRect.WorldRect)).ToList();
            for (var a = 0; a < strips.Count; a++)
            {
                for (var b = a + 1; b < strips.Count; b++)
                {
                    if (strips[a].At.Overlaps(strips[b].At))
                        faults.Add($"frame {frame}: \"{strips[a].Value}\" at {strips[a].At} on \"{strips[b].Value}\" at {strips[b].At}");
                }
            }
        }

        // Overlaps are collected, not asserted one by one, so a failure shows the first eight and
        // the total.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(8)) + $"\n({faults.Count} in all)");

        // Once they have gone, the next tip rises from the first row again.
        Host.Run(1f);
        Fixed.Show("Gold + 30");
        Host.Run(0.5f);
        Assert.InRange(CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>().Single().Transform.LocalPosition.Y, 50f, 100f);
    }

    /// <summary>
    /// The second number changes the meaning of some codes: 1 gives two different tips. Null means
    /// that nothing is shown, as for 8 with 4, while the unlisted 4242 falls back to the network
    /// error.
    /// </summary>
    [Theory]
    [InlineData(1, 1, ETips.Tips_MailAlreadyGot)]
    [InlineData(1, 2, ETips.Tips_NetError)]
    [InlineData(10, 3, ETips.Tips_EquipMaterialNotEnough)]
    [InlineData(8, 2, ETips.Tips_DiamondNotEnough)]
    [InlineData(8, 4, null)]
    [InlineData(2001, 0, ETips.Tips_AlreadyBuy)]
    [InlineData(4242, 0, ETips.Tips_NetError)]
    public void A_result_code_shows_its_named_tip_in_words(int code, int currency, ETips? expected)
    {
        Fixed.ShowCode((ushort)code, currency);
        var shown = CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>().Select(tip => tip.Value);
        Assert.Equal(expected is { } tip ? [Common(FixedTipsManager.TipsTextBase + (int)tip)] : [], shown);
        // Both sides of the comparison read the same table, so an empty text would match itself;
        // this rules that out.
        Assert.All(shown, text => Assert.NotEqual("", text));
    }

    [Fact]
    public void Every_named_tip_has_words()
    {
        // Walks the enum itself, so a new member without words fails here.
        foreach (var tip in Enum.GetValues<ETips>())
            Assert.NotEqual("", Common(FixedTipsManager.TipsTextBase + (int)tip));
    }

    [Fact]
    public void A_potion_tip_shows_its_words_in_the_colour_of_its_quality()
    {
        // The table now holds words for potion 7 only. Asking for 8 therefore shows nothing, and a
        // single tip is left to check.
        DataTableMgr.Reset(new() { reptCommonText = [new() { iID = FixedTipsManager.PotionTextBase + 7, sEN_Notes = "Heals" }] });
        Fixed.ShowPotion(7, 3);
        Fixed.ShowPotion(8, 3);
        var tip = Assert.Single(CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>());
        var text = tip.Transform.Find("Image_BG/Text1")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(("Heals", LocalSave.QualityColors[3]), (text.Value, text.Color));
    }
}

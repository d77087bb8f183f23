/*
 * Tests the scene profiler: a tree that lists scene objects, and rows inside a node that select
 * materials or shaders, count objects or time rendering. MakePanel instantiates the panel from its
 * resource, and MakeRow adds a node for one object and returns its row of the wanted type, which
 * the test drives by dropdown, toggle or button. Host.Step is called where a result appears in a
 * later update. The timing test calls SceneProfiler directly and counts passes with a
 * CountingDevice in place of measuring time.
 */
using Hollowgate.Game.KfFrame.Extensions.GameDebug;

namespace Hollowgate.Game.Tests;

public sealed class SceneProfilerTests : GameTest
{
    [Fact]
    public void Expanding_lists_the_children_in_order_right_below_indented_and_collapsing_takes_every_descendant()
    {
        var parent = new SceneObject("Parent");
        foreach (var name in new[] { "A", "B", "C" })
            new SceneObject(name, parent.Transform);
        new SceneObject("Deep", parent.Transform.Find("B"));
        var tree = MakePanel().tree;
        var node = tree.RootList.Single(root => root.node == parent.Transform);

        node.tog_children.IsOn = true;
        // The row of B is listed only once Parent is expanded, so it cannot be looked up earlier.
        var b = Listed(tree).Single(listed => listed.txt_name.Value == "B");
        b.tog_children.IsOn = true;

        var names = Listed(tree).Select(listed => listed.txt_name.Value).ToList();
        int at = names.IndexOf("Parent");
        // The slice starts at Parent because other roots may be listed too. Deep must sit between
        // B and C, not at the end.
        Assert.Equal(["Parent", "A", "B", "Deep", "C"], names[at..(at + 5)]);
        Assert.Equal(ProfilerTreeNode.Indent, ((UiRect)b.tog_children.Transform).AnchoredPosition.X);
        Assert.Equal(2, Listed(tree).Single(listed => listed.txt_name.Value == "Deep").depth);

        // B is still expanded here, so collapsing Parent has to remove Deep along with the direct
        // children.
        node.tog_children.IsOn = false;
        Host.Step();
        Assert.DoesNotContain(Listed(tree), listed => listed.txt_name.Value is "A" or "Deep");
    }

    [Fact]
    public void A_node_greys_while_its_object_is_inactive_in_the_hierarchy_and_its_toggle_keeps_the_own_flag()
    {
        var parent = new SceneObject("Parent");
        new SceneObject("Child", parent.Transform);
        var tree = MakePanel().tree;
        var node = tree.RootList.Single(root => root.node == parent.Transform);
        node.tog_children.IsOn = true;
        var child = Listed(tree).Single(listed => listed.txt_name.Value == "Child");

        node.tog_active.IsOn = false;
        Host.Step();

        Assert.False(parent.ActiveSelf);
        Assert.Equal(ProfilerTreeNode.inactiveColor, child.back!.Color);
        // The child is grey because its parent is off, while its toggle shows its own flag, which
        // has not changed.
        Assert.True(child.tog_active.IsOn);
    }

    [Fact]
    public void A_selector_draws_nothing_but_beside_a_mask_and_default_puts_back_every_component_it_touched()
    {
        var target = new SceneObject("Target").AddComponent<UiRect>();
        var images = Enumerable.Range(0, 5).Select(i => new SceneObject($"I{i}", target).AddComponent<Image>()).ToList();
        var masked = new SceneObject("Masked", target).AddComponent<Image>();
        masked.SceneObject.AddComponent<Mask>();
        // This image starts disabled and is expected to be enabled after "default", so that choice
        // switches on what the selector touched and does not bring back an earlier flag.
        images[0].Enabled = false;
        var grey = new Material();
        var row = MakeRow<TreeItemImageMat>(target.SceneObject, selector => selector.materials = [grey]);

        // The two fixed entries come first, so index 2 is materials[0].
        Assert.Equal(["default", "Don't draw", grey.Name], row.dop_selector.Options);
        row.dop_selector.Value = 1;
        Assert.All(images, image => Assert.False(image.Enabled));
        Assert.True(masked.Enabled);
        // Five images were changed, and the one beside the Mask was left at its default.
        Assert.Equal("5+default", row.dop_selector.ItemText!.Value);

        row.dop_selector.Value = 2;
        Assert.All(images, image => Assert.Same(grey, image.Material));

        row.dop_selector.Value = 0;
        Assert.All(images, image => Assert.True(image.Enabled));
        Assert.All(images, image => Assert.NotSame(grey, image.Material));
        Assert.Null(row.Captured);
    }

    [Fact]
    public void The_shader_selector_changes_a_shared_material_for_all_that_share_it_but_never_the_built_in_default()
    {
        var target = new SceneObject("Target");
        var onDefault = new SceneObject("Plain", target.Transform).AddComponent<SpriteRenderer>();
        var custom = new Material();
        var inside = new SceneObject("Custom", target.Transform).AddComponent<SpriteRenderer>();
        inside.SharedMaterial = custom;
        var outside = new SceneObject("Elsewhere").AddComponent<SpriteRenderer>();
        outside.SharedMaterial = custom;
        var original = Material.Default.Shader;
        var dead = ResourceManager.Load<Shader>("Shader/DeadShader")!;
        var row = MakeRow<TreeItemRenderShader>(target, selector => selector.shaders = [dead]);

        row.dop_selector.Value = 2;

        // Elsewhere lies outside the target but shares the custom material, whose shader is
        // changed in place. Plain uses the built-in default, so it must be given another material
        // for its shader to change while Material.Default keeps its own.
        Assert.Equal((dead, dead, dead), (onDefault.SharedMaterial.Shader, inside.SharedMaterial.Shader, outside.SharedMaterial.Shader));
        Assert.Same(original, Material.Default.Shader);

        row.dop_selector.Value = 0;

        // The renderer gets the default instance itself back, not a copy with the old shader.
        Assert.Same(Material.Default, onDefault.SharedMaterial);
        Assert.Equal((original, original), (custom.Shader, Material.Default.Shader));
    }

    [Fact]
    public void A_counter_counts_what_it_has_seen_since_it_was_switched_on_and_starts_again_after_a_switch_off()
    {
        var target = new SceneObject("Target");
        var child = new SceneObject("Child", target.Transform);
        var row = MakeRow<TreeItemSceneObjectSt>(target);

        row.tog.IsOn = true;
        Host.Step();
        Scene.DestroyNow(child);
        Host.Step();
        // Target and Child were both seen, and destroying Child does not lower the count.
        Assert.Equal("Objects\n2", row.info.Value);

        row.tog.IsOn = false;
        Assert.Equal("Objects", row.info.Value);
        row.tog.IsOn = true;
        Host.Step();
        // The earlier tally is forgotten and Child is gone, so Target alone is counted.
        Assert.Equal("Objects\n1", row.info.Value);
    }

    [Fact]
    public void Without_a_drawing_device_a_render_cost_reads_no_device()
    {
        var target = new SceneObject("Target").AddComponent<SpriteRenderer>();
        var row = MakeRow<TreeItemRenderCap>(target.SceneObject);

        // No drawing device is set in this test, and the row has to say so in words instead of
        // showing a cost.
        row.btn_test.Clicked!();
        Host.Step(12);

        Assert.Equal(NodeItemCap.NoDevice, row.txt_test.Value);
    }

    [Fact]
    public void Measuring_puts_back_each_enabled_flag_and_each_cameras_own_target()
    {
        var device = new CountingDevice();
        Painter.Device = device;
        try
        {
            var camera = Add<Camera>();
            var owner = Add<Camera>();
            var own = new RenderTexture(64, 64);
            owner.Target = own;
            var measured = new SceneObject("Measured").AddComponent<SpriteRenderer>();
            // Renderers, canvases and elements each have an enabled and a disabled member, so
            // simply switching everything on after a measurement would fail the checks below.
            var wasOff = new SceneObject("Off").AddComponent<SpriteRenderer>();
            wasOff.Enabled = false;
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            var hidden = new SceneObject("Hidden").AddComponent<Canvas>();
            hidden.Enabled = false;
            (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, owner);
            var element = new SceneObject("Element", canvas.Transform).AddComponent<Image>();
            var offElement = new SceneObject("OffElement", canvas.Transform).AddComponent<Image>();
            offElement.Enabled = false;
            var rt = new RenderTexture(720, 1280);

            SceneProfiler.dumpRender([measured], rt, 3);

            // The camera with a target of its own is not timed: one camera, twice three timed passes.
            Assert.Equal(6, device.Finishes);
            Assert.Equal((true, false, true, false), (measured.Enabled, wasOff.Enabled, canvas.Enabled, hidden.Enabled));
            Assert.Equal((null, own), (camera.Target, owner.Target));

            SceneProfiler.dumpUI([element], rt, 2);

            // The count runs on from 6: the UI measurement adds 4, twice two timed passes.
            Assert.Equal(10, device.Finishes);
            Assert.Equal(own, owner.Target);
            Assert.Equal((true, false, true, false), (element.Enabled, offElement.Enabled, measured.Enabled, wasOff.Enabled));
            Assert.Equal(0, SceneProfiler.processRenderTest(0, [camera], null));
        }
        finally
        {
            // Painter.Device is static, so a device left here would reach later tests, such as the
            // one that expects NodeItemCap.NoDevice.
            Painter.Device = null;
        }
    }

    private ProfilerScenePanel MakePanel()
    {
        var panel = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/Debug/ProfilerScenePanel")!).GetComponent<ProfilerScenePanel>()!;
        Host.Step();
        return panel;
    }

    // A copy of the panel's own template of that row, given to a node that shows the object.
    private T MakeRow<T>(SceneObject shown, Action<T>? adjust = null)
        where T : NodeItemBase
    {
        var panel = MakePanel();
        var template = panel.builtinItems.GetComponentsInChildren<T>(includeInactive: true).First();
        // The template is adjusted before addNode, because the row is copied from it and a later
        // change would not reach the copy.
        adjust?.Invoke(template);
        var node = panel.tree.addNode(null, shown.Transform);
        var row = node.panel_container.SceneObject.GetComponentsInChildren<T>().Single();
        Host.Step();
        return row;
    }

    /// <summary>
    /// Reads the rows in sibling order under Content, which the test of the listing order relies
    /// on.
    /// </summary>
    private static List<ProfilerTreeNode> Listed(ProfilerSceneTree tree) =>
        [.. tree.scrollRect.Content.Children.ToArray().Select(child => child.SceneObject.GetComponent<ProfilerTreeNode>()!)];

    /// <summary>
    /// Draws nothing and just counts the calls of Finish, so a test can check the exact number of
    /// timed passes.
    /// </summary>
    private sealed class CountingDevice : IDrawDevice
    {
        public int Finishes { get; private set; }

        public void Draw(DrawList list, RenderTexture target)
        {
        }

        public void Copy(Texture source, RenderTexture target, Material material, int pass)
        {
        }

        public void Read(RenderTexture source, Span<Color32> pixels)
        {
        }

        public void Finish() => Finishes++;
    }
}

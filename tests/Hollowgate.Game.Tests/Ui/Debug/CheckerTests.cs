/*
 * Exercises two debug checks on a live scene: one that blinks a canvas when something in it
 * changes, and one that swaps materials to show overdraw. The tests build canvases, cameras and
 * renderers, drive them with Host.Step or the item's toggle, and compare the scene during and
 * after the check. The canvas check is static state, so Dispose switches it off before the base
 * class tears down.
 */
using Hollowgate.Game.KfFrame.Extensions.GameDebug;

namespace Hollowgate.Game.Tests;

public sealed class CheckerTests : GameTest
{
    private readonly RenderTexture screen = new(720, 1280);

    public override void Dispose()
    {
        CanvasChecker.disableCanvasCheck();
        base.Dispose();
    }

    [Fact]
    public void A_moved_element_makes_only_its_own_canvas_blink_over_five_frames_and_puts_back_its_group_alpha()
    {
        var menu = MakeCanvas("Menu");
        var outer = MakeCanvas("Outer");
        var inner = MakeCanvas("Inner", outer.Transform);
        var moving = new SceneObject("Moving", inner.Transform).AddComponent<Image>();
        // An alpha other than 1 lets the test tell a restored value from one that was merely
        // reset.
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.6f;
        Draw();

        CanvasChecker.enableCanvasCheck(menu);
        // The second call must change nothing: the list still has two entries and Inner carries
        // one tester. Menu, the canvas passed in, is left out of the check.
        CanvasChecker.enableCanvasCheck(menu);
        Assert.Equal(["Outer", "Inner"], CanvasChecker.allCanvasCheck!.Select(tester => tester.Name));
        Assert.Single(inner.SceneObject.GetComponents<CanvasTesterImage>());
        // A step and a draw before the move keep the effects of enabling out of the frames
        // recorded below.
        Host.Step();
        Draw();

        moving.UiRect.AnchoredPosition += new Vector2(5, 0);
        List<float> innerAlpha = [], outerAlpha = [];
        for (int i = 0; i < 8; i++)
        {
            Host.Step();
            Draw();
            // Dividing by Outer's alpha leaves Inner's own share, so a blink of the parent cannot
            // pass for one of the child.
            innerAlpha.Add(CanvasGroup.AlphaAt(inner.Transform) / CanvasGroup.AlphaAt(outer.Transform));
            outerAlpha.Add(CanvasGroup.AlphaAt(outer.Transform));
        }

        Assert.Equal([0.6f, 0.6f, 0, 0.6f, 0, 0.6f, 0.6f, 0.6f], innerAlpha);
        Assert.All(outerAlpha, alpha => Assert.Equal(1, alpha));

        // The group that the check added goes with it; the canvas's own stays, as it was.
        CanvasChecker.disableCanvasCheck();
        Host.Step();
        Assert.Null(outer.GetComponent<CanvasGroup>());
        Assert.Equal(0.6f, inner.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Empty(Scene.FindAll<CanvasTesterImage>());
    }

    [Fact]
    public void The_overdraw_view_counts_the_distinct_materials_it_replaces_and_puts_everything_back()
    {
        var camera = Add<Camera>();
        (camera.Clear, camera.Background) = (ClearMode.Depth, Color.White);
        var later = Add<Camera>();
        later.Depth = 1;
        Material[] shared = [new(), new(), new()];
        var renderers = Enumerable.Range(0, 40).Select(i =>
        {
            var renderer = new SceneObject($"R{i}").AddComponent<SpriteRenderer>();
            renderer.SharedMaterial = shared[i % 3];
            return renderer;
        }).ToList();
        var ui = MakeCanvas("Ui");
        var images = new[] { new Material(), new Material() }.Select(material =>
        {
            var image = new SceneObject("Image", ui.Transform).AddComponent<Image>();
            image.Material = material;
            return image;
        }).ToList();
        var item = MakeOverdrawItem(MakeCanvas("Menu"));
        Host.Step();

        item.tog.IsOn = true;

        // The 40 renderers cycle through 3 materials and the images add 2 more, so 5 is the number
        // of distinct materials and not of components.
        Assert.Equal("Overdraw\n5", item.text.Value);
        Assert.Equal((ClearMode.Color, Color.Black), (camera.Clear, camera.Background));
        Assert.Equal(ClearMode.Color, later.Clear);
        Assert.All(renderers, renderer => Assert.Equal(Material.BlendedQueue, renderer.SharedMaterial.EffectiveQueue));
        Assert.All(renderers, renderer => Assert.DoesNotContain(renderer.SharedMaterial, shared));
        Assert.All(images, image => Assert.Same(item.matUI, image.Material));
        Assert.NotSame(item.matUI, item.tog.Face!.Material);
        // Made while the view is on, so no replaced material is on record for it; it must still
        // have the default afterwards.
        var newcomer = new SceneObject("New").AddComponent<SpriteRenderer>();

        item.tog.IsOn = false;

        Assert.Equal("Overdraw", item.text.Value);
        Assert.Equal((ClearMode.Depth, Color.White), (camera.Clear, camera.Background));
        // The first three renderers were given shared[0], shared[1] and shared[2], so they line up
        // with the array.
        Assert.Equal(shared, renderers.Take(3).Select(renderer => renderer.SharedMaterial));
        Assert.Equal(Material.Default, newcomer.SharedMaterial);
        Assert.NotSame(item.matUI, images[0].Material);
    }

    [Fact]
    public void An_overdraw_material_keeps_the_render_queue_of_what_it_replaces()
    {
        var item = MakeOverdrawItem(MakeCanvas("Menu"));
        var model = new Material { Queue = 2000 };
        var inherits = new Material();

        Assert.Equal(2000, item.getOverdrawMat(model).Queue);
        // Replacements are shared by queue number and not by source material: two materials with
        // queue 2000 yield one instance.
        Assert.Same(item.getOverdrawMat(model), item.getOverdrawMat(new Material { Queue = 2000 }));
        // Without a queue of its own, a material counts with the queue of its shader.
        Assert.Equal(inherits.Shader.Queue, item.getOverdrawMat(inherits).Queue);
    }

    private static Canvas MakeCanvas(string name, Transform? parent = null)
    {
        var canvas = new SceneObject(name, parent).AddComponent<Canvas>();
        canvas.UiRect.SizeDelta = new Vector2(720, 1280);
        return canvas;
    }

    /// <summary>
    /// The two materials are separate copies of the additive one, so a test can tell by identity
    /// whether a component received matUI.
    /// </summary>
    private static ProfilerItemOverdrawChecker MakeOverdrawItem(Canvas menu)
    {
        var node = new SceneObject("Overdraw", menu.Transform);
        var item = node.AddComponent<ProfilerItemOverdrawChecker>();
        item.tog = node.AddComponent<Toggle>();
        item.tog.Face = node.AddComponent<Image>();
        item.text = new SceneObject("Label", node.Transform).AddComponent<Text>();
        item.text.Value = "Overdraw";
        item.matRender = new Material(Material.Additive);
        item.matUI = new Material(Material.Additive);
        return item;
    }

    private void Draw() => Painter.DrawFrame(screen);
}

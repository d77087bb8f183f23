/*
 * Covers the small components that support views: script notifiers, raycasters, the typing effect,
 * clipping, sorting, anchoring, screen scaling and the click area. A test usually builds a little
 * scene, lets frames pass with Step where a component needs them, and reads the resulting values.
 * Two kinds of static state are put back by the tests that change them: the script proxyCreator
 * and the measured screen size. The click area test plays through WholeGame and steps its host
 * instead.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.FramePlugins;
using Hollowgate.Game.FramePlugins.ScriptBinding;
using Hollowgate.Game.FramePlugins.UIBase;

namespace Hollowgate.Game.Tests;

public sealed class ViewHelperTests : GameTest
{
    [Fact]
    public void Notifiers_share_their_binders_one_proxy_made_at_the_first_event()
    {
        List<string> heard = [];
        int made = 0;
        // Counts the proxies made, so a notifier that asked for one of its own would raise the
        // number above one.
        ScriptBehaviourBinder.proxyCreator = _ => { made++; return new Script(heard); };
        try
        {
            var panel = new SceneObject("Panel");
            var binder = panel.AddComponent<ScriptBehaviourBinder>();
            panel.AddComponent<UpdateNotifier>().binder = binder;
            panel.AddComponent<UIBehaviourNotifier>().binder = binder;
            // Has no binder and must stay silent, which is why "frame" is heard once although two
            // update notifiers exist.
            panel.AddComponent<UpdateNotifier>();

            // The binder's own creation is the first event.
            Assert.Equal(1, made);

            Step();
            ((UiRect)panel.Transform).SizeDelta = new Vector2(300, 40);
            panel.Transform.SetParent(new SceneObject("Root").Transform);
            Assert.Equal((1, "frame rect parent"), (made, string.Join(' ', heard)));
        }
        finally
        {
            // Runs even when an assertion fails, so that other tests do not inherit this creator.
            ScriptBehaviourBinder.proxyCreator = null;
        }
    }

    [Fact]
    public void Without_a_script_host_the_notifiers_forward_nothing_and_fail_nothing()
    {
        var panel = new SceneObject("Panel");
        panel.AddComponent<UpdateNotifier>().binder = panel.AddComponent<ScriptBehaviourBinder>();
        Step(2);
        // Without a creator the proxy stays null, and two frames of events must pass over it
        // without an exception.
        Assert.Null(panel.GetComponent<ScriptBehaviourBinder>()!.proxy);
    }

    /// <summary>
    /// The scale is 10000 to one unit. 0.03125 gives 312.5, which becomes 312, and its negative
    /// becomes -312, so a half is not rounded away from zero.
    /// </summary>
    [Theory]
    [InlineData(0.03125f, 312)]
    [InlineData(-0.03125f, -312)]
    [InlineData(2.5f, 25000)]
    public void Hit_distances_become_whole_numbers_on_one_scale(float distance, int expected) =>
        Assert.Equal(expected, TKPhysicsRaycaster.Scaled(distance));

    [Fact]
    public void Interface_hits_keep_their_sorting_and_lose_their_world_position()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<TKGraphicRaycaster>();
        var button = new SceneObject("Button", canvas.Transform);
        button.AddComponent<Image>();
        // Stands for a hit found by another raycaster earlier; new hits are added behind it and
        // its distance must not be rescaled.
        List<PointerHit> hits = [new PointerHit { Distance = 7 }];
        canvas.GetComponent<TKGraphicRaycaster>()!.Raycast(new PointerEvent { Position = Screen.Size / 2 }, hits);

        Assert.Equal(7, hits[0].Distance);
        // The cast compares the distance with its whole part, so a fraction left by missing
        // scaling would fail here.
        Assert.Contains(hits, hit => hit.Object == button && hit.WorldPosition == Vector3.Zero && hit.Distance == (int)hit.Distance);
    }

    [Fact]
    public void Typing_dims_the_last_character_but_never_a_lone_one()
    {
        var label = new SceneObject("Label").AddComponent<Text>();
        var effect = label.SceneObject.AddComponent<TypeInputEffect>();
        // A character adds six vertices, so one letter gives six alphas and two give twelve. Only
        // the last six drop to 88, and not while the text has a single character.
        Assert.Equal([255, 255, 255, 255, 255, 255], Alphas(label, effect, "A"));
        Assert.Equal([255, 255, 255, 255, 255, 255, 88, 88, 88, 88, 88, 88], Alphas(label, effect, "AB"));
        effect.m_bFinished = true;
        Assert.DoesNotContain((byte)88, Alphas(label, effect, "AB"));
    }

    [Fact]
    public void Models_under_a_rectangle_are_clipped_to_where_the_camera_sees_it()
    {
        // Read beforehand to prove later that clipping did not write into the material shared as
        // the default.
        Vector4 unclipped = Material.Default.GetVector("_ClipRect");
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, new SceneObject("UICamera").AddComponent<Camera>());
        var view = new SceneObject("LeftHalf", root.Transform).AddComponent<UiRect>();
        (view.AnchorMin, view.AnchorMax, view.SizeDelta) = (Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero);
        var model = new SceneObject("Model", view.Transform).AddComponent<SpriteRenderer>();
        // Has a material of its own that can take the clip rectangle, while plain keeps the
        // default one and must be left alone.
        model.SharedMaterial = new Material();
        var plain = new SceneObject("Plain", view.Transform).AddComponent<SpriteRenderer>();
        Step();
        view.SceneObject.AddComponent<SetClipRect>();
        Step();

        Vector4 clip = model.SharedMaterial.GetVector("_ClipRect");
        // The order is left, bottom, right, top in a space running from -1 to 1 across the
        // camera's view. The left half therefore spans -1 to 0 in width and the full -1 to 1 in
        // height.
        Assert.True(Vector4.Distance(new Vector4(-1, -1, 0, 1), clip) < 1e-3f, clip.ToString());
        Assert.Equal(unclipped, Material.Default.GetVector("_ClipRect"));
        Assert.Same(Material.Default, plain.SharedMaterial);
    }

    [Fact]
    public void Sorting_orders_are_replaced_or_added_to_on_every_renderer_below()
    {
        var root = new SceneObject("Effect");
        var hidden = new SceneObject("Spark", root.Transform);
        // The child is inactive, so the search for renderers has to include inactive objects.
        hidden.SetActive(false);
        var spark = hidden.AddComponent<SpriteRenderer>();
        spark.SortingOrder = 2;
        var sorting = root.AddComponent<SetSortingLayer>();
        (sorting.sortingLayerName, sorting.orderInLayer, sorting.addOrderTo) = ("SkillEffect", 5, true);
        Step();
        Assert.Equal((SortingLayer.SkillEffect, 7), (spark.SortingLayer, spark.SortingOrder));
        // Adds to the order reached so far and not to the first one: 2 + 5 = 7 after the start,
        // then 7 + 5 = 12. Repeated calls therefore pile up.
        sorting.ResetOrder(5);
        Assert.Equal(12, spark.SortingOrder);
    }

    [Fact]
    public void A_rectangle_anchored_to_its_corners_covers_its_parent()
    {
        var parent = new SceneObject("Parent");
        parent.AddComponent<UiRect>().SizeDelta = new Vector2(200, 100);
        var child = new SceneObject("Child", parent.Transform).AddComponent<UiRect>();
        (child.SizeDelta, child.AnchoredPosition, child.LocalScale) = (new Vector2(10, 10), new Vector2(30, 4), new Vector3(2));
        child.AnchorToCorners();
        // The child's size, offset and doubled scale are discarded: it takes the parent's 200 by
        // 100 around the centre at scale one.
        Assert.Equal((new Rect(-100, -50, 200, 100), Vector3.One), (child.Rect, child.LocalScale));
        Assert.Throws<ArgumentNullException>(() => TransformExtension.AnchorToCorners(null!));
    }

    /// <summary>
    /// The factor is the reference ratio divided by the screen's: 720 / 1280 = 0.5625, 1080 / 2340
    /// is about 0.4615, and the quotient is 1.21875. A screen with the reference shape keeps 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1.21875f)]
    [InlineData(720, 1280, 1f)]
    public void Views_widen_on_screens_narrower_than_the_reference(int width, int height, float factor)
    {
        GameLauncher.MeasureScreen(width, height);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<CanvasScaler>();
        var background = new SceneObject("Background", canvas.Transform).AddComponent<UiRect>();
        background.SizeDelta = new Vector2(720, 1280);
        background.SceneObject.AddComponent<UIBackgroundScaler>();
        var zoomed = new SceneObject("Zoomed", canvas.Transform);
        zoomed.AddComponent<UIZoomScaler>();
        Step();

        // One scaler widens the rectangle, here to 877.5, and the other enlarges the transform by
        // the same factor.
        Assert.Equal(720 * factor, background.Rect.Width, 0.5f);
        Assert.Equal(factor, zoomed.Transform.LocalScale.X, 1e-3f);
        // The measured size is static, so the reference screen is restored for whatever runs next.
        GameLauncher.MeasureScreen(720, 1280);
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void A_click_area_is_built_later_behind_its_button_and_larger_by_its_edges() => WholeGame.Play(game =>
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Button", canvas.Transform).AddComponent<UiRect>();
        button.SizeDelta = new Vector2(100, 40);
        new SceneObject("Label", button.Transform);
        button.SceneObject.AddComponent<ClickArea>();
        // Just after the component is added the label is still the sole child; the area appears
        // during the following steps.
        Assert.Equal(1, button.ChildCount);
        game.Host.Step(3);

        // The area is the first child, ahead of the label, so it is drawn before it. Its size is
        // the button's 100 by 40 plus 40 in width and 20 in height.
        var area = (UiRect)button.GetChild(0);
        Assert.Equal(("ClickArea", new Vector2(140, 60)), (area.Name, area.Rect.Size));
        Assert.NotNull(area.GetComponent<NonDrawingGraphic>());
    });

    /// <summary>
    /// Builds a fresh mesh with one opaque quad per character, so dimming from an earlier call
    /// cannot carry over. The label's text is set as well, to match the quads.
    /// </summary>
    private static byte[] Alphas(Text label, TypeInputEffect effect, string value)
    {
        label.Value = value;
        var mesh = new MeshBuilder();
        for (int i = 0; i < value.Length; i++)
            mesh.AddQuad(new Rect(i * 10, 0, 10, 10), new Color32(255, 255, 255, 255), new Rect(0, 0, 1, 1));

        effect.ModifyMesh(mesh);
        return [.. mesh.Vertices.ToArray().Select(vertex => vertex.Color.A)];
    }

    private sealed class Script(List<string> heard) : IScriptBehaviourProxy
    {
        public void OnFrame() => heard.Add("frame");

        public void OnUiHierarchyChanged() => heard.Add("parent");

        public void OnRectSizeChanged() => heard.Add("rect");
    }
}

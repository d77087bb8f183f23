/*
 * Checks how a panel receives its content, binds its attributed properties, finishes loading and
 * lets its asset go, and how models and screen panels are handed out. Most tests skip the asset
 * service: they build a small tree with Content and pass it to OnResLoadEnd themselves. Part of
 * the initialisation runs in later frames, so they step a few frames before looking at Loaded or
 * at the bound properties. NamedPanel and SlowPanel supply the properties and the slow start that
 * the tests observe.
 */
using Hollowgate.Game.FramePlugins;
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class FramePanelTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this registration comes before
    /// every test body.
    /// </summary>
    public FramePanelTests() => AddService<AssetService>();

    [Fact]
    public void Content_is_bound_by_path_and_by_a_depth_first_search_and_then_shown()
    {
        var panel = Add<NamedPanel>();
        (UIPanel?, SceneObject?) loaded = default;
        // Registered before the content is delivered, so the pair is filled in when loading ends.
        panel.AddLoadedNotify((p, content) => loaded = (p, content));

        panel.OnResLoadEnd(Content());
        Step(2);

        Assert.True(panel.Loaded);
        Assert.Same(panel, loaded.Item1);
        Assert.Equal("Root", loaded.Item2!.Name);
        Assert.True(panel.PanelGO!.ActiveSelf, "the inactive template comes in active");
        Assert.Equal("b", panel.ByPath!.Name);
        // The deep "Label" of the first branch beats the shallow one of the second.
        Assert.Equal("first/inner/Label", Path(panel.Label!.Transform, loaded.Item2));
        Assert.Same(panel.Label, panel.SameLabel);
        Assert.Null(panel.Missing);
        // An object named "b" does exist, but it carries no Image, so the property stays null just
        // as it does for a name that is not found.
        Assert.Null(panel.NoImage);
    }

    [Fact]
    public void The_arrival_of_the_content_logs_its_whole_time_seven_step_times_and_the_load_time()
    {
        var lines = LogLines.During(() => Add<NamedPanel>().OnResLoadEnd(Content()), "OnResLoadEnd cost:");
        // The pattern wants the total first, then exactly seven step times, then the load time
        // with a trailing space. Single also fails if the line is logged twice.
        Assert.Matches(@"OnResLoadEnd cost:\d+ms (\d+ms ){7}load:\d+ms $", Assert.Single(lines));
    }

    [Fact]
    public void A_panel_kept_hidden_still_loads_and_its_effects_come_back_after_initialising()
    {
        var panel = Add<SlowPanel>();
        panel.VisiableOnLoaded = false;
        var content = Content();
        // The tag has to be on the object before delivery, because OnResLoadEnd itself switches
        // tagged effects off, as the assert right after it shows.
        content.Transform.Find("second/Label")!.SceneObject.Tag = UIPanel.EFFECT_HIDE_TAG;
        panel.OnResLoadEnd(content);
        var effect = panel.GetChild("second/Label")!;
        Assert.False(effect.ActiveSelf);

        // One frame more than the other tests use, since the OnInit of SlowPanel waits a frame.
        // The panel then counts as loaded although Show has not run.
        Step(3);
        Assert.True((panel.Loaded, panel.Shown) is (true, 0));
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void A_template_arriving_after_disposal_is_dropped_and_an_empty_one_still_initialises()
    {
        var dropped = Add<NamedPanel>();
        // Set by hand, so the panel object is still there to be inspected when the content
        // arrives.
        dropped.HasDisposed = true;
        dropped.OnResLoadEnd(Content());
        Step(2);
        Assert.False(dropped.Loaded);
        Assert.Equal(0, dropped.Transform.ChildCount);

        var empty = Add<NamedPanel>();
        empty.LoadPanel("", "");
        Step(2);
        Assert.True(empty.Loaded);
        empty.Hide();
        Assert.True(empty.SceneObject.ActiveSelf, "Hide does nothing without content");
    }

    [Fact]
    public void A_panel_loads_its_template_through_the_asset_service_and_holds_it_until_it_goes()
    {
        var panel = Add<UIPanel>();
        panel.LoadPanel("prefab/ui/tooltips", "tooltips");
        Assert.True(Host.RunUntil(() => panel.Loaded, 5f));
        Assert.NotNull(panel.PanelGO);
        Assert.Equal("[UIPanel] tooltips", panel.SceneObject.Name);
        var record = ResourceUtil.GetAssetByPathAndName<SceneObject>("prefab/ui/tooltips", "tooltips")!;
        // Only the difference matters, as others may hold the same asset. The count is read after
        // the lookup, so anything the lookup adds is already in it.
        int held = record.RefCount;

        panel.Close();
        Step();
        Assert.Equal(held - 1, record.RefCount);
    }

    [Fact]
    public void Content_with_an_object_list_is_bound_by_the_list_only()
    {
        var panel = Add<NamedPanel>();
        var content = Content();
        var listed = new SceneObject("Label");
        // The listed object lies outside the content tree, so finding it proves that the list was
        // used. The null entry must be skipped without harm, and "a/b" stays unbound although the
        // tree has that path.
        content.AddComponent<SceneObjectList>().SceneObjectLst = [null, listed];
        panel.OnResLoadEnd(content);
        Step(2);

        Assert.Same(listed.Transform, panel.Label);
        Assert.Null(panel.ByPath);
    }

    [Fact]
    public void A_model_goes_to_the_binders_that_name_its_class_or_a_base_inactive_ones_included()
    {
        var panel = Add<UIPanel>();
        var hidden = new SceneObject("hidden", panel.Transform);
        hidden.SetActive(false);
        // The model is a DerivedModel, so this binder matches through the base class, the next one
        // through the class itself, and the third names an unrelated class and gets nothing.
        var byBase = Binder(hidden, typeof(BaseModel));
        var byOwnClass = Binder(panel.SceneObject, typeof(DerivedModel));
        var other = Binder(panel.SceneObject, typeof(FramePanelTests));
        var model = new DerivedModel();

        panel.SetBindersModel(model);
        Assert.Same(model, byBase.Model);
        Assert.Same(model, byOwnClass.Model);
        Assert.Null(other.Model);

        static TKTextBinder Binder(SceneObject parent, Type named)
        {
            var holder = new SceneObject("binder", parent.Transform);
            holder.AddComponent<Text>();
            var binder = holder.AddComponent<TKTextBinder>();
            // Binders name their model by the full name of its type, which for these nested
            // classes includes the enclosing class.
            binder.ModelFullName = named.FullName!;
            return binder;
        }
    }

    [Fact]
    public void A_new_screen_panel_replaces_the_old_one_and_goes_beneath_the_others()
    {
        var root = new SceneObject("UIList");
        root.AddComponent<UiRect>();
        var panels = new PanelManager();
        panels.Initialize(root.Transform);
        // An ordinary panel goes in first, so the order of the children can show that a screen
        // panel is placed at index 0 rather than appended.
        panels.AddPanel<UIPanel>(new PanelDescriptor("", "other"));
        var first = panels.ShowScreenPanel<UIScreen>(new PanelDescriptor("", "one"))!;
        var second = panels.ShowScreenPanel<UIScreen>(new PanelDescriptor("", "two"))!;
        // The replaced panel is gone only once a frame has passed.
        Step();

        Assert.False(first.Exists());
        Assert.Equal(0, second.Transform.SiblingIndex);
        Assert.Equal(["two", "other"], NamesOf(root.Transform));
        Assert.NotNull(second.GetComponent<SafeAreaRootAdapter>());
        second.Close();
        Step();
        Assert.True(second.Exists(), "a screen panel cannot close itself");
    }

    /// <summary>
    /// Builds Root with three branches: first/inner/Label, second/Label and a/b. The two Labels lie
    /// at different depths so that the search order shows, and the root is inactive so that a panel
    /// has to activate it.
    /// </summary>
    private static SceneObject Content()
    {
        var root = new SceneObject("Root");
        root.AddComponent<UiRect>();
        var first = Child("first", root);
        Child("Label", Child("inner", first));
        var second = Child("second", root);
        Child("Label", second);
        Child("b", Child("a", root));
        root.SetActive(false);
        return root;

        static SceneObject Child(string name, SceneObject parent) => new(name, parent.Transform);
    }

    /// <summary>
    /// Climbs until it meets a direct child of root, giving for example "first/inner/Label". The
    /// node must lie below root, otherwise the climb runs out of parents.
    /// </summary>
    private static string Path(Transform node, SceneObject root) =>
        node.Parent == root.Transform ? node.Name : $"{Path(node.Parent!, root)}/{node.Name}";

    private static string[] NamesOf(Transform root) => [.. root.Children.ToArray().Select(child => child.Name)];

    /// <summary>
    /// The values are null because the binder test looks only at which Model each binder was given.
    /// </summary>
    private class BaseModel : IObservableModel
    {
        public event Action<ObservableMessage>? ObserverList;

        public void NotifyUpdate(string memberName, object? paramater) => ObserverList?.Invoke(default!);

        public object? GetValue(string memberName) => null;

        public object? GetValue(string memberName, object? paramater) => null;
    }

    private sealed class DerivedModel : BaseModel;

    /// <summary>
    /// Each property tries one binding case: a path, a bare name, the same name twice, a name that
    /// is absent, and an object without the wanted component.
    /// </summary>
    private class NamedPanel : UIPanel
    {
        [UIObject("a/b")]
        public SceneObject? ByPath { get; set; }

        [UIObject("Label")]
        public Transform? Label { get; set; }

        [UIObject("Label")]
        public Transform? SameLabel { get; set; }

        [UIObject("Nothing")]
        public SceneObject? Missing { get; set; }

        [UIObject("b")]
        public Image? NoImage { get; set; }
    }

    private sealed class SlowPanel : NamedPanel
    {
        public int Shown { get; private set; }

        public override void Show()
        {
            Shown++;
            base.Show();
        }

        /// <summary>
        /// Stretches initialisation over one more frame and checks from inside it that the tagged
        /// effect is still hidden, so effects may return only after this coroutine ends.
        /// </summary>
        protected override IEnumerator OnInit()
        {
            yield return null;
            Assert.False(GetChild("second/Label")!.ActiveSelf);
        }
    }
}

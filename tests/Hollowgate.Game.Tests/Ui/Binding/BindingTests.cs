/*
 * Checks how models reach the screen through two routes: a BindingContext that serves a list of
 * binders, and TK binders that find or are handed a model themselves. A registered Hero is created
 * for each test, and the private helpers build small views with Text labels that the tests read
 * back. Changes travel from a property setter or NotifyUpdate through the observers to the label.
 * The tests also fix when a binder must stay still: disabled, inactive, detached or destroyed.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.Tests;

public sealed class BindingTests : GameTest
{
    /// <summary>
    /// Assigned in the constructor because a field initialiser would run before the base
    /// constructor, which would then clear the hero's registration.
    /// </summary>
    private readonly Hero hero;

    // Made after the base has emptied the registries.
    public BindingTests() => hero = new Hero { Level = 12, Name = "Ash" };

    [Fact]
    public void A_context_shows_its_model_in_every_binder_and_relays_each_change()
    {
        (BindingContext context, TextBinder level, TextBinder name) = ContextWithTwoTexts();
        level.FormatString = "Lv.{0}";
        context.Model = hero;
        Assert.Equal(("Lv.12", "Ash"), (Label(level), Label(name)));
        Assert.Same(typeof(Hero), context.DataType);
        Assert.Equal((typeof(Hero).FullName, nameof(Hero)), (context.ModelFullName, context.ModelType));

        hero.Level = 13;
        Assert.Equal(("Lv.13", "Ash"), (Label(level), Label(name)));

        level.Enabled = false;
        // The disabled binder misses this change and also the refresh below, so its label keeps 13
        // while the hero has 14.
        hero.Level = 14;
        name.GetComponent<Text>()!.Value = "";
        // Assigning the same model to a context shows it again: the emptied name label is filled
        // once more. A TK binder given the same model twice does nothing.
        context.Model = hero;
        Assert.Equal(("Lv.13", "Ash"), (Label(level), Label(name)));

        context.Model = null;
        // With the model taken away the context no longer listens, and the label keeps its last
        // text instead of being emptied.
        hero.Name = "Bo";
        Assert.Equal("Ash", Label(name));
    }

    [Fact]
    public void A_text_binder_restores_its_own_font_for_anything_but_a_font_and_sets_a_bound_colour()
    {
        var context = new SceneObject("View").AddComponent<BindingContext>();
        var label = new SceneObject("Level", context.Transform);
        // The label's own font, which the binder has to bring back later.
        label.AddComponent<Text>().Font = Font.ExtraBold;
        var level = label.AddComponent<TextBinder>();
        context.BinderLst = [level];
        level.FontBinding.MemberName = nameof(Hero.Face);
        level.ColorBinding.MemberName = nameof(Hero.Tint);
        context.Model = hero;
        Assert.Equal(Font.ExtraBold, level.GetComponent<Text>()!.Font);
        Assert.Equal(Color.White, level.GetComponent<Text>()!.Color);

        // The value travels in the message: Face itself keeps returning ExtraBold, yet the label
        // turns SemiBold.
        hero.NotifyUpdate(nameof(Hero.Face), Font.SemiBold);
        hero.NotifyUpdate(nameof(Hero.Tint), new Color(1, 0, 0, 1));
        Assert.Equal((Font.SemiBold, new Color(1, 0, 0, 1)), (level.GetComponent<Text>()!.Font, level.GetComponent<Text>()!.Color));
        // A string is not a Font, so the binder goes back to the label's own font and does not
        // keep SemiBold.
        hero.NotifyUpdate(nameof(Hero.Face), "bold");
        Assert.Equal(Font.ExtraBold, level.GetComponent<Text>()!.Font);
    }

    [Fact]
    public void A_binder_asked_for_a_value_without_a_model_shows_nothing()
    {
        (_, TextBinder level, _) = ContextWithTwoTexts();
        level.OnBindingRefresh();
        Assert.Equal("", Label(level));
        // Callers see the slots in this order.
        Assert.Equal(["Label", "Color", "Font"], level.GetBindingInfos().Select(slot => slot.BindingName));
    }

    [Fact]
    public void A_self_wired_binder_follows_the_registered_model_from_its_first_frame()
    {
        TKTextBinder binder = SelfWired(nameof(Hero.Level));
        // The model is looked up on the first frame, so the label is still empty before Step.
        Assert.Equal("", Label(binder));
        Step();
        Assert.Equal("12", Label(binder));

        // A text binder subscribes by itself only when asked to.
        binder.InitModel();
        binder.InitModel();
        hero.Level = 20;
        Assert.Equal("20", Label(binder));
    }

    [Fact]
    public void An_assigned_model_replaces_the_registered_one_and_the_same_model_twice_changes_nothing()
    {
        TKTextBinder binder = SelfWired(nameof(Hero.Name));
        var other = new Villain { Name = "Crow" };
        binder.Model = other;
        Assert.Equal("Crow", Label(binder));

        // Emptying the label makes a refresh visible: if the second assignment did anything,
        // "Crow" would return.
        binder.GetComponent<Text>()!.Value = "";
        binder.Model = other;
        Assert.Equal("", Label(binder));

        hero.Name = "Ignored";
        other.Name = "Rook";
        Assert.Equal("Rook", Label(binder));
        // The first frame comes after the assignment, and its search for the registered hero must
        // not replace the model already given.
        Step();
        Assert.Equal("Rook", Label(binder));
    }

    [Fact]
    public void A_binder_on_an_inactive_object_shows_the_values_of_that_moment_but_misses_later_ones()
    {
        TKTextBinder binder = SelfWired(nameof(Hero.Name));
        // Must come before the model is assigned: the binder still shows the value at that moment
        // but does not follow the later change.
        binder.SceneObject.SetActive(false);
        var other = new Villain { Name = "Crow" };
        binder.Model = other;
        other.Name = "Rook";
        Assert.Equal("Crow", Label(binder));
    }

    [Fact]
    public void A_change_event_reacts_to_every_new_value_object_but_not_the_first_one()
    {
        var binder = new SceneObject("Badge").AddComponent<TKEngineEventBinder>();
        binder.EventBinding.MemberName = nameof(Hero.Level);
        List<string> heard = [];
        // Added before the model, so that a call made for the first value would be counted too.
        binder.SceneObject.AddComponent<Listener>().Heard = heard;
        binder.Model = hero;

        // The number equals the current level, but it is boxed into a new object. The binder
        // compares objects and not numbers, so this counts as a change.
        hero.NotifyUpdate(nameof(Hero.Level), 12);
        object same = 13;
        hero.NotifyUpdate(nameof(Hero.Level), same);
        // The same boxed object again is no change, which leaves the count at two: one for 12 and
        // one for 13.
        hero.NotifyUpdate(nameof(Hero.Level), same);
        Assert.Equal(2, heard.Count);

        binder.SceneObject.SetActive(false);
        binder.SceneObject.SetActive(true);
        // The first value after the object was switched off and on is not announced either.
        hero.NotifyUpdate(nameof(Hero.Level), 14);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Copies_of_a_bound_view_each_show_their_own_model()
    {
        TKTextBinder original = SelfWired(nameof(Hero.Name));
        original.FormatString = "[{0}]";
        // The copies carry over the format and the bound member name, but each needs binding slots
        // of its own, or rebinding one copy would alter the others.
        var copies = new[] { Scene.Instantiate(original.SceneObject), Scene.Instantiate(original.SceneObject) }
            .Select(copy => copy.GetComponentInChildren<TKTextBinder>()!).ToArray();
        copies[0].Model = new Villain { Name = "Crow" };
        copies[1].Model = new Villain { Name = "Rook" };

        Assert.Equal(["[Crow]", "[Rook]"], copies.Select(Label));
        Assert.Equal(nameof(Hero.Name), copies[1].LabelBinding.MemberName);
        Assert.NotSame(original.LabelBinding, copies[1].LabelBinding);
    }

    [Fact]
    public void A_view_opened_and_closed_many_times_leaves_no_observer_behind()
    {
        var model = new CountedModel();
        for (int i = 0; i < 200; i++)
        {
            (BindingContext context, _, _) = ContextWithTwoTexts();
            context.Model = model;
            TKTextBinder own = SelfWired(nameof(Hero.Name));
            own.Model = model;
            // A model is already assigned, so this must not subscribe a second time.
            own.InitModel();
            // One observer belongs to the context, which serves both of its texts, and one to the
            // self-wired binder.
            Assert.Equal(2, model.Observers);
            Scene.DestroyNow(context.SceneObject);
            // The label hangs below a view object, so the parent is destroyed and takes the binder
            // with it.
            Scene.DestroyNow(own.SceneObject.Transform.Parent!.SceneObject);
        }

        Assert.Equal(0, model.Observers);
    }

    private (BindingContext Context, TextBinder Level, TextBinder Name) ContextWithTwoTexts()
    {
        var view = new SceneObject("View");
        var context = view.AddComponent<BindingContext>();
        TextBinder level = AddText<TextBinder>(view, "Level");
        TextBinder name = AddText<TextBinder>(view, "Name");
        level.LabelBinding.MemberName = nameof(Hero.Level);
        name.LabelBinding.MemberName = nameof(Hero.Name);
        // The empty entry in the middle makes each test that uses this view also check that a
        // context skips nulls.
        context.BinderLst = [level, null, name];
        return (context, level, name);
    }

    private static TKTextBinder SelfWired(string member)
    {
        var binder = AddText<TKTextBinder>(new SceneObject("View"), "Label");
        // The registered model is found by its short class name, so this has to match the class
        // marked with ObjectRegist.
        binder.ModelType = nameof(Hero);
        binder.LabelBinding.MemberName = member;
        return binder;
    }

    private static T AddText<T>(SceneObject parent, string name) where T : Component
    {
        var label = new SceneObject(name, parent.Transform);
        // The text goes on before the binder, which writes to the Text on its own object.
        label.AddComponent<Text>();
        return label.AddComponent<T>();
    }

    private static string Label(Component binder) => binder.GetComponent<Text>()!.Value;

    [ObjectRegist]
    public class Hero : ObservableObject
    {
        public int Level { get; set => Set(ref field, value); }

        public string Name { get; set => Set(ref field, value); } = "";

        public Font Face => Font.ExtraBold;

        public Color Tint => Color.White;
    }

    public sealed class Villain : Hero;

    /// <summary>
    /// Counts its subscribers in place of notifying them. It answers each request with the member's
    /// name, so binders always have something to show.
    /// </summary>
    private sealed class CountedModel : IObservableModel
    {
        private Action<ObservableMessage>? observers;

        public event Action<ObservableMessage> ObserverList
        {
            add => observers += value;
            remove => observers -= value;
        }

        /// <summary>
        /// The delegate is null once the last observer has left, hence the 0.
        /// </summary>
        public int Observers => observers?.GetInvocationList().Length ?? 0;

        public void NotifyUpdate(string memberName, object? paramater)
        {
        }

        public object? GetValue(string memberName) => memberName;

        public object? GetValue(string memberName, object? paramater) => memberName;
    }

    private sealed class Listener : Component
    {
        public List<string> Heard = [];

        /// <summary>
        /// No test calls this directly. An entry in Heard therefore means that the event binder
        /// reached it.
        /// </summary>
        public void PlayAnim() => Heard.Add("PlayAnim");
    }
}

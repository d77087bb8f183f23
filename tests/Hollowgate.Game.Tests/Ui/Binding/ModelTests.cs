/*
 * Exercises the model side of the binding: registries that keep objects by class name, named
 * object lists, change messages, and members read, set or called by name with converted arguments.
 * The nested Counter and Ticker are the targets. Counter is a plain observable object and Ticker a
 * component, a difference that decides whether a routine command can run. The registries are
 * static, so what a test registers is visible through them from anywhere. Calls that log an error
 * are followed by ExpectError with the text they should have left.
 */
using System.Collections;
using Hollowgate.Engine;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.Tests;

public sealed class ModelTests : GameTest
{
    [Fact]
    public void A_registry_holds_one_object_per_class_name_and_forgets_destroyed_ones()
    {
        var first = new Counter();
        // Counter carries ObjectRegist, so constructing it is enough to register it, and the
        // second instance takes the name over from the first.
        var second = new Counter();
        ObjectRegistorEntry models = ObjectRegistor.ModelObjsResistor;
        Assert.Same(second, models.GetInstance<Counter>(nameof(Counter)));
        // A name that is found but holds another type gives null instead of a failed cast.
        Assert.Null(models.GetInstance<ModelTests>(nameof(Counter)));
        // Removal goes by class name and not by identity: passing first empties the entry that
        // held second.
        models.RemoveInstance(first);
        Assert.Null(models.GetInstance<Counter>(nameof(Counter)));

        var provider = Add<Provider>();
        ObjectRegistor.CmdObjsResistor.AddInstance(provider);
        // This object is not an ICammandProvider, and the empty dictionary at the end shows that
        // adding it left no entry.
        ObjectRegistor.CmdObjsResistor.AddInstance(this);
        Assert.Same(provider, ObjectRegistor.CmdObjsResistor.GetInstance<ICammandProvider>(nameof(Provider)));
        Scene.DestroyNow(provider.SceneObject);
        Assert.Null(ObjectRegistor.CmdObjsResistor.GetInstance<ICammandProvider>(nameof(Provider)));
        Assert.Empty(ObjectRegistor.CmdObjsResistor.ObjectDict);
    }

    [Fact]
    public void A_marked_frame_component_stands_in_the_command_registry_while_it_lives()
    {
        var marked = Add<MarkedPanel>();
        // A frame component without the ObjectRegist mark stays out of the registry, hence the
        // single entry.
        Add<FrameRegistBehaviour>();
        Assert.Same(marked, ObjectRegistor.CmdObjsResistor.GetInstance<ICammandProvider>(nameof(MarkedPanel)));
        Assert.Single(ObjectRegistor.CmdObjsResistor.ObjectDict);

        // No lookup happens between the destruction and the count, so the entry must go with the
        // component itself and not at a later search.
        Scene.DestroyNow(marked.SceneObject);
        Assert.Empty(ObjectRegistor.CmdObjsResistor.ObjectDict);
    }

    [Fact]
    public void Named_lists_find_the_first_live_object_of_a_name_and_log_a_missing_asset()
    {
        var list = Add<SceneObjectList>();
        SceneObject gone = new("Icon"), icon = new("Icon");
        icon.AddComponent<Text>();
        list.SceneObjectLst = [gone, icon];
        // The destroyed object stays in the list: Find skips it and returns the second Icon, while
        // toArrayList still counts two.
        Scene.DestroyNow(gone);
        Assert.Same(icon, list.Find("Icon"));
        Assert.NotNull(list.Find<Text>("Icon"));
        Assert.Null(list.Find("icon"));
        Assert.Equal(2, list.toArrayList().Count);

        // Deactivating the list's object also sets its scale to zero.
        list.SceneObject.SetActive(false);
        Assert.Equal(Vector3.Zero, list.Transform.LocalScale);

        var assets = Add<ObjectList>();
        Assert.Null(assets.Get<Sprite>("Missing"));
        ExpectError("not find asset in ObjectList: Missing");
    }

    [Fact]
    public void A_model_reuses_its_one_message_and_tells_only_of_real_changes()
    {
        var model = new Counter();
        List<ObservableMessage> seen = [];
        // Notifying without observers must not throw, and the message is not kept for those who
        // join later.
        model.NotifyUpdate("Level", 1);
        model.ObserverList += seen.Add;

        // The level already is 0, so Set returns false and sends nothing; the step to 4 sends the
        // first of the two messages.
        Assert.False(model.SetLevel(0));
        Assert.True(model.SetLevel(4));
        model.NotifyUpdate(5, "five");

        Assert.Equal(2, seen.Count);
        // Both entries are one object, so the first now shows the values of the second
        // notification, with its name emptied. An observer that needs values later has to copy
        // them.
        Assert.Same(seen[0], seen[1]);
        Assert.Equal((5, "", "five", model), (seen[0].ID, seen[0].Name, seen[0].Value, seen[0].Sender));
        Assert.Equal(4, model.Level);

        // This creates a new delegate, but delegates with the same target and method are equal, so
        // the removal finds the earlier one.
        model.ObserverList -= seen.Add;
        model.NotifyUpdate("Level", 9);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Members_are_read_and_called_by_name_with_converted_arguments()
    {
        var model = new Counter();
        model.SetLevel(2);
        // The text "3" becomes the int 3 and the first overload gives 6; the string overload would
        // have given -1.
        Assert.Equal(6, model.GetValue("Twice", "3"));
        Assert.Equal(2, model.GetValue("Level", "ignored"));
        Assert.Equal("Counter", model.GetValue("Title", "ignored"));
        Assert.Null(model.GetValue("Nothing"));
        ExpectError("Member not found ! Nothing " + typeof(Counter).FullName);

        var binder = new ModelBinder(model);
        binder.Command("Step", "7");
        // A property set without an argument receives null.
        binder.Command("Title");
        Assert.Equal((7, null), (model.Step, model.Title));

        // Calling an iterator method runs none of its body until something steps it. Counter is no
        // component that could run the routine, so Ticks stays 0.
        binder.Command("Tick");
        Assert.Equal(0, model.Ticks);
    }

    [Fact]
    public void A_routine_command_runs_on_its_component_and_complains_when_that_is_inactive()
    {
        var holder = Add<Ticker>();
        // The routine runs up to its first yield at once, so Ticks is 2 without a frame step.
        new ModelBinder(holder).Command("Tick", "2");
        Assert.Equal(2, holder.Ticks);

        holder.SceneObject.SetActive(false);
        new ModelBinder(holder).Command("Tick", 1);
        ExpectError("Behavior is inactive ! ");
        Assert.Equal(2, holder.Ticks);
    }

    /// <summary>
    /// Enums are accepted by name or by number, and booleans in any letter case. Null stays null
    /// even for a value type, and a target type that cannot be converted to gives null rather than
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "42", 42)]
    [InlineData(typeof(string), 42, "42")]
    [InlineData(typeof(BindingFilter), "Properties", BindingFilter.Properties)]
    [InlineData(typeof(BindingFilter), "0", BindingFilter.Commands)]
    [InlineData(typeof(bool), "tRUE", true)]
    [InlineData(typeof(float), "1.5", 1.5f)]
    [InlineData(typeof(int), null, null)]
    [InlineData(typeof(List<int>), "1", null)]
    public void Values_convert_to_the_type_a_member_takes(Type type, object? value, object? expected) =>
        Assert.Equal(expected, ConverterHelper.ConvertTo(type, value));

    [Fact]
    public void A_text_that_does_not_parse_is_the_callers_fault() =>
        Assert.Throws<FormatException>(() => ConverterHelper.ConvertTo(typeof(int), "many"));

    /// <summary>
    /// The array has bits 0 and 2 set, so three bits give 1 + 4 = 5. A fourth lies past the end and
    /// counts as zero. From bit 1, two bits are 0 and 1, which give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5)]
    [InlineData(0, 4, 5)]
    [InlineData(1, 2, 2)]
    public void Bits_read_as_a_number_lowest_first(int start, int length, int expected) =>
        Assert.Equal(expected, new BitArray([true, false, true]).GetNumeral(start, length));

    [Fact]
    public void More_than_32_bits_are_refused()
    {
        // A length of 33 returns 0 and logs an error. Exactly 32 set bits fill an int, which reads
        // as -1.
        Assert.Equal(0, new BitArray(40, true).GetNumeral(0, 33));
        ExpectError("must be at most 32 bits long.");
        Assert.Equal(-1, new BitArray(32, true).GetNumeral(0, 32));
    }

    [Fact]
    public void A_member_table_is_built_once_and_the_first_overload_of_a_name_wins()
    {
        Assert.Same(ReflectionCache.Get(typeof(Counter)), ReflectionCache.Get<Counter>());
        Assert.IsAssignableFrom<System.Reflection.PropertyInfo>(ReflectionCache.Get<Counter>().GetMember("Level"));
        Assert.True(ReflectionExt.HasAttribute<ObjectRegistAttribute>(typeof(Counter)));
        Assert.Equal(typeof(int), ReflectionExt.GetParamaterType(ReflectionCache.Get<Counter>().GetMember("Twice")));
    }

    [ObjectRegist]
    private sealed class Counter : ObservableObject
    {
        private int level;

        public string? Title { get; set; } = nameof(Counter);

        public int Step = -1;

        public int Ticks;

        public int Level => level;

        public bool SetLevel(int value) => Set(ref level, value, nameof(Level));

        /// <summary>
        /// Must stay declared before the string overload, because the tests rely on the first one
        /// being chosen.
        /// </summary>
        public int Twice(int value) => value * 2;

        public int Twice(string value) => -1;

        public IEnumerator Tick()
        {
            Ticks++;
            yield break;
        }
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator Tick(int times)
        {
            Ticks += times;
            yield break;
        }
    }

    private sealed class Provider : Component, ICammandProvider;

    [ObjectRegist]
    private sealed class MarkedPanel : FrameRegistBehaviour, ICammandProvider;
}

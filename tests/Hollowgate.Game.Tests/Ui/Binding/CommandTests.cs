/*
 * Follows a named command from a binder to a provider method marked with Cmd, along three routes:
 * a binding context with a list of binders, a click binder that can look its provider up by class
 * name, and a bridge called with the name itself. The nested Dialog and its base Prompt act as
 * providers. Their public counters show which method ran, so the tests execute binders first and
 * compare counters afterwards.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.Tests;

public sealed class CommandTests : GameTest
{
    [Fact]
    public void A_context_gives_each_command_binder_the_current_providers_command_only()
    {
        var view = new SceneObject("View");
        // The list is filled while the view is inactive, so activation finds those binders in
        // place.
        view.SetActive(false);
        var context = view.AddComponent<BindingContext>();
        CammandBinder sure = Binder("Sure"), unknown = Binder("Missing"), empty = Binder("");
        context.BinderLst = [sure, unknown, null, empty];
        view.SetActive(true);
        var late = Binder("Sure");
        context.BinderLst.Add(late);

        Dialog first = new(), second = new();
        context.CmdProvider = first;
        context.CmdProvider = second;
        foreach (CammandBinder binder in new[] { sure, unknown, empty, late })
            binder.Execute();

        // Both sure and late name the same command, yet it runs once: a binder added to BinderLst
        // after activation is not given a command. The three in CmdBinderLst are sure, unknown and
        // empty, with the null entry skipped.
        Assert.Equal((0, 1), (first.Confirmed, second.Confirmed));
        Assert.Same(typeof(Dialog), context.CmdType);
        Assert.Equal(3, context.CmdBinderLst.Count);

        // Clearing the provider also takes the command away from its binders, so second stays at
        // 1.
        context.CmdProvider = null;
        sure.Execute();
        Assert.Equal(1, second.Confirmed);
    }

    [Fact]
    public void The_first_command_of_a_name_wins_and_inherited_commands_count()
    {
        var dialog = new Dialog();
        dialog.GetCammand("Twice")!();
        dialog.GetCammand("Cancel")!();
        Assert.Null(dialog.GetCammand("Nothing"));
        Assert.Equal((1, 0, 1), (dialog.Confirmed, dialog.Doubled, dialog.Cancelled));
    }

    [Fact]
    public void A_click_binder_uses_its_own_provider_or_else_the_registered_one()
    {
        var click = new SceneObject("Button").AddComponent<TKClickEvtBinder>();
        click.ModelType = nameof(Dialog);
        click.Cammand = "Sure";
        // With neither an own nor a registered provider, a click must do nothing and not throw.
        click.OnPointerClick(new PointerEvent());

        var registered = new Dialog();
        ObjectRegistor.CmdObjsResistor.AddInstance(registered);
        click.OnPointerClick(new PointerEvent());
        var own = new Dialog();
        click.CmdProvider = own;
        click.OnPointerClick(new PointerEvent());

        Assert.Equal((1, 1), (registered.Confirmed, own.Confirmed));
        Assert.Equal(typeof(ICammandProvider), click.BindingBaseType);
    }

    [Fact]
    public void The_bridge_warns_of_a_command_its_provider_lacks()
    {
        var bridge = new SceneObject("Bridge").AddComponent<TKCommandBridge>();
        // The log is not heard yet, so a bridge without a provider only has to return without
        // throwing.
        bridge.Execute("Sure");
        var dialog = new Dialog();
        bridge.CommandProvider = dialog;
        List<string> warnings = [];
        void Hear(LogEntry entry) => warnings.Add(entry.Message);
        Log.Received += Hear;
        bridge.Execute("Sure");
        bridge.Execute("Later");
        Log.Received -= Hear;

        Assert.Equal(1, dialog.Confirmed);
        Assert.Equal(["Later : Command doesn't exist!"], warnings);
    }

    private static CammandBinder Binder(string command)
    {
        var binder = new SceneObject(command).AddComponent<ClieckEvtBinder>();
        binder.CmdBinding.MemberName = command;
        return binder;
    }

    public class Prompt : ICammandProvider
    {
        public int Cancelled;

        [Cmd("Cancel")]
        public void OnCancel() => Cancelled++;
    }

    public sealed class Dialog : Prompt
    {
        public int Confirmed, Doubled;

        [Cmd("Sure")]
        public void OnSure() => Confirmed++;

        [Cmd("Twice")]
        public void OnTwice() => Confirmed++;

        /// <summary>
        /// Shares its name with OnTwice on purpose; if the lookup took the later method, Doubled
        /// would become 1.
        /// </summary>
        [Cmd("Twice")]
        public void OnTwiceAgain() => Doubled++;
    }
}

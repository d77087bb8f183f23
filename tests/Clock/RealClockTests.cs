using System.Reflection;
using System.Reflection.Emit;

namespace Hollowgate.Testing;

/// <summary>
/// Mutation runs (docs/testing.md) leave out every test marked <c>[Trait("Clock", "Real")]</c>, on its method or its
/// class, with one filter, <c>Clock!=Real</c>: the tests that sleep, read or time the wall clock, or start another
/// process. Such a test makes each mutant that it covers as slow as its waits, a mutant inside another process is never
/// switched on, and on a busy machine a race against the wall clock fails the run's first, unmutated pass, which stops
/// the whole run. This holds the mark: a test of this assembly that reaches one of those, in its own code, its class's
/// set-up and disposal, or any helper of this assembly that it calls, carries it.
/// </summary>
/// <remarks>
/// A wait with a time-out on an event (a task, a socket, a monitor) is no use of the wall clock here: the time-out only
/// bounds a failure. What code outside this assembly does with the wall clock is its own; a test that stands on such a
/// limit of the code under test (a server's frame time-outs on real time) is marked by hand.
/// </remarks>
public sealed class RealClockTests
{
    public const string Name = "Clock";
    public const string Value = "Real";

    // Members whose use runs a test on the wall clock, by their declaring type; an empty list is every member. A member
    // named with its parameters is that overload alone. A poll of a condition and a token that cancels itself are
    // counted: they are how a span of real time is made to prove that nothing happened, where a wait on an event with
    // a time-out is not, since only a failure meets that.
    private static readonly Dictionary<string, string[]> WallClock = new()
    {
        ["System.Threading.Thread"] = ["Sleep"],
        ["System.Threading.Tasks.Task"] = ["Delay"],
        ["System.Threading.SpinWait"] = ["SpinUntil"],
        ["System.Threading.Timer"] = [".ctor"],
        ["System.Threading.PeriodicTimer"] = [".ctor"],
        ["System.Timers.Timer"] = [],
        ["System.Threading.CancellationTokenSource"] = [".ctor(TimeSpan)", ".ctor(Int32)", "CancelAfter(TimeSpan)", "CancelAfter(Int32)"],
        ["System.Diagnostics.Stopwatch"] = [],
        ["System.Diagnostics.Process"] = ["Start", ".ctor"],
        ["System.DateTime"] = ["get_Now", "get_UtcNow", "get_Today"],
        ["System.DateTimeOffset"] = ["get_Now", "get_UtcNow"],
        ["System.Environment"] = ["get_TickCount", "get_TickCount64"],
        ["System.TimeProvider"] = ["get_System"],
    };

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void Every_test_that_runs_on_the_wall_clock_or_starts_a_process_is_marked_and_so_left_out_of_mutation_runs()
    {
        var calls = new Calls();
        var unmarked = typeof(RealClockTests).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && !IsMarked(type))
            .SelectMany(type => type.GetMethods()
                .Where(method => method.IsDefined(typeof(FactAttribute), inherit: true) && !IsMarked(method))
                .SelectMany(method => calls.WallClockUses(type, method).Select(use => $"{type.FullName}.{method.Name}: {use}")))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(unmarked.Count == 0, $"Not marked [Trait(\"{Name}\", \"{Value}\")], yet on the wall clock:\n{string.Join('\n', unmarked)}");
    }

    [Fact]
    public void The_check_finds_the_wall_clock_behind_helpers_lambdas_awaits_set_up_and_disposal()
    {
        var calls = new Calls();
        string[] Uses(Type type) => [.. calls.WallClockUses(type, type.GetMethod("Test")!)];

        Assert.Equal(["Thread.Sleep, through Sleeper.Nap"], Uses(typeof(RealClockSamples.SleepsInAHelper)));
        Assert.Equal(["Process.Start, through Stopper.Dispose"], Uses(typeof(RealClockSamples.StartsAProcessOnDisposal)));
        Assert.Equal(["Stopwatch.StartNew"], Uses(typeof(RealClockSamples.TimesInALambda)));
        Assert.Equal(["Task.Delay"], Uses(typeof(RealClockSamples.WaitsAfterAnAwait)));
        Assert.Equal(["DateTime.get_UtcNow"], Uses(typeof(RealClockSamples.ReadsTheClockWhenMade)));
        Assert.Empty(Uses(typeof(RealClockSamples.WaitsOnAnEvent)));
        Assert.Equal(["SpinWait.SpinUntil"], Uses(typeof(RealClockSamples.PollsACondition)));
        Assert.Equal(["CancellationTokenSource..ctor(TimeSpan)", "CancellationTokenSource.CancelAfter(Int32)"],
            Uses(typeof(RealClockSamples.CancelsOnTheWallClock)));
        Assert.Equal(["PeriodicTimer..ctor", "Timer..ctor"], Uses(typeof(RealClockSamples.TicksOnATimer)));
        Assert.Equal(["DateTime.get_Today"], Uses(typeof(RealClockSamples.ReadsTheDay)));
        Assert.Empty(Uses(typeof(RealClockSamples.CancelsByHand)));
    }

    private static bool IsMarked(MemberInfo member) =>
        member.GetCustomAttributes<TraitAttribute>(inherit: true).Any(trait => trait is { Name: Name, Value: Value });

    /// <summary>What each method of a test assembly calls, read once from its body.</summary>
    private sealed class Calls
    {
        private readonly Dictionary<MethodBase, MethodBase[]> read = [];

        /// <summary>The wall-clock members that <paramref name="test"/> of <paramref name="testClass"/> reaches, each with the first helper it goes through.</summary>
        public SortedSet<string> WallClockUses(Type testClass, MethodInfo test)
        {
            var home = testClass.Assembly;
            var from = new Dictionary<MethodBase, MethodBase?>();
            var queue = new Queue<MethodBase>();
            var uses = new SortedSet<string>(StringComparer.Ordinal);

            void Reach(MethodBase method, MethodBase? caller)
            {
                if (method.DeclaringType?.Assembly != home || !from.TryAdd(method, caller))
                    return;
                queue.Enqueue(method);
                // A type's static fields are set before any of its members runs.
                if (method.DeclaringType.TypeInitializer is { } initializer)
                    Reach(initializer, caller);
            }

            // An object of this assembly that is made, or a type of it passed as an argument (an await's state machine),
            // may have any of its overridable members run through an interface or a base: its disposal, MoveNext.
            void ReachType(Type type, MethodBase? caller)
            {
                for (var t = type.IsGenericType ? type.GetGenericTypeDefinition() : type; t != null && t.Assembly == home; t = t.BaseType)
                    foreach (var method in t.GetMethods(Declared).Where(method => method.IsVirtual))
                        Reach(method, caller);
                foreach (var argument in type.GetGenericArguments())
                    ReachType(argument, caller);
            }

            // The first step out of the test's own class on the way to a use, for the message.
            string Through(MethodBase use)
            {
                string? helper = null;
                for (var step = use; from[step] is { } caller; step = caller)
                    if (!testClass.IsAssignableTo(Outermost(step.DeclaringType!)))
                        helper = $"{Outermost(step.DeclaringType!).Name}.{(step.IsConstructor ? "new" : Plain(step.Name))}";
                return helper == null ? "" : $", through {helper}";
            }

            // The test, and what runs around it: its class made (fixtures too), set up and disposed of.
            Reach(test, null);
            foreach (var constructor in testClass.GetConstructors(Declared))
                Reach(constructor, null);
            ReachType(testClass, null);
            foreach (var fixture in testClass.GetInterfaces().Where(type => type.IsGenericType).SelectMany(type => type.GetGenericArguments()))
            {
                foreach (var constructor in fixture.GetConstructors(Declared))
                    Reach(constructor, null);
                ReachType(fixture, null);
            }

            while (queue.TryDequeue(out var method))
            {
                foreach (var called in Of(method))
                {
                    var declaring = called.DeclaringType!;
                    var name = declaring.IsGenericType ? declaring.GetGenericTypeDefinition().FullName : declaring.FullName;
                    if (name != null && WallClock.TryGetValue(name, out var members)
                        && (members.Length == 0 || members.Contains(called.Name) || members.Contains(WithParameters(called))))
                    {
                        var member = members.Contains(called.Name) || members.Length == 0 ? called.Name : WithParameters(called);
                        uses.Add($"{declaring.Name}.{member}{Through(method)}");
                    }
                    Reach(called, method);
                    if (called is MethodInfo { IsGenericMethod: true } generic)
                        foreach (var argument in generic.GetGenericArguments())
                            ReachType(argument, method);
                    if (called.IsConstructor || declaring.IsGenericType)
                        ReachType(declaring, method);
                }
            }
            return uses;
        }

        /// <summary>The methods that <paramref name="method"/>'s body calls, makes or takes a delegate of.</summary>
        private MethodBase[] Of(MethodBase method)
        {
            if (read.TryGetValue(method, out var known))
                return known;
            var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            var called = new List<MethodBase>();
            for (var at = 0; at < il.Length;)
            {
                var twoBytes = il[at] == 0xFE;
                var code = OpCodesByValue[twoBytes ? (short)(0xFE00 | il[at + 1]) : il[at]];
                at += twoBytes ? 2 : 1;
                if (code.OperandType == OperandType.InlineMethod)
                    called.Add(method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!);
                at += code.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                    _ => 4,
                };
            }
            return read[method] = [.. called];
        }

        // The type that a lambda's, an await's or an iterator's compiled class belongs to.
        private static Type Outermost(Type type)
        {
            while (type.DeclaringType != null && type.Name.StartsWith('<'))
                type = type.DeclaringType;
            return type;
        }

        private static string WithParameters(MethodBase method) =>
            $"{method.Name}({string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name))})";

        private static string Plain(string name) => name.StartsWith('<') ? name[1..name.IndexOf('>')] : name;
    }
}

/// <summary>Tests in miniature for the check's own test; each one's test is <c>Test</c>, none of them is run.</summary>
internal static class RealClockSamples
{
    public sealed class Sleeper
    {
        public static void Nap() => Thread.Sleep(1);
    }

    public sealed class Stopper : IDisposable
    {
        public void Dispose() => System.Diagnostics.Process.Start("true")?.Dispose();
    }

    public sealed class SleepsInAHelper
    {
        public void Test() => Sleeper.Nap();

        public void NotTheTest() => System.Diagnostics.Stopwatch.StartNew();
    }

    public sealed class StartsAProcessOnDisposal
    {
        public void Test()
        {
            using var stopper = new Stopper();
        }
    }

    public sealed class TimesInALambda
    {
        public void Test() => Assert.All([1], _ => System.Diagnostics.Stopwatch.StartNew());
    }

    public sealed class WaitsAfterAnAwait
    {
        public async Task Test()
        {
            await Task.Yield();
            await Task.Delay(1, TestContext.Current.CancellationToken);
        }
    }

    public sealed class ReadsTheClockWhenMade
    {
        private readonly DateTime made = DateTime.UtcNow;

        public void Test() => Assert.True(made.Year > 0);
    }

    public sealed class PollsACondition
    {
        public void Test() => Assert.True(SpinWait.SpinUntil(() => true, TimeSpan.FromSeconds(5)));
    }

    public sealed class CancelsOnTheWallClock
    {
        public void Test()
        {
            using var soon = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            using var later = new CancellationTokenSource();
            later.CancelAfter(1000);
            Assert.False(soon.IsCancellationRequested && later.IsCancellationRequested);
        }
    }

    public sealed class TicksOnATimer
    {
        public void Test()
        {
            using var timer = new Timer(_ => { }, null, Timeout.Infinite, Timeout.Infinite);
            using var periodic = new PeriodicTimer(TimeSpan.FromSeconds(1));
        }
    }

    public sealed class ReadsTheDay
    {
        public void Test() => Assert.True(DateTime.Today.Year > 0);
    }

    public sealed class CancelsByHand
    {
        public void Test()
        {
            using var stop = new CancellationTokenSource();
            stop.Cancel();
            Assert.True(stop.IsCancellationRequested);
        }
    }

    public sealed class WaitsOnAnEvent
    {
        public async Task Test()
        {
            var done = new TaskCompletionSource();
            done.SetResult();
            await done.Task.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        }
    }
}

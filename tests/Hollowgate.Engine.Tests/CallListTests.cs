/*
 * Checks that CallList calls its callbacks as a C# event would, and covers what it adds to that:
 * callbacks that rest in their place. Callbacks write to the shared calls list; Run empties it,
 * makes one call and returns what was written. The first test drives a CallList and a plain
 * delegate through the same seeded random changes and compares them after each, while the others
 * follow short fixed lists.
 */
namespace Hollowgate.Engine.Tests;

public sealed class CallListTests
{
    private readonly List<string> calls = [];

    /// <summary>
    /// The list and an event take the same random adds, removes and calls, also from inside their callbacks, and must call
    /// the same callbacks in the same order every time, with enough garbage in between for the list to tidy itself up.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void It_calls_what_an_event_would(int seed)
    {
        var random = new Random(seed);
        var list = new CallList<Action<int>>();
        Action<int>? oracle = null;
        var targets = Enumerable.Range(0, 12).Select(i => new Target(i, calls)).ToArray();
        var runningList = false;

        // Some callbacks change the list that is running them: a removal and an addition picked by the round.
        for (var i = 0; i < 3; i++)
        {
            // The callbacks run after the loop, when i is already 3, so each needs its own copy.
            var id = i;
            targets[i].During = round =>
            {
                // The picks depend only on id and round, so the event's run and the list's run
                // make the same change. For id 2 in round 11 both are target 1: (2 + 11) % 12 and
                // (14 + 11) % 12.
                Action<int> gone = targets[(id + round) % targets.Length].Call;
                Action<int> come = targets[((id * 7) + round) % targets.Length].Other;
                if (runningList)
                {
                    list.Remove(gone);
                    list.Add(come);
                }
                else
                {
                    oracle -= gone;
                    oracle += come;
                }
            };
        }

        for (var round = 0; round < 1500; round++)
        {
            var target = targets[random.Next(targets.Length)];
            Action<int> call = random.Next(3) == 0 ? target.Other : target.Call;
            switch (random.Next(6))
            {
                case 0 or 1:
                    list.Add(call);
                    oracle += call;
                    break;
                case 2 or 3:
                    // As with an event, the last matching entry goes: a, b, a without a is a, b.
                    // Removing what is not there changes nothing.
                    list.Remove(call);
                    oracle -= call;
                    break;
                case 4:
                    // Two callbacks in one delegate, which the list has to take as two entries.
                    var pair = (Action<int>)Delegate.Combine(call, targets[random.Next(targets.Length)].Call);
                    if (random.Next(2) == 0)
                    {
                        list.Add(pair);
                        oracle += pair;
                    }
                    else
                    {
                        // A pair is removed only where its two entries stand next to each other in
                        // order, and then the last such place: a, b, c, a, b becomes a, b, c, but
                        // a, c, b stays.
                        list.Remove(pair);
                        oracle -= pair;
                    }

                    break;
                default:
                    // The flag tells the callbacks which side to change. Each side is changed
                    // during its own run, so both are equal again only after the second.
                    runningList = false;
                    var expected = Run(() => oracle?.Invoke(round));
                    runningList = true;
                    var actual = Run(() => list.Invoke(round));
                    Assert.Equal(expected, actual);
                    break;
            }

            // A delegate with no callbacks left is null, which stands for an empty list here.
            Assert.Equal(oracle?.GetInvocationList().Length ?? 0, list.Count);
            Assert.Equal(oracle?.GetInvocationList().Cast<Action<int>>() ?? [], list.ToArray());
        }
    }

    [Fact]
    public void A_call_runs_the_list_as_it_stood_when_it_began()
    {
        var list = new CallList<Action>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        list.Add(() =>
        {
            calls.Add("first");
            list.Remove(second);
            list.Add(late);
        });
        list.Add(second);

        list.Invoke();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        list.Invoke();
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void A_resting_callback_is_passed_over_in_its_place_and_woken_in_it()
    {
        var list = new CallList<Action>();
        var restTwice = true;
        Action idle = () => calls.Add("idle");
        Action twice = () => calls.Add("twice");
        Action first = () =>
        {
            calls.Add("first");
            // False wakes the callback, true puts it to rest.
            list.Rest(idle, false);
        };
        list.Add(first);
        list.Add(idle, resting: true);
        list.Add(twice);
        list.Add(() =>
        {
            calls.Add("last");
            list.Rest(idle, true);
            list.Rest(twice, restTwice);
        });
        // The same callback in a second place; resting and waking apply to both.
        list.Add(twice);

        // Woken ahead of its place, a callback runs in the same call, after its place in the next; all its places rest.
        list.Invoke();
        // The first callback wakes idle before its turn, so it runs. The last one then rests
        // twice, whose second place is still to come and is passed over.
        Assert.Equal(["first", "idle", "twice", "last"], calls);
        restTwice = false;
        // At the start twice rests, so its first place is skipped. The last callback wakes it in
        // time for its second place.
        Assert.Equal(["first", "idle", "last", "twice"], Run(list.Invoke));
        // Resting callbacks are still counted.
        Assert.Equal(5, list.Count);

        // The places closed up under it rest as they did.
        list.Remove(first);
        // Each round leaves a removed place behind, enough to make the list close its gaps.
        for (var i = 0; i < 100; i++)
        {
            Action extra = () => calls.Add("x");
            list.Add(extra);
            list.Remove(extra);
        }

        Assert.Equal(["twice", "last", "twice"], Run(list.Invoke));
    }

    [Fact]
    public void A_callback_that_throws_ends_the_call_and_the_list_goes_on_working()
    {
        var list = new CallList<Action>();
        var fail = true;
        list.Add(() => calls.Add("a"));
        list.Add(() =>
        {
            if (fail)
                throw new InvalidOperationException("boom");
        });
        list.Add(() => calls.Add("c"));

        Assert.Throws<InvalidOperationException>(list.Invoke);
        fail = false;
        for (var i = 0; i < 100; i++)
        {
            Action extra = () => calls.Add("x");
            list.Add(extra);
            list.Remove(extra);
        }

        list.Invoke();
        // The first "a" comes from the call that was broken off, which never reached "c".
        Assert.Equal(["a", "a", "c"], calls);
    }

    private List<string> Run(Action call)
    {
        calls.Clear();
        call();
        // A copy is needed: the caller keeps one result while the next Run clears the list, and
        // comparing the list with itself would always succeed.
        return [.. calls];
    }

    private sealed class Target(int id, List<string> calls)
    {
        public Action<int>? During { get; set; }

        public void Call(int round)
        {
            calls.Add($"{id}:{round}");
            // Runs after the call is recorded, so changes to the list come in the middle of the
            // round.
            During?.Invoke(round);
        }

        /// <summary>
        /// The apostrophe keeps this apart from Call: target 3 in round 17 writes 3'17 here and
        /// 3:17 there. It never changes the list.
        /// </summary>
        public void Other(int round) => calls.Add($"{id}'{round}");
    }
}

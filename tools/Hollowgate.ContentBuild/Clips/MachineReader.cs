/*
 * Builds the stored form of a state machine from its source and the clips already read. Add checks
 * the top level, adds the shared behaviours, then has State write out each state and Transitions
 * each way out of one. Conditions and parameters both become plain numbers, through
 * KeyList.Number. Names of states and clips are checked on the way, and the finished machine is
 * added to the job last, pointing to its clips and behaviours by path.
 */
using Hollowgate.Engine.Animation;

namespace Hollowgate.ContentBuild.Clips;

/// <summary>Checks a state machine's source and spells it out as the members of a <see cref="StateMachine"/>.</summary>
internal sealed class MachineReader(CompileJob job, DataNode source, ClipSet clips)
{
    /// <summary>
    /// Condition looks up "==" and "!=" for bare flags without checking that they are here, so
    /// these two must stay.
    /// </summary>
    private static readonly Dictionary<string, StateCondition.Comparison> Comparisons = new()
    {
        ["=="] = StateCondition.Comparison.Equal,
        ["!="] = StateCondition.Comparison.Unequal,
        [">"] = StateCondition.Comparison.Above,
        ["<"] = StateCondition.Comparison.Below,
    };

    // Every clip is a state of its own name, written or not.
    private readonly string[] names =
        [.. (source["states"]?.Entries ?? []).Select(state => state.Key).Union(clips.All.Select(clip => clip.Name))];

    public void Add(string clipsPath)
    {
        source.AllowOnly("start", "clips", "states", "any", "parameters", "behaviours");
        string start = StateName(source.Need("start"));
        // The shared behaviours are added to the job once, here; the states receive only the paths
        // in this array, so using it many times adds nothing twice.
        DataNode[] everywhere = Behaviours(source["behaviours"], "");
        DataNode parameters = DataNode.Map(source.Place);
        foreach (var (name, value) in source["parameters"]?.Entries ?? [])
        {
            // Flags are stored as numbers too: true becomes 1 and false 0.
            parameters[name] = DataNode.Number(KeyList.Number(value), value.Place);
        }

        DataNode machine = DataNode.Map(source.Place);
        machine[nameof(StateMachine.Clips)] = Text(clipsPath);
        // False sorts before true, so the start state comes first. The sort is stable, which
        // leaves the others in their order: the written states, then the clips that have none.
        machine[nameof(StateMachine.States)] = List(names.OrderBy(name => name != start).Select(name => State(name, everywhere)));
        machine[nameof(StateMachine.FromAny)] = Transitions(source["any"]);
        machine[nameof(StateMachine.Parameters)] = parameters;
        job.AddData(job.ContentPath, nameof(StateMachine), machine);
    }

    private DataNode State(string name, DataNode[] everywhere)
    {
        // A state that exists only because a clip has its name gets an empty map here, and so the
        // defaults below: that clip, speed 1 and no transitions.
        DataNode written = source["states"]?[name] ?? DataNode.Map(source.Place);
        written.AllowOnly("clip", "speed", "next", "behaviours");
        if (written["clip"] is { } clip && clips.Find(clip.Text) == null)
        {
            throw clip.Error($"There is no clip '{clip.Text}'.{Spelling.Hint(clip.Text, clips.All.Select(known => known.Name))}");
        }

        DataNode state = DataNode.Map(written.Place);
        state[nameof(MachineState.Name)] = Text(name);
        state[nameof(MachineState.Clip)] = written["clip"] ?? Text(name);
        state[nameof(MachineState.Speed)] = DataNode.Number(written.Get("speed", 1f), written.Place);
        state[nameof(MachineState.Transitions)] = Transitions(written["next"]);
        // Shared behaviours come before the state's own. The state's name goes into the path of
        // its own ones, so that two states can each have a behaviour of the same class.
        state[nameof(MachineState.Behaviours)] = List([.. everywhere, .. Behaviours(written["behaviours"], name + ".")]);
        return state;
    }

    private DataNode Transitions(DataNode? written) => List(OneOrMore(written).Select(Transition));

    /// <summary>
    /// A bare name such as "walk" is wrapped as a map with only "to" and read again, which gives it
    /// an "after" of 1. With a trigger or a condition "after" falls to 0, unless a share is
    /// written: 50% gives 0.5.
    /// </summary>
    private DataNode Transition(DataNode written)
    {
        DataNode transition = DataNode.Map(written.Place);
        if (written.IsScalar)
        {
            transition["to"] = written;
            return Transition(transition);
        }

        written.AllowOnly("to", "trigger", "when", "after", "fade");

        // With nothing else to wait for, a transition waits for the clip's end.
        float after = written["after"] is { } share ? KeyList.Share(share.Text, share)
            : written["trigger"] == null && written["when"] == null ? 1
            : 0;
        transition[nameof(StateTransition.To)] = Text(StateName(written.Need("to")));
        transition[nameof(StateTransition.Trigger)] = written["trigger"];
        transition[nameof(StateTransition.After)] = DataNode.Number(after, written.Place);
        transition[nameof(StateTransition.Fade)] = DataNode.Number(written.Get("fade", 0f), written.Place);
        transition[nameof(StateTransition.When)] = List(OneOrMore(written["when"]).Select(Condition));
        return transition;
    }

    /// <summary>
    /// Reads "IsOn" as IsOn != 0, "not IsOn" as IsOn == 0, and "Count &gt; 2" as it stands. The
    /// text is split at spaces, so a sign must stand apart from the name and the number.
    /// </summary>
    private DataNode Condition(DataNode written)
    {
        (string parameter, string sign, string value) = written.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var flag] => (flag, "!=", "0"),
            ["not", var flag] => (flag, "==", "0"),
            [var name, var how, var number] when Comparisons.ContainsKey(how) => (name, how, number),
            _ => throw written.Expected("a condition, such as 'IsOn', 'not IsOn' or 'Count > 2'"),
        };
        DataNode condition = DataNode.Map(written.Place);
        condition[nameof(StateCondition.Parameter)] = Text(parameter);
        condition[nameof(StateCondition.Is)] = Text(Comparisons[sign].ToString());
        // Goes through KeyList.Number so that "Mode == true" compares with 1, just as a parameter
        // written as true is stored.
        float limit = KeyList.Number(DataNode.Scalar(value, written.Place));
        condition[nameof(StateCondition.Value)] = DataNode.Number(limit, written.Place);
        return condition;
    }

    /// <summary>Adds each behaviour as an asset and returns their paths.</summary>
    private DataNode[] Behaviours(DataNode? written, string prefix) =>
    [
        .. (written?.Entries ?? []).Select(behaviour =>
        {
            // The prefix is empty for shared behaviours and "walk." for those of a state walk, so
            // their paths end in "#Name" and "#walk.Name".
            string path = $"{job.ContentPath}#{prefix}{behaviour.Key}";
            job.AddData(path, behaviour.Key, behaviour.Value.Without());
            return DataNode.Scalar(path, behaviour.Value.Place);
        }),
    ];

    private string StateName(DataNode name) => names.Contains(name.Text)
        ? name.Text
        : throw name.Error($"There is no state '{name.Text}'.{Spelling.Hint(name.Text, names)}");

    private static IReadOnlyList<DataNode> OneOrMore(DataNode? node) => node == null ? [] : node.IsList ? node.Items : [node];

    private DataNode Text(string text) => DataNode.Scalar(text, source.Place);

    private DataNode List(IEnumerable<DataNode> items) => DataNode.List(items, source.Place);
}

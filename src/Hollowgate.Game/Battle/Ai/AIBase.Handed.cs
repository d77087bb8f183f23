using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Hollowgate.Game;

// A monster's AI, once the monster is gone, serves the next monster of its script and elite flag: a creature arriving
// takes on the AI of one gone, its list of steps as the build made it. As the build ends, the AI notes its first state:
// a copy of itself and of every step, move and part it owns, and of the lists and tables they hold. Handed on, each is
// put back to that copy, every reference to the actor it was built for points at the new one, and the draws of the
// battle's random source that a new AI makes are drawn again, in the same order: its first wait, then those that its steps
// made as they were made.
//
// Only a build that leaves all it made in the AI is kept so: one of a script that does its own work once or as an elite,
// that draws its list anew on every pass, that has work of its own at its teardown, or whose build reads the game's state
// is not; nor one that drew from the battle's random source while it built other than through its steps as they were
// made, nor one whose steps hold anything else than
// the AI, its steps, its actor, the hero, rows of the tables, text and numbers, nor a callback that holds more than the AI
// or a step. Those are made anew.
public partial class AIBase
{
    private FirstState? firstState;
    private bool handedOn;

    /// <summary>A step that draws from the battle's random source as it is made, and draws so again when asked.</summary>
    public interface IDrawnAsBuilt
    {
        void DrawAgain();
    }

    // The AI whose build runs now, and the steps of its build that drew as they were made, in the order they drew.
    private static AIBase? building;
    private List<IDrawnAsBuilt>? drawnAsBuilt;

    /// <summary>A step has drawn once from the battle's random source as it was made.</summary>
    public static void DrawnAsBuilt(IDrawnAsBuilt step)
    {
        if (building is { } ai)
            (ai.drawnAsBuilt ??= []).Add(step);
    }

    // Handed on, the steps draw again in the order they drew as they were made.
    private void DrawAgainAsBuilt()
    {
        if (drawnAsBuilt is not { } steps)
            return;

        foreach (var step in steps)
            step.DrawAgain();
    }

    /// <summary>Why this AI is made anew for every creature: the kind and the field it holds that cannot be put back; null when it is kept.</summary>
    internal (Type Kind, string Field)? MadeAnewFor { get; private set; }

    /// <summary>Whether the AI serves the next creature of its script once its own is gone.</summary>
    internal bool Kept => firstState != null;

    /// <summary>The AI of the script of <paramref name="classId"/> for the entity: one gone's, put back, or a new one.</summary>
    public static AIBase? Create(int classId, EntityBase entity)
    {
        if (Scripts.Find(classId) is not { } kind)
            return null;

        if (GameLogic.Release.Exists() && GameLogic.Release.EntityPool.TakeSpentAI(kind, entity.IsElite) is { } kept)
        {
            kept.PutBack(entity);
            return kept;
        }

        return Scripts.Make(classId);
    }

    /// <summary>The elite flag the AI was built for, when it is handed on.</summary>
    internal bool BuiltElite { get; private set; }

    private void PutBack(EntityBase entity)
    {
        var state = firstState!;
        state.PutBack(entity);
        (firstState, handedOn) = (state, true);
    }

    // The scripts once found to be made anew, with the reason; they are not looked at again.
    private static readonly ConcurrentDictionary<Type, (Type Kind, string Field)> AlwaysAnew = new();

    // As the fresh build ends, with the draws it made.
    private void NoteFirstState(long draws)
    {
        // A monster's: a pet or a part body is made with its owner's skills, and is not handed on.
        BuiltElite = m_Entity.IsElite;
        if (!GameLogic.Release.Exists() || m_Entity is not EntityMonsterBase)
            return;

        if (AlwaysAnew.TryGetValue(GetType(), out var known))
        {
            MadeAnewFor = known;
            return;
        }

        (Type, string)? refused = draws != (drawnAsBuilt?.Count ?? 0) ? (GetType(), "a draw as it builds")
            : bReRandom || ScriptWorksApart(GetType()) ? (GetType(), "work of its own beside the build")
            : BuildReadsTheGame ? (GetType(), "a build that reads the game's state")
            : null;
        var state = refused == null ? new FirstState(this, m_Entity) : null;
        if ((refused ??= state!.Refused) is { } reason)
        {
            MadeAnewFor = AlwaysAnew.GetOrAdd(GetType(), reason);
            return;
        }

        firstState = state;
    }

    /// <summary>
    /// Whether the build reads more than the actor's row and elite flag (what it reads once may have changed for the next
    /// creature), so that the AI is made anew for every creature.
    /// </summary>
    protected virtual bool BuildReadsTheGame => false;

    private static readonly ConcurrentDictionary<Type, bool> WorksApart = new();

    // A script with work of its own once, as an elite or at its teardown.
    private static bool ScriptWorksApart(Type kind) => WorksApart.GetOrAdd(kind, static kind =>
        Overrides(kind, nameof(OnInitOnce)) || Overrides(kind, nameof(OnElite)) || Overrides(kind, nameof(OnAIDeInit)));

    private static bool Overrides(Type kind, string method) =>
        kind.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(AIBase);

    /// <summary>
    /// The first state of an AI and of all it owns: a copy of each object, the lists and tables they hold with their
    /// entries, and the fields that held the actor.
    /// </summary>
    private sealed class FirstState
    {
        private readonly List<(object Live, object Copy, Action<object, object> Back)> owned = [];
        private readonly List<Held> collections = [];
        private readonly List<IList> emptyLists = [];
        private readonly List<IDictionary> emptyTables = [];
        private readonly List<(object Owner, Action<object, EntityBase?> Set)> actorFields = [];

        // The walk's own, used again by the next (the battle is run on one thread).
        private static readonly HashSet<object> Seen = new(ReferenceEqualityComparer.Instance);
        private static readonly Queue<object> Waiting = new();

        public (Type Kind, string Field)? Refused { get; private set; }

        public FirstState(AIBase ai, EntityBase actor)
        {
            Seen.Clear();
            Waiting.Clear();
            Seen.Add(ai);
            Waiting.Enqueue(ai);
            while (Refused == null && Waiting.TryDequeue(out var o))
            {
                var kind = KindOf(o.GetType());
                if (kind.NotPlain is { } value)
                {
                    Refused = (value.DeclaringType!, value.Name);
                    break;
                }

                var copy = Clone(o);
                owned.Add((o, copy, kind.Back));
                foreach (var field in kind.References)
                {
                    if (!Take(ai, actor, o, copy, field, field.GetValue(o)))
                    {
                        Refused = (field.DeclaringType!, field.Name);
                        break;
                    }
                }
            }

            Seen.Clear();
            Waiting.Clear();
        }

        public void PutBack(EntityBase actor)
        {
            foreach (var (live, copy, back) in owned)
                back(copy, live);
            foreach (var held in collections)
                held.PutBack();
            foreach (var list in emptyLists)
                list.Clear();
            foreach (var table in emptyTables)
                table.Clear();
            foreach (var (owner, set) in actorFields)
                set(owner, actor);
        }

        // Whether the value of a field, or of an entry of a list or table when there is no field, can be put back; what
        // it owns is queued.
        private bool Take(AIBase ai, EntityBase actor, object owner, object? copy, FieldInfo? field, object? value)
        {
            switch (value)
            {
                case null or string:
                    return true;
                case ValueType:
                    return PlainValue(value.GetType());
                case Delegate call:
                    foreach (var one in Delegate.EnumerateInvocationList(call))
                    {
                        if (!OwnedTarget(one.Target, ai))
                            return false;
                    }

                    return true;
                case EntityBase entity when entity == actor:
                    if (field == null || copy == null)
                        return false;

                    // The copy holds no actor, so that one gone is not kept alive by it.
                    var set = SetterOf(field);
                    set(copy, null);
                    actorFields.Add((owner, set));
                    return true;
                case EntityBase entity:
                    return entity == GameLogic.Self;
                case AIBase other:
                    return other == ai;
                case ActionBasic.ActionBase or CallData or ActionCall.ActionCallData:
                    if (Seen.Add(value))
                        Waiting.Enqueue(value);
                    return true;
                case IList or IDictionary:
                    return TakeCollection(ai, actor, owner, value);
                default:
                    return IsRow(value.GetType());
            }
        }

        private bool TakeCollection(AIBase ai, EntityBase actor, object owner, object value)
        {
            if (!Seen.Add(value))
                return true;

            var type = value.GetType();
            switch (value)
            {
                case Array array when array.Rank == 1:
                    if (!TakeItems(ai, actor, owner, array, type.GetElementType()!))
                        return false;

                    collections.Add(new HeldArray(array));
                    return true;
                case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                    if (list.Count == 0)
                    {
                        emptyLists.Add(list);
                        return true;
                    }

                    if (!TakeItems(ai, actor, owner, list, type.GetGenericArguments()[0]))
                        return false;

                    collections.Add(HeldOf(type)(value));
                    return true;
                case IDictionary table when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>):
                    if (table.Count == 0)
                    {
                        emptyTables.Add(table);
                        return true;
                    }

                    foreach (DictionaryEntry entry in table)
                    {
                        if (!Take(ai, actor, owner, null, null, entry.Key) || !Take(ai, actor, owner, null, null, entry.Value))
                            return false;
                    }

                    collections.Add(HeldOf(type)(value));
                    return true;
                default:
                    return false;
            }
        }

        // The entries of a list: numbers and such values are put back with the list; an object is looked at.
        private bool TakeItems(AIBase ai, EntityBase actor, object owner, IList items, Type item)
        {
            if (item.IsValueType)
                return PlainValue(item);

            for (var i = 0; i < items.Count; i++)
            {
                if (!Take(ai, actor, owner, null, null, items[i]))
                    return false;
            }

            return true;
        }

        // A callback of nobody, of the AI, of a step it owns, or a lambda that holds nothing.
        private static bool OwnedTarget(object? target, AIBase ai)
        {
            switch (target)
            {
                case null:
                    return true;
                case AIBase other:
                    return other == ai;
                case ActionBasic.ActionBase step:
                    if (Seen.Add(step))
                        Waiting.Enqueue(step);
                    return true;
                default:
                    return KindOf(target.GetType()).HoldsNothing;
            }
        }
    }

    // What the walk needs of a kind: its fields that hold objects, the first field of a value that is not plain, the
    // copy of its fields, and whether it is a compiler's lambda holder without fields.
    private sealed class Kind(FieldInfo[] references, FieldInfo? notPlain, Action<object, object> back, bool holdsNothing)
    {
        public readonly FieldInfo[] References = references;
        public readonly FieldInfo? NotPlain = notPlain;
        public readonly Action<object, object> Back = back;
        public readonly bool HoldsNothing = holdsNothing;
    }

    private static readonly ConcurrentDictionary<Type, Kind> Kinds = new();

    private static readonly HashSet<string> Notes = [nameof(firstState), nameof(drawnAsBuilt), "<" + nameof(MadeAnewFor) + ">k__BackingField"];

    private static Kind KindOf(Type type) => Kinds.GetOrAdd(type, static type =>
    {
        // Not the AI's own note of its first state.
        var fields = FieldsOf(type).Where(field => field.DeclaringType != typeof(AIBase) || !Notes.Contains(field.Name)).ToArray();
        return new Kind(
            [.. fields.Where(field => !field.FieldType.IsValueType)],
            fields.FirstOrDefault(field => field.FieldType.IsValueType && !PlainValue(field.FieldType)),
            CopierOf(type),
            type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) && fields.Length == 0);
    });

    // A value made of numbers, flags, text and such values only.
    private static bool PlainValue(Type type) =>
        type.IsPrimitive || type.IsEnum || PlainValues.GetOrAdd(type, static type =>
            FieldsOf(type).All(field => field.FieldType == typeof(string) || (field.FieldType.IsValueType && PlainValue(field.FieldType))));

    private static readonly ConcurrentDictionary<Type, bool> PlainValues = new();

    // A row of the game's tables, which nothing changes during a battle.
    private static bool IsRow(Type type)
    {
        for (var kind = type; kind != null; kind = kind.DeclaringType)
        {
            if (kind.Name.StartsWith("Cfg_", StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private static readonly ConcurrentDictionary<Type, Func<object, Held>> Helds = new();

    // The note of a list's or table's entries, for its kind.
    private static Func<object, Held> HeldOf(Type type) => Helds.GetOrAdd(type, static type =>
    {
        var arguments = type.GetGenericArguments();
        var held = (arguments.Length == 1 ? typeof(HeldList<>) : typeof(HeldTable<,>)).MakeGenericType(arguments);
        var make = held.GetMethod("Of", BindingFlags.Static | BindingFlags.Public)!;
        return make.CreateDelegate<Func<object, Held>>();
    });

    private abstract class Held
    {
        public abstract void PutBack();
    }

    private sealed class HeldArray(Array array) : Held
    {
        private readonly Array first = (Array)array.Clone();

        public override void PutBack() => Array.Copy(first, array, first.Length);
    }

    private sealed class HeldList<T>(List<T> list) : Held
    {
        private readonly T[] first = [.. list];

        public static Held Of(object list) => new HeldList<T>((List<T>)list);

        public override void PutBack()
        {
            list.Clear();
            list.AddRange(first);
        }
    }

    private sealed class HeldTable<TKey, TValue>(Dictionary<TKey, TValue> table) : Held
        where TKey : notnull
    {
        private readonly KeyValuePair<TKey, TValue>[] first = [.. table];

        public static Held Of(object table) => new HeldTable<TKey, TValue>((Dictionary<TKey, TValue>)table);

        public override void PutBack()
        {
            table.Clear();
            foreach (var (key, value) in first)
                table.Add(key, value);
        }
    }

    private static readonly Func<object, object> Clone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    // Every field of an object of the kind, its bases' too.
    private static FieldInfo[] FieldsOf(Type kind) => Fields.GetOrAdd(kind, static kind =>
    {
        var fields = new List<FieldInfo>();
        for (var type = kind; type != null && type != typeof(object); type = type.BaseType)
        {
            fields.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return [.. fields];
    });

    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();

    // A copy of every field that may change, from one object of the kind to another, made as code of its own.
    private static Action<object, object> CopierOf(Type kind) => Copiers.GetOrAdd(kind, static kind =>
        FieldCopy.Of(kind, FieldsOf(kind).Where(field => !field.IsInitOnly), "PutBack" + kind.Name));

    private static readonly ConcurrentDictionary<FieldInfo, Action<object, EntityBase?>> Setters = new();

    // The field of an object set to an actor, made as code of its own.
    private static Action<object, EntityBase?> SetterOf(FieldInfo field) => Setters.GetOrAdd(field, static field =>
    {
        var owner = field.DeclaringType!;
        var method = new DynamicMethod("Set" + owner.Name + field.Name, null, [typeof(object), typeof(EntityBase)], owner, skipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, owner);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, field.FieldType);
        code.Emit(OpCodes.Stfld, field);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, EntityBase?>>();
    });
}

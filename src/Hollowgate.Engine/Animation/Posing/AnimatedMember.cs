/*
 * Turns the member name in a clip track into a pair of delegates that read and write it as a
 * Vector4. Find looks in a cache seeded with the built-in transform names; any other name goes
 * once through Compile, which builds the delegates from expression trees. PoseSlot then mixes the
 * first Channels numbers and writes them back.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Animation;

/// <summary>Reads and writes something that clips can move as four numbers, without reflection or boxing.</summary>
public sealed record AnimatedMember(Type Owner, int Channels, Func<Component, Vector4> Get, Action<Component, Vector4> Set)
{
    /// <summary>
    /// Must stay above Known, whose initialiser reads it: static fields are set in textual order,
    /// so below it "angles" would map to null. PoseSlot recognises angles by this very instance.
    /// </summary>
    public static readonly AnimatedMember Angles = OfTransform(t => t.LocalEulerAngles, (t, v) => t.LocalEulerAngles = v);

    /// <summary>
    /// Failed names are kept too, as null, so they are not looked up again. One instance per name
    /// matters because PoseSlot compares members by reference.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AnimatedMember?> Known = new(StringComparer.OrdinalIgnoreCase)
    {
        ["angles"] = Angles,
        ["position"] = OfTransform(t => t.LocalPosition, (t, v) => t.LocalPosition = v),
        ["scale"] = OfTransform(t => t.LocalScale, (t, v) => t.LocalScale = v),
        ["active"] = new(
            typeof(Transform), 1, c => new(c.SceneObject.ActiveSelf ? 1 : 0), (c, v) => c.SceneObject.SetActive(v.X > 0.5f)),
    };

    /// <summary>
    /// Matched by exact type, so an enum member finds no entry. Mixed values may fall between
    /// steps: 2.6 becomes the int 3, and a bool is true only above 0.5.
    /// </summary>
    private static readonly Dictionary<Type, (int Channels, LambdaExpression Pack, LambdaExpression Unpack)> Kinds = new([
        Kind<float>(1, x => new Vector4(x), v => v.X),
        Kind<int>(1, x => new Vector4(x), v => Maths.RoundToInt(v.X)),
        Kind<bool>(1, x => new Vector4(x ? 1 : 0), v => v.X > 0.5f),
        Kind<Vector2>(2, x => new Vector4(x, 0, 0), v => v.AsVector2()),
        Kind<Vector3>(3, x => new Vector4(x, 0), v => v.AsVector3()),
        Kind<Vector4>(4, x => x, v => v),
        Kind<Color>(4, x => x.ToVector(), v => Color.FromVector(v)),
    ]);

    /// <summary>The member that a <see cref="ClipTrack"/> names; null when there is none that clips can move.</summary>
    public static AnimatedMember? Find(string name) => Known.GetOrAdd(name, Compile);

    private static AnimatedMember OfTransform(Func<Transform, Vector3> get, Action<Transform, Vector3> set) =>
        new(typeof(Transform), 3, c => new Vector4(get(c.Transform), 0), (c, v) => set(c.Transform, v.AsVector3()));

    private static AnimatedMember? Compile(string name)
    {
        // The last dot splits the name, so "A.B.c" means member "c" of class "A.B".
        int dot = name.LastIndexOf('.');
        if (dot < 0
            || ClassCatalogue.Find(name[..dot], typeof(Component)) is not { } owner
            || StoredMembers.Find(owner, name[(dot + 1)..]) is not { } stored
            || !Kinds.TryGetValue(stored.Type, out var kind))
        {
            return null;
        }

        ParameterExpression component = Expression.Parameter(typeof(Component));
        ParameterExpression value = Expression.Parameter(typeof(Vector4));
        // The delegates take any Component, hence the cast to the owner; a component of another
        // class would throw there.
        MemberExpression member = Expression.MakeMemberAccess(Expression.Convert(component, owner), stored.Info);
        Expression assign = Expression.Assign(member, Expression.Invoke(kind.Unpack, value));
        return new AnimatedMember(
            owner,
            kind.Channels,
            Expression.Lambda<Func<Component, Vector4>>(Expression.Invoke(kind.Pack, member), component).Compile(),
            Expression.Lambda<Action<Component, Vector4>>(assign, component, value).Compile());
    }

    /// <summary>
    /// Expression parameters make the lambdas arrive as trees, which Compile can embed in its own.
    /// </summary>
    private static KeyValuePair<Type, (int, LambdaExpression, LambdaExpression)> Kind<T>(
        int channels, Expression<Func<T, Vector4>> pack, Expression<Func<Vector4, T>> unpack) =>
        new(typeof(T), (channels, pack, unpack));
}

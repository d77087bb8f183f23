using System.Collections;
using System.Reflection;

namespace Hollowgate.Soak;

/// <summary>Counts of what the game keeps, for telling where memory that grows has gone.</summary>
internal static class Census
{
    public static string Take()
    {
        var transforms = Scene.FindAll<Transform>(includeInactive: true).Count;
        var roots = Scene.Roots.Length;
        var handlers = Count(typeof(ProtoController), "recvSwitch", values: true);
        return $"{transforms} objects under {roots} roots, {handlers} reply handlers";
    }

    // A private collection's size, or the sum of its values' sizes: only for this report.
    private static int Count(object owner, string field, bool values)
    {
        var type = owner as Type ?? owner.GetType();
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.GetField(field, BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance) is { } info &&
                info.GetValue(owner is Type ? null : owner) is IDictionary map)
            {
                return values ? map.Values.Cast<object>().Sum(value => value is ICollection c ? c.Count : 1) : map.Count;
            }
        }

        return -1;
    }
}

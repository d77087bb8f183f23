using System.Reflection;

namespace Hollowgate.Game.KfAction;

public interface INdCopyable
{
    object Copy(INdCopyable? zone);
}

/// <summary>Something that a node does. It is started, stepped until done and stopped, and can then be started again.</summary>
public class NdAction : INdCopyable
{
    public const int kInvalidTag = -1;

    public int Tag { get; set; } = kInvalidTag;

    /// <summary>Null before the start and after the stop.</summary>
    public NdNode? Target { get; set; }

    public NdNode? OriginalTarget { get; private set; }

    public virtual bool IsDone => true;

    public virtual void StartWithTarget(NdNode? target) => OriginalTarget = Target = target;

    public virtual void Stop() => Target = null;

    public virtual void Step(float dt)
    {
    }

    /// <summary>Shows the state at <paramref name="t"/>, from 0 to 1. Composite actions drive their children with it.</summary>
    public virtual void Update(float t)
    {
    }

    /// <summary>An independent action with the same parameters, tag and targets, which runs from its start.</summary>
    public NdAction Copy()
    {
        var copy = (NdAction)MemberwiseClone();
        copy.OnCopied();
        return copy;
    }

    /// <summary>Makes <paramref name="zone"/>, which must be of this class, the copy.</summary>
    public object Copy(INdCopyable? zone)
    {
        NdAction copy = Copy();
        if (zone is null)
        {
            return copy;
        }

        if (!GetType().IsInstanceOfType(zone))
        {
            throw new InvalidCastException($"A {GetType().Name} cannot be copied into a {zone.GetType().Name}.");
        }

        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? type = GetType(); type is not null; type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(Own))
            {
                field.SetValue(zone, field.GetValue(copy));
            }
        }

        return zone;
    }

    protected static T CopyOf<T>(T action) where T : NdAction => (T)action.Copy();

    /// <summary>Runs on a field-by-field copy: rewinds it and gives it children of its own.</summary>
    protected virtual void OnCopied()
    {
    }
}

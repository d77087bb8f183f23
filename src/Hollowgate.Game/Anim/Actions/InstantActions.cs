/*
 * Changes a node in a single step: position, visibility, flipping or removal. Subclasses of
 * EffectOnStart act inside StartWithTarget, and the Update they inherit does nothing, so a
 * composite that drives them with Update does not repeat the effect. NdRemoveSelf acts in Update
 * instead. The InitWith methods only replace the stored value, which the next start uses.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>An action that happens in one step.</summary>
public class NdActionInstant : NdFiniteTimeAction
{
    /// <summary>
    /// Time does not matter here; the step goes straight to the end state.
    /// </summary>
    public override void Step(float dt) => Update(1);

    /// <summary>
    /// Without an opposite of its own, an instant repeats itself in reverse: NdPlace places at the
    /// same point again.
    /// </summary>
    public override NdFiniteTimeAction Reverse() => CopyOf(this);
}

/// <summary>An instant that has its effect as soon as it is started.</summary>
public abstract class EffectOnStart : NdActionInstant
{
    /// <summary>
    /// Sealed so that subclasses put their effect in Apply, which runs once per start, with Target
    /// already set, and not at all for a null target.
    /// </summary>
    public sealed override void StartWithTarget(NdNode? target)
    {
        base.StartWithTarget(target);
        if (target is not null)
        {
            Apply(target);
        }
    }

    protected abstract void Apply(NdNode node);
}

public sealed class NdPlace(NdPoint position = default) : EffectOnStart
{
    public bool InitWithPosition(NdPoint value)
    {
        position = value;
        return true;
    }

    protected override void Apply(NdNode node) => node.Position = position;
}

public sealed class NdShow : EffectOnStart
{
    public override NdFiniteTimeAction Reverse() => new NdHide();

    protected override void Apply(NdNode node) => node.Visible = true;
}

public sealed class NdHide : EffectOnStart
{
    public override NdFiniteTimeAction Reverse() => new NdShow();

    protected override void Apply(NdNode node) => node.Visible = false;
}

/// <summary>
/// Needs no Reverse of its own, since the copy toggles once more and so undoes the first toggle.
/// </summary>
public sealed class NdToggleVisibility : EffectOnStart
{
    protected override void Apply(NdNode node) => node.Visible = !node.Visible;
}

public sealed class NdFlipX(bool flip = false) : EffectOnStart
{
    public bool InitWithFlipX(bool value)
    {
        flip = value;
        return true;
    }

    /// <summary>
    /// Sets the other value, whatever the sprite had before this action ran.
    /// </summary>
    public override NdFiniteTimeAction Reverse() => new NdFlipX(!flip);

    protected override void Apply(NdNode node) =>
        (node as NdSprite ?? throw new NotSupportedException("FlipX and FlipY actions only work on NdSprite instances.")).FlipX = flip;
}

public sealed class NdFlipY(bool flip = false) : EffectOnStart
{
    public bool InitWithFlipY(bool value)
    {
        flip = value;
        return true;
    }

    public override NdFiniteTimeAction Reverse() => new NdFlipY(!flip);

    /// <summary>
    /// A node that is not an NdSprite fails here with an InvalidCastException.
    /// </summary>
    protected override void Apply(NdNode node) => ((NdSprite)node).FlipY = flip;
}

public sealed class NdRemoveSelf(bool cleanup = true) : NdActionInstant
{
    public bool Init(bool isNeedCleanUp)
    {
        cleanup = isNeedCleanUp;
        return true;
    }

    /// <summary>
    /// Waits for an update rather than acting on start, and does nothing once Target is null.
    /// </summary>
    public override void Update(float t) => Target?.RemoveFromParentAndCleanup(cleanup);
}

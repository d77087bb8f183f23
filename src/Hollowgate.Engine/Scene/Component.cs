using System.Runtime.CompilerServices;
using Hollowgate.Engine.Tweening;

namespace Hollowgate.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Make one with <see cref="SceneObject.AddComponent{T}"/>. A hook that throws
/// is logged and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    internal ListSlots Slots;

    // A wait for the frame hook asked for before the component is in the frame list, for when it joins.
    internal float WaitToJoin;
    internal bool WaitsToJoin;

    private int hooks;
    private bool enabled = true;
    private bool created;
    private bool hadFirstFrame;
    private bool dying;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object; null-safe for a component that was made outside any scene.</summary>
    public sealed override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>Switches the repeating hooks. Routines and delayed calls go on while a component is disabled.</summary>
    [Stored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Reconcile();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on an active object.</summary>
    public bool IsLive { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Once, when the object is first active, with all stored members set; also on a disabled component.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first repeating hook, and after the creation hooks of everything made with it.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Sixty times per second of game time, so never while the time scale is 0.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame hook, routine, tween and animation of the frame.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>
    /// A few places ahead of this component's frame hook in the frame list: asks into the cache, through
    /// <see cref="CacheHint"/>, what the hook is about to read, so that in a list of thousands its fetches from memory overlap
    /// the calls before it. It reads fields only and changes nothing; the hook may come without it.
    /// </summary>
    protected virtual void OnFrameAhead() { }

    /// <summary>As <see cref="OnFrameAhead"/>, ahead of the after-frame hook.</summary>
    protected virtual void OnAfterFrameAhead() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose <see cref="OnCreate"/> has run. The object still exists during the call.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The object, or one of its ancestors, is about to be given another parent; the old one is still there.</summary>
    protected virtual void OnBeforeParentChanged() { }

    /// <summary>The object, or one of its ancestors, was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, left or changed places.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>
    /// Whether <see cref="Scene.Renew"/> can bring a component of this kind back to how a clone makes it: its stored members
    /// are written again, and whatever it builds at run time beside them is brought back by <see cref="OnRenew"/>. A kind
    /// that says nothing is made anew instead.
    /// </summary>
    protected virtual bool CanRenew => false;

    /// <summary>
    /// Whether a component of this kind that was added to a live copy after it was made stays on it through a renew, brought
    /// back to how it was just after it was added, its stored members as they stand; otherwise a renew destroys it.
    /// </summary>
    protected virtual bool RenewsAsAdded => false;

    internal bool Renewable => CanRenew;

    internal bool KeptThroughRenew => RenewsAsAdded;

    /// <summary>
    /// During a renew, on an inactive object, after the stored members are written: brings back what the component built
    /// at run time to what a new one has. Its creation, enable and first-frame hooks run again once it is active.
    /// </summary>
    protected virtual void OnRenew() { }

    /// <summary>Starts the component's life again, as if it had just been made: see <see cref="OnRenew"/>.</summary>
    internal void Renew()
    {
        created = hadFirstFrame = WaitsToJoin = false;
        WaitToJoin = 0;
        StopAllRoutines();
        DropRoutines();
        CancelCalls();
        Tweens.KillOf(this);
        OnRenew();
    }

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        hooks = HookSet.Of(GetType());
    }

    internal bool Has(Hook hook) => (hooks & (1 << (int)hook)) != 0;

    internal bool LooksAhead(Hook hook) => (hooks & (1 << (HookSet.AheadShift + (int)hook))) != 0;

    internal void CallAhead(Hook hook)
    {
        if (hook == Hook.Frame)
        {
            OnFrameAhead();
        }
        else
        {
            OnAfterFrameAhead();
        }
    }

    /// <summary>Runs whichever of the create, enable and disable hooks is due. A hook may change what is due.</summary>
    internal void Reconcile()
    {
        if (SceneObject is null)
        {
            return;
        }

        if (!created && !dying && SceneObject.ActiveInHierarchy)
        {
            created = true;
            Call(Hook.Create);
        }

        bool live = enabled && !dying && SceneObject.ActiveInHierarchy;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (!live)
        {
            Hooks.Leave(this);
        }
        else if (hadFirstFrame)
        {
            Hooks.Join(this);
        }
        else
        {
            Hooks.AwaitFirstFrame(this);
        }

        Call(live ? Hook.Enable : Hook.Disable);
    }

    /// <summary>
    /// Leaves the list of a repeating hook while there is nothing to do in it, as a particle system that has neither
    /// particles nor any to come; <see cref="Wake"/> brings it back, behind those there, as enabling does.
    /// </summary>
    internal void Rest(Hook hook) => Hooks.Of(hook).Remove(this);

    internal void Wake(Hook hook)
    {
        if (IsLive && hadFirstFrame && Slots[(int)hook] == 0)
        {
            Hooks.Of(hook).Add(this);
        }
    }

    /// <summary>
    /// Spares the component its frame hook until so many seconds of game time have passed, as a countdown kept by the hook
    /// itself would: each frame takes its <see cref="Clock.Delta"/> from the count at the component's place in the frame
    /// list, and the hook is called, in that place, in the first frame in which the count comes to 0 or less. The list keeps
    /// the count beside the component and does not touch it meanwhile. Asked again, the count starts anew; leaving the frame
    /// list, as by being disabled, drops it; asked for before the component is in the list, it starts when the component
    /// joins.
    /// </summary>
    protected void WaitBeforeFrame(float seconds) => Hooks.Frame.Wait(this, seconds);

    internal void RunFirstFrame()
    {
        if (IsLive && !hadFirstFrame)
        {
            hadFirstFrame = true;
            Hooks.Join(this);
            Call(Hook.FirstFrame);
        }
    }

    /// <summary>Calls a hook that only created components on active objects hear.</summary>
    internal void Notify(Hook hook, bool flag = false)
    {
        if (created && !dying && Has(hook) && SceneObject.ActiveInHierarchy)
        {
            Call(hook, flag);
        }
    }

    internal void Call(Hook hook, bool flag = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.BeforeParentChanged: OnBeforeParentChanged(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.Pause: OnPause(flag); break;
                case Hook.Focus: OnFocus(flag); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>The first half of destruction: the last hooks run while everything around still exists.</summary>
    internal void Retire()
    {
        if (dying)
        {
            return;
        }

        dying = true;
        Reconcile();
        if (created)
        {
            Call(Hook.Destroy);
        }

        StopAllRoutines();
        DropRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Its destruction has begun: a transform replaced on its object is so at once.</summary>
    internal bool IsRetired => dying;

    internal override void DestroyNow()
    {
        if (dying)
        {
            return;
        }

        Retire();
        MarkDestroyed();
        SceneObject?.Forget(this);
    }

    /// <summary>The component's place, plus one, in each list of repeating hooks; 0 when it is not in that list.</summary>
    [InlineArray(3)]
    internal struct ListSlots
    {
        private int first;
    }
}

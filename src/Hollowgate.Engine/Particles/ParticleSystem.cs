using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Particles;

/// <summary>
/// Emits, moves and draws small pictures, in the world or inside a window. All lengths are in the object's own units and
/// grow with its scale. Switching it off removes its particles, so a pooled effect always starts clean.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    // The particles of systems that are gone, for the next ones: effects beyond their pool's count are made and destroyed
    // again and again in a busy room, and each array has grown to its bursts.
    [ThreadStatic]
    private static Stack<Particle[]>? spareArrays;

    // So many are kept: a room that is left destroys its pools' thousand systems at once, more than any frame makes.
    private const int SpareKept = 512;

    // The living ones are the first count, in an array of the system's own: a frame visits a thousand systems, and a list
    // around the array would be one more place in memory to visit for each.
    private Particle[] particles = spareArrays is { Count: > 0 } spare ? spare.Pop() : [];
    private int count;

    // Gravity's way down in the space the particles move in, and the speed kept over a frame, as last worked out: they
    // change only when the object moves or the numbers change, and working them out visits the object's transform. The
    // way down holds while the transform's pose version is the one it was worked out at; reading the version asks no
    // listener of the transform, which would be a delegate of two where two systems share an object.
    private int downPose;
    private bool downIsStale = true;
    private bool downInWorld;
    private Vector3 down;
    private float keptDelta = float.NaN;
    private float keptDrag = float.NaN;
    private float keptSpeed;

    public bool IsEmitting { get; private set; }

    /// <summary>The living particles, oldest first, to read or change in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts from the beginning, keeping the particles there are. A loop that is running just goes on.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static system => system.Begin());

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static system => system.IsEmitting = false);

    /// <summary>Removes the particles; emitting goes on.</summary>
    public void Clear(bool withChildren = true) => Visit(withChildren, static system => system.Empty());

    /// <summary>Whether there are particles, or more are to come.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        using var family = Family(withChildren);
        return family.Items.Exists(static system => system.IsEmitting || system.count > 0);
    }

    /// <summary>Copies as many particles as fit and returns their number. The rest of the buffer is left alone.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        int copied = Math.Min(buffer.Length, count);
        Particles[..copied].CopyTo(buffer);
        return copied;
    }

    /// <summary>Replaces the particles by those of the buffer that have life left.</summary>
    public void SetParticles(ReadOnlySpan<Particle> buffer)
    {
        int kept = 0;
        Reserve(Math.Min(buffer.Length, MaxParticles));
        foreach (Particle particle in buffer)
        {
            if (particle.Age < particle.Life && kept < MaxParticles)
            {
                particles[kept++] = particle;
            }
        }

        count = kept;
        if (kept > 0)
        {
            Wake(Hook.AfterFrame);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        downIsStale = true;
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        Empty();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (particles.Length > 0 && (spareArrays ??= []).Count < SpareKept)
        {
            spareArrays.Push(particles);
        }

        (particles, count) = ([], 0);
    }

    protected override void OnAfterFrameAhead()
    {
        if (count > 0)
        {
            // Its place, without reading the array's length, which lies in the very line asked for.
            CacheHint.Prefetch(ref MemoryMarshal.GetArrayDataReference(particles), Math.Min(4, ((count * Unsafe.SizeOf<Particle>()) + 63) / 64));
        }
    }

    protected override void OnAfterFrame()
    {
        float delta = Unscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (delta > 0 && count > 0)
        {
            Move(delta);
        }

        if (delta > 0 && IsEmitting)
        {
            Emit(delta);
        }

        // A pooled effect keeps its systems for seconds after their last particle; until played again, they wait aside.
        if (count == 0 && !IsEmitting)
        {
            Rest(Hook.AfterFrame);
        }
    }

    private void Move(float delta)
    {
        Span<Particle> all = Particles;
        int kept = 0;
        if (Gravity == 0 && Drag == 0)
        {
            // Nothing changes their speed, and the object's place and turn, which only give gravity its way down, are not
            // visited.
            for (int i = 0; i < all.Length; i++)
            {
                ref Particle particle = ref all[i];
                particle.Age += delta;
                if (particle.Age >= particle.Life)
                {
                    continue;
                }

                particle.Position += particle.Velocity * delta;
                particle.Rotation += particle.Spin * delta;
                Keep(all, i, ref kept);
            }

            count = kept;
            return;
        }

        if (downIsStale || downInWorld != WorldSpace || downPose != Transform.PoseVersion)
        {
            downPose = Transform.PoseVersion;
            down = WorldSpace
                ? -Vector3.UnitY * DrawList.ScaleOf(Transform.LocalToWorld)
                : Transform.InverseTransformDirection(-Vector3.UnitY);
            (downIsStale, downInWorld) = (false, WorldSpace);
        }

        if (delta != keptDelta || Drag != keptDrag)
        {
            (keptSpeed, keptDelta, keptDrag) = (MathF.Exp(-Drag * delta), delta, Drag);
        }

        Vector3 pull = down * (Gravity * delta);
        for (int i = 0; i < all.Length; i++)
        {
            ref Particle particle = ref all[i];
            particle.Age += delta;
            if (particle.Age >= particle.Life)
            {
                continue;
            }

            particle.Velocity = (particle.Velocity + pull) * keptSpeed;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            Keep(all, i, ref kept);
        }

        count = kept;
    }

    // Moves a living particle down over those gone before it; until one has gone, each stays where it is.
    private static void Keep(Span<Particle> all, int i, ref int kept)
    {
        if (kept != i)
        {
            all[kept] = all[i];
        }

        kept++;
    }

    /// <summary>Room for so many particles in all, grown as a list grows.</summary>
    private void Reserve(int total)
    {
        if (total > particles.Length)
        {
            Array.Resize(ref particles, Math.Max(total, Math.Max(4, particles.Length * 2)));
        }
    }

    private void Empty()
    {
        count = 0;
        hasLastPosition = false;
    }

    private void Visit(bool withChildren, Action<ParticleSystem> action)
    {
        using var family = Family(withChildren);
        family.Items.ForEach(action);
    }

    private Scratch<ParticleSystem> Family(bool withChildren)
    {
        var family = Scratch<ParticleSystem>.Take();
        if (withChildren)
        {
            SceneObject.GetComponentsInChildren(includeInactive: !SceneObject.ActiveInHierarchy, family.Items);
        }
        else
        {
            family.Items.Add(this);
        }

        return family;
    }
}

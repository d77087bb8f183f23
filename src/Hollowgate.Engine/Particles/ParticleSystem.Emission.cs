using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Particles;

public sealed partial class ParticleSystem
{
    // Within the pass; negative during the delay.
    private float time;

    // The part of a particle that the rates have earned but not yet emitted.
    private float owed;

    // Where the object was at the last emission, if it has emitted since it began: a flag of its own rather than a
    // nullable value, whose flag would take a word of its own in every system.
    private Vector3 lastPosition;
    private bool hasLastPosition;

    private void Begin()
    {
        if (!(Loop && IsEmitting))
        {
            (IsEmitting, time, owed, hasLastPosition) = (true, -Delay, 0, false);
        }

        Wake(Hook.AfterFrame);
    }

    private void Emit(float delta)
    {
        // The way since the last frame only spreads a rate's particles along it and measures it for the rate over distance:
        // a system of bursts alone, as most hit sparks and flames are, does not visit its object's place, whose reading
        // brings the transforms above it up to date. Given a rate again, it starts from where it stands.
        Vector3 back = Vector3.Zero;
        if (Rate != 0 || RateOverDistance != 0)
        {
            Vector3 position = Transform.Position;
            back = (hasLastPosition ? lastPosition : position) - position;
            (lastPosition, hasLastPosition) = (position, true);
        }
        else
        {
            hasLastPosition = false;
        }

        float duration = MathF.Max(Duration, Clock.Step);
        float start = time;
        time += delta;
        if (time <= 0)
        {
            return;
        }

        float emitting = (Loop ? time : MathF.Min(time, duration)) - MathF.Max(start, 0);
        owed += MathF.Max((Rate * emitting) + (RateOverDistance * back.Length()), 0);
        int due = (int)MathF.Min(owed, MaxParticles);
        owed -= MathF.Floor(owed);

        // Spread along the way since the last frame, so that a fast emitter leaves a line and not clumps.
        Quaternion tilt = due > 0 ? Tilt() : default;
        for (int i = due - 1; i >= 0; i--)
        {
            Spawn(back * i / due, tilt);
        }

        FireBursts(start, MathF.Min(time, duration));
        while (Loop && time >= duration)
        {
            time -= duration;
            FireBursts(0, MathF.Min(time, duration));
        }

        IsEmitting = time < duration;
    }

    private void FireBursts(float start, float end)
    {
        foreach (Burst burst in settings.Bursts)
        {
            // The upper bound holds when code has scaled it down below the lower one.
            int burstCount = burst.Time >= start && burst.Time < end
                ? Maths.RoundToInt(MathF.Min(burst.Count.Draw(), burst.Count.Max))
                : 0;
            // Room for the whole burst at once, rather than growing through every size on the way.
            Reserve(Math.Min(count + burstCount, MaxParticles));
            Quaternion tilt = burstCount > 0 ? Tilt() : default;
            for (int i = Math.Min(burstCount, MaxParticles); i > 0; i--)
            {
                Spawn(Vector3.Zero, tilt);
            }
        }
    }

    // The turn from up to the direction, the same for all that a frame's rate or a burst draws.
    private Quaternion Tilt() => Rotations.FromTo(Vector3.UnitY, Direction);

    private void Spawn(Vector3 worldOffset, in Quaternion tilt)
    {
        if (count >= MaxParticles)
        {
            return;
        }

        (Vector3 position, Vector3 heading) = DrawStart(tilt);
        var particle = new Particle
        {
            Position = position,
            Velocity = heading * Speed.Draw(),
            Life = MathF.Max(Life.Draw(), Clock.Step),
            StartSize = Size.Draw(),
            StartColor = Stops.At(settings.Colors, Scatter.Value),
            Rotation = Rotation.Draw(),
            Spin = Spin.Draw(),
        };
        if (WorldSpace)
        {
            particle.Position = Transform.TransformPoint(position) + worldOffset;
            particle.Velocity = Transform.TransformVector(particle.Velocity);
            particle.StartSize *= DrawList.ScaleOf(Transform.LocalToWorld);
        }

        Reserve(count + 1);
        particles[count++] = particle;
    }

    private (Vector3 Position, Vector3 Heading) DrawStart(in Quaternion tilt)
    {
        Vector3 heading = tilt.Rotate(Shape switch
        {
            EmitterShape.Sphere => Scatter.NearUp(180),
            EmitterShape.Dome => Scatter.NearUp(90),
            EmitterShape.Circle => Scatter.Level(),
            _ => Scatter.NearUp(Spread),
        });
        float share = Hollow ? 1 : Scatter.Value;
        Vector3 position = Shape switch
        {
            EmitterShape.Sphere or EmitterShape.Dome => heading * Radius * MathF.Cbrt(share),
            EmitterShape.Circle => heading * Radius * MathF.Sqrt(share),
            EmitterShape.Cone => tilt.Rotate(Scatter.Level()) * Radius * MathF.Sqrt(share),
            EmitterShape.Box => Scatter.InCube() * Area,
            _ => Mesh?.Positions is { Length: > 0 } corners ? corners[(int)(Scatter.Value * corners.Length)] : Vector3.Zero,
        };
        return (position, heading);
    }
}

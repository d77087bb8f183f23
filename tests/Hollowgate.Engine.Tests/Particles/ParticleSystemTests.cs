/*
 * Checks emission, motion, lifetime, copying and drawing of particle systems. The constructor puts
 * one system on a fresh object; tests set its fields, step the engine and then look at
 * system.Particles. Tests that never call Play rely on the system starting by itself. Many
 * expected numbers rest on a frame of a sixtieth of a second, so a changed frame length would
 * shift them. The base class resets the engine and seeds Rng around each test.
 */
using Hollowgate.Engine.Particles;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Tests.Particles;

public sealed class ParticleSystemTests : EngineTest
{
    private readonly ParticleSystem system;

    public ParticleSystemTests() => system = new SceneObject().AddComponent<ParticleSystem>();

    /// <summary>
    /// One pass gives 10 particles by rate and 7 by bursts, 17 together. Looping for 179 frames
    /// gives 30 and 21, and a delay of 1 leaves 20 and 14. A delay of 5 is longer than the run.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 17), InlineData(true, 0, 51), InlineData(true, 1, 34), InlineData(false, 5, 0)]
    public void Rates_and_bursts_follow_the_passes_and_the_delay(bool loop, float delay, int count)
    {
        // The system is stopped while its settings change, so that Play starts a pass with the new
        // ones. A life of 100 outlasts the run, so the particles alive are those emitted.
        system.Stop();
        (system.Loop, system.Delay, system.Rate, system.Life) = (loop, delay, 10.2f, 100);
        system.Bursts = [new Burst(3), new Burst(4, 0.5f)];
        system.Play();
        Step(179);
        Assert.Equal(count, system.Particles.Length);
    }

    /// <summary>
    /// Gravity pulls along the world's down whichever way the object, or its parent, is turned or scaled meanwhile, for
    /// each of two systems on one object.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void Gravity_follows_the_turns_and_scales_of_the_parent_frame_by_frame(bool worldSpace)
    {
        var parent = new SceneObject("parent");
        system.Transform.SetParent(parent.Transform);
        // A second system on the same object must take its own full share of gravity and drag,
        // neither doubled nor skipped.
        var twin = system.SceneObject.AddComponent<ParticleSystem>();
        foreach (var one in new[] { system, twin })
        {
            one.Stop();
            (one.WorldSpace, one.Gravity, one.Drag, one.Life, one.Bursts) = (worldSpace, 5, 2, 100, [new Burst(1)]);
            one.Play();
        }

        Step();
        // The first step emits the particle. Its velocity is the starting point, so the loop
        // checks how it changes and not how it began.
        var velocity = system.Particles[0].Velocity;
        for (var frame = 0; frame < 12; frame++)
        {
            // Frames 3, 7 and 11 turn the parent by 30 degrees and double its scale before the
            // step, so the new frame counts in that same step.
            if (frame % 4 == 3)
            {
                parent.Transform.Rotate(new Vector3(0, 0, 30));
                parent.Transform.LocalScale *= 2;
            }

            Step();
            // World-space velocities stay in world axes, with gravity scaled by the object's size.
            // Otherwise the world's down is turned into the object's own axes.
            var down = worldSpace
                ? -Vector3.UnitY * DrawList.ScaleOf(system.Transform.LocalToWorld)
                : system.Transform.InverseTransformDirection(-Vector3.UnitY);
            // Gravity is added first and drag then shrinks the sum exponentially. The comparison
            // has no tolerance, so a change to the order of the engine's arithmetic can fail here
            // through rounding alone.
            velocity = (velocity + (down * (5 * Clock.Delta))) * MathF.Exp(-2 * Clock.Delta);
            Assert.Equal(velocity, system.Particles[0].Velocity);
            Assert.Equal(velocity, twin.Particles[0].Velocity);
        }
    }

    [Fact]
    public void An_effect_of_two_systems_on_one_object_is_switched_off_and_on_without_allocating_once_warm()
    {
        var twin = system.SceneObject.AddComponent<ParticleSystem>();
        (system.Gravity, twin.Drag, system.Bursts, twin.Bursts) = (5, 2, [new Burst(4)], [new Burst(1)]);
        // Counts the bytes allocated by the calling thread while the object is switched off and
        // on, moved and stepped.
        long Allocated(int times)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times; i++)
            {
                system.SceneObject.SetActive(false);
                system.SceneObject.SetActive(true);
                system.Transform.Position = new Vector3(i, 0, 0);
                Step();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first fifty rounds let buffers grow to their working size; the measured rounds must
        // then need nothing new.
        Allocated(50);
        Assert.Equal(0, Allocated(50));
    }

    [Fact]
    public void An_effect_is_alive_until_the_last_particle_of_its_children_is_gone()
    {
        var child = new SceneObject("embers", system.Transform).AddComponent<ParticleSystem>();
        (child.Loop, child.Rate, child.Life) = (true, 30, 0.5f);
        Step(90);
        // The parent's own work is over, though its child still loops. Leaving the children out
        // must show that.
        Assert.False(system.IsAlive(withChildren: false));

        // Stopping the parent must reach the child too. Its last particles live 0.5, or 30 frames:
        // some remain after 20 and none after 32.
        system.Stop();
        Step(20);
        Assert.True(system.IsAlive());
        Step(12);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void A_pooled_effect_starts_clean_where_it_is_put_and_playing_it_twice_emits_once()
    {
        (system.WorldSpace, system.RateOverDistance, system.Bursts) = (true, 5, [new Burst(3)]);
        Step(2);
        // Switching off and on must drop the old particles and the old place. Otherwise the move
        // to 9 would draw a line of particles from 0.
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        system.Transform.Position = new Vector3(9, 0, 0);
        // The system already plays since it was switched on, so a second start must not repeat the
        // burst: three particles, not six.
        system.Play();
        Step();
        Assert.Equal([9f, 9f, 9f], system.Particles.ToArray().Select(particle => particle.Position.X));
    }

    [Fact]
    public void A_moving_emitter_leaves_an_even_line_in_world_space_up_to_its_limit()
    {
        (system.WorldSpace, system.RateOverDistance, system.MaxParticles) = (true, 2, 6);
        // The first step fixes where the line begins. Moving 2 units at 2 particles per unit then
        // gives four, spaced 0.5 apart and ending at the new place.
        Step();
        system.Transform.Position = new Vector3(2, 0, 0);
        Step();
        Assert.Equal([0.5f, 1, 1.5f, 2], system.Particles.ToArray().Select(particle => particle.Position.X));
        // Such a leap asks for two billion particles. The limit of 6 must cut that short, leaving
        // room for two beside the four there.
        system.Transform.Position = new Vector3(1e9f, 0, 0);
        Step();
        Assert.Equal(6, system.Particles.Length);
    }

    [Fact]
    public void A_system_of_bursts_given_a_rate_over_distance_as_it_moves_starts_its_line_where_it_stands()
    {
        (system.WorldSpace, system.Life, system.Bursts) = (true, 100, [new Burst(1)]);
        Step();
        system.Transform.Position = new Vector3(2, 0, 0);
        Step();
        // The rate is set before the move from 2 to 4, yet no particle may lie on that stretch.
        // The line starts at 4, and the move to 5 gives 4.5 and 5; the particle at 0 is the
        // burst's.
        system.RateOverDistance = 2;
        system.Transform.Position = new Vector3(4, 0, 0);
        Step();
        system.Transform.Position = new Vector3(5, 0, 0);
        Step();
        Assert.Equal([0f, 4.5f, 5], system.Particles.ToArray().Select(particle => particle.Position.X));
    }

    [Theory]
    [InlineData(true, 1), InlineData(false, 0)]
    public void Only_an_unscaled_system_runs_during_a_pause(bool unscaled, int count)
    {
        (system.Unscaled, system.Bursts, Clock.Scale) = (unscaled, [new Burst(1)], 0);
        // With the clock's scale at 0 a scaled system gets no time, and even a burst due at the
        // start stays out.
        Step(5);
        Assert.Equal(count, system.Particles.Length);
    }

    /// <summary>Copies read their original's settings until one of them changes its own, in place or not.</summary>
    [Fact]
    public void A_copy_and_its_original_change_their_settings_apart()
    {
        (system.Rate, system.Bursts) = (7, [new Burst(3)]);
        ParticleSystem first = Scene.Instantiate(system), second = Scene.Instantiate(system);
        first.Rate = 2;
        // Changes an element in place, without assigning Bursts. The copy must part from the
        // settings it shares before the write lands, or the other two would show 9 as well.
        second.Bursts[0] = new Burst(9);
        // The original changes after it was copied, and the copies must keep the old value.
        system.Loop = true;

        Assert.Equal((7f, 2f, 7f), (system.Rate, first.Rate, second.Rate));
        Assert.Equal((3f, 3f, 9f), (system.Bursts[0].Count.Max, first.Bursts[0].Count.Max, second.Bursts[0].Count.Max));
        Assert.Equal((true, false, false), (system.Loop, first.Loop, second.Loop));
        // One frame at these rates is too short to emit a particle, so the counts are those of the
        // bursts.
        Step();
        Assert.Equal((3, 3, 9), (system.Particles.Length, first.Particles.Length, second.Particles.Length));
    }

    [Fact]
    public void Effects_leave_the_random_source_of_the_fight_alone()
    {
        // Notes the first value after the base class's seed, then seeds again. If the particles
        // drew from Rng, the next value would be a later one of the sequence.
        float expected = Rng.Value;
        Rng.Seed(1);
        (system.Rate, system.Speed) = (100, new FloatRange(1, 5));
        Step(10);
        Assert.Equal(expected, Rng.Value);
    }

    /// <summary>A finished system waits aside, out of the frame's work, and comes back when played or given particles.</summary>
    [Fact]
    public void A_finished_system_plays_again_and_moves_particles_given_back_to_it()
    {
        (system.Bursts, system.Life, system.Duration) = ([new Burst(2)], 0.1f, 0.2f);
        Step(30);
        Assert.Equal(0, system.Particles.Length);
        // Zero here shows that the finished system is no longer listed for the hook that runs it
        // each frame.
        Assert.Equal(0, system.Slots[(int)Hook.AfterFrame]);

        system.Play();
        Step();
        Assert.Equal(2, system.Particles.Length);
        Step(30);
        Assert.Equal(0, system.Particles.Length);

        // Particles handed to a finished system must wake it. Six frames at speed 1 carry one to
        // 0.1, and its life of 0.5 is over 30 frames further on.
        system.SetParticles([new Particle { Life = 0.5f, Velocity = Vector3.UnitX }]);
        Step(6);
        Assert.Equal(0.1f, system.Particles[0].Position.X, 0.01f);
        Step(30);
        Assert.Equal(0, system.Particles.Length);
    }

    [Fact]
    public void Particles_written_back_keep_their_changes_and_the_unused_part_of_the_buffer_is_ignored()
    {
        system.Bursts = [new Burst(2)];
        Step();
        // Far longer than the two particles need. The other 498 entries stay at their defaults and
        // must not become particles when the whole buffer is handed back.
        var buffer = new Particle[500];
        Assert.Equal(2, system.GetParticles(buffer));
        buffer[1].StartSize = 0.35f;
        system.SetParticles(buffer);
        Step();
        Assert.Equal([1, 0.35f], system.Particles.ToArray().Select(particle => particle.StartSize));
    }

    /// <summary>
    /// At half its life the size is 2, halfway from 1 to 3, and the object's scale makes it 4.
    /// Stretching adds 0.25 times the scaled speed of 8, which gives 6. A flat particle lies in X
    /// and Z.
    /// </summary>
    [Theory]
    [InlineData(ParticleStance.Facing, 4, 4, 0), InlineData(ParticleStance.Flat, 4, 0, 4)]
    [InlineData(ParticleStance.Stretched, 6, 4, 0)]
    public void A_particle_is_drawn_at_its_age_in_the_scale_of_its_object(ParticleStance stance, float x, float y, float z)
    {
        (system.Stance, system.Stretch, system.Speed, system.Bursts) = (stance, 0.25f, 4, [new Burst(1)]);
        (system.Shape, system.Direction) = (EmitterShape.Cone, Vector3.UnitX);
        (system.SizeOverLife, system.AlphaOverLife) = ([1, 3], [1, 0]);
        system.Transform.LocalScale = new Vector3(2);
        // One step emits and thirty more age the particle by 0.5. At speed 4 it has gone 2 units,
        // or 4 in the doubled scale, and its alpha is half.
        Step(31);

        var list = new DrawList();
        system.Draw(list);
        Vector3[] corners = [.. list.Vertices.ToArray().Select(vertex => vertex.Position)];
        // The drawn size is read from the lowest and highest vertex on each axis, so it holds
        // whatever the order of the corners.
        var drawn = Bounds.FromCorners(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        AssertNear(new Vector3(4, 0, 0), drawn.Center);
        AssertNear(new Vector3(x, y, z), drawn.Size);
        Assert.InRange(list.Vertices[0].Color.A, 127, 128);
    }
}

using BenchmarkDotNet.Attributes;
using Hollowgate.Engine;
using Hollowgate.Engine.Physics;
using Hollowgate.Engine.Tweening;

namespace Hollowgate.Benchmarks;

/// <summary>
/// One whole frame of a crowded room: 5,000 objects with a frame hook, 600 shots that move and cast among 150 colliders
/// (40 of them bodies that walk and jostle), and 200 tweens. More load is more such rooms, side by side in one scene.
/// </summary>
public class StepBenchmarks
{
    private static readonly Vector3 HalfRoom = new(5.5f, 0, 13);

    [Params(1, 4)]
    public int Load { get; set; }

    [GlobalSetup]
    public void Build()
    {
        MainLoop.Reset();
        Rng.Seed(1);
        LayerMatrix.Set([("Creature", "Creature"), ("Creature", "Wall")]);
        for (int room = 0; room < Load; room++)
        {
            BuildRoom(new Vector3(room * 15, 0, 0));
        }

        // Until the crowd has spread and every list has reached its size.
        for (int frame = 0; frame < 600; frame++)
        {
            MainLoop.Step();
        }
    }

    [Benchmark]
    public void Step() => MainLoop.Step();

    [GlobalCleanup]
    public void Clear() => MainLoop.Reset();

    private static void BuildRoom(Vector3 center)
    {
        for (int i = 0; i < 5000; i++)
        {
            SceneObject thing = Scatter("Default", center);
            thing.AddComponent<Ticker>();
            if (i < 200)
            {
                thing.Transform.MoveTo(center, Rng.Range(0.5f, 2f)).Endless(LoopStyle.Yoyo);
            }
        }

        for (int i = 0; i < 110; i++)
        {
            Scatter("Wall", center).AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1.23f);
        }

        for (int i = 0; i < 40; i++)
        {
            SceneObject creature = Scatter("Creature", center);
            creature.AddComponent<CapsuleCollider>().Radius = 0.4f;
            creature.AddComponent<RigidBody>();
            creature.AddComponent<Wanderer>().Launch(center, 3);
        }

        for (int i = 0; i < 600; i++)
        {
            var shot = Scatter("Default", center).AddComponent<Shot>();
            shot.Kind = i % 4;
            shot.Launch(center, 12);
        }
    }

    private static SceneObject Scatter(string layer, Vector3 center)
    {
        var thing = new SceneObject { Layer = Layers.IndexOf(layer) };
        thing.Transform.Position = center + (HalfRoom * new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)));
        return thing;
    }

    private sealed class Ticker : Component
    {
        public float Age { get; private set; }

        protected override void OnFrame() => Age += Clock.Delta;
    }

    private class Wanderer : Component
    {
        private Vector3 home;

        protected Vector3 Velocity { get; private set; }

        public void Launch(Vector3 center, float speed) =>
            (home, Velocity) = (center, Rotations.Euler(0, Rng.Range(0f, 360f), 0).Rotate(Vector3.UnitZ * speed));

        protected override void OnFrame()
        {
            Vector3 offset = Transform.Position - home;
            if (MathF.Abs(offset.X) > HalfRoom.X || MathF.Abs(offset.Z) > HalfRoom.Z)
            {
                Velocity = Rotations.Euler(0, Rng.Range(-60f, 60f), 0).Rotate(-offset.Normalized() * Velocity.Length());
            }

            Transform.Position += Velocity * Clock.Delta;
        }
    }

    /// <summary>Sweeps one of the four shapes over its last step and its next, and flies on through whatever it hits.</summary>
    private sealed class Shot : Wanderer
    {
        private static readonly LayerMask Targets = LayerMask.Of("Creature", "Wall");
        private static readonly List<CastHit> Hits = [];

        public int Kind { get; set; }

        protected override void OnFrame()
        {
            Vector3 step = Velocity * Clock.Delta;
            Vector3 start = Transform.Position - step;
            float length = 2 * step.Length();
            Cast cast = Kind switch
            {
                0 => Cast.Ray(start, step, length, Targets),
                1 => Cast.Sphere(start, 0.2f, step, length, Targets),
                2 => Cast.Box(start, new Vector3(0.1f, 0.1f, 0.3f), Rotations.Look(step), step, length, Targets),
                _ => Cast.Capsule(start + Vector3.UnitY, start - Vector3.UnitY, 0.2f, step, length, Targets),
            };
            cast.All(Hits);
            base.OnFrame();
        }
    }
}

/*
 * Builds the colliders and bodies that the physics tests share, and moves them. Positions are
 * given on the ground plane, with height zero.
 */
using Hollowgate.Engine.Physics;

namespace Hollowgate.Engine.Tests.Physics;

public abstract class PhysicsTest : EngineTest
{
    protected static T Place<T>(float x, float z, string layer = "Default", Transform? parent = null) where T : Collider
    {
        var thing = new SceneObject($"{layer} {x} {z}", parent) { Layer = Layers.IndexOf(layer) };
        // Local, so x and z count from the parent when there is one.
        thing.Transform.LocalPosition = new Vector3(x, 0, z);
        return thing.AddComponent<T>();
    }

    protected static BoxCollider Wall(float x, float z, float width = 1, float depth = 1, Transform? parent = null)
    {
        var wall = Place<BoxCollider>(x, z, "Wall", parent);
        wall.Size = new Vector3(width, 2, depth);
        return wall;
    }

    protected static CapsuleCollider Actor(float x, float z, float mass = 100, float radius = 0.5f)
    {
        var actor = Place<CapsuleCollider>(x, z, "Actor");
        actor.Radius = radius;
        actor.SceneObject.AddComponent<RigidBody>().Mass = mass;
        return actor;
    }

    /// <summary>
    /// Moves the transform directly and lets the step correct it. The next move starts from the
    /// corrected place, so a blocked actor keeps pressing.
    /// </summary>
    protected static void Walk(Component actor, float x, float z, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            actor.Transform.Position += new Vector3(x, 0, z) * Clock.Step;
            Step();
        }
    }
}

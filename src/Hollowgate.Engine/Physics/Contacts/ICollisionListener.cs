namespace Hollowgate.Engine.Physics;

/// <summary>
/// For a component that wants to know when a solid collider of its object, or of its body, touches another solid one.
/// Implement only the calls you need, as public or explicit members.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    /// <summary>In every physics step after the first, for as long as the two touch.</summary>
    void OnCollisionStay(Collision collision) { }

    /// <summary>Also when either collider was switched off; not when the other was destroyed.</summary>
    void OnCollisionExit(Collision collision) { }
}

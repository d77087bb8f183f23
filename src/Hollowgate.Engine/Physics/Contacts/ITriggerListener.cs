namespace Hollowgate.Engine.Physics;

/// <summary>
/// For a component that wants to know when a collider of its object, or of its body, overlaps another while one of the
/// two is a trigger. Implement only the calls you need, as public or explicit members.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>In every physics step after the first, for as long as the overlap lasts.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when either collider was switched off; not when the other was destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

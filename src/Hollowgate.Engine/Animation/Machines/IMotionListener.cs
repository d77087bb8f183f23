namespace Hollowgate.Engine.Animation;

/// <summary>A component that places its object itself, after each step of the state machine on that object.</summary>
public interface IMotionListener
{
    void OnAnimationMove();
}

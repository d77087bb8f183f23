namespace Hollowgate.Engine.Animation;

/// <summary>A component told each time an animation player on its object has just posed the object as its clips stand.</summary>
public interface IAnimationListener
{
    void OnAnimationApplied();
}

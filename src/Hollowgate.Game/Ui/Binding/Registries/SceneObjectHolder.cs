namespace Hollowgate.Game.FramePlugins;

/// <summary>One scene object placed in a template, for code to reach.</summary>
public class SceneObjectHolder : Component
{
    public SceneObject? SceneObject1;
}

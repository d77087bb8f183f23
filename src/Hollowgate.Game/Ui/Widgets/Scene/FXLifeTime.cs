namespace Hollowgate.Game;

/// <summary>Destroys its object a while after it starts.</summary>
public sealed class FXLifeTime : Component
{
    public bool autoDestory = true;

    /// <summary>Seconds of game time.</summary>
    public float lifeTime = 10f;

    protected override void OnFirstFrame()
    {
        if (autoDestory)
            Scene.Destroy(SceneObject, lifeTime);
    }
}

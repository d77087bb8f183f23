/*
 * Gives pooled map objects their life cycle and holds one kind that flies. The base turns the
 * component's callbacks into virtual steps, so a subclass overrides only what it needs. Init is
 * separate from creation because a pooled object is created once but launched many times.
 * GoodsCreate1102 fixes its course in Init, moves each frame and hands itself back to the pool at
 * its end.
 */
namespace Hollowgate.Game;

/// <summary>A moving map object of the battle's creator pool.</summary>
public class GoodsCreateBase : Component, ITriggerListener
{
    public void Init() => OnInit();

    /// <summary>Back to the battle's creator pool.</summary>
    public void Cache() => GameLogic.Release.GoodsCreate.Cache(SceneObject);

    void ITriggerListener.OnTriggerEnter(Collider other) => TriggerEnter(other);

    protected override void OnCreate() => OnAwake();

    protected override void OnFirstFrame() => OnStart();

    protected override void OnFrame() => OnUpdate();

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void TriggerEnter(Collider other)
    {
    }
}

/// <summary>Travels straight ahead until it has covered its range or meets a wall, a stone or the hero.</summary>
public sealed class GoodsCreate1102 : GoodsCreateBase
{
    private const int EndEffect = 1001004;

    private float speed = 15f;
    private float currentdis;
    private float maxdis = 100f;
    private float movex;
    private float movey;
    private Vector3 move;

    protected override void OnInit()
    {
        // The heading is read once here, so the object must be turned before Init; a yaw of 0
        // gives the direction (0, 0, 1).
        var yaw = Transform.EulerAngles.Y;
        (movex, movey) = (KfMath.Sin(yaw), KfMath.Cos(yaw));
        move = new Vector3(movex, 0f, movey);
        // A reused object still carries the distance of its last flight and would end early
        // without this.
        currentdis = 0f;
    }

    protected override void OnUpdate()
    {
        var step = speed * Updater.delta;
        currentdis += step;
        Transform.Position += move * step;
        // Checked after the move: at speed 15 a range of 100 takes about 6.7 seconds, and the last
        // step may overshoot.
        if (currentdis >= maxdis)
            Caches();
    }

    protected override void TriggerEnter(Collider other)
    {
        var layer = other.SceneObject.Layer;
        if (layer == LayerManager.MapOutWall || layer == LayerManager.Stone
            || (layer == LayerManager.Player && GameLogic.Self.Exists() && other.SceneObject == GameLogic.Self.SceneObject))
        {
            Caches();
        }
    }

    private void Caches()
    {
        // Without a hero the effect is skipped, but the object still returns to the pool.
        GameLogic.Self?.PlayEffect(EndEffect, Transform.Position);
        Cache();
    }
}

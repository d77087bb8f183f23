/*
 * Draws a beam between two entities until one is gone or dead. UpdateEntity sets the pair and
 * starts the drawing; OnFrame then moves the ends and scrolls the texture, or raises mCacheEvent
 * and calls Cache, which hands the object back to the effect pool. Child parts are looked up once
 * in OnCreate, and a missing one is skipped.
 */
namespace Hollowgate.Game;

/// <summary>The life line: a scrolling beam between two entities that follows them and ends itself when either dies.</summary>
public sealed partial class HeralthLine_Panel : Component
{
    private const float textureLengthScale = 3f;
    private const float textureScrollSpeed = 8f;

    private Transform? mStartObj;
    private Transform? mEndObj;
    private LineRenderer? line;
    private EntityBase? m_Entity;
    private EntityBase? entity;
    private bool bStart;

    /// <summary>Raised when the line ends by itself.</summary>
    public Action? mCacheEvent;

    public bool IsDrawing => bStart;

    protected override void OnCreate()
    {
        mStartObj = Transform.Child("LifeBeamStart");
        mEndObj = Transform.Child("LifeBeamEnd");
        line = Transform.Child("Life Beam")?.SceneObject.GetComponent<LineRenderer>();
        line?.SortingLayer = SortingLayer.Hit;
    }

    public void UpdateEntity(EntityBase? m_Entity, EntityBase? entity)
    {
        this.m_Entity = m_Entity;
        this.entity = entity;
        bStart = true;
    }

    protected override void OnFrame()
    {
        if (!bStart)
            return;

        if (!m_Entity.Exists() || m_Entity.GetIsDead() || !entity.Exists() || entity.GetIsDead())
        {
            // Raised before Cache, so a listener still sees IsDrawing true. Calling Cache directly
            // does not raise it.
            mCacheEvent?.Invoke();
            Cache();
            return;
        }

        var p = EffectPoint(entity);
        var from = EffectPoint(m_Entity);
        // Turning the root also swings its children, so both ends are placed after this.
        Transform.LookAt(p);
        mStartObj?.Position = from;
        mEndObj?.Position = p;
        if (line == null)
            return;

        line.SetEnds(mStartObj?.Position ?? from, p);
        var material = line.Material;
        // One texture repeat per 3 units keeps the pattern unstretched: a 12-unit beam gets scale
        // 4.
        material.TextureScale = new Vector2(Vector3.Distance(from, p) / textureLengthScale, 1f);
        material.TextureOffset -= new Vector2(Updater.delta * textureScrollSpeed, 0f);
    }

    public void Cache()
    {
        bStart = false;
        GameLogic.EffectCache(SceneObject);
    }

    /// <summary>
    /// Falls back to the entity's own position when it has no body or no effect mask.
    /// </summary>
    private static Vector3 EffectPoint(EntityBase e) => e.m_Body?.EffectMask?.Transform.Position ?? e.position;
}

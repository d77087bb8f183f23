/*
 * Sizes a flame once per start: OnInit casts a ray along bulletAngle, and the nearest blocking
 * wall's distance sets the model's scale, its particles and the first hit box alike. Nothing
 * measures again during the flight, and OnDeInit hides the effect that OnInit showed.
 */
namespace Hollowgate.Game;

/// <summary>A flame line of a dodge bomb: measured once at its start, it reaches from the bomb to the first wall ahead.</summary>
public class Bullet3035 : BulletBase
{
    private const float Reach = 100f;

    // The flame's look is 13 units long at scale 1.
    private const float EffectLength = 13f;

    /// <summary>
    /// Shared by all flames, so its content holds only until the next cast; OnInit reads it at
    /// once.
    /// </summary>
    private static readonly List<CastHit> Hits = [];

    public Transform? effect;
    public BulletBombDodge_effect? effectctrl;
    public int layerMask;

    protected override void OnInit()
    {
        base.OnInit();
        effect = mBulletModel?.Child("effect");
        effectctrl = mBulletModel?.SceneObject.GetComponent<BulletBombDodge_effect>();
        layerMask = m_Data.bThroughInsideWall ? LayerMask.Of("MapOutWall") : LayerMask.Of("MapOutWall", "Stone");
        var length = Reach;
        Cast.Ray(mTransform.Position, new Vector3(KfMath.Sin(bulletAngle), 0f, KfMath.Cos(bulletAngle)), Reach, layerMask).All(Hits);
        foreach (var hit in Hits)
        {
            var layer = hit.SceneObject.Layer;
            // Stones count only without bThroughWall, outer walls regardless. Hits at 9 and 6.5
            // give 6.5; none leaves 100.
            if ((layer == LayerManager.Stone && !m_Data.bThroughWall) || layer == LayerManager.MapOutWall)
                length = MathF.Min(length, hit.Distance);
        }

        if (effect != null)
            effect.LocalScale = new Vector3(length / EffectLength, 1f, 1f);

        effectctrl?.SetScale(length / EffectLength);
        if (boxListCount > 0)
        {
            var box = boxList[0];
            // Half the length forward, so the box starts at the bomb: 6.5 long, it spans 0 to 6.5.
            box.Center = new Vector3(0f, 0f, length * 0.5f);
            box.Size = new Vector3(box.Size.X, box.Size.Y, length);
        }

        effect?.SceneObject.SetActive(true);
    }

    protected override void OnDeInit()
    {
        base.OnDeInit();
        effect?.SceneObject.SetActive(false);
    }
}

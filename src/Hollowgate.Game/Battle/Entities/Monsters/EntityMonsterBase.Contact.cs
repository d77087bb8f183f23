/*
 * Contact events only record who is being touched; the damage is dealt later, from the monster's
 * per-frame update. Trigger and collision events both end in TriggerEnter and TriggerExit, which
 * keep triggerentity and isinTrigger. UpdateProcess then runs OnTriggerUpdate, which paces the
 * hits by triggertime and hands them to HitEntity.
 */
namespace Hollowgate.Game;

// Contact damage: touching the hero hurts it at once, then every 1.2 s of game time while the contact lasts.
public partial class EntityMonsterBase
{
    private const float ContactInterval = 1.2f;
    public EntityBase? triggerentity;
    /// <summary>
    /// Game time of the last contact hit, kept when the contact ends: after a hit at 10.0 s, a
    /// touch renewed at 10.5 s hurts only once 11.2 s is past.
    /// </summary>
    public float triggertime;
    public bool isinTrigger;

    public override void OnTriggerEnterExtra(Collider collider)
    {
        if (GetColliderTrigger())
            TriggerEnter(collider.SceneObject);
    }

    public override void OnTriggerExitExtra(Collider collider)
    {
        if (GetColliderTrigger())
            TriggerExit(collider.SceneObject);
    }

    public override void CollisionEnterExtra(Collision collision) => TriggerEnter(collision.Collider.SceneObject);

    public override void CollisionExitExtra(Collision collision) => TriggerExit(collision.Collider.SceneObject);

    public void TriggerEnter(SceneObject o)
    {
        if (o.Layer != LayerManager.Player && o.Layer != LayerManager.Fly)
            return;

        var entity = GameLogic.Release.Entity.GetEntityByChild(o);
        if (entity == null || GameLogic.IsSameTeam(this, entity))
            return;

        TriggerStart();
        triggerentity = entity;
    }

    public void TriggerExit(SceneObject o)
    {
        if (triggerentity.Exists() && o == triggerentity.SceneObject)
            TriggerEnd();
    }

    public void TriggerStart() => isinTrigger = true;

    public void TriggerEnd() => isinTrigger = false;

    public void OnTriggerUpdate()
    {
        if (!isinTrigger)
            return;

        if (GetIsDead() || triggerentity == null || triggerentity.GetIsDead() || !GetMeshShow())
        {
            // A contact dropped here, as when the mesh is hidden, does not resume by itself: it
            // takes a new enter event.
            isinTrigger = false;
            return;
        }

        if (triggerentity.Exists() && Updater.AliveTime - triggertime > ContactInterval)
        {
            triggertime = Updater.AliveTime;
            HitEntity(triggerentity);
        }
    }

    public void HitEntity(EntityBase entity)
    {
        if (GetIsDead() || triggerentity == null || triggerentity.GetIsDead() || !GetColliderEnable())
            return;

        var body = m_EntityData.GetBodyHit();
        // Negated below because damage is a negative HP change; at 0 no hit is sent, yet both
        // callbacks still run.
        if (body != 0)
            GameLogic.SendHit_Body(entity, this, -body, m_SoldierData?.BodyHitSoundID ?? 0);


        OnHitEntity(entity);
        entity.OnBodyHitAction?.Invoke(this);
    }
}

/*
 * Keeps an actor's hit collider and its solid copies in step. Init must run first: it finds the
 * template's colliders, remembers their unscaled sizes and makes one child copy for each of the
 * three layers. Later calls enable, scale or remove them, while the trigger state touches the hit
 * colliders alone. Physics callbacks are passed on to the Event_ delegates, and Renew clears the
 * record for reuse without destroying any object.
 */
namespace Hollowgate.Game;

/// <summary>
/// An actor's colliders: the hit collider of its template, and three solid copies of its footprint made as children,
/// which keep a walking actor out of the outer wall, stones and water.
/// </summary>
public sealed class EntityAttackedData
{
    public const string Entity2MapOutWall = "Entity2MapOutWall";
    public const string Entity2Stone = "Entity2Stone";
    public const string Entity2Water = "Entity2Water";

    public EntityBase m_Entity = null!;
    public BoxCollider? m_BoxCollider;
    public SphereCollider? m_SphereCollider;
    public CapsuleCollider? m_CapsuleCollider;
    private bool bEnable = true;
    /// <summary>
    /// Sizes as Init found them. Scaling starts from these and not from the current size, so that
    /// factors are not applied twice.
    /// </summary>
    private Vector3 box_scale;
    private float sphere_scale;
    private float capsule_scale;
    private readonly List<float> scales = [];
    /// <summary>
    /// Copies by their name. One shape is chosen for all of them, so at most one of the three
    /// dictionaries is filled.
    /// </summary>
    private readonly Dictionary<string, BoxCollider> m_ChildsBoxCollider = [];
    private readonly Dictionary<string, SphereCollider> m_ChildsSphereCollider = [];
    private readonly Dictionary<string, CapsuleCollider> m_ChildsCapsuleCollider = [];
    /// <summary>
    /// Requests for a trigger minus requests against it; it may go below zero.
    /// </summary>
    private int triggerCount;

    public Action<Collider>? Event_TriggerEnter;
    public Action<Collider>? Event_TriggerExit;
    public Action<Collision>? Event_CollisionEnter;

    /// <summary>
    /// Back to how it was made, for the next actor of a kind: a gone actor's copies went with its object, so only the
    /// record's own values and lists are left to clear.
    /// </summary>
    public void Renew()
    {
        m_Entity = null!;
        (m_BoxCollider, m_SphereCollider, m_CapsuleCollider) = (null, null, null);
        bEnable = true;
        (box_scale, sphere_scale, capsule_scale) = (default, 0f, 0f);
        scales.Clear();
        m_ChildsBoxCollider.Clear();
        m_ChildsSphereCollider.Clear();
        m_ChildsCapsuleCollider.Clear();
        triggerCount = 0;
        (Event_TriggerEnter, Event_TriggerExit, Event_CollisionEnter) = (null, null, null);
    }

    public void Init(EntityBase entity)
    {
        m_Entity = entity;
        m_BoxCollider = entity.GetComponent<BoxCollider>();
        m_SphereCollider = entity.GetComponent<SphereCollider>();
        m_CapsuleCollider = entity.GetComponent<CapsuleCollider>();
        if (m_BoxCollider != null)
            box_scale = m_BoxCollider.Size;

        if (m_SphereCollider != null)
            sphere_scale = m_SphereCollider.Radius;

        if (m_CapsuleCollider != null)
            capsule_scale = m_CapsuleCollider.Radius;

        // Comes after the lookups, because CreateCollider picks its shape from the fields they
        // fill.
        InitCollider();
    }

    public void InitCollider()
    {
        // Each copy has its own name and layer, so SetFlyOne can switch one off and leave the
        // others solid.
        CreateCollider(Entity2MapOutWall, LayerManager.Entity2MapOutWall);
        CreateCollider(Entity2Stone, LayerManager.Entity2Stone);
        CreateCollider(Entity2Water, LayerManager.Entity2Water);
    }

    /// <summary>A copy at foot height, on its own layer, that is never a trigger.</summary>
    public void CreateCollider(string name, int layer)
    {
        var o = new SceneObject(name, m_Entity.Transform) { Layer = layer };
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        // The first shape found wins, in the order box, sphere, capsule, and its size is copied
        // unscaled.
        if (m_BoxCollider != null)
        {
            var box = o.AddComponent<BoxCollider>();
            box.Center = Foot(m_BoxCollider.Center);
            box.Size = m_BoxCollider.Size;
            m_ChildsBoxCollider[name] = box;
        }
        else if (m_SphereCollider != null)
        {
            var sphere = o.AddComponent<SphereCollider>();
            sphere.Center = Foot(m_SphereCollider.Center);
            sphere.Radius = m_SphereCollider.Radius;
            m_ChildsSphereCollider[name] = sphere;
        }
        else if (m_CapsuleCollider != null)
        {
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Center = Foot(m_CapsuleCollider.Center);
            capsule.Radius = m_CapsuleCollider.Radius;
            capsule.Height = m_CapsuleCollider.Height;
            capsule.Direction = m_CapsuleCollider.Direction;
            m_ChildsCapsuleCollider[name] = capsule;
        }
    }

    /// <summary>
    /// Drops the height only: a center of (0.1, 1, 0.2) becomes (0.1, 0, 0.2).
    /// </summary>
    private static Vector3 Foot(Vector3 center) => new(center.X, 0f, center.Z);

    public void SetCollider(bool enable)
    {
        bEnable = enable;
        m_BoxCollider?.Enabled = enable;
        m_CapsuleCollider?.Enabled = enable;
        m_SphereCollider?.Enabled = enable;
        // The copies follow as well. SetFlyOne writes the same Enabled, so the later call wins.
        foreach (var copy in m_ChildsBoxCollider.Values)
            copy.Enabled = enable;

        foreach (var copy in m_ChildsSphereCollider.Values)
            copy.Enabled = enable;

        foreach (var copy in m_ChildsCapsuleCollider.Values)
            copy.Enabled = enable;
    }

    public bool GetColliderEnable() => bEnable;

    /// <summary>Counted: the hit colliders are triggers while more requests asked for it than against.</summary>
    public void SetTrigger(bool value)
    {
        // After true, true, false the count is 1 and the colliders are still triggers; one more
        // false makes them solid. A false that comes first gives -1, and a single true then only
        // reaches 0, still solid.
        triggerCount += value ? 1 : -1;
        var trigger = triggerCount > 0;
        m_BoxCollider?.IsTrigger = trigger;
        m_CapsuleCollider?.IsTrigger = trigger;
        m_SphereCollider?.IsTrigger = trigger;
    }

    /// <summary>
    /// The first collider present answers, in the order box, capsule, sphere; an actor with none
    /// counts as a trigger.
    /// </summary>
    public bool GetTrigger() =>
        m_BoxCollider?.IsTrigger ?? m_CapsuleCollider?.IsTrigger ?? m_SphereCollider?.IsTrigger ?? true;

    public bool GetColliderTrigger() => m_CapsuleCollider?.IsTrigger ?? false;

    /// <summary>The product of every factor given so far.</summary>
    public float addscale(float scale)
    {
        // Factors stay in the list until Renew, so a scale is undone by giving its inverse: 2 and
        // then 0.5 returns 1.
        scales.Add(scale);
        var f = 1f;
        foreach (var s in scales)
            f *= s;

        return f;
    }

    /// <summary>
    /// Changes the hit colliders only; the solid copies keep their footprint.
    /// </summary>
    public void SetBodyScale(float scale) => ScaleHitColliders(addscale(scale));

    /// <summary>The hit colliders by all the factors so far; the copies' objects by this one alone.</summary>
    public void SetCollidersScale(float scale)
    {
        ScaleHitColliders(addscale(scale));
        // Set, not multiplied: after 2 and then 1.5 the hit colliders stand at 3 times their size
        // and the copies at 1.5.
        var local = new Vector3(scale);
        foreach (var copy in m_ChildsBoxCollider.Values)
            copy.Transform.LocalScale = local;

        foreach (var copy in m_ChildsSphereCollider.Values)
            copy.Transform.LocalScale = local;

        foreach (var copy in m_ChildsCapsuleCollider.Values)
            copy.Transform.LocalScale = local;
    }

    private void ScaleHitColliders(float f)
    {
        // Only a capsule's radius is scaled; its height, and the center of every shape, stay as
        // they were.
        m_BoxCollider?.Size = box_scale * f;
        m_CapsuleCollider?.Radius = f * capsule_scale;
        m_SphereCollider?.Radius = f * sphere_scale;
    }

    /// <summary>
    /// Only a capsule has a height here; a box or sphere actor gives 0, as it does for
    /// GetCollidersSize.
    /// </summary>
    public float GetColliderHeight() => m_CapsuleCollider?.Height ?? 0f;

    public float GetCollidersSize() => m_CapsuleCollider?.Radius ?? 0f;

    /// <summary>A flying actor has that copy off.</summary>
    public void SetFlyOne(string layer, bool fly)
    {
        // An unknown name finds nothing in any dictionary and changes nothing, and a copy already
        // destroyed is passed over.
        if (m_ChildsBoxCollider.GetValueOrDefault(layer) is { } box && box.Exists())
            box.Enabled = !fly;

        if (m_ChildsSphereCollider.GetValueOrDefault(layer) is { } sphere && sphere.Exists())
            sphere.Enabled = !fly;

        if (m_ChildsCapsuleCollider.GetValueOrDefault(layer) is { } capsule && capsule.Exists())
            capsule.Enabled = !fly;
    }

    public void RemoveColliders()
    {
        // Destroys the whole child object that CreateCollider made, not just its collider.
        foreach (var copy in m_ChildsBoxCollider.Values)
            Scene.Destroy(copy.OrNull()?.SceneObject);

        foreach (var copy in m_ChildsSphereCollider.Values)
            Scene.Destroy(copy.OrNull()?.SceneObject);

        foreach (var copy in m_ChildsCapsuleCollider.Values)
            Scene.Destroy(copy.OrNull()?.SceneObject);

        // Emptied so that later enable or scale calls do not reach destroyed copies.
        m_ChildsBoxCollider.Clear();
        m_ChildsSphereCollider.Clear();
        m_ChildsCapsuleCollider.Clear();
    }

    public void OnTriggerEnter(Collider other) => Event_TriggerEnter?.Invoke(other);

    public void OnTriggerExit(Collider other) => Event_TriggerExit?.Invoke(other);

    public void OnCollisionEnter(Collision collision) => Event_CollisionEnter?.Invoke(collision);
}

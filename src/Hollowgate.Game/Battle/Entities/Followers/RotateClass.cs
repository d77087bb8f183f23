namespace Hollowgate.Game;

/// <summary>A ring of objects on a node that turns a fixed number of degrees each frame.</summary>
public class RotateClass
{
    public EntityBase parent = null!;
    public string name = "";
    public float rotate;

    /// <summary>Degrees over which the objects are spread.</summary>
    public float allangle;

    public Transform? RotateAttribute;
    public readonly List<Transform> mRotateAttrList = [];

    public void Init(EntityBase parent, string name, float rotate, float allangle)
    {
        (this.parent, this.name, this.rotate, this.allangle) = (parent, name, rotate, allangle);
        var node = new SceneObject(name, parent.Transform);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalRotation = Quaternion.Identity;
        RotateAttribute = node.Transform;
        Updater.AddUpdate("EntityBase.RotateClass", OnRotateAttributeUpdate);
    }

    public void DeInit() => Updater.RemoveUpdate("EntityBase.RotateClass", OnRotateAttributeUpdate);

    public void AddNewRotateAttribute(SceneObject o)
    {
        mRotateAttrList.Add(o.Transform);
        o.Transform.SetParent(RotateAttribute, keepWorld: false);
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalPosition = Vector3.Zero;
        RotateAttributeUpdatePosition();
    }

    public void Remove(SceneObject o)
    {
        if (!o.Exists())
            return;

        mRotateAttrList.Remove(o.Transform);
        GameLogic.EffectCache(o);
        RotateAttributeUpdatePosition();
    }

    public void RotateAttributeUpdatePosition()
    {
        var n = mRotateAttrList.Count;
        for (var i = 0; i < n; i++)
            mRotateAttrList[i].LocalRotation = Rotations.Euler(0f, allangle / n * i, 0f);

        if (n > 0)
            OnAddorMove();
    }

    protected virtual void OnAddorMove() { }

    // Per frame, not per second, as the rings always turned.
    public void OnRotateAttributeUpdate(float delta)
    {
        if (!RotateAttribute.Exists())
            return;

        RotateAttribute.LocalRotation = Rotations.Euler(0f, RotateAttribute.LocalEulerAngles.Y + rotate, 0f);
    }
}

/// <summary>A ring whose objects each have two ends, at plus and minus the radius along the object's own x.</summary>
public sealed class RotateBallClass : RotateClass
{
    private readonly Dictionary<Transform, List<Transform>> mList = [];
    public float radius;

    public static RotateBallClass Make(EntityBase parent, string name, float rotate, float allangle, float radius)
    {
        var ring = new RotateBallClass();
        ring.SetRadius(radius);
        ring.Init(parent, name, rotate, allangle);
        return ring;
    }

    public void SetRadius(float value) => radius = value;

    protected override void OnAddorMove()
    {
        foreach (var o in mRotateAttrList)
        {
            if (GetOne(o, 0) is { } end0)
                end0.LocalPosition = end0.LocalPosition with { X = radius };

            if (GetOne(o, 1) is { } end1)
                end1.LocalPosition = end1.LocalPosition with { X = -radius };
        }
    }

    /// <summary>The object's child named "0" or "1", looked up once.</summary>
    public Transform? GetOne(Transform t, int index)
    {
        if (!mList.TryGetValue(t, out var ends))
            mList[t] = ends = [];

        if (index < ends.Count)
            return ends[index];

        // The ends are the ring's blades or balls: an object without them is a fault of its template.
        if (t.Child(index.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not { } end)
            return null;

        ends.Add(end);
        return end;
    }
}

/// <summary>Followers of one kind circling an actor; each asks where its place on the ring is now.</summary>
public sealed class RotateFollowData(int name)
{
    public readonly int name = name;
    public EntityBase parent = null!;
    public float rotate;
    public float currentrotate;
    public float range;
    public readonly List<EntityBase> mList = [];

    public void Init(EntityBase parent, float rotate, float range)
    {
        (this.parent, this.rotate, this.range, currentrotate) = (parent, rotate, range, 0f);
        Updater.AddUpdate("EntityBase.RotateFollowData", OnUpdate);
    }

    public void DeInit() => Updater.RemoveUpdate("EntityBase.RotateFollowData", OnUpdate);

    public void Add(EntityBase entity)
    {
        if (mList.Contains(entity))
            return;

        mList.Add(entity);
        UpdateEntities();
    }

    public void Remove(EntityBase entity)
    {
        if (mList.Remove(entity))
            UpdateEntities();
    }

    public void UpdateEntities()
    {
        for (var i = 0; i < mList.Count; i++)
            mList[i].SetRotateFollowIndex(name, i);
    }

    public Vector3 GetPosition(EntityBase entity)
    {
        var n = mList.Count;
        var i = entity.GetRotateFollowIndex(name);
        var step = n == 0 ? 0f : 360f / n % 360f;
        var a = currentrotate + (step * i);
        return parent.position + new Vector3(KfMath.Sin(a) * range, 0f, KfMath.Cos(a) * range);
    }

    public void OnUpdate(float delta) => currentrotate = (currentrotate + rotate) % 360f;
}

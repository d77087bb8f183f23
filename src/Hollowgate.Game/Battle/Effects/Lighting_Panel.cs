using System.Runtime.InteropServices;

namespace Hollowgate.Game;

/// <summary>A lightning line from a moving source to an actor, its texture running along it, with a spark at the far end.</summary>
public sealed class Lighting_Panel : Component
{
    private const float textureLengthScale = 3f;
    private const float textureScrollSpeed = 8f;

    private LineRenderer? child;
    private Transform? endeffect;
    private ParticleSystem[] ps = [];
    private Transform? ball_child;
    private EntityBase? target;

    public LineRenderer? Line => child;

    public void Init(Transform source, EntityBase to)
    {
        (ball_child, target) = (source, to);
        UpdateLine(source.Position, EndOf(to));
    }

    public void UpdateLine(Vector3 startpos, Vector3 endpos)
    {
        if (child == null)
            return;

        child.SetEnds(startpos, endpos);
        var material = child.Material;
        material.TextureScale = new Vector2(Vector3.Distance(startpos, endpos) / textureLengthScale, 1f);
        material.TextureOffset -= new Vector2(textureScrollSpeed * Updater.delta, 0f);
        endeffect?.Position = endpos;
    }

    protected override void OnCreate()
    {
        child = Transform.Child("child")?.SceneObject.GetComponent<LineRenderer>();
        child?.SortingLayer = SortingLayer.Hit;
        endeffect = Transform.Child("break");
        ps = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
    }

    protected override void OnFrame()
    {
        if (ball_child.Exists() && target.Exists())
            UpdateLine(ball_child.Position, EndOf(target));
    }

    private static Vector3 EndOf(EntityBase entity) => entity.m_Body?.EffectMask?.Transform.Position ?? entity.position;
}

/// <summary>A beam stretched from one actor to another, held on both while they move.</summary>
public sealed class LightningLine_Panel : Component
{
    public const string Template = "Effect/Attributes/ThunderLine";

    /// <summary>
    /// A beam from the effect pool laid from one actor to another. A copy without the beam is a fault of the content: it
    /// is named and goes back to the pool, so that no dead copy stays in the room.
    /// </summary>
    public static void Join(EntityBase from, EntityBase to)
    {
        if (GameLogic.EffectGet(Template) is not { } o)
            return;

        if (o.GetComponent<LightningLine_Panel>() is { } line)
        {
            line.UpdateEntity(from, to);
            return;
        }

        Diagnostic.Error("[LightningLine_Panel] {0} has no LightningLine_Panel", Template);
        GameLogic.EffectCache(o);
    }

    private Transform? child;
    private EntityBase? from;
    private EntityBase? to;
    private Vector3 frompos;
    private Vector3 topos;
    private MeshRenderer[] meshes = [];

    // What the last laying left on the beam's transforms, and the world of its parent then: while neither end moves and
    // nothing else moves the beam, laying it again would write the same values, and every write would mark the beam and
    // its sparks as moved.
    private bool laid;
    private Transform? laidParent;
    private Matrix4x4 laidParentWorld;
    private Vector3 laidPosition;
    private Quaternion laidRotation;
    private Vector3 laidScale;
    private Vector3 laidChildPosition;

    public void UpdateEntity(EntityBase? a, EntityBase? b)
    {
        (from, to) = (a, b);
        laid = false;
        UpdateEntity();
    }

    public void UpdateEntity()
    {
        if (!from.Exists() || !to.Exists() || child == null || from.m_Body?.DeadNode is not { } a || to.m_Body?.DeadNode is not { } b)
            return;

        var (start, end) = (a.Position, b.Position);
        if (laid && Same(start, frompos) && Same(end, topos) && Untouched(child))
            return;

        (frompos, topos) = (start, end);
        var d = Vector3.Distance(frompos, topos);
        Lay(frompos, topos);
        child.LocalScale = child.LocalScale with { Y = d };
        child.LocalPosition = new Vector3(0f, 0f, d / 2f);

        laid = true;
        laidParent = Transform.Parent;
        laidParentWorld = laidParent?.LocalToWorld ?? Matrix4x4.Identity;
        (laidPosition, laidRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        (laidScale, laidChildPosition) = (child.LocalScale, child.LocalPosition);
    }

    // Placed at the start and turned to the end as placing it and then looking from where it came to be would, but turned
    // first and placed after: a beam that moves is marked as moved, with everything below it, once instead of twice.
    private void Lay(Vector3 start, Vector3 end)
    {
        var parent = Transform.Parent;
        var local = parent?.InverseTransformPoint(start) ?? start;
        var placed = parent is null ? local : (Matrix4x4.CreateTranslation(local) * parent.LocalToWorld).Translation;
        if (end != placed)
            Transform.Forward = end - placed;

        Transform.LocalPosition = local;
    }

    private bool Untouched(Transform line) =>
        Transform.Parent == laidParent && (laidParent is null || Same(laidParent.LocalToWorld, laidParentWorld))
        && Same(Transform.LocalPosition, laidPosition) && Same(Transform.LocalRotation, laidRotation)
        && Same(line.LocalScale, laidScale) && Same(line.LocalPosition, laidChildPosition);

    // To the bit: a zero of the other sign would lay the beam differently.
    private static bool Same(Vector3 x, Vector3 y) => Bits(x.X) == Bits(y.X) && Bits(x.Y) == Bits(y.Y) && Bits(x.Z) == Bits(y.Z);

    private static bool Same(Quaternion x, Quaternion y) =>
        Bits(x.X) == Bits(y.X) && Bits(x.Y) == Bits(y.Y) && Bits(x.Z) == Bits(y.Z) && Bits(x.W) == Bits(y.W);

    private static bool Same(in Matrix4x4 x, in Matrix4x4 y) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in x)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in y)));

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    protected override void OnCreate()
    {
        child = Transform.Child("line");
        meshes = [.. GetComponentsInChildren<MeshRenderer>().Where(mesh => mesh.SceneObject.ActiveInHierarchy)];
        foreach (var mesh in meshes)
            mesh.SortingLayer = SortingLayer.BulletEffect;
    }

    protected override void OnFrame() => UpdateEntity();
}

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
        child = Transform.Find("child")?.SceneObject.GetComponent<LineRenderer>();
        child?.SortingLayer = SortingLayer.Hit;
        endeffect = Transform.Find("break");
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

    private Transform? child;
    private EntityBase? from;
    private EntityBase? to;
    private Vector3 frompos;
    private Vector3 topos;
    private MeshRenderer[] meshes = [];

    public void UpdateEntity(EntityBase? a, EntityBase? b)
    {
        (from, to) = (a, b);
        UpdateEntity();
    }

    public void UpdateEntity()
    {
        if (!from.Exists() || !to.Exists() || child == null || from.m_Body?.DeadNode is not { } a || to.m_Body?.DeadNode is not { } b)
            return;

        (frompos, topos) = (a.Position, b.Position);
        var d = Vector3.Distance(frompos, topos);
        Transform.Position = frompos;
        Transform.LookAt(topos);
        child.LocalScale = child.LocalScale with { Y = d };
        child.LocalPosition = new Vector3(0f, 0f, d / 2f);
    }

    protected override void OnCreate()
    {
        child = Transform.Find("line");
        meshes = [.. GetComponentsInChildren<MeshRenderer>().Where(mesh => mesh.SceneObject.ActiveInHierarchy)];
        foreach (var mesh in meshes)
            mesh.SortingLayer = SortingLayer.BulletEffect;
    }

    protected override void OnFrame() => UpdateEntity();
}

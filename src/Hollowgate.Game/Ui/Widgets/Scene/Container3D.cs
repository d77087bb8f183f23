/*
 * Fits models into the rectangle of an interface element by scaling and moving one child object
 * that holds them. AddObject hangs a model there and calls UpdateContainer, which measures through
 * GetBounds, sets the scale, measures again and then sets the position. The measurement takes in
 * what hangs below that child and passes the layer mask, while ClearObjects destroys only models
 * from the contents list. Once the first frame has run, a change of the rectangle also triggers a
 * new fit.
 */
namespace Hollowgate.Game;

/// <summary>
/// Picks what GetBounds measures. A value outside these three measures nothing, so UpdateContainer
/// leaves the container as it is.
/// </summary>
public enum AlignMode
{
    ByRenderer = 0,
    ByCollider = 1,
    ByContainer3DCollider = 2,
}

/// <summary>
/// Shows models inside an interface rectangle: they hang under a child named "container", which is scaled and moved so
/// that their bounds together fill the rectangle and sit on its centre.
/// </summary>
public class Container3D : UiComponent
{
    public const float ModelEpsilon = 0.00001f;
    public const float UIEpsilon = 0.001f;

    public int layerMask = -1;
    public AlignMode alignMode;

    /// <summary>How the depth scale follows the width scale (0) or the height scale (1).</summary>
    public float ZMatch = 0.5f;

    /// <summary>A depth offset in units of the models' depth.</summary>
    public float ZOffsetRatio;

    public float ZOffsetValue;

    public readonly List<Transform> contents = [];

    private readonly List<Bounds> _boundsCache = [];
    private readonly List<Collider> collidersCache = [];
    private readonly List<Renderer> renderersCache = [];
    private readonly List<Container3DCollider> meauseItemsCache = [];
    /// <summary>
    /// Rectangle changes before the first frame are ignored; AddObject fits at once, whatever this
    /// says.
    /// </summary>
    private bool _running;
    private Transform? _container;

    public Transform container
    {
        get
        {
            if (_container.Exists())
                return _container;

            // An existing child of that name is taken over before a new one is made, so a prepared
            // container keeps its own settings.
            _container = Transform.Child("container");
            if (_container is null)
            {
                var made = new SceneObject("container", Transform);
                made.AddComponent<UiRect>();
                _container = made.Transform;
            }

            return _container;
        }
    }

    /// <summary>
    /// Only the low five bits of the layer count, so layer 33 tests bit 1. A mask of 32 lets layer
    /// 5 alone through, and -1 lets all layers through.
    /// </summary>
    public bool checkMask(int layer) => (layerMask & (1 << (layer & 31))) != 0;

    public void AddObject(Transform model)
    {
        model.SetParent(container, keepWorld: true);
        model.LocalScale = Vector3.One;
        model.LocalPosition = Vector3.Zero;
        contents.Add(model);
        UpdateContainer();
    }

    public void ClearObjects()
    {
        foreach (Transform model in contents)
        {
            // A model that has since been moved to another parent is spared, though it leaves the
            // list too.
            if (model.Exists() && model.Parent == container)
                Scene.Destroy(model.SceneObject);
        }

        contents.Clear();
    }

    public void UpdateContainer()
    {
        Bounds bounds = GetBounds();
        Rect rect = UiRect.Rect;
        // An empty box or rectangle would give a division by zero or a scale of zero. Depth is not
        // tested, because nothing is divided by it, so a flat model still fits.
        if (bounds.Size.X < ModelEpsilon || bounds.Size.Y < ModelEpsilon || rect.Width < UIEpsilon || rect.Height < UIEpsilon)
            return;

        Vector3 lossy = Transform.WorldScale, scale = container.LocalScale;
        // The current scale is corrected by wanted size over measured size. At scales of 1, a
        // rectangle 200 wide and models 4 wide give 200; a second run measures 200 and keeps that
        // scale.
        float x = scale.X * (lossy.X * rect.Width / bounds.Size.X);
        float y = scale.Y * (lossy.Y * rect.Height / bounds.Size.Y);
        // With x at 200, y at 100 and ZMatch at 0.5 the depth scale is 150.
        container.LocalScale = new Vector3(x, y, (x * (1 - ZMatch)) + (ZMatch * y));

        // Scaling moves the centre of the models, so the gap has to come from a second
        // measurement.
        Bounds fitted = GetBounds();
        Vector3 gap = Transform.Position - fitted.Center;
        // The gap is in world units and is divided by the world scale to become a local step. It
        // is taken afresh from the present centre, so repeated calls do not add up the depth
        // offset.
        container.LocalPosition += new Vector3(
            gap.X / lossy.X, gap.Y / lossy.Y, (gap.Z + (ZOffsetRatio * fitted.Size.Z) + ZOffsetValue) / lossy.Z);
    }

    /// <summary>The union of the measured parts below the container; the zero box when there are none.</summary>
    public Bounds GetBounds()
    {
        _boundsCache.Clear();
        SceneObject root = container.SceneObject;
        switch (alignMode)
        {
            case AlignMode.ByRenderer:
                foreach (Renderer renderer in root.GetComponentsInChildren(found: Cleared(renderersCache)))
                {
                    if (checkMask(renderer.SceneObject.Layer) && renderer.WorldBounds is { } box)
                        _boundsCache.Add(box);
                }

                break;
            case AlignMode.ByCollider:
                foreach (Collider collider in root.GetComponentsInChildren(found: Cleared(collidersCache)))
                {
                    if (checkMask(collider.SceneObject.Layer))
                        _boundsCache.Add(collider.Bounds);
                }

                break;
            case AlignMode.ByContainer3DCollider:
                foreach (Container3DCollider marker in root.GetComponentsInChildren(found: Cleared(meauseItemsCache)))
                {
                    // A marker without a collider has nothing to measure.
                    if (checkMask(marker.SceneObject.Layer) && marker.GetCollider() is { } collider)
                        _boundsCache.Add(collider.Bounds);
                }

                break;
        }

        if (_boundsCache.Count == 0)
            return default;

        // Starts from a real box, since the zero box would pull the origin in: boxes from 2 to 3
        // and from 5 to 6 should give 2 to 6, not 0 to 6.
        Bounds all = _boundsCache[0];
        foreach (Bounds box in _boundsCache)
            all = all.Including(box);
        return all;
    }

    protected override void OnFirstFrame() => _running = true;

    protected override void OnRectChanged()
    {
        if (_running)
            UpdateContainer();
    }

    /// <summary>
    /// Empties a list that is reused between measurements, so that no component found earlier is
    /// counted again.
    /// </summary>
    private static List<T> Cleared<T>(List<T> list)
    {
        list.Clear();
        return list;
    }
}

namespace Hollowgate.Game.KfGame.UIBase;

/// <summary>A picture shown beside the pointer, on the side that its anchor names.</summary>
public class ImageTips : Component
{
    private const float DefaultShift = 64;

    public Image? _uiImage;
    public UiRect? _rectTransform;
    public float YShift;
    public float xShift;
    public float _distanceCanvasPlane;
    public Camera? _guiCamera;
    public Vector2 _canvasLowerLeft;
    public Vector2 _canvasUpperRight;
    public Vector3 _mousePosition;
    /// <summary>0 to 8 the nine points from the upper left, row by row, and 9 the centre.</summary>
    public int _tipsAnchor;
    public bool _init;

    /// <summary>A tooltip of its own under the parent, hidden until it is given a picture.</summary>
    public static ImageTips CreateImageTips(Transform parent)
    {
        var holder = new SceneObject("ImageTips", parent);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.AddComponent<Image>();
        return holder.AddComponent<ImageTips>();
    }

    public void SetTooltip(Sprite? image, Vector3 pointerPos, int anchor, float offsetX, float offsetY)
    {
        Init();
        _mousePosition = pointerPos;
        if (_uiImage.OrNull() is { } shown)
        {
            shown.Sprite = image;
            shown.SetNativeSize();
        }

        (_tipsAnchor, xShift, YShift) = (anchor, offsetX, offsetY);
        Place();
    }

    public void HideTooltip() => SceneObject.SetActive(false);

    protected override void OnCreate() => Init();

    private void Init()
    {
        if (_init)
            return;

        _init = true;
        if (Canvas.Above(Transform) is { } canvas)
        {
            _distanceCanvasPlane = canvas.PlaneDistance;
            _guiCamera = canvas.Camera;
            Vector2 half = canvas.UiRect.Rect.Size * canvas.ScaleFactor / 2;
            (_canvasLowerLeft, _canvasUpperRight) = (-half, half);
        }

        _uiImage = GetComponent<Image>();
        _rectTransform = Transform as UiRect;
        YShift = xShift = DefaultShift;
        SceneObject.SetActive(false);
    }

    private void Place()
    {
        // An overlay canvas has no camera: there screen units are world units.
        Vector3 world = _guiCamera.OrNull() is { } camera
            ? camera.ViewportToWorld(camera.ScreenToViewport(_mousePosition) with { Z = _distanceCanvasPlane })
            : _mousePosition with { Z = 0 };
        Vector3 point = Transform.Parent?.InverseTransformPoint(world) ?? world;
        (float hx, float vy) = Side(_tipsAnchor);
        Vector2 size = _rectTransform.OrNull()?.Rect.Size ?? Vector2.Zero;
        Transform.LocalPosition = new Vector3(
            point.X + (size.X * hx * 0.5f) + (hx * xShift), point.Y + (size.Y * vy * 0.5f) + (vy * YShift), point.Z);
        SceneObject.SetActive(true);
    }

    /// <summary>Which way from the pointer the picture lies; the other anchors put it above and to the right.</summary>
    private static (float X, float Y) Side(int anchor) => anchor switch
    {
        0 => (-1, 1),
        1 => (0, 1),
        3 => (-1, 0),
        5 => (1, 0),
        6 => (-1, -1),
        7 => (0, -1),
        8 => (1, -1),
        9 => (0, 0),
        _ => (1, 1),
    };
}

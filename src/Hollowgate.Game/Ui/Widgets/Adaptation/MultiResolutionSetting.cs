/*
 * Keeps a list of placements sorted by width over height and applies one to a target, blended for
 * the screen's own shape. OnCreate fills and sorts the list, so MakeApply must come after it.
 * OnFirstFrame applies the result once if _autoApply is set; a later change of the screen needs
 * another MakeApply call.
 */
namespace Hollowgate.Game;

/// <summary>
/// Places a transform, and a camera's size or field of view, by the screen's shape: from eight reference resolutions,
/// between the two whose shapes lie around the screen's.
/// </summary>
public sealed class MultiResolutionSetting : Component
{
    public Transform? _target;
    public bool _autoApply;

    public SettingItem _2960x1440 = new(2960f / 1440);
    public SettingItem _2436x1125 = new(2436f / 1125);
    public SettingItem _2160x1080 = new(2160f / 1080);
    public SettingItem _1920x1080 = new(1920f / 1080);
    public SettingItem _1334x750 = new(1334f / 750);
    public SettingItem _1136x640 = new(1136f / 640);
    public SettingItem _1280x800 = new(1280f / 800);
    public SettingItem _1024x768 = new(1024f / 768);

    private readonly List<SettingItem> _settingItemList = [];

    public void MakeApply(Transform? target)
    {
        target ??= _target;
        if (target is null)
            return;

        float aspect = Screen.Width / (float)Screen.Height;
        SettingItem? previous = null, chosen = null;
        foreach (var item in _settingItemList)
        {
            // The first item at or above the screen's shape is the upper neighbour, and previous
            // is the lower. A screen narrower than the first item takes that item unchanged.
            if (item.ratio >= aspect)
            {
                chosen = previous is null ? item : LerpItem(previous, item, aspect);
                break;
            }

            previous = item;
        }

        // The screen is wider than every item, so the widest one is used as it is.
        chosen ??= _settingItemList[^1];
        (target.LocalPosition, target.LocalScale, target.LocalEulerAngles) = (chosen.position, chosen.scale, chosen.rotation);
        if (target.SceneObject.GetComponent<Camera>() is { } camera)
        {
            if (camera.Orthographic)
                camera.Size = chosen.fov_or_size;
            else
                camera.FieldOfView = chosen.fov_or_size;
        }
    }

    public static SettingItem LerpItem(SettingItem lower, SettingItem upper, float ratio)
    {
        // MakeApply passes a lower ratio below the upper one, so the divisor is not 0. For a 3:2
        // screen between 4:3 and 16:10, t is 0.1667 / 0.2667 = 0.625.
        float t = Math.Clamp((ratio - lower.ratio) / (upper.ratio - lower.ratio), 0, 1);
        // Blended as quaternions because angles wrap: halfway between 350 and 10 degrees is 0, not
        // 180.
        var turn = Quaternion.Normalize(Quaternion.Lerp(Rotations.Euler(lower.rotation), Rotations.Euler(upper.rotation), t));
        return new SettingItem(0)
        {
            position = Vector3.Lerp(lower.position, upper.position, t),
            scale = Vector3.Lerp(lower.scale, upper.scale, t),
            rotation = turn.ToEuler(),
            fov_or_size = Maths.Lerp(lower.fov_or_size, upper.fov_or_size, t),
        };
    }

    protected override void OnCreate()
    {
        _settingItemList.AddRange([_2960x1440, _2436x1125, _2160x1080, _1920x1080, _1334x750, _1280x800, _1136x640, _1024x768]);
        // The search in MakeApply relies on rising ratios, and the items are not added in that
        // order.
        _settingItemList.Sort(static (a, b) => a.ratio.CompareTo(b.ratio));
    }

    protected override void OnFirstFrame()
    {
        if (_autoApply && _target is not null)
            MakeApply(null);
    }

    /// <summary>The placement for one shape of screen, width over height.</summary>
    [Stored]
    public sealed class SettingItem(float ratio)
    {
        public Vector3 position;
        public Vector3 rotation;
        public Vector3 scale = Vector3.One;
        /// <summary>
        /// Read as the size of an orthographic camera and as the field of view of a perspective
        /// one.
        /// </summary>
        public float fov_or_size;
        public float ratio = ratio;

        public SettingItem()
            : this(1)
        {
        }
    }
}

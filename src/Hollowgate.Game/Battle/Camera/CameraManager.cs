namespace Hollowgate.Game;

/// <summary>
/// The battle camera's rig: it follows the hero through the room on every physics step, inside the room's bounds, and
/// zooms out once as the battle view opens.
/// </summary>
public sealed class CameraManager : ObjectPause
{
    private const float DefaultSpeed = 30f;
    private const float StartSize = 6f;
    private const float EndSize = 11.5f;
    private const float SnapDistance = 0.2f;

    /// <summary>When set the rig sticks to the hero, with no bounds.</summary>
    public static bool CameraFollow;

    public float speed = DefaultSpeed;
    public float minx;
    public float maxx;
    public float miny;
    public float maxy;
    public Camera? uiCamera;

    private Camera? m_Camera;
    private float mCameraStartSize;
    private CameraAnimate? mStartCtrl;
    private SceneObject? Effect_Filter;

    static CameraManager() => RunState.WhenReset(() => (Instance, CameraFollow) = (null, false));

    public static CameraManager? Instance { get; private set; }

    /// <summary>How much the design's aspect exceeds the screen's: sizes grow on a narrower screen.</summary>
    public static float AspectFactor =>
        ((float)GameLogic.DesignWidth / GameLogic.DesignHeight) / ((float)GameLogic.Width / GameLogic.Height);

    public Camera? BattleCamera => m_Camera;

    public void ResetCameraSize() => m_Camera?.Size = mCameraStartSize;

    public void PlayStartAnimate(Action? callback)
    {
        ResetCameraSize();
        RemoveStartAnimate();
        if (m_Camera == null)
            return;

        mStartCtrl = new CameraAnimate { OnEnd = callback };
        mStartCtrl.SetCamera(m_Camera, StartSize * AspectFactor, EndSize * AspectFactor);
        mStartCtrl.Begin();
    }

    public void RemoveStartAnimate()
    {
        mStartCtrl?.DeInit();
        mStartCtrl = null;
    }

    public void DeInit() => RemoveStartAnimate();

    public void ResetCameraPosition()
    {
        if (GameLogic.Self is not { } hero || !hero.Exists())
        {
            CameraPositionZero();
            return;
        }

        Transform.Position = new Vector3(0f, 0f, hero.position.Z);
        SetCameraRound();
    }

    public void CameraPositionZero() => Transform.Position = Vector3.Zero;

    public void SetCameraSpeed(float value) => speed = value;

    public void ResetCameraSpeed() => speed = DefaultSpeed;

    public void SetCameraPosition(Vector3 position) => Transform.Position = position;

    /// <summary>As the hero goes through a door: the rig a little behind, following slowly.</summary>
    public void PassDoor(Vector3 hero)
    {
        SetCameraPosition(hero - new Vector3(0f, 0f, 1.2f));
        SetCameraSpeed(5f);
    }

    public Vector3 GetCameraPosition() => Transform.Position;

    /// <summary>
    /// Keeps the rig inside the room's bounds, on the floor: between its sides, and between its near and far depth, so
    /// that a room that the view holds whole stands still and a taller one follows the hero only as far as its ends.
    /// </summary>
    public void SetCameraRound()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, minx, Math.Max(minx, maxx)), 0f, Math.Clamp(p.Z, miny, Math.Max(miny, maxy)));
    }

    public Vector3 GetCameraEndPosition()
    {
        var p = Transform.Position;
        return new Vector3(p.X == minx ? maxx : minx, p.Y, 0f);
    }

    public void SetCurrentRoom(int roomid)
    {
        if (Cfg_Local_MgrManager.Instance.Room_room.GetBeanById(roomid) is { CameraRound: [var x0, var x1, var y0, var y1, ..] })
            (minx, maxx, miny, maxy) = (x0, x1, y0, y1);
    }

    /// <summary>Shows the screen filter of the current art style, loading it when the style has changed.</summary>
    public void PlayerEffectFilter()
    {
        var style = SpriteManager.GetStylePrefix();
        if (Effect_Filter.Exists())
        {
            if (Effect_Filter.Name.Contains(style, StringComparison.Ordinal))
            {
                Effect_Filter.SetActive(true);
                return;
            }

            Scene.DestroyNow(Effect_Filter);
            Effect_Filter = null;
        }

        if (ResourceManager.Load<SceneObject>("effect/battle/filter/battle_filter_" + style) is not { } template)
            return;

        Effect_Filter = Scene.Instantiate(template);
        Effect_Filter.SetParentNormal(Transform.Child("Child"));
        Effect_Filter.SetActive(true);
    }

    public void StopEffectFilter() => Effect_Filter?.SetActive(false);

    protected override void OnFirstFrame()
    {
        Instance = this;
        m_Camera = Transform.Child("Child/Camera")?.SceneObject.GetComponent<Camera>();
        mCameraStartSize = StartSize * AspectFactor;
        m_Camera?.Size = mCameraStartSize;
        if (uiCamera != null)
            uiCamera.Transform.LocalPosition = new Vector3(GameLogic.Width * 0.5f, GameLogic.Height * 0.5f, uiCamera.Transform.LocalPosition.Z);
    }

    protected override void OnPhysicsStep()
    {
        if (GameLogic.Paused || !GameLogic.InGame || !GameLogic.Release.Exists()
            || GameLogic.Release.Game.RoomState is not (CreateRoomState.Runing or CreateRoomState.Throughing)
            || GameLogic.Self is not { } hero || !hero.Exists() || hero.GetIsDead())
        {
            return;
        }

        Follow(hero.position, Updater.delta);
    }

    /// <summary>One step towards the hero.</summary>
    public void Follow(Vector3 hero, float delta)
    {
        if (CameraFollow)
        {
            Transform.Position = hero;
            return;
        }

        var rig = Transform.Position;
        var dz = MathF.Abs(rig.Z - hero.Z);
        if (dz < SnapDistance)
        {
            Transform.Position = hero;
        }
        else
        {
            // The gap along z closes twice by f in one step; x and y become f of the hero's.
            var f = MathF.Min(speed * delta / dz, 1f);
            var first = new Vector3(0f, 0f, rig.Z + (f * (hero.Z - rig.Z)));
            Transform.Position = Vector3.Lerp(first, hero, f);
        }

        SetCameraRound();
    }
}

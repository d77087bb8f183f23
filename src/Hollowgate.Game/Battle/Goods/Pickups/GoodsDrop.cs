namespace Hollowgate.Game;

/// <summary>
/// Carries a dropped pickup from where it was spawned to its landing point in one hop, and switches its collider on
/// only once it has landed and the absorb delay has passed.
/// </summary>
public class GoodsDrop : Component
{
    private const float LandingHookAt = 0.8f;

    private BoxCollider? m_Box;
    private Func<int>? callback;
    private Action? mDropEndAction;
    private StateMachinePlayer? Drop_ani;
    private bool Drop_Update;
    private float Drop_x;
    private float Drop_y;
    private float Drop_StartTime;
    private float Drop_startx;
    private float Drop_starty;
    protected float Drop_jumpTime = 0.67f;
    private bool bDelay;
    private float Delay_Time;
    private bool bDropEndAction;
    private float percent;

    /// <summary>The clip on the first child that makes the hop.</summary>
    protected virtual string JumpAnimation => "GoodsJump";

    /// <summary>Whether the hop is under way.</summary>
    public bool IsDropping => Drop_Update;

    /// <summary>How long a landed pickup stays untouchable, in seconds: the tuning's milliseconds.</summary>
    public static float AbsorbDelay => SetupDebug_Control.AbsorbDelay / 1000f;

    public void SetDropEnd(Action? action) => mDropEndAction = action;

    public void SetCallBack(Func<int>? action) => callback = action;

    public void DropInitLast(Vector3 start, Vector3 end)
    {
        OnInit();
        if (!Drop_ani.Exists() && Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(0).SceneObject;
            if (ResourceManager.Load<StateMachine>("Resource/Animator/GoodsJump") is { } machine)
            {
                Drop_ani = child.GetOrAddComponent<StateMachinePlayer>();
                Drop_ani.Machine = machine;
            }
        }

        if (!Drop_ani.Exists())
            Diagnostic.Error("{0} DropInitLast !!!", SceneObject.Name);

        m_Box?.Enabled = false;
        Drop_ani?.Play(JumpAnimation, 0f);
        Drop_Update = true;
        Drop_x = end.X - start.X;
        Drop_y = end.Z - start.Z;
        Drop_StartTime = Updater.AliveTime;
        Drop_startx = start.X;
        Drop_starty = start.Z;
        Transform.Position = new Vector3(start.X, 0f, start.Z);
        bDropEndAction = false;
        bDelay = false;
    }

    protected virtual void OnInit()
    {
    }

    protected override void OnCreate()
    {
        m_Box = GetComponent<BoxCollider>();
        if (Transform.ChildCount > 0)
            Drop_ani = Transform.GetChild(0).SceneObject.GetComponent<StateMachinePlayer>();
    }

    protected override void OnEnable() => Drop_ani?.Enabled = true;

    protected override void OnDisable() => Drop_ani?.Enabled = false;

    protected override void OnFrame()
    {
        var now = Updater.AliveTime;
        if (Drop_Update)
        {
            percent = (now - Drop_StartTime) / Drop_jumpTime;
            if (percent > LandingHookAt && !bDropEndAction)
            {
                bDropEndAction = true;
                mDropEndAction?.Invoke();
            }

            if (percent <= 1f)
            {
                Transform.Position = new Vector3(Drop_startx + (Drop_x * percent), Transform.Position.Y, Drop_starty + (Drop_y * percent));
            }
            else
            {
                Transform.Position = new Vector3(Drop_startx + Drop_x, 0f, Drop_starty + Drop_y);
                Drop_Update = false;
                bDelay = true;
                Delay_Time = now;
                callback?.Invoke();
            }
        }

        if (bDelay && now - Delay_Time > AbsorbDelay)
        {
            bDelay = false;
            m_Box?.Enabled = true;
        }
    }
}

/// <summary>The hop of a piece of equipment: longer, with a clip of its own.</summary>
public sealed class EquipDrop : GoodsDrop
{
    protected override string JumpAnimation => "EquipJump1";

    protected override void OnInit() => Drop_jumpTime = 1f;
}

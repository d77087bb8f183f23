namespace Hollowgate.Game;

/// <summary>
/// An event object in a room. On the hero's first touch it asks the server which event it holds; when the answer comes
/// it plays its disappear clip and is gone a second later, and the battle module opens the event's window.
/// </summary>
public class GameEvent_Panel : Component, ITriggerListener, ICollisionListener
{
    public const float TouchDelay = 1.5f;
    public const float DestroyDelay = 1f;

    /// <summary>Set on the template: the window that this object opens.</summary>
    public int windowID;

    protected SceneObject? shadow;
    protected GoodsEventEmojiCtrl? eMojiCtrl;
    protected SphereCollider? mSphere;
    protected TweenSequence? seq;
    protected ClipPlayer? ani;
    protected bool bEvent;
    protected bool bDelay;
    protected bool bOpenUI;
    protected float delaystarttime;
    protected float starttime;
    protected float anispeed = 1f;

    // One question to the server at a time: the battle module keeps a single window and answer for it.
    private static GameEvent_Panel? s_Asking;

    static GameEvent_Panel() => RunState.WhenReset(() => s_Asking = null);

    /// <summary>The disappear clip; the appear animation plays it backwards.</summary>
    public virtual string MissAction => "";

    public bool Touched => bEvent;

    public bool Leaving => bDelay;

    protected override void OnCreate()
    {
        shadow = Transform.OptionalChild("child/shadow")?.SceneObject;
        eMojiCtrl = Transform.Child("child/child/body/Emotion_BG")?.SceneObject.GetComponent<GoodsEventEmojiCtrl>();
        mSphere = SceneObject.GetComponent<SphereCollider>();
        ani = Transform.Child("child")?.SceneObject.GetComponent<ClipPlayer>();
        starttime = Updater.AliveTime;
        if (windowID == (int)PanelType.WindowID_EventBlackShop)
            anispeed = 1.5f;
    }

    protected override void OnEnable()
    {
        if (ani == null)
            return;

        ani.Enabled = true;
        shadow?.SetActive(true);
        if (ani[MissAction] is { } clip)
        {
            (clip.Time, clip.Speed) = (clip.Length, -anispeed);
            ani.Play(MissAction);
        }
    }

    protected override void OnDisable() => ani?.Enabled = false;

    protected override void OnDestroy()
    {
        KillSequence();
        if (s_Asking == this)
            s_Asking = null;
    }

    void ITriggerListener.OnTriggerEnter(Collider other) => Enter(other.SceneObject);

    void ICollisionListener.OnCollisionEnter(Collision collision) => Enter(collision.Collider.SceneObject);

    public void Enter(SceneObject other)
    {
        if (bEvent || !GameLogic.Release.HasEntity || !GameLogic.Release.Entity.IsSelfObject(other))
            return;

        // Another object's question is still out: this one waits for a later touch.
        if (s_Asking != null && s_Asking != this)
            return;

        bEvent = true;
        OnEnter();
    }

    protected virtual void OnEnter()
    {
        eMojiCtrl?.Near();
        KillSequence();
        bOpenUI = true;
        if (GameBattle_Module.GetProxy() is not { } module)
            return;

        s_Asking = this;
        module.SetWindowID(windowID);
        module.SetEventOverCb(OnMeetEventOver);
        module.SendRequestRandomEventReq(CommonFunction.GetCurRoomID(), GetEventTypeByWindowID(windowID));
    }

    /// <summary>The server has answered: the object leaves.</summary>
    public void OnMeetEventOver()
    {
        if (s_Asking == this)
            s_Asking = null;

        Miss();
        shadow?.SetActive(false);
        if (ani != null && ani[MissAction] is { } clip)
        {
            (clip.Time, clip.Speed) = (0f, anispeed);
            ani.Play(MissAction);
        }
    }

    public void Miss() => (bDelay, delaystarttime) = (true, Updater.AliveTime);

    public void KillSequence()
    {
        seq?.Kill();
        seq = null;
    }

    public static int GetEventTypeByWindowID(int windowID) => (PanelType)windowID switch
    {
        PanelType.WindowID_GameTurnTable => 2,
        PanelType.WindowID_EventAngel => 1,
        PanelType.WindowID_EventDemon => 3,
        _ => -1,
    };

    protected override void OnFrame()
    {
        if (bDelay && Updater.AliveTime - delaystarttime > DestroyDelay)
        {
            bDelay = false;
            Scene.Destroy(SceneObject);
            return;
        }

        if (!bEvent && mSphere is { Enabled: false } && Updater.AliveTime - starttime > TouchDelay)
            mSphere.Enabled = true;
    }
}

public sealed class GameEventAngelGood_Control : GameEvent_Panel
{
    public override string MissAction => "Event_Angel_Miss";
}

public sealed class GameEventDial_Control : GameEvent_Panel
{
    public override string MissAction => "Event_GameTurnTable_Miss";
}

public sealed class GoodsGreedyShopCtrl : GameEvent_Panel
{
    public override string MissAction => "GreedyShop_Miss";
}

/// <summary>The chest of the chest mode: each time the hero steps up to it, its wheel opens, with no server asked.</summary>
public sealed class GameCommonEnvet_Panel : Component, ITriggerListener
{
    private const float OpenDelay = 0.3f;

    public string MissAction = "Event_Angel_Miss";

    /// <summary>Set on the template: the chest wheel is 18.</summary>
    public int windowID = (int)PanelType.WindowID_EventChect1;

    private GoodsEventEmojiCtrl? eMojiCtrl;
    private ClipPlayer? ani;

    protected override void OnCreate()
    {
        eMojiCtrl = Transform.Child("child/child/body/Emotion_BG")?.SceneObject.GetComponent<GoodsEventEmojiCtrl>();
        ani = Transform.Child("child")?.SceneObject.GetComponent<ClipPlayer>();
        if (ani?[MissAction] is { } clip)
        {
            (clip.Time, clip.Speed) = (clip.Length, -1f);
            ani.Play(MissAction);
        }
    }

    private static bool IsHero(Collider other) => GameLogic.Release.HasEntity && GameLogic.Release.Entity.IsSelfObject(other.SceneObject);

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (IsHero(other))
            OnEnter();
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (IsHero(other))
            OnExit();
    }

    public void OnEnter()
    {
        eMojiCtrl?.Near();
        BattleTweens.After(OpenDelay, () => App_Panel.ShowWindow((PanelType)windowID));
    }

    public void OnExit() => eMojiCtrl?.Far();
}

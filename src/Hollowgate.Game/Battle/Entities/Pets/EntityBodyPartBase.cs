/*
 * Gives a spawned actor its own movement and attack controls, registers it with the entity manager
 * and drives it until it is removed. OnInit subscribes to the room change and OnDeInitLogic
 * unsubscribes again. Both the time limit and the teardown go through RaiseRemove, which tells the
 * listener only once.
 */
namespace Hollowgate.Game;

/// <summary>A short-lived, invincible actor that another spawns around itself; it lives for a set time or until the next room.</summary>
public class EntityBodyPartBase : EntityCallBase
{
    private const int VanishEffect = 3100008;

    /// <summary>
    /// Negative means no time limit. SetAliveTime(3) at AliveTime 10 stores 13, and the first
    /// update from 13 on removes the part.
    /// </summary>
    private float mEndTime = -1f;

    /// <summary>Told the part's character id once, when the part goes.</summary>
    public Action<int>? OnRemoveEvent;

    /// <summary>
    /// While true, the teardown plays no vanish effect.
    /// </summary>
    public bool bGotoRoomRemove;

    public override string ModelPath => "Resource/bodypart/bodypart_prefab_";

    public void SetAliveTime(float seconds) => mEndTime = Updater.AliveTime + seconds;

    protected override void OnInit()
    {
        base.OnInit();
        m_MoveCtrl = new MoveControl();
        m_AttackCtrl = new AttackControl();
        m_MoveCtrl.Init(this);
        m_AttackCtrl.Init(this);
        GameLogic.Release.Entity.SetPartBody(this);
        m_EntityData.InvincibleCount++;
        SetCollider(false);
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
    }

    protected override void StartInit()
    {
        base.StartInit();
        ShowHP(false);
        PlayEffect(VanishEffect);
    }

    public override void UpdateProcess(float delta)
    {
        base.UpdateProcess(delta);
        if (GetIsDead())
            return;

        m_AttackCtrl?.UpdateProgress();
        if (mEndTime < 0f || Updater.AliveTime < mEndTime)
            return;

        mEndTime = -1f;
        RaiseRemove();
        GameLogic.Release.Entity.RemovePartBody(this, false);
    }

    public override void UpdateFixed()
    {
        if (!GetIsDead())
            m_MoveCtrl?.UpdateProgress();
    }

    public void OnGotoNextRoom(CreateRoomBase.Room room) => OnGotoNextRooms(room);

    protected virtual void OnGotoNextRooms(CreateRoomBase.Room room) => GameLogic.Release.Entity.RemovePartBody(this, true);

    private void RaiseRemove()
    {
        // Cleared before the call, so that expiry and the teardown after it do not both report the
        // part.
        var remove = OnRemoveEvent;
        OnRemoveEvent = null;
        remove?.Invoke(m_Data?.CharID ?? ClassID);
    }

    protected override void OnDeInitLogic()
    {
        // The mode can be gone before the part is, so it is checked before the handler is taken
        // off.
        if (GameLogic.Release.Exists() && GameLogic.Release.HasMode)
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
        RaiseRemove();
        if (!bGotoRoomRemove)
            GameLogic.PlayEffect(VanishEffect, position);

        base.OnDeInitLogic();
    }
}

namespace Hollowgate.Game;

// Summons: each summoned kind has a record of how many may live at once, how many may come in all, how many come at a
// time and in which rings around the summoner; a summoned monster tells its summoner's AI when it leaves.
public partial class AIBase
{
    private const int CallEffect = 3100008;
    private const int CallSound = 3100008;

    // A thrown summon draws its landing point at most this often before it settles for the last one drawn.
    private const int RandomCallDraws = 20;

    /// <summary>The summon records, by the summoned kind's character id.</summary>
    public readonly Dictionary<int, CallData> mCallList = [];

    /// <summary>One summoned kind: its limits, its rings and its counts.</summary>
    public sealed class CallData(int CallID, int MaxAliveCount, int MaxCount, int perCount, int radiusmin, int radiusmax)
    {
        public int CallID = CallID;
        public int MaxAliveCount = MaxAliveCount;
        public int MaxCount = MaxCount;
        public int perCount = perCount;
        public int radiusmin = radiusmin;
        public int radiusmax = radiusmax;
        public int CurAliveCount;
        public int CurAllCount;

        public void AddCall()
        {
            CurAliveCount++;
            CurAllCount++;
        }

        public void RemoveCall() => CurAliveCount--;

        public bool GetCanCall() => CurAliveCount < MaxAliveCount && CurAllCount < MaxCount;

        /// <summary>At most a batch, within the live places left and what is left of the whole count.</summary>
        public int GetCallCount() =>
            Math.Max(0, Math.Min(perCount, Math.Min(MaxAliveCount - CurAliveCount, MaxCount - CurAllCount)));
    }

    /// <summary>Creates the record, or sets the limits of the one there, whose counts stay.</summary>
    public void InitCallData(int callid, int alivecount, int count, int percount, int radiusmin, int radiusmax)
    {
        if (mCallList.TryGetValue(callid, out var data))
        {
            (data.MaxAliveCount, data.MaxCount, data.perCount) = (alivecount, count, percount);
            (data.radiusmin, data.radiusmax) = (radiusmin, radiusmax);
            return;
        }

        mCallList[callid] = new CallData(callid, alivecount, count, percount, radiusmin, radiusmax);
    }

    public void InitCallData(CallData data) => mCallList[data.CallID] = data;

    public bool GetCanCall(int callid) => mCallList.TryGetValue(callid, out var data) && data.GetCanCall();

    /// <summary>The start condition callable(id), given the id as the condition's data.</summary>
    public bool GetCanCall(object? callid) => callid is int id && GetCanCall(id);

    public int GetCallCount(int callid) => mCallList.TryGetValue(callid, out var data) ? data.GetCallCount() : 0;

    public void AddCallCount(int callid) => mCallList.GetValueOrDefault(callid)?.AddCall();

    public void RemoveCallCount(int callid) => mCallList.GetValueOrDefault(callid)?.RemoveCall();

    public int GetAliveCount(int callid, bool over = false) =>
        mCallList.TryGetValue(callid, out var data) ? data.CurAliveCount : 0;

    /// <summary>A kind that does not walk stands on a summon cell of its own.</summary>
    public static bool IsCallStand(int entityid) =>
        Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(entityid) is { Speed: 0 };

    /// <summary>The summon: the "Call" clip, the summons four tenths into it, then the rest of the clip.</summary>
    public ActionSequence GetActionCall(int entityId)
    {
        var time = CallClipTime();
        var sequence = GetActionSequence(GetIsAlive);
        sequence.AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent(AnimationCtrlBase.Call)));
        sequence.AddAction(new ActionBasic.ActionWait { m_Entity = m_Entity, waitTime = 0.4f * time });
        sequence.AddAction(new ActionCall { m_Entity = m_Entity, data = new() { entityId = entityId }, action = Call });
        sequence.AddAction(new ActionBasic.ActionWait { m_Entity = m_Entity, waitTime = 0.6f * time });
        return sequence;
    }

    /// <summary>A summon of <see cref="GetActionCall"/> kept from an earlier pass, its waits fitted to the clip as it is now.</summary>
    public void RenewCall(ActionSequence call)
    {
        var time = CallClipTime();
        ((ActionBasic.ActionWait)call.list[1]).waitTime = 0.4f * time;
        ((ActionBasic.ActionWait)call.list[3]).waitTime = 0.6f * time;
    }

    // The call clip's length; a second when the model has none.
    private float CallClipTime()
    {
        var states = m_Entity.mAniCtrlBase;
        return states?.ani is { } clips && clips.Has(states.GetAnimationValue(AnimationCtrlBase.Call))
            ? states.GetAnimationTime(AnimationCtrlBase.Call)
            : 1f;
    }

    public void Call(ActionCall.ActionCallData data)
    {
        var n = GetCallCount(data.entityId);
        for (var i = 0; i < n; i++)
        {
            if (IsCallStand(data.entityId))
                CallStand(data);
            else
                CallMove(data);

            AddCallCount(data.entityId);
        }
    }

    public void CallStand(ActionCall.ActionCallData data)
    {
        if (!mCallList.TryGetValue(data.entityId, out var call))
            return;

        GameLogic.Release.MapCreatorCtrl.RandomCallSide(m_Entity, call.radiusmin, call.radiusmax, out var x, out var z);
        CallOneInternal(data.entityId, new Vector3(x, CallHeight(), z), true);
    }

    public void CallMove(ActionCall.ActionCallData data)
    {
        if (!mCallList.TryGetValue(data.entityId, out var call))
            return;

        GameLogic.Release.MapCreatorCtrl.RandomItemSides(m_Entity, call.radiusmin, call.radiusmax, out var x, out var z);
        CallOneInternal(data.entityId, new Vector3(x, CallHeight(), z), true);
    }

    public EntityBase? CallOne(Vector3 pos) => CallOneInternal(m_Entity.CallID, pos, true);

    public EntityBase? CallOne(Vector3 pos, bool showeffect) => CallOneInternal(m_Entity.CallID, pos, showeffect);

    public EntityBase? CallOne(int callid, Vector3 pos) => CallOneInternal(callid, pos, true);

    /// <summary>Every summon ends here: the room makes the monster, which joins its summoner's side.</summary>
    public EntityBase? CallOneInternal(int callid, Vector3 pos, bool showcalleffect)
    {
        var summon = GameLogic.Release.MapCreatorCtrl.CreateEntityCall(callid, pos.X, pos.Z);
        if (showcalleffect)
        {
            GameLogic.PlayEffect(CallEffect, new Vector3(pos.X, 0f, pos.Z));
            GameLogic.Hold.Sound.PlayMonsterSkill(CallSound, m_Entity.position);
        }

        if (summon == null)
            return null;

        EntityBase.TryPassBloodBuff(m_Entity, summon);
        (summon as EntityCallBase)?.SetParent(m_Entity);
        return summon;
    }

    /// <summary>
    /// A summoned monster of the kind has left the battle at the point; a standing one frees its cell. A kind that this AI
    /// never summoned (a body part it owns) frees nothing, since the cell under it may be a stone's.
    /// </summary>
    public void RemoveCall(int entityId, Vector3 deadpos)
    {
        if (!mCallList.ContainsKey(entityId))
            return;

        RemoveCallCount(entityId);
        if (IsCallStand(entityId) && GameLogic.Release.Exists())
            GameLogic.Release.MapCreatorCtrl.CallPositionRecover(deadpos);
    }

    /// <summary>
    /// A summon thrown as a shot: counted now, aimed at a free point drawn now, and made where the shot of the
    /// summoning weapon lands.
    /// </summary>
    public void AddActionAddCall(int entityId, int bulletid)
    {
        if (!mCallList.TryGetValue(entityId, out var data))
            return;

        var p = GetRandomCall(entityId, data);
        var monster = m_Entity is EntityMonsterBase;
        AddActionDelegate(() =>
        {
            AddCallCount(entityId);
            if (monster)
                m_Entity.SetCallID(entityId, p);
        });
        if (monster)
            AddAction(GetActionRotateToPos(p));

        AddAction(GetActionAttack("", bulletid, rotate: false));
    }

    /// <summary>A point for a summon of the kind, on the ground, over a cell that nothing stands on where one is found.</summary>
    public Vector3 GetRandomCall(int entityid, CallData data)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var stand = IsCallStand(entityid);
        float x = 0f, z = 0f;
        for (var i = 0; i < RandomCallDraws; i++)
        {
            if (stand)
                map.RandomCallSide(m_Entity, data.radiusmin, data.radiusmax, out x, out z);
            else
                map.RandomItemSides(m_Entity, data.radiusmin, data.radiusmax, out x, out z);

            if (map.IsEmpty(map.GetRoomXY(x, z)))
                break;
        }

        return new Vector3(x, 0f, z);
    }

    private float CallHeight() => m_Entity.m_Body?.EffectMask?.Transform.Position.Y ?? 0f;
}

namespace Hollowgate.Game;

/// <summary>
/// Ice that freezes its owner again and again with the giver's ice parameters: every whole-second interval, when the
/// owner's stun cooldown allows, a roll freezes it and runs the giver's damage formula once.
/// </summary>
public class BuffAlone1008 : BuffAloneBase
{
    private const int StartSound = 5000011;
    private const int FrozenFx = 5000005;

    private readonly EntityData.IceElemExtraData mIceExtraData = new();
    private float mLastTrigTime;

    // Freezes raised by this buff and not yet released: each is released once, at the scheduled end or at removal.
    private int mIceRaised;

    public BuffAlone1008() { }

    private static float Now => Updater.AliveTime;

    protected override void OnStart()
    {
        if (GameLogic.Hold?.Sound is { } sound)
            sound.PlayBattleSpecial(StartSound, m_Entity.position);

        mIceExtraData.Reset();
        if (LiveSource is { } source)
            source.m_EntityData.mIceExtraData.CopyTo(mIceExtraData);

        mLastTrigTime = Now + buff_data.Delay_time;
    }

    protected internal override void Renew()
    {
        base.Renew();
        mIceExtraData.Reset();
        (mLastTrigTime, mIceRaised) = (0f, 0);
    }

    protected override void OnRefresh(GameBattleTransle.BuffStruct data)
    {
        if (data.entity.Exists() && data.entity.m_EntityData != null)
            data.entity.m_EntityData.mIceExtraData.CopyTo(mIceExtraData);

        startTime = Now + buff_data.Delay_time;
        endTime = startTime + (buff_data.Time / 1000f);
    }

    protected override void OnCheckDizzy()
    {
        var interval = mIceExtraData.mInterval / 1000;
        var now = Now;
        if (now - mLastTrigTime < interval || mIceExtraData.mFormuStr.Length == 0
            || m_Entity.m_EntityData?.GetCanDizzy(mIceExtraData.mCD / 1000) != true)
            return;

        TrigDizzyEff();
        mLastTrigTime += interval;
        var extra = LiveSource?.m_EntityData.attribute.DizzyExtraTime.Value ?? 0L;
        mNextIceRemoveTime = now + ((extra + mIceExtraData.mDizzyTime) / 1000f);
    }

    /// <summary>The stun attempt: a roll under the row's chance freezes the owner and runs the formula once.</summary>
    public void TrigDizzyEff()
    {
        if (GameLogic.Random(0, 100) >= buff_data.DizzyChance)
            return;

        CreateEffectExtra(FrozenFx);
        bDizzyTrue = true;
        m_Entity.m_EntityData.SetDizzyTime(Now);
        m_Entity.m_EntityData.UpdateDizzy(1);
        mIceRaised++;
        var text = mIceExtraData.mFormuStr;
        var line = text.Contains(':') ? GetGoodDataEveryFormu(text, true) : GetGoodDataEvery(text, true);
        if (line != null)
            ExcuteBuff(line);
    }

    protected override int ReleaseIceDizzy()
    {
        var raised = mIceRaised;
        mIceRaised = 0;
        return raised;
    }

    protected override void OnRemove()
    {
        for (var n = ReleaseIceDizzy(); n > 0; n--)
            m_Entity.m_EntityData?.UpdateDizzy(-1);

        RemoveEffect(1);
    }
}

/// <summary>The same ice under its own id.</summary>
public class BuffAlone1017 : BuffAlone1008
{
    public BuffAlone1017() { }
}

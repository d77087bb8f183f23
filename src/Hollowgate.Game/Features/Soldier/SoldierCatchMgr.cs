using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Whether the boss on the field can be captured, on what condition, and how long its fight took. The battle screen
/// counts the kill-time limit down in <see cref="lastLimitTime"/>; the boss dialogue starts the fight clock as it closes,
/// and the pause window stops that clock while it is open. The room flow asks here, once the boss room is cleared,
/// whether a capture request is due and with which fight time.
/// </summary>
public sealed class SoldierCatchMgr
{
    private static SoldierCatchMgr? instance;

    static SoldierCatchMgr() => RunState.WhenReset(() => instance = null);

    public EntityMonsterBase? currentBoss;
    public bool currentBossCanCatch;
    public ECatchCondType catchCondType;
    public int totalLimitTime;

    /// <summary>Seconds of the limit still left; -1 once it has run out.</summary>
    public int lastLimitTime;

    /// <summary>Seconds since 1970 at which the boss fight began; 0 while no fight clock runs.</summary>
    public long startFightTime;

    /// <summary>Seconds since 1970 at which the current pause began; 0 when not paused.</summary>
    public long startPauseTime;

    public static SoldierCatchMgr Instance => instance ??= new SoldierCatchMgr();

    public EntityMonsterBase? CurrentBoss { get => currentBoss; set => currentBoss = value; }

    public bool CurrentBossCanCatch { get => currentBossCanCatch; set => currentBossCanCatch = value; }

    public int TotalLimitTime { get => totalLimitTime; set => totalLimitTime = value; }

    /// <summary>The soldier under which a capture of the current boss is stored; 0 without one.</summary>
    public int CurrentSoldierId => currentBoss?.m_SoldierData?.CharID ?? 0;

    /// <summary>The first boss of the battle, in the registry's order, that has a condition and is not caught yet.</summary>
    public bool CheckBossCanCatch()
    {
        if (GameLogic.Release.Exists() && GameLogic.Release.HasEntity)
        {
            foreach (var entity in GameLogic.Release.Entity.m_EntityList)
            {
                if (entity.m_Type != EntityType.Boss || entity is not EntityBossBase { m_SoldierData: { CatchCond.Length: > 0 } row } boss
                    || OfflineAwardModuleProxy.IsSoldierCatched(row.CharID))
                    continue;

                if (ParseCondi(row.CatchCond) is not { } condition)
                {
                    Diagnostic.Error("【怪物捕捉】怪物 {0} 的捕捉条件无法读取：{1}", row.CharID, row.CatchCond);
                    continue;
                }

                currentBoss = boss;
                currentBossCanCatch = true;
                initCatchCondition(condition);
                return true;
            }
        }

        catchCondType = ECatchCondType.eNone;
        currentBoss = null;
        currentBossCanCatch = false;
        return false;
    }

    /// <summary>A boss that must fall in time counts only while its limit has not run out.</summary>
    public bool checkSendCatchSoldierReqAfterKilled() =>
        currentBossCanCatch && (catchCondType != ECatchCondType.eKillInLimitTime || lastLimitTime >= 0);

    /// <summary>
    /// The longer of the limit used up and the wall-clock time since the fight began, pauses left out; it stops the
    /// fight clock. A term whose start was never set counts 0.
    /// </summary>
    public int getCatchTime()
    {
        var used = totalLimitTime - lastLimitTime;
        var fought = startFightTime == 0 ? 0 : (int)(TimeUtil.GetLocationTimeStamp() - startFightTime);
        startFightTime = 0;
        return Math.Max(used, fought);
    }

    /// <summary>Stops or restarts the fight clock; nothing happens while no fight clock runs.</summary>
    public void setFightPause(bool pause)
    {
        if (startFightTime == 0)
            return;

        var now = TimeUtil.GetLocationTimeStamp();
        if (pause)
        {
            startPauseTime = now;
            return;
        }

        if (startPauseTime == 0)
            return;

        if (now - startPauseTime > 0)
            startFightTime += now - startPauseTime;
        startPauseTime = 0;
    }

    /// <summary>The kind-value pairs of a condition text, in its order; null for a text that the tables should not hold.</summary>
    public static List<(ECatchCondType Kind, string Value)>? ParseCondi(string text) => CatchConditions.Parse(text);

    // A boss without a time limit of its own reports no used-up limit, rather than what an earlier boss left here.
    private void initCatchCondition(List<(ECatchCondType Kind, string Value)> condition)
    {
        (catchCondType, totalLimitTime, lastLimitTime) = (ECatchCondType.eNone, 0, 0);
        foreach (var (kind, value) in condition)
        {
            catchCondType = kind;
            if (kind != ECatchCondType.eKillInLimitTime)
                continue;

            totalLimitTime = lastLimitTime = int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);
            // The boss of a battle taken up goes on with the limit it had left.
            if (GameLogic.Hold.BattleData.TakeUpCatchLimit() is { } left)
                lastLimitTime = Math.Clamp(left, -1, totalLimitTime);
            break;
        }
    }
}

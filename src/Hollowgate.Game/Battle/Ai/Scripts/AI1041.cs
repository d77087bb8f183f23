namespace Hollowgate.Game;

// Sporewood's creatures: boars, druids, spore pods and lure flowers.

/// <summary>A boar: it runs up to within 3.3 of the hero and gores it; an elite is 35 % faster and gores sooner.</summary>
public class AI104101() : RunUpAndShoot(near: 3.3f, afterShot: 1000, eliteSpeed: 3500, eliteNear: 4.5f, eliteAfterShot: 300);

/// <summary>
/// A druid: each pass it runs off, or takes up its staff anew, wanders, calls on the wood and gives itself the blessing
/// that its staff names; never more than twice in a row the same. Its runs end where the hero's shots reach it, and a
/// wander that leaves it behind a stone or a wall from the hero is followed by such a run, so that a druid of a wave
/// never stands hidden, unhurt, while the waves' clock runs out.
/// </summary>
public class AI104102 : AIBase
{
    private readonly WeightRandomCount mWeightRandom = new(2, 2);

    protected override void OnInitOnce()
    {
        mWeightRandom.AddWeights(10, 10);
    }

    protected override void OnInit()
    {
        bReRandom = true;
        AddAction(IntoSight());
        if (mWeightRandom.GetRandom() == 0)
        {
            AddAction(RunOff(this, keepInSight: true));
            return;
        }

        m_Entity.ChangeWeapon(m_Entity.m_Data.WeaponID);
        m_Entity.m_Weapon?.Attack([]);
        AddAction(new AIMove1011(m_Entity, 600, 800));
        AddAction(IntoSight());
        AddAction(GetActionWaitRandom("", 1500, 2200));
        AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Skill")));
        AddAction(GetActionWaitDelegate(1200, () =>
        {
            if (m_Entity.m_Weapon?.m_Data is { } row)
                GameLogic.SendBuff(m_Entity, row.DebuffID, []);
        }));
        AddAction(GetActionWaitRandom("", 1500, 2500));
    }

    /// <summary>A run to where the hero's shots reach, made only by a druid that stands hidden from them.</summary>
    private ActionSequence IntoSight()
    {
        var run = GetActionSequence(() => GetIsAlive() && !GameLogic.HeroCanShootAt(m_Entity.position));
        run.AddAction(new MonsterAction_100104(m_Entity, "Run", keepInSight: true));
        return run;
    }

    /// <summary>A short wait, then a run while the creature lives; one that keeps in sight ends where the hero's shots reach.</summary>
    internal static ActionSequence RunOff(AIBase ai, bool keepInSight = false)
    {
        var seq = ai.GetActionSequence();
        seq.AddAction(ai.GetActionWaitRandom("", 500, 800));
        var run = ai.GetActionSequence(ai.GetIsAlive);
        run.AddAction(new MonsterAction_100104(ai.m_Entity, "Run", keepInSight));
        seq.AddAction(run);
        return seq;
    }
}

/// <summary>A spore pod: it stands and, when it has a target, bursts its spores at it.</summary>
public class AI104103 : AIBase
{
    private const int Burst = 10410301;

    protected override void OnInit()
    {
        AddAction(GetActionWaitRandom("", 200, 500));
        var burst = GetActionSequence();
        burst.AddAction(GetActionAttack("", Burst));
        burst.AddAction(GetActionWait("", 1500));
        var aimed = GetActionChooseRandom(GetHaveHatred);
        aimed.AddAction(20, burst);
        AddAction(aimed);
    }
}

/// <summary>A lure flower: rooted, it fires its weapon the way it faces and waits a little, pass after pass.</summary>
public class AI104104 : AIBase
{
    protected override void OnInit()
    {
        var pass = GetActionSequence();
        pass.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID, false));
        pass.AddAction(GetActionWaitRandom("", 300, 600));
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(10, pass);
        AddAction(choice);
    }
}

/// <summary>A boarling, called up by the wood's mother: it runs and gores as the boars do.</summary>
public class AI104105() : RunUpAndShoot(near: 3.3f, afterShot: 1000, eliteSpeed: 3500, eliteNear: 4.5f, eliteAfterShot: 300);

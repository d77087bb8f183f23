namespace Hollowgate.Game;

/// <summary>Stays where it was made and can hit only in the 100 ms that start <see cref="DelayTimeEnable"/> ms after its start.</summary>
public class BulletHitOnceBase : BulletBase
{
    private const int WindowMs = 100;

    /// <summary>Milliseconds of game time before the window opens.</summary>
    public int DelayTimeEnable = 100;

    protected ActionConditionTime? mCondition1;
    protected ActionConditionTime? mCondition2;

    protected override void OnInit()
    {
        base.OnInit();
        BoxEnable(false);
        mCondition1 = Gate(1, DelayTimeEnable / 1000f);
        mCondition2 = Gate(2, (DelayTimeEnable + WindowMs) / 1000f);
    }

    // It never moves: the slot only opens and closes the window. A long frame may do both, which leaves it shut.
    protected override void OnUpdate()
    {
        if (mCondition1 != null && mCondition1.IsEnd())
        {
            BoxEnable(true);
            mCondition1 = null;
        }

        if (mCondition2 != null && mCondition2.IsEnd())
        {
            BoxEnable(false);
            mCondition2 = null;
        }
    }
}

namespace Hollowgate.Game;

// Knock-back: a hit pushes the monster along the hit direction for a few physics steps.
public partial class EntityMonsterBase
{
    public const float HittedMax = 3f;
    private const float HittedSpeed = 16f;
    public float HittedReal;
    public int HittedBackIndex;
    public int HittedArgsLength = 3;

    public override bool SetHitted(HittedData data)
    {
        if (!base.SetHitted(data))
            return false;

        if (data.backtatio > 0f)
            StartHittedBack(data.backtatio);

        return true;
    }

    /// <summary>Only from standing: a second hit during a knock-back does not restart it.</summary>
    public void StartHittedBack(float backRatio)
    {
        if (m_State != EntityState.Normal)
            return;

        HittedReal = backRatio * HittedMax;
        HittedBackIndex = (int)(HittedReal / HittedMax * HittedArgsLength);
        if (m_Data.BackRatio == 0f)
            HittedBackIndex = -1;

        m_State = EntityState.Hitted;
    }

    public void UpdateHittedBack()
    {
        if (m_State != EntityState.Hitted)
            return;

        if (HittedBackIndex >= 0)
        {
            HittedBackIndex--;
            HittedV = HittedSpeed;
            return;
        }

        HittedV = 0f;
        m_MoveCtrl?.ResetRigidBody();
        m_State = EntityState.Normal;
    }
}

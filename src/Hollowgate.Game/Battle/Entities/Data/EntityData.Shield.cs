namespace Hollowgate.Game;

// Two shields: charges that each absorb one whole hit, and a pool of points that damage is taken from first.
public partial class EntityData
{
    public long Shield_Count;
    public long Shield_CurrentCount;
    public long Shield_CurrentHitValue;
    private SceneObject? mShieldObj;

    public void AddShieldCount(long n)
    {
        Shield_Count += n;
        Shield_CurrentCount += n;
        UpdateShieldCount();
    }

    public void ResetShieldCount()
    {
        Shield_CurrentCount = Shield_Count;
        UpdateShieldCount();
    }

    /// <summary>Uses up a charge when there is one.</summary>
    public bool GetCanShieldCount()
    {
        if (Shield_CurrentCount <= 0)
            return false;

        Shield_CurrentCount--;
        UpdateShieldCount();
        return true;
    }

    public void UpdateShieldCount() => m_Entity.Shield_CountAction?.Invoke(Shield_CurrentCount);

    public void AddShieldCountAction(Action<long> listener) => m_Entity.Shield_CountAction += listener;

    public void RemoveShieldCountAction(Action<long> listener) => m_Entity.Shield_CountAction -= listener;

    public void UpdateShieldValueChange(long delta)
    {
        // Points taken back after some were spent leave the pool empty, not owing: below 0 its look would never go.
        Shield_CurrentHitValue = Math.Max(0, Shield_CurrentHitValue + delta);
        UpdateShieldValue();
    }

    public void ResetShieldHitValue()
    {
        Shield_CurrentHitValue = attribute.Shield.Value;
        UpdateShieldValue();
    }

    /// <summary>Takes what it can of the damage (a positive amount) and answers how much.</summary>
    public long GetShieldHitValue(long damage)
    {
        if (Shield_CurrentHitValue <= 0)
            return 0;

        var taken = Math.Min(Shield_CurrentHitValue, damage);
        Shield_CurrentHitValue -= taken;
        UpdateShieldValue();
        return taken;
    }

    public void UpdateShieldValue()
    {
        m_Entity?.m_HPSlider.OrNull()?.UpdateHP();
        OnShieldObjUpdate();
    }

    /// <summary>The shield's look is there exactly while it holds points.</summary>
    public void OnShieldObjUpdate()
    {
        if (Shield_CurrentHitValue > 0 && mShieldObj == null)
        {
            if (GameLogic.EffectGet("Effect/Battle/Shield") is not { } shield)
                return;

            mShieldObj = shield;
            if (m_Entity.m_Body?.EffectMask is { } mount)
                shield.Transform.SetParentNormal(mount.Transform);
        }
        else if (Shield_CurrentHitValue == 0 && mShieldObj != null)
        {
            GameLogic.EffectCache(mShieldObj);
            mShieldObj = null;
        }
    }
}

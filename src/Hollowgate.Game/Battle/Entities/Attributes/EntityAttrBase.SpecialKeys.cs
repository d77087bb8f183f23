/*
 * Applies the attribute keys that need more than a plain update. ApplyNotifying takes those that
 * also raise an event, ApplyHealing those behind a stored healing result, and ApplyOther those
 * whose value type or rule differs. Each returns true if the key was one of its own, and false
 * with nothing changed if it was not or was null. No key appears in two of them, so the order of
 * trying them does not affect the result.
 */
namespace Hollowgate.Game;

// The keys with rules of their own.
public sealed partial class EntityAttrBase
{
    /// <summary>
    /// The key must not be null; ApplyNotifying passes one that a case has already matched.
    /// </summary>
    private static void Add(ValueBase value, string key, long amount)
    {
        if (key.EndsWith('%'))
            value.UpdateValuePercent(amount);
        else
            value.UpdateValueCount(amount);
    }

    /// <summary>
    /// Amounts do not add up here: with 3000 held, 2000 changes nothing and 5000 replaces it. A
    /// negative amount therefore cannot take an earlier bonus back.
    /// </summary>
    private static void KeepLargest(ValueFloatBase value, long amount)
    {
        if (amount > value.ValuePercent)
            value.InitValuePercent(amount);
    }

    private bool ApplyNotifying(string? key, long amount)
    {
        switch (key)
        {
            case "HPMax" or "HPMax%":
                // Read before the change because the event passes on the old maximum. Healing is
                // refreshed before the event, so listeners find it up to date.
                var before = HPValue.Value;
                Add(HPValue, key, amount);
                UpdateHealing();
                OnHPUpdate?.Invoke(before);
                break;
            case "MoveSpeed" or "MoveSpeed%":
                Add(MoveSpeed, key, amount);
                OnMoveSpeedUpdate?.Invoke();
                break;
            case "Attack%":
                AttackValue.UpdateValuePercent(amount);
                OnAttackUpdate?.Invoke(AttackValue.Value);
                break;
            case "AddShieldValue":
                Shield.UpdateValueCount(amount);
                // Passes on the change, whereas OnAttackUpdate passes the new total.
                Shield_ValueAction?.Invoke(amount);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ApplyHealing(string? key, long amount)
    {
        switch (key)
        {
            case "HitVampire":
                HitVampire.UpdateValueCount(amount);
                UpdateHitVampireResult();
                break;
            case "HitVampire%":
                // The amount goes into the count in spite of the key's percent sign, so Add would
                // put it in the wrong part.
                HitVampirePercent.UpdateValueCount(amount);
                UpdateHitVampireResult();
                break;
            case "HitVampireAdd%":
                HitVampireAddPercent.UpdateValueCount(amount);
                UpdateHitVampireResult();
                break;
            case "KillVampire":
                KillVampire.UpdateValueCount(amount);
                UpdateKillVampireResult();
                break;
            case "KillVampire%":
                KillVampirePercent.UpdateValueCount(amount);
                UpdateKillVampireResult();
                break;
            case "KillVampireAdd%":
                KillVampireAddPercent.UpdateValueCount(amount);
                UpdateKillVampireResult();
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ApplyOther(string? key, long amount)
    {
        switch (key)
        {
            case "MissRate%":
                MissRate.UpdateValue(amount);
                break;
            case "AttackModify%":
                AttackModify.UpdateValue(amount);
                break;
            case "KillMonsterLessHP%":
                KeepLargest(KillMonsterLessHP, amount);
                break;
            case "KillMonsterLessHPRatio%":
                KeepLargest(KillMonsterLessHPRatio, amount);
                break;
            case "ArrowEjectCount":
                ArrowEject.UpdateCount((int)amount);
                break;
            case "ArrowEjectMin":
                ArrowEject.UpdateMin((int)amount);
                break;
            case "ArrowEjectMax":
                ArrowEject.UpdateMax((int)amount);
                break;
            case "ReboundWall":
                ReboundWall.UpdateCount((int)amount);
                break;
            case "ReboundWallMin":
                ReboundWall.UpdateMin((int)amount);
                break;
            case "ReboundWallMax":
                ReboundWall.UpdateMax((int)amount);
                break;
            // Accepted without changing a value; without this case the key would be reported as
            // unknown.
            case "TrapHit%":
                break;
            default:
                return false;
        }

        return true;
    }
}

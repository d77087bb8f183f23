/*
 * Keeps two things for an actor: settings shared by its pets, and weighted tables of summons that
 * its attacks and kills may call. A change to the shared attributes or skill ids is stored in a
 * list first and then announced to each pet in mBabies, which is told to update itself. Bullet
 * blocking is a counter that switches the pets' colliders only as it leaves or returns to 0.
 * OnAttackCreate and OnMonsterDead roll against the total weight of their table, then draw one
 * entry from it.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The hero's pets as a group, and the summons that the actor's attacks and kills may call.
public partial class EntityData
{
    public readonly List<EntityPetBase> mBabies = [];
    public readonly List<string> mBabyAttributes = [];
    public readonly List<string> mSelfAttributes = [];
    public readonly List<int> mBabySkillIds = [];
    public readonly List<int> mSelfSkillIds = [];
    public int mBabyResistBulletCount;
    public readonly WeightRandom<AttackCallData> mAttackMeteorite = new();
    public readonly WeightRandom<DeadCallData> mCallWeight = new();

    public void AddBaby(EntityPetBase pet) => mBabies.Add(pet);

    public void RemoveBaby(EntityPetBase pet) => mBabies.Remove(pet);

    public void AddBabyAttribute(string attribute)
    {
        mBabyAttributes.Add(attribute);
        BabyUpdateAttributes();
    }

    public void RemoveBabyAttribute(string attribute)
    {
        // Takes out one equal string, so an attribute granted twice still stands once after a
        // single removal.
        mBabyAttributes.Remove(attribute);
        BabyUpdateAttributes();
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device: "AttackSpeed%" with 500 gives
    /// "AttackSpeed% + 500".
    /// </summary>
    public void ExcuteBabyAttributes(string key, long value) =>
        AddBabyAttribute(string.Format(CultureInfo.InvariantCulture, "{0} + {1}", key, value));

    public void BabyUpdateAttributes()
    {
        foreach (var pet in mBabies)
            pet.UpdateAttributes();
    }

    public void AddBabyLearnSkillId(int id)
    {
        mBabySkillIds.Add(id);
        BabyUpdateSkillIds();
    }

    public void BabyUpdateSkillIds()
    {
        foreach (var pet in mBabies)
            pet.UpdateSkillIds();
    }

    /// <summary>
    /// Grants stack: from 0, two calls with 1 switch the colliders on once, and only the second
    /// call with -1 switches them off.
    /// </summary>
    public void Modify_BabyResistBullet(int count)
    {
        var before = mBabyResistBulletCount;
        mBabyResistBulletCount += count;
        if (before == 0 && count > 0)
            BabyResistBullet(true);
        else if (mBabyResistBulletCount == 0 && count < 0)
            BabyResistBullet(false);
    }

    public void BabyResistBullet(bool on)
    {
        foreach (var pet in mBabies)
            pet.SetCollider(on);
    }

    public bool GetBabyResistBullet() => mBabyResistBulletCount > 0;

    // A meteor falls from this high above its caller onto a cell this near it.
    private const float MeteoriteHeight = 21f;
    private const int MeteoriteRange = 7;

    public void AddAttackMeteorite(AttackCallData data) => mAttackMeteorite.Add(data, data.weight);

    /// <summary>Each attack may call a meteor: the total weight is its chance in percent.</summary>
    public void OnAttackCreate()
    {
        var weight = mAttackMeteorite.GetAllWeight();
        // The test for 0 keeps a roll of exactly 0 from drawing on an empty table. With a total of
        // 30, rolls up to 30 call a meteor.
        if (weight == 0 || GameLogic.Random(0f, 100f) > weight)
            return;

        OnAttackMeteorite();
    }

    public void OnAttackMeteorite()
    {
        var data = mAttackMeteorite.GetRandom();
        var target = GameLogic.Release.MapCreatorCtrl.RandomPositionRange(m_Entity, MeteoriteRange);
        var start = m_Entity.position + new Vector3(0f, MeteoriteHeight, 0f);
        // Rounded up, so a ratio of 0.5 on a base attack of 25 deals 13. Without a bullet or its
        // transmit nothing is set.
        GameLogic.Release.Bullet.CreateSlopeBullet(m_Entity, data.id, start, target)?.mBulletTransmit?
            .SetAttack((int)MathF.Ceiling(data.hitratio * (float)GetAttackBase()));
    }

    public void AddDeadCall(DeadCallData data) => mCallWeight.Add(data, data.weight);

    public void OnMonsterDead(EntityBase dead)
    {
        var weight = mCallWeight.GetAllWeight();
        // An empty table weighs 0, which no roll from 0 upwards is below, so GetRandom is not
        // reached.
        if (GameLogic.Random(0, 100) < weight)
            OnMonsterDeadCall(dead);
    }

    public void OnMonsterDeadCall(EntityBase dead) => mCallWeight.GetRandom().OnDead?.Invoke(dead);

    /// <summary>A meteor that an attack may call.</summary>
    public sealed partial class AttackCallData(int id) : WeightRandomDataBase(id)
    {
        public float hitratio;
    }

    /// <summary>A summon that a kill may call.</summary>
    public sealed partial class DeadCallData(int id) : WeightRandomDataBase(id)
    {
        public Action<EntityBase>? OnDead;
    }
}

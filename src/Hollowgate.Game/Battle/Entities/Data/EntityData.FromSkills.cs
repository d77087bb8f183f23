namespace Hollowgate.Game;

// The records by which an actor's learnt skills tune the buffs that it gives, and the draws they add to.
public partial class EntityData
{
    public readonly BuffLevelData mBuffLevData = new();
    public readonly BuffFormuModifier mBuffFormuModifier = new();
    public readonly SkillExtraAttrModifier mSkillExtraAttrModifier = new();

    public sealed partial class AttackCallData
    {
        /// <summary>A falling shot of the bullet id, with that share of the owner's base attack.</summary>
        public AttackCallData(int bulletid, float hitratio, int weight) : this(bulletid) => (this.hitratio, this.weight) = (hitratio, weight);

        public override string ToString() => $"AttackCallData id:{id}, weight:{weight}";
    }

    public sealed partial class DeadCallData
    {
        /// <summary>Weights act as percentages of the kills that call one.</summary>
        public DeadCallData(int id, Action<EntityBase> OnDead, int weight) : this(id) => (this.OnDead, this.weight) = (OnDead, weight);

        public override string ToString() => $"DeadCallData id:{id}, weight:{weight}";
    }
}

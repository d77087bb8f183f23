namespace Hollowgate.Game;

// The lists and the search that the hero's aim and its pets need.
public sealed partial class EntityManager
{
    private const float Ground_Bottom_Y = -1f;

    public readonly List<EntityBase> m_EntityList = [];
    public readonly List<EntityPetBase> mBabies = [];
    public readonly List<EntityBodyPartBase> mPartBodyList = [];

    public void Add(EntityBase entity)
    {
        if (!m_EntityList.Contains(entity))
            m_EntityList.Add(entity);
    }

    public void RemoveLogic(EntityBase entity) => m_EntityList.Remove(entity);

    public void SetBaby(EntityPetBase pet) => mBabies.Add(pet);

    public void RemoveBaby(EntityPetBase pet)
    {
        pet.DeInit();
        mBabies.Remove(pet);
    }

    public void SetPartBody(EntityBodyPartBase part) => mPartBodyList.Add(part);

    public void RemovePartBody(EntityBodyPartBase part, bool gotonextroom)
    {
        part.bGotoRoomRemove = gotonextroom;
        part.DeInit();
        mPartBodyList.Remove(part);
    }

    /// <summary>The hero's aim: the nearest enemy in view that it can hit, else the nearest enemy in view.</summary>
    public EntityBase? FindTargetInCamera()
    {
        if (Self is not { } hero)
            return null;

        EntityBase? best = null, bestAny = null;
        float distance = int.MaxValue, distanceAny = int.MaxValue;
        foreach (var entity in m_EntityList)
        {
            if (!entity.Exists() || !entity.SceneObject.ActiveInHierarchy || entity.GetIsDead() || !entity.GetIsInCamera()
                || GameLogic.IsSameTeam(entity, hero) || !entity.GetColliderEnable() || !entity.GetMeshShow()
                || entity.position.Y < Ground_Bottom_Y)
                continue;

            var d = Vector3.Distance(entity.Transform.Position, hero.Transform.Position);
            if (d < distanceAny)
                (bestAny, distanceAny) = (entity, d);

            if (d < distance && GameLogic.GetCanHit(hero, entity))
                (best, distance) = (entity, d);
        }

        return best ?? bestAny;
    }
}

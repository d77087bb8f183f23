namespace Hollowgate.Game;

// The lists and the search that the hero's aim and its pets need.
public sealed partial class EntityManager
{
    public readonly List<EntityPetBase> mBabies = [];
    public readonly List<EntityBodyPartBase> mPartBodyList = [];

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
}

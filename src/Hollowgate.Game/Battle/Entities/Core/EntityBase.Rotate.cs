/*
 * Makes each ring on the first add and hands later adds and removals on to it, so an actor that
 * nothing has circled holds no rings. Balls, swords and shields have one ring each, kept in a
 * field, while followers are grouped in a dictionary by their CharID. The index table stands
 * apart: no ring method here reads or writes it.
 */
namespace Hollowgate.Game;

// Things that circle an actor: balls, swords and shields on three orbit rings, and followers on a ring per kind.
public partial class EntityBase
{
    public readonly Dictionary<int, RotateFollowData> mRotateFollowList = [];
    public readonly Dictionary<int, int> mRotateIndexList = [];
    public RotateBallClass? mRotateAttribute;
    public RotateBallClass? mRotateSword;
    public RotateClass? mRotateShield;

    public void AddNewRotateAttribute(SceneObject o) =>
        (mRotateAttribute ??= RotateBallClass.Make(this, "RotateAttribute", -5f, 180f, 3.5f)).AddNewRotateAttribute(o);

    public void AddNewRotateSword(SceneObject o) =>
        (mRotateSword ??= RotateBallClass.Make(this, "RotateSword", 4f, 180f, 0.3f)).AddNewRotateAttribute(o);

    public void AddNewRotateShield(SceneObject o)
    {
        if (mRotateShield == null)
        {
            mRotateShield = new RotateClass();
            mRotateShield.Init(this, "RotateShield", 1f, 360f);
        }

        mRotateShield.AddNewRotateAttribute(o);
    }

    public void RemoveRotateAttribute(SceneObject o) => mRotateAttribute?.Remove(o);

    public void RemoveRotateSword(SceneObject o) => mRotateSword?.Remove(o);

    public void RemoveRotateShield(SceneObject o) => mRotateShield?.Remove(o);

    /// <summary>
    /// Followers with the same CharID share one ring: the first makes and initialises it, the next
    /// only joins.
    /// </summary>
    public void AddRotateFollow(EntityBase entity)
    {
        var key = entity.m_Data.CharID;
        if (!mRotateFollowList.TryGetValue(key, out var ring))
        {
            ring = new RotateFollowData(key);
            ring.Init(this, 3f, 3f);
            mRotateFollowList[key] = ring;
        }

        ring.Add(entity);
    }

    public void RemoveRotateFollow(EntityBase entity)
    {
        // The ring stays in the dictionary even after its last follower leaves, so a later one of
        // that CharID joins it again.
        if (mRotateFollowList.TryGetValue(entity.m_Data.CharID, out var ring))
            ring.Remove(entity);
    }

    /// <summary>Where a follower stands on its ring; the actor's own position without one.</summary>
    public Vector3 GetRotateFollowPosition(EntityBase entity) =>
        mRotateFollowList.TryGetValue(entity.m_Data.CharID, out var ring) ? ring.GetPosition(entity) : position;

    public void SetRotateFollowIndex(int key, int index) => mRotateIndexList[key] = index;

    /// <summary>
    /// A key never set reads as 0, just like one set to 0.
    /// </summary>
    public int GetRotateFollowIndex(int key) => mRotateIndexList.GetValueOrDefault(key);
}

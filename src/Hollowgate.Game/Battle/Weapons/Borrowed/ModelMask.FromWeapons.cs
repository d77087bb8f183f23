using System.Globalization;

namespace Hollowgate.Game;

// The nodes of an actor's model that weapons and bullets start from and stick to.
public partial class ModelMask : ObjectPause
{
    [Stored] public SceneObject? BulletHitMask;
    [Stored] public SceneObject? EffectMask;
    [Stored] public SceneObject? FootMask;
    [Stored] public SceneObject? HeadMask;
    [Stored] public SceneObject? HPMask;
    [Stored] public SceneObject? LeftBullet;
    [Stored] public SceneObject? LeftWeapon;
    [Stored] public SceneObject? CenterWeapon;
    [Stored] public SceneObject? RightWeapon;
    [Stored] public SceneObject? RotateMask;
    [Stored] public List<SceneObject> BulletList = [];

    private readonly Dictionary<int, Transform> mWeaponPosList = [];

    /// <summary>
    /// A node of its own for each index, placed where <paramref name="t"/> is: it follows the body but not its animation.
    /// </summary>
    public Transform GetWeaponNode(int index, Transform t)
    {
        if (mWeaponPosList.TryGetValue(index, out var node) && node.Exists())
            return node;

        var parent = EffectMask.Exists() ? EffectMask.Transform.Parent : Transform;
        node = new SceneObject("WeaponNode_" + index.ToString(CultureInfo.InvariantCulture)).Transform;
        node.SetParentNormal(parent);
        node.Position = t.Position;
        return mWeaponPosList[index] = node;
    }

    public float GetBodyScale() => (RotateMask.Exists() ? RotateMask.Transform : Transform).LocalScale.X;
}

using System.Globalization;

namespace Hollowgate.Game;

// What weapons and bullets need of an actor: its weapon, its model's nodes and the events they raise.
public partial class EntityBase
{
    /// <summary>The installed weapon behaviour, or none.</summary>
    public WpObj_Base? m_Weapon;

    /// <summary>The model's named nodes.</summary>
    public ModelMask? m_Body;

    /// <summary>The weapon model in the actor's hand, or none.</summary>
    public SceneObject? m_WeaponHand;

    /// <summary>Buffs that the actor's attacks lay on their targets, one entry per occurrence.</summary>
    public readonly List<int> DebuffList = [];

    /// <summary>True as a stun begins, false as it ends.</summary>
    public Action<bool>? OnDizzy;

    /// <summary>One of the hero's drag-marked bullets has ended, on an actor or on a wall.</summary>
    public Action<BulletBase, BulletEndType>? OnBulletEnd;

    /// <summary>The charged shot's maximum and current level.</summary>
    public Action<int, int>? OnAttackStoreUpdate;

    public Action<float>? OnEnergyProgUpdate;

    public bool IsSelf => GameLogic.Release.Exists() && GameLogic.Self == this;

    public Vector3 position => Transform.Position;

    public Vector3 eulerAngles => Transform.EulerAngles;

    public bool GetIsDead() => m_EntityData == null || m_EntityData.CurrentHP <= 0;

    public List<int> GetDebuffList() => DebuffList;

    public void AddDebuff(int id) => DebuffList.Add(id);

    public void RemoveDebuff(int id) => DebuffList.Remove(id);

    /// <summary>Makes the weapon behaviour of the id, "WpObj_" + id or the plain one, and installs it.</summary>
    public void InitWeapon(int WeaponID)
    {
        m_Weapon = WpObj_Base.Create(WeaponID);
        m_Weapon.Init(this, WeaponID);
    }

    public void ChangeWeapon(int WeaponID)
    {
        m_Weapon?.UnInstall();
        m_Weapon = null;
        InitWeapon(WeaponID);
    }

    /// <summary>Where the row's bullets start: 10 and up a node of the body's list, 2 the actor, 1 its feet.</summary>
    public Transform GetBulletCreateNode(int index)
    {
        if (m_Body is not { } body)
            return Transform;

        if (index >= 10 && index - 10 < body.BulletList.Count && body.BulletList[index - 10].Exists())
            return body.BulletList[index - 10].Transform;

        return index switch
        {
            2 => Transform,
            1 when body.FootMask.Exists() => body.FootMask.Transform,
            _ when body.LeftBullet.Exists() => body.LeftBullet.Transform,
            _ => Transform,
        };
    }

    /// <summary>A node of the body by number, as rows name them; none for a number that names no node.</summary>
    public Transform? GetKetNode(int index)
    {
        var body = m_Body;
        var node = index switch
        {
            1 => body?.SceneObject,
            2 or 8 => body?.EffectMask,
            3 or 7 => body?.HPMask,
            4 => body?.FootMask,
            5 => body?.HeadMask,
            6 => body?.BulletHitMask,
            9 => SceneObject,
            _ => null,
        };
        return node.Exists() ? node.Transform : null;
    }

    /// <summary>Hangs the installed weapon's hand model, if the weapon has one, in place of the old one.</summary>
    public void WeaponHandUpdate()
    {
        if (m_WeaponHand.Exists())
            Scene.Destroy(m_WeaponHand);

        m_WeaponHand = null;
        if (m_Weapon?.m_Data is not { } row)
            return;

        var path = "Resource/PreWeaponNode/PreWeaponNode_" + row.WeaponID.ToString(CultureInfo.InvariantCulture);
        if (GameLogic.EffectGet(path) is not { } hand)
            return;

        hand.Transform.SetParentNormal(WpObj_Base.GetWeaponNode(m_Body, row) ?? Transform);
        m_WeaponHand = hand;
    }

    public void WeaponHandShow(bool show)
    {
        if (m_WeaponHand.Exists())
            m_WeaponHand.SetActive(show);
    }
}

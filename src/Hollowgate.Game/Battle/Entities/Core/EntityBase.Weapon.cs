using System.Globalization;

namespace Hollowgate.Game;

// How an actor takes up a weapon and hangs its model in the hand.
public partial class EntityBase
{
    /// <summary>Makes the weapon behaviour of the id, "WpObj_" + id or the plain one, and installs it.</summary>
    /// <summary>A weapon id without a row is logged by the weapon and leaves the actor unarmed, so its attacks do nothing.</summary>
    public virtual void InitWeapon(int WeaponID)
    {
        m_Weapon = TakeKept(WeaponID)?.Renew() ?? WpObj_Base.Create(WeaponID);
        m_Weapon.Init(this, WeaponID);
        if (!m_Weapon.bInit)
            m_Weapon = null;
    }

    // The behaviours of the weapons this actor has put down, to take up again as new: a boss takes up a weapon at every
    // attack. One put down is kept after the next is taken up, so that a weapon taken up again in its own place is
    // another behaviour, as one made anew is; so an actor keeps at most two of a kind.
    private List<WpObj_Base>? keptWeapons;

    public void ChangeWeapon(int WeaponID)
    {
        var put = m_Weapon;
        put?.UnInstall();
        m_Weapon = null;
        InitWeapon(WeaponID);
        if (put is { Keepable: true })
            (keptWeapons ??= []).Add(put);
    }

    private WpObj_Base? TakeKept(int weaponId)
    {
        for (var i = (keptWeapons?.Count ?? 0) - 1; i >= 0; i--)
        {
            var kept = keptWeapons![i];
            if (kept.BulletID == weaponId)
            {
                keptWeapons.RemoveAt(i);
                return kept;
            }
        }

        return null;
    }

    // The hand model's path of each weapon, named once: a boss takes up a weapon at every attack.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> HandPaths = new();

    /// <summary>Hangs the installed weapon's hand model, if the weapon has one, in place of the old one.</summary>
    public void WeaponHandUpdate()
    {
        if (m_WeaponHand.Exists())
            Scene.Destroy(m_WeaponHand);

        m_WeaponHand = null;
        if (m_Weapon?.m_Data is not { } row)
            return;

        var path = HandPaths.GetOrAdd(row.WeaponID, static id => "Resource/PreWeaponNode/PreWeaponNode_" + id.ToString(CultureInfo.InvariantCulture));
        if (GameLogic.EffectGet(path) is not { } hand)
            return;

        hand.Transform.SetParentNormal(WpObj_Base.GetWeaponNode(m_Body, row) ?? Transform);
        m_WeaponHand = hand;
        hand.ChangeChildLayer(LayerManager.Player);
    }
}

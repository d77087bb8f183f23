namespace Hollowgate.Game;

/// <summary>The bow: the hand model's own clips follow the attack's wind-up, wind-down and interruption.</summary>
public class WpObj_1001 : WpObj_Base
{
    protected ClipPlayer? weaponAni;

    protected override void OnInstall()
    {
        base.OnInstall();
        // A hand without the bow's clips plays none; the bow still shoots.
        weaponAni = m_Entity.m_WeaponHand?.Transform.OptionalChild("child/gong")?.SceneObject.GetComponent<ClipPlayer>();
        weaponAni?.Enabled = true;
        OnAttackStartStartAction = () => PlayClip("weapon1001_prev");
        OnAttackEndStartAction = () => PlayClip("weapon1001_end");
        OnAttackInterruptAction = () => PlayClip("weapon1001_reset");
    }

    protected override void OnUnInstall()
    {
        weaponAni?.Enabled = false;
        base.OnUnInstall();
        OnAttackStartStartAction = OnAttackEndStartAction = OnAttackInterruptAction = null;
    }

    private void PlayClip(string clip)
    {
        if (weaponAni.Exists() && weaponAni.Has(clip))
            weaponAni.Play(clip);
    }
}

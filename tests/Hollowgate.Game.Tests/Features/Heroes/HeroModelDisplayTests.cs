/*
 * Checks the control that stands a hero's body and weapon under a child object in a window. Each
 * test waits for the login, builds a holder with the control and gives it a child before calling
 * InitRole. Models and visibility are read only after the host has run for a while, since the
 * tests do not expect a call to take effect at once.
 */
namespace Hollowgate.Game.Tests;

/// <summary>A hero's model inside a window, as the Gear page shows it.</summary>
[Trait("Clock", "Real")]
public sealed class HeroModelDisplayTests
{
    [Fact]
    public void The_model_loads_once_for_its_id_and_a_show_taken_back_in_the_same_frame_leaves_it_hidden() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        var holder = new SceneObject("Hero");
        var display = holder.AddComponent<CharUIHeroCtrl>();
        display.child = new SceneObject("Stand");
        display.child.Transform.SetParent(holder.Transform);
        var wick = new RoleModuleProxy.Role(Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(1001)!);

        display.InitRole(wick, CharUIHeroCtrl.TransformType.eEquipUI);
        game.Host.Run(0.5f);
        var body = display.m_Body;
        Assert.NotNull(body);
        // The same hero again must reuse the body: a reload would give another object or a second
        // child under the stand.
        display.InitRole(wick, CharUIHeroCtrl.TransformType.eEquipUI);
        game.Host.Run(0.5f);
        Assert.Same(body, display.m_Body);
        Assert.Equal(1, display.child.Transform.ChildCount);

        // The stand starts hidden, so a show that is put off and not taken back would turn it on
        // in the frames that follow.
        display.child.SetActive(false);
        display.Show(true);
        display.Show(false);
        game.Host.Run(0.2f);
        Assert.False(display.child.ActiveSelf);
        // Shows that the stand stayed hidden because of the second call, and not because Show had
        // stopped working.
        display.Show(true);
        game.Host.Run(0.2f);
        Assert.True(display.child.ActiveSelf);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_weapon_without_its_row_is_given_back_and_none_stays_in_the_scene() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        var holder = new SceneObject("Hero");
        var display = holder.AddComponent<CharUIHeroCtrl>();
        display.child = new SceneObject("Stand");
        display.child.Transform.SetParent(holder.Transform);
        display.InitRole(new RoleModuleProxy.Role(Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(1001)!), CharUIHeroCtrl.TransformType.eEquipUI);
        game.Host.Run(0.5f);
        // The hero's own weapon must be there first, or the null check at the end would prove
        // nothing.
        Assert.NotNull(display.weaponobj);

        // A weapon whose template is there and whose row is not, as content in the making may have it.
        const int NoRow = 1010201;
        // Remove answers true only if the row was there, so the test fails here if the table has
        // no such weapon.
        Assert.True(Cfg_Local_MgrManager.Instance.Weapon_weapon.GetBeanDic().Remove(NoRow));
        display.InitWeapon(NoRow);
        game.Host.Run(0.2f);
        Assert.Null(display.weaponobj);
        // An empty weaponobj does not prove that the node is gone, so the scene is searched for it
        // by its template's name.
        Assert.DoesNotContain(Scene.FindAll<Transform>(), shown => shown.SceneObject.Name == "Resource/PreWeaponNode/PreWeaponNode_" + NoRow);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_model_without_its_model_root_is_named_and_no_copy_of_it_stays_behind_the_next_hero() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        var wick = new RoleModuleProxy.Role(Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(1001)!);
        var path = CharUIHeroCtrl.GetBodyString(wick.Bean.ModelID);
        // The component comes off the loaded template and not off a copy, and it must go before
        // InitRole loads the same path.
        Scene.DestroyNow(ResourceManager.Load<SceneObject>(path)!.GetComponent<ModelMask>());
        var holder = new SceneObject("Hero");
        var display = holder.AddComponent<CharUIHeroCtrl>();
        display.child = new SceneObject("Stand");
        display.child.Transform.SetParent(holder.Transform);

        // Two openings show that the error naming the path comes each time and that no copies pile
        // up under the stand.
        for (int opening = 0; opening < 2; opening++)
        {
            display.InitRole(wick, CharUIHeroCtrl.TransformType.eRoleInfoUI);
            game.Host.Run(0.5f);
            game.ExpectError(path);
        }

        Assert.Null(display.m_Body);
        Assert.Equal(0, display.child.Transform.ChildCount);
    }, new PlayOptions { Offline = true });
}

/*
 * Builds the Gear page by hand from its template, takes out two nodes its fighting display uses,
 * and checks that the page reports both and still works. The page is opened once with the hero
 * wearing nothing and again after a server message puts the weapon on, so the fighting value rises
 * between the two.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The Gear page made from a template that lacks what its fighting value needs.</summary>
[Trait("Clock", "Real")]
public sealed class GearPageTests
{
    private const uint Weapon = 1010101;

    [Fact]
    public void A_page_without_its_fighting_nodes_names_them_and_a_rise_of_the_fighting_value_without_its_sparks_still_counts_up() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        TEquipmentItem piece = new() { sUniqueID = "plain", nEquipID = Weapon, bEvaluation = true };
        ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([piece]);
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo,
            new TGetRoleInfoRsp { iCurHeroID = 1001, reptHeroInfo = { new THeroInfo { iRoleID = 1001 } } }));
        game.Host.Run(0.1f);

        var view = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/EquipDress/equip_onoff_panel")!);
        // The nodes go at once and before Init, so the page never gets to see them.
        Scene.DestroyNow(CommonFindChild.FindChild(view.Transform, "Fighting_sign_text")!.SceneObject);
        Scene.DestroyNow(CommonFindChild.FindChild(view.Transform, "Fighting_Up_Eff")!.GetChild(0).SceneObject);
        var page = view.GetComponent<EquipUICtrl>()!;
        page.Init();
        game.ExpectError("no \"Fighting_sign_text\"");
        game.ExpectError("Fighting_Up_Eff has no particle effect in its first child");
        page.Open();
        var before = page.ShownFight;

        // The record already in the pool is marked as worn in slot 1 and then sent back as the
        // hero's equipment.
        piece.iPos = 1;
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo,
            new TGetRoleInfoRsp { iCurHeroID = 1001, reptHeroInfo = { new THeroInfo { iRoleID = 1001, reptEquipmentItem = { piece } } } }));
        page.Open();
        // Gives the counting number time to reach its end; the text is compared with the final
        // value below.
        game.Host.Run(1f);

        Assert.True(page.ShownFight > before);
        var fighting = view.Transform.Find("ScrollView/Viewport/Content/Character/Properties/Fighting")!.GetComponent<Text>()!;
        Assert.Equal(GameLogic.SelfFighting.ToString(System.Globalization.CultureInfo.InvariantCulture), fighting.Value);
    }, new PlayOptions { Offline = true });
}

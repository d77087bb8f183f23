/*
 * Builds a small tab bar scene by hand, feeds equipment, bag and hero data to the module proxies,
 * and reads back which marks TabBarDown leaves active. The equipment tests go through
 * UpdateRedPoint and compare the four mark objects; the other tabs' test goes through
 * UpdateShoppingRedPoint and HideReliqueRedPoint and compares paths of red point looks.
 * StartWithUpgrades has to run before the bar is updated if the proxies are to exist, and the last
 * test skips it to get the case without them.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The marks on the main window's tabs.</summary>
public sealed class TabBarDownTests : ModuleTest
{
    /// <summary>
    /// Piece 10 belongs to upgrade group 1, whose level 1 row asks for item 7 and one coin.
    /// StartWithUpgrades grants nine of the item and 100 gold, so cost does not hold back an
    /// upgrade. Level 2 exists as the level to reach and names no cost of its own.
    /// </summary>
    private static readonly TAllGameCfg Equipment = new()
    {
        reptCharacter_Char = [Character(1), Character(2)],
        reptCharacter_Fighting = [new() { iID = 1, sAttribute = "AttackValue", sWeight = "1" }],
        reptEquip = [new() { iID = 10, iPosition = 1, sAttributes = "Attack + 100", sProfession = "0", iUpgradeGroup = 1 }],
        reptEquipUpgrade =
        [
            new() { iID = 101, iUpgradeGroup = 1, iLevelId = 1, sUpMaterials = "7;1", iUpCoins = 1 },
            new() { iID = 102, iUpgradeGroup = 1, iLevelId = 2 },
        ],
        reptItem = [new() { iID = 7 }],
    };

    private static TabBarDown Bar()
    {
        // The bar gets its UiRect first, and the tabs are then hung below it under the names that
        // the tests and the mark fields look up.
        var bar = new SceneObject("TabbarDown").AddComponent<UiRect>().SceneObject.AddComponent<TabBarDown>();
        var marks = new SceneObject("RedPoint", new SceneObject("ToggleEquip", bar.Transform).AddComponent<UiRect>().SceneObject.Transform);
        marks.AddComponent<UiRect>();
        foreach (var name in new[] { "New", "Wear", "Upgrade", "Best" })
            new SceneObject(name, marks.Transform).AddComponent<UiRect>();
        // Only the Upgrade mark carries a Text child, because it is the one whose number is
        // checked.
        new SceneObject("Text", marks.Transform.Find("Upgrade")!).AddComponent<Text>();
        // These red points start bare, with no looks beneath them. Tests that need looks pass them
        // to Badge.
        foreach (var tab in new[] { "Toggle", "ToggleRelique", "ToggleShopping" })
            new SceneObject("RedPoint", new SceneObject(tab, bar.Transform).AddComponent<UiRect>().SceneObject.Transform);
        return bar;
    }

    // A red point with its three looks, New, Hint and a number.
    private static void Badge(Transform redPoint)
    {
        // The object stays inactive while its looks and RedPointCtrl are added, so the control
        // first becomes active with its whole tree in place.
        redPoint.SceneObject.SetActive(false);
        var looks = new SceneObject("New", redPoint);
        foreach (var look in new[] { "New", "Hint", "Num" })
            new SceneObject("Text", new SceneObject(look, looks.Transform).AddComponent<UiRect>().SceneObject.Transform).AddComponent<Text>();
        redPoint.SceneObject.AddComponent<RedPointCtrl>();
        redPoint.SceneObject.SetActive(true);
    }

    // The looks of the three other tabs' red points that show, by path.
    private static string[] Marks(TabBarDown bar) =>
        [.. new[] { "Toggle", "ToggleRelique", "ToggleShopping" }.SelectMany(tab => new[] { "New", "Hint", "Num" }.Select(look => $"{tab}/RedPoint/New/{look}"))
            .Where(path => bar.Transform.Find(path)?.SceneObject.ActiveSelf == true)];

    /// <summary>
    /// Reads each mark's own active flag, so a hidden parent makes no difference here. Names come
    /// out in the order New, Wear, Upgrade, Best.
    /// </summary>
    private static string[] Shown(TabBarDown bar) =>
        [.. new[] { bar.mRedPointNew, bar.mRedPointWear, bar.mRedPointUpgrade, bar.mRedPointBest }
            .Where(mark => mark!.SceneObject.ActiveSelf).Select(mark => mark!.SceneObject.Name)];

    private static TEquipmentItem Piece(string uid, bool isNew = false) =>
        new() { sUniqueID = uid, nEquipID = 10, nLevel = 1, bEvaluation = true, bNew = isNew };

    /// <summary>
    /// The worn uids repeat those of the pool pieces, which is what ties a piece to a hero.
    /// </summary>
    private static void Give(int hero, params string[] worn)
    {
        var record = new THeroInfo { iRoleID = hero };
        record.reptEquipmentItem.AddRange(worn.Select(uid => new TEquipmentItem { sUniqueID = uid, nEquipID = 10, iPos = 1, bEvaluation = true }));
        RoleModuleProxy.GetProxy()!.UpdateRoles([new RoleModuleProxy.Role(record)]);
    }

    /// <summary>
    /// Start comes first because the proxies fetched below it depend on a running module. Hero 1
    /// ends up current with pieces a and b, while c belongs to hero 2.
    /// </summary>
    private void StartWithUpgrades(params TEquipmentItem[] pool)
    {
        Start(Equipment);
        SetPlayer(level: 5, gold: 100);
        ((BagItemModuleProxy)Hub.RetrieveProxy(BagItemModuleProxy.NAME)!).UpdateItems([new() { iItemId = 7, iItemCount = 9 }]);
        ((EquipModuleProxy)Hub.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([.. pool]);
        Give(1, "a", "b");
        Give(2, "c");
        RoleModuleProxy.GetProxy()!.GetTransfer()!.curRoleId = 1;
    }

    /// <summary>
    /// Three pieces could be upgraded, but c is worn by hero 2, so the number reads 2 and not 3.
    /// </summary>
    [Fact]
    public void Upgrades_count_only_the_current_heros_pieces_and_a_new_piece_hides_every_other_mark()
    {
        StartWithUpgrades(Piece("a"), Piece("b"), Piece("c"));
        var bar = Bar();
        bar.UpdateRedPoint();
        Assert.Equal(["Upgrade"], Shown(bar));
        Assert.Equal("2", bar.mRedPointUpgrade!.Find("Text")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.True(bar.mIsShowOtherPoint);

        ((EquipModuleProxy)Hub.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([Piece("d", isNew: true)]);
        bar.UpdateRedPoint();
        Assert.Equal(["New"], Shown(bar));
    }

    [Theory]
    [InlineData("ToggleRelique/RedPoint")]
    [InlineData("ToggleShopping/RedPoint")]
    [InlineData("Toggle/RedPoint")]
    [InlineData("ToggleRelique/RedPoint", "ToggleShopping/RedPoint", "Toggle/RedPoint")]
    public void A_tab_without_its_red_point_leaves_the_other_tabs_their_own(params string[] missing)
    {
        var bar = Bar();
        foreach (var path in new[] { "ToggleRelique/RedPoint", "ToggleShopping/RedPoint", "Toggle/RedPoint" })
            Badge(bar.Transform.Find(path)!);
        // Destroyed at once, not at the end of a frame, so the lookups that follow already find
        // nothing at that path.
        foreach (var path in missing)
            Scene.DestroyNow(bar.Transform.Find(path)!.SceneObject);
        bar.Transform.Find("ToggleRelique/RedPoint")?.SceneObject.GetComponent<RedPointCtrl>()!.ShowRedPointHint();

        // The shop's count shows on the shop tab alone, and the relic tab's mark goes only when its own does.
        var (relic, shop) = (!missing.Contains("ToggleRelique/RedPoint"), !missing.Contains("ToggleShopping/RedPoint"));
        bar.UpdateShoppingRedPoint(150);
        // Looks must list the relic before the shop, since Marks walks the tabs in that order and
        // the arrays are compared item by item. A tab whose red point is missing drops out of both
        // sides.
        Assert.Equal(Looks((relic, "ToggleRelique/RedPoint/New/Hint"), (shop, "ToggleShopping/RedPoint/New/Num")), Marks(bar));
        if (shop)
            Assert.Equal("150", bar.Transform.Find("ToggleShopping/RedPoint/New/Num/Text")!.SceneObject.GetComponent<Text>()!.Value);

        bar.HideReliqueRedPoint();
        Assert.Equal(Looks((shop, "ToggleShopping/RedPoint/New/Num")), Marks(bar));
        // A count of zero takes the number away, where 150 was shown in full.
        bar.UpdateShoppingRedPoint(0);
        Assert.Empty(Marks(bar));

        // Only the missing Toggle mark is declared as an expected error; the relic and shop cases
        // declare none.
        if (missing.Contains("Toggle/RedPoint"))
            ExpectError("Toggle/RedPoint");

        static string[] Looks(params (bool Shown, string Path)[] looks) => [.. looks.Where(look => look.Shown).Select(look => look.Path)];
    }

    /// <summary>
    /// Start is not called, so no equipment proxy is set up. The container is switched off
    /// beforehand so that finding it active proves UpdateRedPoint switched it on.
    /// </summary>
    [Fact]
    public void Without_the_equipment_module_every_mark_is_hidden_and_the_container_shown()
    {
        var bar = Bar();
        var container = bar.Transform.Find("ToggleEquip/RedPoint")!.SceneObject;
        container.SetActive(false);
        bar.UpdateRedPoint();
        Assert.Empty(Shown(bar));
        Assert.True(container.ActiveSelf);
    }
}

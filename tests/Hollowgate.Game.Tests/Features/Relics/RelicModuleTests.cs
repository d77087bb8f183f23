/*
 * Drives the relic module through the facade with no window open: replies go in by Receive, and
 * what comes out is read from the module's stored state and from the notifications it posts. A
 * test calls Start before anything else, because the modules read the tables as they register, and
 * only then uses Module or State, which look the proxy up again at each use. Only the
 * notifications named in Start reach Posted and Bodies.
 */
namespace Hollowgate.Game.Tests;

public sealed class RelicModuleTests : ModuleTest
{
    /// <summary>
    /// Relics 40 and 41 have a row, while 99, used below, has none. Type 0 has two limit rows and
    /// type 1 has one, which gives the (2, 1) of maxCountCanExplore.
    /// </summary>
    private static readonly TAllGameCfg Relics = new()
    {
        reptSkill_slotout = [new() { iID = 1, iGroupID = 40 }, new() { iID = 2, iGroupID = 41 }],
        reptSkill_slotoutlimit =
        [
            new() { iID = 1, iType = 0, iLvlLimit = 1 }, new() { iID = 2, iType = 0, iLvlLimit = 5 }, new() { iID = 3, iType = 1 },
        ],
    };

    private static ReliqueModuleProxy Module => (ReliqueModuleProxy)Hub.RetrieveProxy(ReliqueModuleProxy.NAME)!;

    private static ReliqueModuleProxy.Transfer State => Module.GetTransfer()!;

    [Fact]
    public void A_draw_tells_the_relic_as_it_was_and_as_it_is_and_a_new_one_as_none_before()
    {
        Start(Relics, NotifyStrings.Mode_Relique.Explore_Relique, NotifyStrings.Mode_Shopping.Explore_Relique, NotifyStrings.Mode_Relique.UpdateUI);
        var list = new TQueryAllNaturalRsp();
        list.reptNatural.Add(new() { iID = 40, iLvl = 2 });
        Receive(MsgName.QueryAllNatural, list);

        // The first draw raises relic 40 from 2 to 3. The second, of the package type, is posted
        // under the shop's name. The third has no row for its relic, so it posts nothing and adds
        // no relic, yet its total of 5 is kept.
        Receive(MsgName.DrawNatural, new TDrawNaturalRsp { stNatural = new() { iID = 40, iLvl = 3 }, iFixTimes = 10, iDrawTimes = 4, iTotalTimes = 4 });
        Receive(MsgName.DrawNatural, new TDrawNaturalRsp { eDrawType = E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE, stNatural = new() { iID = 41, iLvl = 1 } });
        Receive(MsgName.DrawNatural, new TDrawNaturalRsp { stNatural = new() { iID = 99, iLvl = 1 }, iTotalTimes = 5 });

        Assert.Equal([NotifyStrings.Mode_Relique.UpdateUI, NotifyStrings.Mode_Relique.Explore_Relique, NotifyStrings.Mode_Shopping.Explore_Relique], Posted);
        var upgraded = (List<ReliqueModuleProxy.Relique?>)Bodies[1]!;
        Assert.Equal((2, 3), (upgraded[0]!.reliqueLevel, upgraded[1]!.reliqueLevel));
        // The posted relic is an object apart from the stored one, so a listener does not hold the
        // module's own state.
        Assert.NotSame(State.Reliques[40], upgraded[1]);
        Assert.Equal(3, State.Reliques[40].reliqueLevel);
        Assert.Null(((List<ReliqueModuleProxy.Relique?>)Bodies[2]!)[0]);
        Assert.Equal([40, 41], State.Reliques.Keys);
        Assert.Equal(5, State.exploreState[0].iTotalTimes);
    }

    [Fact]
    public void An_empty_list_clears_the_relics_and_says_so()
    {
        Start(Relics, NotifyStrings.Mode_Relique.UpdateUI);
        State.Reliques[40] = new() { reliqueId = 40, reliqueLevel = 1 };

        Receive(MsgName.QueryAllNatural, new TQueryAllNaturalRsp());

        Assert.Empty(State.Reliques);
        Assert.Single(Posted);
    }

    /// <summary>
    /// With one draw made, the second row counts: its limit is 5, so level 4 fails and level 5
    /// passes. After two draws no row is left, whatever the level. A cost of -5 is met even by no
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, 10, true), InlineData(0, 1, 10, 9, false), InlineData(1, 4, 0, 0, false), InlineData(1, 5, 0, 0, true)]
    [InlineData(2, 99, -5, 0, false), InlineData(0, 1, -5, 0, true)]
    public void A_normal_draw_needs_a_draw_left_the_level_of_the_next_row_and_its_gold(int drawn, int level, int cost, uint gold, bool can)
    {
        Start(Relics, NotifyStrings.Mode_Relique.ShowRedPoint);
        SetPlayer(level, gold);

        Receive(MsgName.QueryNaturalState, new TQueryNaturalStateRsp { iTotalTimes = drawn, iCostCoin = cost });

        Assert.Equal(can, Module.GetCanExplore());
        Assert.Equal((2, 1), (Module.maxCountCanExplore(ReliqueModuleProxy.ExploreType.eNomral), Module.maxCountCanExplore(ReliqueModuleProxy.ExploreType.eShop)));
        Assert.Single(Posted);
    }
}

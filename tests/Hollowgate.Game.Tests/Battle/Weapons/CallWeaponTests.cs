/*
 * Gives a monster call data, weapon 4501 and a chosen cell, attacks once, and checks that a single
 * live entity of the called kind stands there. The kind passed to InitCallData and SetCallID is
 * the same, and both calls precede the attack.
 */
using Hollowgate.Game.Tests.Ai;

namespace Hollowgate.Game.Tests.Weapons;

public sealed class CallWeaponTests : AiTest
{
    private const int Kind = 101103;

    public CallWeaponTests()
    {
        DataTableMgr.Reset();
        Room(".......", ".......", ".......", ".......", ".......");
    }

    [Fact]
    public void The_summoning_throw_brings_one_call_where_it_lands()
    {
        Hero(Cell(0, 0));
        var summoner = Monster(101102, Cell(3, 2));
        summoner.GetAI()!.InitCallData(Kind, 3, int.MaxValue, 1, 1, 1);
        summoner.ChangeWeapon(4501);
        var place = Cell(5, 4);
        summoner.SetCallID(Kind, place);

        summoner.m_Weapon!.Attack([]);
        Host.Run(3f);

        var call = Assert.Single(Registry.m_EntityList, e => e.ClassID == Kind && e.Exists());
        Assert.Equal(new Vector2(place.X, place.Z), new Vector2(call.position.X, call.position.Z), (a, b) => Vector2.Distance(a, b) < 0.2f);
    }
}

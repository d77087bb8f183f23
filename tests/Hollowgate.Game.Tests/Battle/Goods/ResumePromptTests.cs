/*
 * Checks the order in which GiveUp works: the flags for regaining a battle are cleared first, and
 * only then is the cancel message sent.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class ResumePromptTests : ModuleTest
{
    [Fact]
    public void Giving_up_forgets_the_battle_before_the_server_hears_of_it()
    {
        Start(new());
        var data = GameLogic.Hold.BattleData;
        (data.RegainBattle, data.RegainBattleRoom) = (true, true);
        bool? clearedFirst = null;
        ProtoController.sendProxy = (name, body) =>
        {
            // Records the flags at the first send only, so clearing them afterwards could not
            // pass.
            clearedFirst ??= !data.RegainBattle && !data.RegainBattleRoom;
            Sent.Add((name, body));
        };

        CheckIsInBattle_Panel.GiveUp();

        Assert.Equal(MsgName.BattleCancel, Assert.Single(Sent).Name);
        Assert.True(clearedFirst);
        Assert.False(LocalSave.Instance.BattleIn_GetIn());
    }
}

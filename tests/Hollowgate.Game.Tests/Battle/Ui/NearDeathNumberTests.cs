namespace Hollowgate.Game.Tests;

/// <summary>
/// The number over the hero tells what the hero lost. A hit that the near-death save survives leaves the hero 1 to 49
/// HP, and its number once read the whole hit: "-400" over a hero that had lost 90.
/// </summary>
public sealed class NearDeathNumberTests : BattleTest
{
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void A_hit_that_the_near_death_save_survives_shows_what_the_hero_lost(int chance, bool survives)
    {
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        StartBattle();
        Host.Run(2f);
        var hero = GameLogic.Self!;
        var data = hero.m_EntityData;
        var row = Cfg_Local_MgrManager.Instance.Config_config.GetBeanById(20)!;
        var stored = row.Value;
        row.Value = chance;
        try
        {
            (data.MaxHP, data.CurrentHP, data.mDeadRecover) = (1000, 100, 1);
            hero.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once,
                new HitData { before_hit = -180, sourcetype = HitSourceType.eTrap });
            Host.Step();

            var shown = Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy).Select(n => n.Label!.Value).ToList();
            Assert.Equal(survives, !hero.GetIsDead());
            var expected = survives ? (data.CurrentHP - 100).ToString(System.Globalization.CultureInfo.InvariantCulture) : "-180";
            Assert.Equal([expected], shown);
            Assert.Equal(0, data.mDeadRecover);
        }
        finally
        {
            row.Value = stored;
        }
    }
}

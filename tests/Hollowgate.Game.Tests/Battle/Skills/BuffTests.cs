namespace Hollowgate.Game.Tests;

public sealed class BuffTests : SkillTest
{
    private const int Burn = 2001;
    private const int Rage = 2002;
    private const int Poison = 2003;
    private const int Blessing = 2004;
    private const int Ward = 2005;
    private const int Stun = 2006;
    private const int Scripted = 2007;
    private const int Backlash = 2008;
    private const int Sparks = 3200105;

    public BuffTests() => UseRows(
    [
        // Burns 10 a second for 3 s and lowers attack by 5 while it lasts.
        new() { iBuffID = Burn, iOverType = 0, iBuffNewType = 2, sAttribute = "Att_Fire", sEffects = "FixedDamage - 1000/10",
            sAttributes = "Attack - 5", iTime = 3000 },
        // Stacks to three levels, each adding 4 attack.
        new() { iBuffID = Rage, iOverType = 2, iBuffNewType = 1, sAttributes = "(Attack + 4):*:BuffLv", iTime = 5000,
            sMaxLev = "ReliqueLv|9" },
        // Each hit of a stacking poison costs it a level.
        new() { iBuffID = Poison, iOverType = 2, iBuffNewType = 2, sAttribute = "Att_Poison", sEffects = "FixedDamage - 1000/10",
            iTime = 10000 },
        new() { iBuffID = Blessing, iOverType = 0, iBuffNewType = 1, sAttributes = "Attack + 3" },
        new() { iBuffID = Ward, iOverType = 0, iBuffNewType = 3, sAttributes = "Attack + 7" },
        new() { iBuffID = Stun, iOverType = 0, iBuffType = 1, iDizzyChance = 100, iBuffNewType = 2, iTime = 2000 },
        new() { iBuffID = Scripted, sScriptID = "9999" },
        // An independent thunder strike that hurts its own owner too, with sparks at the feet.
        new() { iBuffID = Backlash, iOverType = 1, iBuffNewType = 2, sAttribute = "Att_Thunder", sFxId = Sparks.ToString(),
            sFirstEffects = "SelfFixedDamage - 2000", iTime = 300 },
    ], fx: [new() { iFxID = Sparks, sPath = "Effect/Buff/Shock", iNode = 4 }]);

    [Fact]
    public void A_thunder_spread_strikes_the_actors_round_the_target_and_joins_each_to_it_by_a_beam()
    {
        var source = Spawn(at: new Vector3(-20, 0, 0));
        var target = Spawn();
        var near = Spawn(at: new Vector3(3, 0, 0));
        var far = Spawn(at: new Vector3(10, 0, 0));
        foreach (var e in new[] { source, target, near, far })
            GameLogic.Release.Entity.Add(e);

        source.AddThunder2Round(target, Blessing, 1f);

        Assert.Equal((false, true, false), (target.GetBuffByID(Blessing) != null, near.GetBuffByID(Blessing) != null, far.GetBuffByID(Blessing) != null));
        var beam = Assert.Single(Scene.FindAll<LightningLine_Panel>(), line => line.SceneObject.ActiveInHierarchy);
        AssertNear(target.m_Body!.DeadNode!.Position, beam.Transform.Position, 1e-4f);

        // The beam stays on both ends as they move, and goes back onto them when anything else has moved it.
        var line = beam.Transform.Find("line")!;
        var length = Vector3.Distance(target.m_Body.DeadNode.Position, near.m_Body!.DeadNode!.Position);
        Host.Step(2);
        Assert.Equal(length, line.LocalScale.Y, 1e-4f);
        near.Transform.Position += new Vector3(2, 0, 0);
        Host.Step(1);
        Assert.Equal(length + 2, line.LocalScale.Y, 1e-4f);
        (beam.Transform.Position, line.LocalScale) = (new Vector3(0, 0, 40), Vector3.One);
        Host.Step(1);
        AssertNear(target.m_Body.DeadNode.Position, beam.Transform.Position, 1e-4f);
        Assert.Equal(length + 2, line.LocalScale.Y, 1e-4f);

        // Under a turned and scaled parent it lies and faces, to the bit, as placing it at one end and looking from there
        // to the other would.
        var parent = new SceneObject("turned").Transform;
        (parent.Position, parent.LocalRotation, parent.LocalScale) = (new Vector3(1, 2, 3), Rotations.Euler(10, 70, 5), new Vector3(2, 1, 3));
        beam.Transform.SetParent(parent);
        near.Transform.Position += new Vector3(0, 0, 3);
        Host.Step(1);
        var laid = new SceneObject("laid").Transform;
        laid.SetParent(parent);
        laid.Position = target.m_Body.DeadNode.Position;
        laid.LookAt(near.m_Body.DeadNode.Position);
        Assert.Equal((laid.LocalPosition, laid.LocalRotation), (beam.Transform.LocalPosition, beam.Transform.LocalRotation));
    }

    [Fact]
    public void A_thunder_beam_copy_without_its_beam_is_named_and_goes_back_to_the_pool()
    {
        var source = Spawn(at: new Vector3(-20, 0, 0));
        var target = Spawn();
        var near = Spawn(at: new Vector3(3, 0, 0));
        foreach (var e in new[] { source, target, near })
            GameLogic.Release.Entity.Add(e);

        // A copy in the pool under the beam's name that has no beam on it, as a template that lost it would give.
        var bare = new SceneObject(LightningLine_Panel.Template);
        GameLogic.EffectCache(bare);

        source.AddThunder2Round(target, Blessing, 1f);

        Assert.NotNull(near.GetBuffByID(Blessing));
        ExpectError("[LightningLine_Panel] Effect/Attributes/ThunderLine has no LightningLine_Panel");
        Assert.False(bare.ActiveSelf);
    }

    [Fact]
    public void A_buff_ticks_on_the_game_clock_renews_when_sent_again_and_undoes_its_attributes_when_it_ends()
    {
        var e = Spawn();
        var attack = e.m_EntityData.attribute.AttackValue.ValueCount;
        var (added, removed) = (0, new List<int>());
        Buffs(e).OnBuffAdd += _ => added++;
        Buffs(e).OnBuffRemove += b => removed.Add(b.BuffID);

        Buff(e, Burn);
        Assert.Equal(attack - 5, e.m_EntityData.attribute.AttackValue.ValueCount);
        Host.Run(2.05f);
        Assert.Equal(980L, Hp(e));

        Buff(e, Burn); // Renewed: another 3 s from now, one object, no second add.
        Host.Run(2.5f);
        Assert.Equal((960L, 1, 0), (Hp(e), added, removed.Count));

        GameLogic.SetPause(true);
        Host.Run(5f);
        Assert.NotNull(e.GetBuffByID(Burn));
        GameLogic.SetPause(false);

        Host.Run(1f);
        Assert.Null(e.GetBuffByID(Burn));
        Assert.Equal([Burn], removed);
        Assert.Equal(950L, Hp(e));
        Assert.Equal(attack, e.m_EntityData.attribute.AttackValue.ValueCount);
    }

    [Fact]
    public void A_stacking_buff_climbs_to_its_cap_carries_the_attribute_of_its_level_and_each_of_its_hits_costs_a_level()
    {
        var e = Spawn();
        var attack = e.m_EntityData.attribute.AttackValue.ValueCount;
        Facade.Instance.RegisterProxy(new ReliqueModuleProxy(new() { Reliques = { [9] = new() { reliqueLevel = 3 } } }));

        for (var i = 0; i < 5; i++)
            Buff(e, Rage); // No source: the neutral level data climb one level at a time.

        Assert.Equal((3, 3), (e.GetBuffByID(Rage)!.Level, e.GetBuffByID(Rage)!.MaxLev));
        Assert.Equal(attack + 12, e.m_EntityData.attribute.AttackValue.ValueCount);

        Buff(e, Poison, source: Spawn());
        Buff(e, Poison);
        Assert.Equal(1, e.GetBuffByID(Poison)!.Level); // The source's level data cap it at 1.
        Host.Run(1.05f);
        Assert.Null(e.GetBuffByID(Poison)); // Its single level went with its first hit.
        Assert.Equal(990L, Hp(e));

        Buffs(e).OnRemove();
        Assert.Equal(attack, e.m_EntityData.attribute.AttackValue.ValueCount);
    }

    [Fact]
    public void A_cleanse_takes_every_removable_buff_whatever_kind_it_names_and_tells_the_buff_bar()
    {
        var e = Spawn();
        var removed = new List<int>();
        Buffs(e).OnBuffRemove += b => removed.Add(b.BuffID);
        Buff(e, Burn);
        Buff(e, Blessing);
        Buff(e, Ward);

        e.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buffs_NewType, BuffNewType.Negative);
        Assert.Equal([Burn, Blessing], removed.Order());
        Assert.Equal([Ward], Buffs(e).GetBuffDic().Keys);

        e.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buff, new GameBattleTransle.BuffStruct { buffId = Ward, args = [] });
        Assert.NotNull(e.GetBuffByID(Ward)); // It cannot be removed by command.
    }

    [Fact]
    public void A_stun_holds_its_owner_until_it_is_removed()
    {
        var e = Spawn();
        Host.Run(e.m_EntityData.attribute.Monster_DizzyDelay.Value + 0.1f); // Its stun cooldown, counted from a game time of 0.
        Buff(e, Stun);
        Assert.True(e.m_EntityData.IsDizzy());
        Host.Run(2.1f);
        Assert.False(e.m_EntityData.IsDizzy());
    }

    [Fact]
    public void A_buff_whose_first_effect_kills_its_owner_is_not_kept_and_gives_its_effect_back()
    {
        var e = Spawn();
        var buffs = Buffs(e);
        var sparks = GameLogic.EffectGet("Effect/Buff/Shock")!;
        GameLogic.EffectCache(sparks); // The one idle copy, which the buff takes.
        Buff(e, Backlash);

        Assert.True(e.GetIsDead());
        Assert.Empty(buffs.GetOverBuffList());
        Assert.False(sparks.ActiveSelf);
        Assert.Same(sparks, GameLogic.EffectGet("Effect/Buff/Shock"));
    }

    [Fact]
    public void A_buff_whose_behaviour_class_is_missing_is_reported_and_not_kept()
    {
        var e = Spawn();
        var added = 0;
        Buffs(e).OnBuffAdd += _ => added++;
        Buff(e, Scripted);
        ExpectError("[BuffCtrl] Buff id " + Scripted + " is null ");
        Assert.Equal((0, 0), (added, Buffs(e).GetBuffDic().Count));
    }
}

using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>What the courtyard's creatures play and sound like, on the shipped tables and models.</summary>
public sealed class CreatureContentTests : HeroTest
{
    // Every state that a script, a move or an attack maps or sends.
    private static readonly string[] Clips =
    [
        "Idle", "Run", "Hitted", "AttackPrev", "AttackEnd", "Dead", "Call", "Skill", "Continuous", "Dizzy", "SkillEnd",
        "AttackPrevReady", "CastSpell", "MoveMiss", "MoveShow", "Attack2", "Eff_body_loop",
    ];

    [Theory]
    [InlineData(101101)] // a flier
    [InlineData(101108)]
    [InlineData(101208)] // aims before it shoots
    [InlineData(101302)]
    [InlineData(101406)] // aims before it shoots
    [InlineData(101407)]
    public void Every_creature_model_has_each_clip_that_the_battle_asks_for(int id)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        var at = map.GetWorldPosition(5, 5);
        var creature = map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
        var player = creature.m_AniCtrl?.m_AnimationBase;
        Assert.NotNull(player);
        Assert.Equal("", string.Join(' ', Clips.Where(name => player[name] == null)));
    }

    [Theory]
    [InlineData(5100001)] // a charge, on the gold's id
    [InlineData(5100002)]
    [InlineData(5100005)]
    [InlineData(5100006)]
    [InlineData(5100007)]
    [InlineData(3100008)]
    public void A_creature_cry_finds_its_clip_under_the_row_name_as_it_stands(int id)
    {
        var row = Cfg_Local_MgrManager.Instance.Sound_sound.GetBeanById(id);
        Assert.NotNull(row);
        Assert.NotNull(ResourceManager.Load<SoundClip>("Sound/" + row.Path));
    }
}

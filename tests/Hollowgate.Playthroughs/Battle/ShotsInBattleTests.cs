namespace Hollowgate.Playthroughs;

public sealed class ShotsInBattleTests
{
    [Fact]
    public void In_the_first_monster_room_the_standing_hero_shoots_and_its_hits_show_on_the_bars_and_as_numbers() =>
        WholeGame.Play(game => LoginRoadTests.EnteredWithDoorOpen(game, window =>
        {
            EventRoadTests.InFirstRoom(game);

            // Standing at the foot of the room, the hero looses at the nearest creature until one falls.
            var monsters = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList();
            Assert.NotEmpty(monsters);
            Assert.All(monsters, m => Assert.NotNull(m.m_HPSlider));
            var numbers = 0;
            var barred = false;
            game.RunUntil(() =>
            {
                numbers = Math.Max(numbers, Scene.FindAll<ChangeHp_Panel>().Count(p => p.SceneObject.ActiveInHierarchy));
                barred |= monsters.Any(Shows);
                return monsters.Any(m => m.GetIsDead());
            }, 20f);

            Assert.True(numbers > 0, "A floating number rises over a hit.");
            Assert.True(barred, "The bar of a creature that was hit and stands drops to what it has left.");
        }), new PlayOptions { Start = false });

    // A creature that was hit and still stands, whose bar shows the share of its HP that it has left.
    private static bool Shows(EntityMonsterBase creature) =>
        !creature.GetIsDead() && creature.m_EntityData.CurrentHP < creature.m_EntityData.MaxHP && creature.m_HPSlider is { } bar
        && MathF.Abs(bar.Image_Fg.LocalScale.X - creature.m_EntityData.GetHPPercent()) < 1e-4f;
}

using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// Pictures of monster weapons in play: in the start room of chapter 1, a gunner across from the hero fires one whole
/// attack of each weapon, and the room is drawn at 540 x 960 as the desktop draws it, a moment after the attack.
/// </summary>
internal static class PatternPictures
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Shooter = 101103;

    /// <summary>The weapon, a word for its file and how long after the attack the picture is taken.</summary>
    private static readonly (int Weapon, string Name, float After)[] Patterns =
    [
        (5018, "fan-of-nine", 0.15f),
        (1088, "turned-ring", 0.3f),
        (1030, "turning-cross", 0.2f),
        (5006, "three-fans", 0.2f),
        (5087, "rebounding-five", 0.9f),
        (5054, "random-cells", 0.9f),
        (5113, "from-the-edges", 0.5f),
        (5049, "weaving-rows", 0.5f),
        (5112, "sweep-of-seven", 0.35f),
        (1090, "turning-spray", 0.2f),
    ];

    /// <returns>Whether every picture was taken.</returns>
    public static bool Take(string folder)
    {
        using var battle = new BattleLoad.Battle();
        using var window = GameWindow.Open(hidden: true);
        using var device = new GlDevice(window.Gl);
        RoomFrames.Aim();
        Directory.CreateDirectory(folder);
        var hero = GameLogic.Release.Entity.Self ?? throw new InvalidOperationException("the battle has no hero");
        battle.Host.Run(5f); // The hero's landing.
        var taken = 0;
        foreach (var (id, name, after) in Patterns)
        {
            GameLogic.Release.Bullet.CacheAll();
            var at = hero.position + new Vector3(0f, 0f, 4.5f);
            if (GameLogic.Release.MapCreatorCtrl.CreateEntityCall(Shooter, at.X, at.Z) is not { } shooter)
                continue;

            shooter.InitWeapon(id);
            shooter.m_HatredTarget = hero;
            var weapon = shooter.m_Weapon!;
            weapon.SetTarget(hero);
            weapon.OnAttackStartStartAction?.Invoke();
            battle.Host.Run(0.6f);
            weapon.Attack([]);
            weapon.OnAttackStartEndAction?.Invoke();
            for (var left = after; left > 0f; left -= 1f / 60f)
            {
                battle.Refill(monsters: true);
                battle.Host.Step();
            }

            device.DrawOffscreen(Width, Height);
            File.WriteAllBytes(Path.Combine(folder, $"{id}-{name}.png"), device.Capture().EncodePng());
            Console.WriteLine($"{id} {name}: {Scene.FindAll<BulletBase>().Count(bullet => bullet.bInit && bullet.SceneObject.ActiveSelf)} shots");
            taken++;
            GameLogic.Release.Entity.Remove(shooter);
            shooter.SceneObject.SetActive(false);
        }

        return taken == Patterns.Length;
    }
}

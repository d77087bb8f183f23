using System.Collections;
using System.Reflection;
using System.Xml.Linq;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests.Hero;

/// <summary>A battle scene without the battle driver: a built room, the stick on the screen, and the hero placed by hand.</summary>
public abstract class HeroTest : GameTest
{
    protected HeroTest()
    {
        Scene.Instantiate(ContentLibrary.Load<SceneObject>("Settings/Physics")!);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = new SceneObject("UIRoot");
        root.AddComponent<Canvas>();
        // The battle camera as the battle scene places it, over the middle of the room: what it sees is in sight of the
        // hero's aim, as in play.
        var rig = new SceneObject("CameraManager").Transform;
        var placed = ContentLibrary.Load<SceneObject>("Scenes/First")!.Transform.Find("CameraManager/Child")!;
        var child = new SceneObject("Child", rig).Transform;
        child.LocalPosition = placed.LocalPosition;
        var camera = new SceneObject("Camera", child).AddComponent<Camera>();
        camera.Transform.LocalPosition = placed.Find("Camera")!.LocalPosition;
        camera.Transform.LocalRotation = placed.Find("Camera")!.LocalRotation;
        camera.Size = 11.5f * CameraManager.AspectFactor;
        new SceneObject("backgroundmusic", rig).AddComponent<SoundSource>();
        var sound = new SceneObject("Sound");
        sound.AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
        Add<ReleaseManager>();
        ProtoController.sendProxy = (_, _) => { }; // No server here: a death's drop request goes nowhere.
        Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Map/CreateMap_010102")!);
        Joystick = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/OperationUI/role_move_koy")!).GetComponent<ScrollBall>()!;
        Joystick.Transform.SetParent(root.Transform, keepWorld: false);
    }

    protected ScrollBall Joystick { get; }

    /// <summary>The starting hero, standing at the point.</summary>
    /// <summary>A monster of the row made in the room at the place, elite or not.</summary>
    protected static EntityCallBase CreateMonster(MapCreator map, int id, Vector3 at, bool elite) =>
        Assert.IsAssignableFrom<EntityCallBase>(map.CreateEntity(new()
        {
            entityid = id,
            x = at.X,
            y = at.Z,
            v = map.GetRoomXY(at.X, at.Z),
            m_bElite = elite,
        }));

    /// <summary>Takes the entity's shield from harm off and hurts it past its most health.</summary>
    protected static void KillNow(EntityBase entity)
    {
        entity.m_EntityData.InvincibleCount = 0;
        entity.ChangeHP(null, -entity.m_EntityData.MaxHP * 10);
    }

    /// <summary>
    /// Kills every monster, and whatever each splits into or summons, until the room is empty, then lets the room run
    /// <paramref name="settle"/> seconds more, for their deaths to play out and their objects to go.
    /// </summary>
    protected void KillEveryMonster(float settle)
    {
        for (var round = 0; round < 20 && LiveMonsters().Any(); round++)
        {
            foreach (var monster in LiveMonsters())
                KillNow(monster);

            Host.Run(1f);
        }

        Host.Run(settle);
    }

    protected static List<EntityBase> LiveMonsters() =>
        [.. GameLogic.Release.Entity.m_EntityList.Where(e => e is EntityMonsterBase && e.Exists() && !e.GetIsDead())];

    /// <summary>An empty room, the hero at its foot and a shooter that cannot die at its head.</summary>
    protected static (EntityHero Hero, EntityBase Monster) ShooterBeforeTheHero()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        var hero = PlaceHero(map.GetWorldPosition(5, 14));
        var at = map.GetWorldPosition(5, 3);
        var monster = map.CreateEntityOneWorld(new() { entityid = 100102, x = at.X, y = at.Z })!;
        monster.m_EntityData.Modify_Invincible(true);
        return (hero, monster);
    }

    protected static EntityHero PlaceHero(Vector3 at)
    {
        var hero = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Player/PlayerNode")!).GetComponent<EntityHero>()!;
        hero.Transform.Position = at;
        hero.Init(1001);
        return hero;
    }

    /// <summary>
    /// The room of a map's text, read as the battle reads its maps, with the invincible hero standing in a cell and the
    /// room's own creatures gone once three seconds have passed.
    /// </summary>
    protected MapCreator BuildRoom(string room, string text, int heroX, int heroY)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var strings = (IDictionary)typeof(MapCreator).GetField("mMapStrings", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(map)!;
        strings[map.GetTmxPath(room)] = text;
        map.CreateMap(new() { tmxid = room, resourcesid = map.GetRoomResourceID(room) });
        PlaceHero(map.GetWorldPosition(heroX, heroY)).m_EntityData.Modify_Invincible(true);
        foreach (var e in GameLogic.Release.Entity.m_EntityList.Where(e => e is EntityMonsterBase && e.Exists()).ToList())
        {
            e.m_EntityData.InvincibleCount = 0;
            e.ChangeHP(null, -e.m_EntityData.MaxHP * 10);
        }

        Host.Run(3f);
        return map;
    }

    /// <summary>A map's text with one of its layouts alone, counted from 0.</summary>
    protected static string OneLayout(string path, int layout)
    {
        var whole = XDocument.Parse(ContentLibrary.Load<TextAsset>(path)!.Text).Root!;
        var kept = whole.Elements("layer").ElementAt(layout);
        whole.Elements("layer").Where(other => other != kept).Remove();
        return whole.ToString();
    }

    /// <summary>A monster that stands still.</summary>
    protected static EntityBase PlaceMonster(Vector3 at)
    {
        var monster = new SceneObject("Monster").AddComponent<EntityCallBase>();
        monster.SetEntityType(EntityType.Soldier);
        monster.Transform.Position = at;
        monster.Init(1001);
        GameLogic.Release.Entity.Add(monster);
        return monster;
    }
}

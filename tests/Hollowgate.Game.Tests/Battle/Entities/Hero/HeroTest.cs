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
        var rig = new SceneObject("CameraManager").Transform;
        new SceneObject("Camera", new SceneObject("Child", rig).Transform).AddComponent<Camera>();
        new SceneObject("backgroundmusic", rig).AddComponent<SoundSource>();
        var sound = new SceneObject("Sound");
        sound.AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
        Add<ReleaseManager>();
        ProtoController.sendProxy = (_, _) => { }; // No server here: a death's drop request goes nowhere.
        Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Map/CreateMap_010104")!);
        Joystick = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/OperationUI/role_move_koy")!).GetComponent<ScrollBall>()!;
        Joystick.Transform.SetParent(root.Transform, keepWorld: false);
    }

    protected ScrollBall Joystick { get; }

    /// <summary>The starting hero, standing at the point.</summary>
    protected static EntityHero PlaceHero(Vector3 at)
    {
        var hero = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Player/PlayerNode")!).GetComponent<EntityHero>()!;
        hero.Transform.Position = at;
        hero.Init(1001);
        return hero;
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

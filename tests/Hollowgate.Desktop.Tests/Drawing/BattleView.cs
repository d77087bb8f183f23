using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Rendering;
using Hollowgate.Game;
using Hollowgate.Game.Testing;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>The battle's world as a drawing test sees it: a chapter's tables in place, and the battle camera.</summary>
internal static class BattleView
{
    /// <summary>The window's own size, at which the room is drawn.</summary>
    public const int Width = 720;

    public const int Height = 1280;

    /// <summary>Every chapter with each of its three room templates, by their number.</summary>
    public static TheoryData<int, int> Templates()
    {
        var all = new TheoryData<int, int>();
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            for (var height = 1; height <= 3; height++)
                all.Add(chapter, height);
        }

        return all;
    }

    /// <summary>Runs a check with the tables and the run's managers in place, a battle of the chapter standing in its fifth room.</summary>
    public static void InChapter(int chapter, Action check)
    {
        RunState.Reset();
        DataTableMgr.Reset();
        new SceneObject("HoldManager").AddComponent<HoldManager>();
        RunningGame.Answer(new InRoom(5, chapter));
        try
        {
            check();
        }
        finally
        {
            RunningGame.Answer(RunningBattle.Instance);
            RunState.Reset();
            DataTableMgr.Reset();
        }
    }

    /// <summary>A room template of the chapter as the battle builds it, scaled along its depth.</summary>
    public static SceneObject Room(int chapter, int height)
    {
        var room = Scene.Instantiate(ResourceManager.Load<SceneObject>($"Resource/Map/CreateMap_{chapter:D2}01{height:D2}")!);
        room.Transform.LocalScale = new Vector3(1f, 1f, MapCreator.RoomScaleZ);
        return room;
    }

    /// <summary>The battle camera as the battle scene places it on its rig, zoomed out as it is in play, the rig at a depth.</summary>
    public static Camera Camera(float rigDepth)
    {
        var scene = ContentLibrary.Load<SceneObject>("Scenes/First")!.Transform.Find("CameraManager")!;
        var (child, shot) = (scene.Find("Child")!, scene.Find("Child/Camera")!);
        var rig = new SceneObject("CameraManager");
        rig.Transform.Position = new Vector3(0f, 0f, rigDepth);
        var placed = new SceneObject("Child", rig.Transform);
        placed.Transform.LocalPosition = child.LocalPosition;
        var eye = new SceneObject("Camera", placed.Transform);
        (eye.Transform.LocalPosition, eye.Transform.LocalRotation) = (shot.LocalPosition, shot.LocalRotation);
        var seen = shot.SceneObject.GetComponent<Camera>()!;
        var camera = eye.AddComponent<Camera>();
        (camera.Size, camera.Far, camera.Background, camera.Clear) = (seen.Size * CameraManager.AspectFactor, seen.Far, seen.Background, seen.Clear);
        return camera;
    }
}

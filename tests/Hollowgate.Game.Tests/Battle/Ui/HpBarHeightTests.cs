using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Every actor's health bar, as the battle camera shows it, stands just above its drawn body: clear of the head by a
/// little, and not floating far off. The bars once stood across the hero's face and over the small slimes' whole bodies.
/// </summary>
public sealed class HpBarHeightTests : BattleTest
{
    // The bar stands at least this many pixels over the body's top, and its foot at most this many.
    private const float Gap = 2f;
    private const float Reach = 34f;

    // Pets and part bodies come with their owners' skills and keep their bars hidden.
    private const int Pet = 31;
    private const int PartBody = 32;

    [Fact]
    public void Every_actor_s_bar_stands_just_above_its_head()
    {
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        PlaceCameraAsInPlay();
        StartBattle();
        Host.Run(2f);
        var actors = new List<(string What, EntityBase Entity)> { ("the hero", GameLogic.Self!) };
        foreach (var row in Cfg_Local_MgrManager.Instance.Character_Char.GetAllBeans().Where(row => row.TypeID is not (1 or Pet or PartBody)))
        {
            if (GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = row.CharID, x = 0f, y = 2f }) is { } entity)
            {
                entity.m_EntityData.Modify_Invincible(true);
                actors.Add(($"{row.CharID} ({row.ModelID})", entity));
            }
        }

        Host.Run(1.5f);
        // Over a breath of their idle and run clips, the lowest that each bar stands over its body's top. A bar
        // that is hidden, as a boss's under the HUD's own, is measured all the same.
        var least = new Dictionary<string, float>();
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Step();
            foreach (var (what, entity) in actors)
            {
                if (entity.m_HPSlider is { } bar && bar.Exists() && !entity.GetIsDead())
                    least[what] = MathF.Min(least.GetValueOrDefault(what, float.MaxValue), Foot(bar) - BodyTop(entity));
            }
        }

        var faults = least.Where(pair => pair.Value < Gap || pair.Value > Reach)
            .Select(pair => $"{pair.Key}: the bar's foot stands {pair.Value:F0} px over the body's top").ToList();

        Assert.True(actors.Count > 20, $"only {actors.Count} actors");
        Assert.Empty(actors.Select(actor => actor.What).Except(least.Keys));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The battle camera where the first scene puts it, with the size that the rig gives it.
    private static void PlaceCameraAsInPlay()
    {
        var scene = ContentLibrary.Load<SceneObject>("Scenes/First")!.Transform.Find("CameraManager")!;
        var (child, shot) = (scene.Find("Child")!, scene.Find("Child")!.Find("Camera")!);
        var placed = Scene.Find("CameraManager")!.Transform.Find("Child")!;
        placed.LocalPosition = child.LocalPosition;
        var camera = placed.Find("Camera")!;
        camera.LocalPosition = shot.LocalPosition;
        camera.LocalRotation = shot.LocalRotation;
        camera.SceneObject.GetComponent<Camera>()!.Size = 11.5f * CameraManager.AspectFactor;
    }

    // The highest point of the actor's drawn body on the logical screen (y counts up): the corners of each of its
    // meshes' parts as they stand, each projected on its own.
    private static float BodyTop(EntityBase entity)
    {
        var top = float.MinValue;
        foreach (var renderer in entity.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var parts = mesh.PartBounds;
            for (var p = 0; p < parts.Length; p++)
            {
                var part = p < renderer.Parts.Length ? renderer.Parts[p] : renderer.Transform;
                if (!part.Exists() || !part.SceneObject.ActiveInHierarchy)
                    continue;
                var box = parts[p];
                for (var i = 0; i < 8; i++)
                {
                    var corner = new Vector3(i % 2 == 0 ? box.Min.X : box.Max.X, (i / 2) % 2 == 0 ? box.Min.Y : box.Max.Y, i / 4 == 0 ? box.Min.Z : box.Max.Z);
                    top = MathF.Max(top, Kf.Util.Utils.World2Screen(Vector3.Transform(corner, part.LocalToWorld)).Y);
                }
            }
        }

        return top;
    }

    // The lowest drawn edge of the bar's fills.
    private static float Foot(BloodSlipUI bar) =>
        new[] { bar.Image_Fg, bar.Image_Fg_Reduce, bar.Image_Fg_Blue }
            .OfType<UiRect>().Select(rect => rect.WorldRect.Min.Y).DefaultIfEmpty(bar.Transform.Position.Y).Min();
}

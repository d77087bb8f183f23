using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Every actor's health bar, as the battle camera shows it, stands just above its drawn body: in the actor's resting
/// pose (facing the way it stands in play, its idle clip's median frame) the bar's foot clears the outline's top by a little and does
/// not float off, and in no frame of its idle and run clips does the bar stand far down over the face. The bars once
/// stood across the hero's face, and later floated 30 to 45 px over the heads.
/// </summary>
public sealed class HpBarHeightTests : BattleTest
{
    // At rest, the bar's foot stands at least this many pixels over the outline's top, and at most this many.
    private const float Gap = 2f;
    private const float Reach = 14f;
    // In any pose the middle of the head (the face; the whole body's where there is no head) rises over the bar's foot by
    // no more than this: at the top of a big hop the bar may cross the head, but never stands over the face.
    private const float Overlap = 20f;

    // Pets and part bodies come with their owners' skills and keep their bars hidden.
    private const int Pet = 31;
    private const int PartBody = 32;

    // A clip is sampled at this many evenly spaced frames; the resting pose is the idle clip's median one.
    private const int ClipFrames = 15;

    [Fact]
    public void Every_creature_s_bar_stands_just_above_its_head()
    {
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        PlaceCameraAsInPlay();
        StartBattle();
        Host.Run(2f);
        var actors = new List<(string What, EntityBase Entity)>();
        foreach (var row in Cfg_Local_MgrManager.Instance.Character_Char.GetAllBeans().Where(row => row.TypeID is not (1 or Pet or PartBody)))
        {
            if (GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = row.CharID, x = 0f, y = 2f }) is { } entity)
            {
                entity.m_EntityData.Modify_Invincible(true);
                actors.Add(($"{row.CharID} ({row.ModelID})", entity));
            }
        }

        Host.Run(1.5f);
        Assert.True(actors.Count > 20, $"only {actors.Count} actors");
        AssertBarsStandAboveHeads(actors);
    }

    // Each hero as the battle makes it from its row, on its own rig and crest: the bars of the three later heroes once
    // stood at the first hero's height, whatever their hats.
    [Theory]
    [InlineData(1001)]
    [InlineData(1002)]
    [InlineData(1003)]
    [InlineData(1004)]
    public void Each_hero_s_bar_stands_just_above_its_head(int hero)
    {
        var row = Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(hero)!;
        Assert.Equal(1, row.TypeID);
        var roster = new RoleModuleProxy.Transfer { curRoleId = hero };
        roster.roles[hero] = new RoleModuleProxy.Role(row);
        Facade.Instance.RegisterProxy(new RoleModuleProxy(roster));
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        PlaceCameraAsInPlay();
        StartBattle();
        Host.Run(3.5f);
        Assert.Equal(hero, GameLogic.Self!.m_EntityData.CharID);
        AssertBarsStandAboveHeads([($"the hero {hero} ({row.ModelID})", GameLogic.Self!)]);
    }

    private static void AssertBarsStandAboveHeads(List<(string What, EntityBase Entity)> actors)
    {
        // Each where the last frame put it and its bar: the bar does not follow the pose, so the clips are sampled in
        // place. A bar that is hidden, as a boss's under the HUD's own, is measured all the same.
        var rest = new Dictionary<string, float>();
        var highest = new Dictionary<string, float>();
        foreach (var (what, entity) in actors)
        {
            if (entity.m_HPSlider is not { } bar || !bar.Exists() || entity.GetIsDead())
                continue;
            var foot = Foot(bar);
            var clips = entity.m_Body?.AnimatorBodyObj?.GetComponent<ClipPlayer>();
            var facing = entity.Child!.Transform.LocalEulerAngles;
            // At rest the hero faces up the room, toward what it shoots, and a creature faces the viewer, toward the hero.
            Turn(entity, entity == GameLogic.Self ? 0f : 180f);
            rest[what] = foot - Median(Over(entity, clips, "Idle", Top));
            highest[what] = Over(entity, clips, "Idle", Face).Concat(Over(entity, clips, "Run", Face)).Max() - foot;
            Turn(entity, facing.Y);
            clips?.Sample();
        }

        var faults = rest.Where(pair => pair.Value < Gap || pair.Value > Reach)
            .Select(pair => $"{pair.Key}: at rest the bar's foot stands {pair.Value:F0} px over the outline's top")
            .Concat(highest.Where(pair => pair.Value > Overlap)
                .Select(pair => $"{pair.Key}: in a pose the face rises {pair.Value:F0} px over the bar's foot")).ToList();

        Assert.Empty(actors.Select(actor => actor.What).Except(rest.Keys));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A height of the outline over evenly spaced frames of a clip; of the pose as it stands where the model lacks the clip.
    private static List<float> Over(EntityBase entity, ClipPlayer? clips, string clip, Func<EntityBase, float> measure)
    {
        if (clips?[clip] is not { } state)
            return [measure(entity)];
        var heights = new List<float>();
        for (var i = 0; i < ClipFrames; i++)
        {
            clips.Sample(clip, state.Length * i / ClipFrames);
            heights.Add(measure(entity));
        }

        return heights;
    }

    private static float Top(EntityBase entity) => Outline(entity, head: false).Top;

    // The middle of the head's outline on the screen.
    private static float Face(EntityBase entity)
    {
        var (top, bottom) = Outline(entity, head: true);
        return (top + bottom) / 2f;
    }

    // Turns the actor to face a way, tipped away from the camera as the game's lean tips it each frame.
    private static void Turn(EntityBase entity, float way)
    {
        entity.Child!.Transform.LocalEulerAngles = new Vector3(0f, way, 0f);
        foreach (var lean in entity.SceneObject.GetComponentsInChildren<Lean>())
            lean.Transform.Rotation = Rotations.Euler(lean.Degrees, 0, 0) * (lean.Transform.Parent?.Rotation ?? Quaternion.Identity);
    }

    private static float Median(List<float> values) => values.Order().ElementAt(values.Count / 2);

    // The highest and lowest points of the actor's drawn outline on the logical screen (y counts up), or of its head's
    // alone: every vertex of the ink hull of each shown mesh, carried by its part and swollen along its normal as the
    // outline pass draws it.
    private static (float Top, float Bottom) Outline(EntityBase entity, bool head)
    {
        var (top, bottom) = (float.MinValue, float.MaxValue);
        foreach (var renderer in entity.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.SceneObject.ActiveInHierarchy || renderer.Mesh is not { } drawn)
                continue;
            var mesh = drawn.Outline ?? drawn;
            var material = renderer.SharedMaterial;
            var swell = material.Has("_Factor") ? material.GetFloat("_Factor") * DrawList.ScaleOf(renderer.Transform.LocalToWorld) : 0f;
            var (positions, normals, partOf) = (mesh.Positions, mesh.Normals, mesh.PartIndices);
            for (var v = 0; v < positions.Length; v++)
            {
                int p = v < partOf.Length ? partOf[v] : 0;
                var part = p < renderer.Parts.Length ? renderer.Parts[p] : renderer.Transform;
                if (!part.Exists() || !part.SceneObject.ActiveInHierarchy || (head && !IsHead(part)))
                    continue;
                var toWorld = part.LocalToWorld;
                var facing = v < normals.Length ? Vector3.TransformNormal(normals[v], toWorld) : Vector3.Zero;
                if (facing.LengthSquared() > 1e-20f)
                    facing = Vector3.Normalize(facing);
                var world = Vector3.Transform(positions[v], toWorld) + facing * swell;
                var y = Kf.Util.Utils.World2Screen(world).Y;
                (top, bottom) = (MathF.Max(top, y), MathF.Min(bottom, y));
            }
        }

        // A body without a head is its own head.
        return head && top == float.MinValue ? Outline(entity, head: false) : (top, bottom);
    }

    // The head and what it carries: a crest, horns, a hat.
    private static bool IsHead(Transform part) =>
        part.SceneObject.Name == "head" || (part.Parent is { } parent && parent.SceneObject.Name != "body" && IsHead(parent));

    // The lowest drawn edge of the bar's fills.
    private static float Foot(BloodSlipUI bar) =>
        new[] { bar.Image_Fg, bar.Image_Fg_Reduce, bar.Image_Fg_Blue }
            .OfType<UiRect>().Select(rect => rect.WorldRect.Min.Y).DefaultIfEmpty(bar.Transform.Position.Y).Min();
}

using System.Xml.Linq;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;
using Hollowgate.Game;
using Hollowgate.Game.Testing;
using Color = Hollowgate.Engine.Color;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>
/// The room number on the gate of every room template, drawn through the battle camera at the window's own size: its
/// lettering stands out from what borders it on the shut gate's dark bars and in the open gate's pale glow alike, it
/// keeps its own shape under the camera's pitch, and in the tutorial it keeps clear of the arrow that bobs over the gate.
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class RoomNumberDrawingTests : HiddenWindowTest
{
    // The contrast that lettering of this size needs against what borders it to read at a glance.
    private const double LeastContrast = 4.5;

    // A pixel whose channels all lie this close to the lettering's colour is drawn in it.
    private const int Tolerance = 24;

    [Theory]
    [MemberData(nameof(BattleView.Templates), MemberType = typeof(BattleView))]
    public void The_room_number_reads_in_its_own_shape_on_the_shut_gate_and_on_the_open_one(int chapter, int height) => BattleView.InChapter(chapter, () =>
    {
        var (control, number) = Room(chapter, height);
        control.SetLayer(28);
        foreach (var open in new[] { false, true })
        {
            var at = $"chapter {chapter}, template {height}, the gate {(open ? "open" : "shut")}";
            control.OpenDoor(open);
            Host.Run(2f); // the open gate's glow gathers
            var glow = control.Transform.Find("WallUp/gate")!.SceneObject.GetComponentsInChildren<Renderer>();
            Assert.True(open == glow.Any(renderer => renderer.SceneObject.Name != "gate"), $"{at}: the glow {(open ? "is missing" : "shows")}");

            var (with, without) = (Picture(control, shown: true), Picture(control, shown: false));
            var lettering = Lettering(with, without, number.Color);
            Assert.True(lettering.Count >= 40, $"{at}: only {lettering.Count} pixels of the number are drawn in its colour");

            var contrast = Contrast(number.Color, Median(Border(lettering, with, 2)));
            Assert.True(contrast >= LeastContrast, $"{at}: the number stands out from what borders it by a contrast of {contrast:0.00}");

            // Under the camera's pitch the wall's plane shows shorter than it is; the number keeps its own shape on it.
            var drawn = Changed(with, without);
            var shown = (double)(drawn.Max(p => p.Y) - drawn.Min(p => p.Y) + 1) / (drawn.Max(p => p.X) - drawn.Min(p => p.X) + 1);
            var (box, scale) = (number.WorldBounds!.Value.Size, number.Transform.WorldScale);
            var own = (box.Y / scale.Y) / (box.X / scale.X);
            Assert.True(Math.Abs((shown / own) - 1) <= 0.15, $"{at}: the number shows {shown / own:P0} as tall for its width as it is");
        }
    });

    // The tutorial's arrow stands on the floor before the gate, as its rooms place it, and bobs up and down once a second.
    [Fact]
    public void The_number_keeps_clear_of_the_tutorial_arrow_over_the_gate_as_it_bobs() => BattleView.InChapter(1, () =>
    {
        // The tutorial's room that first shows a number.
        var map = XDocument.Parse(ContentLibrary.Load<TextAsset>("Resource/Map/Tiled/eLevel/Main1/Level_M_0_9902")!.Text).Root!;
        var (control, _) = Room(chapter: 1, MapCreator.ResourceIdOfHeight((int)map.Attribute("height")!));
        control.SetLayer(2);
        control.OpenDoor(true);
        var guide = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Map/guide_prefab/guide_1")!, control.Transform);
        guide.Transform.Find("text_content")!.SceneObject.SetActive(false);
        // Hidden by its pictures alone: the arrow grows anew each time its object comes back.
        var arrow = guide.Transform.Find("gate_arrow")!.SceneObject.GetComponentsInChildren<Renderer>();
        Host.Run(1f);

        var closest = int.MaxValue;
        for (var phase = 0; phase < 12; phase++)
        {
            Host.Run(1f / 12);
            var bare = Picture(control, shown: false);
            var number = Changed(Picture(control, shown: true), bare);
            arrow.ForEach(picture => picture.Enabled = false);
            var tip = Changed(bare, Picture(control, shown: false));
            arrow.ForEach(picture => picture.Enabled = true);
            Assert.NotEmpty(number);
            Assert.NotEmpty(tip);
            closest = Math.Min(closest, number.Min(a => tip.Min(b => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y)))));
        }

        Assert.True(closest >= 4, $"the number comes within {closest} pixels of the arrow");
    });

    /// <summary>A room template as the battle builds it, under the battle camera turned on its gate.</summary>
    private static (CreateRoomControl Control, WorldText Number) Room(int chapter, int height)
    {
        var room = BattleView.Room(chapter, height);
        var gate = room.Transform.Find("WallUp/gate")!;
        var child = ContentLibrary.Load<SceneObject>("Scenes/First")!.Transform.Find("CameraManager/Child")!;
        BattleView.Camera(gate.Position.Z - child.LocalPosition.Z - 2f);

        var number = room.Transform.Find("WallUp/Layer/Map_LayerIcon")!.SceneObject.GetComponent<WorldText>()!;
        return (room.GetComponent<CreateRoomControl>()!, number);
    }

    private Texture Picture(CreateRoomControl control, bool shown)
    {
        control.LayerShow(shown);
        Device.DrawOffscreen(BattleView.Width, BattleView.Height);
        return Device.Capture();
    }

    private static List<(int X, int Y)> Changed(Texture one, Texture other)
    {
        var changed = new List<(int, int)>();
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                Color32 a = one[x, y], b = other[x, y];
                if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 8)
                    changed.Add((x, y));
            }
        }

        return changed;
    }

    /// <summary>The pixels where the number is drawn, in its own colour.</summary>
    private static HashSet<(int X, int Y)> Lettering(Texture with, Texture without, Color colour)
    {
        Color32 ink = colour;
        return Changed(with, without).Where(at =>
        {
            var seen = with[at.X, at.Y];
            return Math.Abs(seen.R - ink.R) <= Tolerance && Math.Abs(seen.G - ink.G) <= Tolerance && Math.Abs(seen.B - ink.B) <= Tolerance;
        }).ToHashSet();
    }

    /// <summary>The colours of the pixels around the lettering, up to so many pixels out.</summary>
    private static List<Color> Border(HashSet<(int X, int Y)> lettering, Texture picture, int reach)
    {
        var around = new HashSet<(int X, int Y)>();
        foreach (var (x, y) in lettering)
        {
            for (var dy = -reach; dy <= reach; dy++)
            {
                for (var dx = -reach; dx <= reach; dx++)
                {
                    var at = (x + dx, y + dy);
                    if (!lettering.Contains(at) && at.Item1 is >= 0 and < BattleView.Width && at.Item2 is >= 0 and < BattleView.Height)
                        around.Add(at);
                }
            }
        }

        return [.. around.Select(at => (Color)picture[at.X, at.Y])];
    }

    private static double Median(List<Color> colours)
    {
        var lights = colours.Select(Light).Order().ToList();
        return lights[lights.Count / 2];
    }

    private static double Contrast(Color colour, double border)
    {
        var light = Light(colour);
        return (Math.Max(light, border) + 0.05) / (Math.Min(light, border) + 0.05);
    }

    /// <summary>Relative luminance, as the contrast of lettering is reckoned.</summary>
    private static double Light(Color colour)
    {
        static double Linear(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return (0.2126 * Linear(colour.R)) + (0.7152 * Linear(colour.G)) + (0.0722 * Linear(colour.B));
    }
}

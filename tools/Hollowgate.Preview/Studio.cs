/*
 * Shoot plays a subject twice through Play, which builds a fresh Stage, lets the host run and
 * calls back at each moment. The first run joins the bounds from Measure, and the second has Take
 * draw each moment in that shared frame, so the pictures of one subject have the same size and
 * position. This holds only while both runs unfold alike. ScaleFor turns world units into pixels.
 */
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Preview;

/// <summary>
/// Frames subjects and takes their pictures, at <see cref="Sheet.Oversampling"/> times the size they are shown in.
/// </summary>
/// <param name="pictureCount">How many pictures will share the sheet.</param>
internal sealed class Studio(HeadlessHost host, GlDevice device, PreviewOptions options, int pictureCount)
{
    /// <summary>
    /// Limits the size as shown; the texture itself may be Sheet.Oversampling times as long.
    /// </summary>
    private const int LongestSide = 4000;

    public List<Texture> Shoot(BundleEntry subject)
    {
        // It is played twice, so that one frame can be found that holds all of its moments.
        Rect? seen = null;
        Play(subject, stage => seen = Join(seen, Measure(stage)));
        var pictures = new List<Texture>();
        Play(subject, stage => pictures.Add(Take(stage, seen)));
        return pictures;
    }

    /// <summary>
    /// A moment that shows nothing gives null and leaves the other box as it is; two nulls stay
    /// null.
    /// </summary>
    private static Rect? Join(Rect? a, Rect? b) =>
        a is { } x && b is { } y ? Rect.FromCorners(Vector2.Min(x.Min, y.Min), Vector2.Max(x.Max, y.Max)) : a ?? b;

    /// <summary>The box around all that is drawn, in world units along the camera's right and up.</summary>
    private static Rect? Measure(Stage stage)
    {
        if (stage.Camera is not { } camera)
        {
            return null;
        }

        // Size is half the height in view, so this view is 16 screens high and catches parts that
        // lie far outside the screen.
        camera.Size = 8 * Screen.Height / stage.PixelsPerUnit;
        var list = new DrawList();
        list.Collect(camera);
        var box = list.ViewportBounds(list.Commands);
        var view = 2 * camera.Size * new Vector2(camera.Aspect, 1);
        // Viewport bounds run from 0 to 1 with the camera's axis at 0.5. Taking off that half and
        // multiplying by the view gives world units around the axis.
        return box.Width > 0 ? new Rect((box.Min - new Vector2(0.5f)) * view, box.Size * view) : null;
    }

    private void Play(BundleEntry subject, Action<Stage> atEachMoment)
    {
        using var stage = new Stage(subject, options);
        // Count asks all players and so starts the clip on each that has it, where Any would stop
        // at the first.
        if (options.Clip is { } clip && Scene.FindAll<ClipPlayer>().Count(player => player.Has(clip) && player.Play(clip)) == 0)
        {
            throw new ContentException(new SourcePlace(subject.Source), $"{subject.Name} has no clip '{clip}'.");
        }

        for (int i = 0; i < options.Frames; i++)
        {
            // At least one clock step is run per picture, so even with a time of 0 the subject has
            // been updated before it is drawn.
            host.Run(Math.Max(options.Time / options.Frames, Clock.Step));
            atEachMoment(stage);
        }
    }

    private Texture Take(Stage stage, Rect? seen)
    {
        var frame = new Rect(Vector2.Zero, Screen.Size);
        if (stage.Camera is not null)
        {
            // A subject that drew nothing still gets a picture, of an empty square 64 game pixels
            // wide.
            var box = seen ?? new Rect(Vector2.Zero, new Vector2(64 / stage.PixelsPerUnit));
            // World subjects get 3% of the box's diagonal if that is more than 8 pixels: a box of
            // 20 by 15 units has a diagonal of 25 and a margin of 0.75.
            var margin = new Vector2(Math.Max(8 / stage.PixelsPerUnit, stage.IsInterface ? 0 : box.Size.Length() * 0.03f));
            var padded = Rect.FromCorners(box.Min - margin, box.Max + margin);
            // An interface is cut off at the screen's edge, unless it lies wholly outside, where
            // cutting would leave nothing.
            frame = stage.IsInterface && padded.Overlaps(frame) ? padded.Intersect(frame) : padded;
        }

        // Rounded before the oversampling, so that the sheet's division gives whole pixels again.
        var pixels = Vector2.Max(Vector2.Round(frame.Size * ScaleFor(stage, frame)), Vector2.One) * Sheet.Oversampling;
        if (stage.Camera is not { } camera)
        {
            return device.DrawOffscreen((int)pixels.X, (int)pixels.Y).ReadBack();
        }

        var target = camera.Target = new RenderTexture((int)pixels.X, (int)pixels.Y);
        camera.Size = frame.Height / 2;
        // The frame is measured along the camera's own axes, so its centre has to be turned into
        // world directions before it can serve as a position.
        camera.Transform.Position = camera.Transform.TransformDirection(new Vector3(frame.Center, 0));
        // Runs the drawing for the camera's sake, which renders into its target; the single pixel
        // drawn here is dropped.
        device.DrawOffscreen(1, 1);
        var picture = target.ReadBack();
        Scene.DestroyNow(target);
        return picture;
    }

    /// <summary>Pixels of the picture in one world unit. Unless told otherwise, an interface is never enlarged.</summary>
    private float ScaleFor(Stage stage, Rect frame)
    {
        bool flat = stage.IsInterface || stage.Camera is null;
        float longest = Math.Max(frame.Width, frame.Height);
        int fitting = flat ? (pictureCount > 2 ? 720 : Screen.Height) : pictureCount switch { 1 => 900, <= 12 => 400, _ => 220 };
        // Zoom comes first, then size, then the fit. A world subject 10 units long gets 900 / 10 =
        // 90 pixels per unit when alone and 40 among twelve. An interface 400 long among three
        // could grow by 720 / 400 = 1.8 but is held at 1.
        float wanted = options.Zoom * (flat ? 1 : stage.PixelsPerUnit) ?? options.Size / longest
            ?? Math.Min(fitting / longest, flat ? 1 : float.MaxValue);
        // The limit binds a given zoom or size as well: a size of 5000 comes out as 4000.
        return Math.Min(wanted, LongestSide / longest);
    }
}

/*
 * Builds the scene for one subject. The constructor loads the template, or wraps a sprite in one,
 * lets Prepare strip and switch its parts, and then instantiates it in one of three ways: with its
 * own cameras, on a canvas seen head-on, or under a tilted battle camera. Studio reads Camera,
 * IsInterface and PixelsPerUnit to frame the picture. The scene is global, so a stage has to be
 * disposed before the next one is built.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Preview;

/// <summary>One subject, alone in the scene: on a canvas, under the battle camera, or with cameras of its own.</summary>
internal sealed class Stage : IDisposable
{
    /// <summary>The battle camera shows 23 world units in the height of the screen.</summary>
    private const float BattlePixelsPerUnit = Screen.Height / 23f;

    private static readonly Color Dusk = new Color32(0x3a, 0x2e, 0x70);
    private static readonly Color Lawn = new Color32(0x82, 0xbd, 0x69);

    private readonly PreviewOptions options;

    public Stage(BundleEntry subject, PreviewOptions options)
    {
        this.options = options;
        // The same seed for each stage makes random effects repeat, which Studio relies on when it
        // measures in one run and takes pictures in another.
        Rng.Seed(1);
        var template = subject.ClassName == nameof(Sprite) ? Frame(subject) : ContentLibrary.Load<SceneObject>(subject.Path)!;
        Prepare(template);
        // Such a subject keeps its own view: Camera stays null, and pitch, yaw and background are
        // not applied.
        if (template.GetComponentInChildren<Camera>(includeInactive: true) is not null)
        {
            Placed(Scene.Instantiate(template));
            return;
        }

        IsInterface = template.Transform is UiRect;
        Camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        (Camera.Near, Camera.Far) = IsInterface ? (-2000, 2000) : (-200, 200);
        Camera.Background = options.Background ?? (IsInterface ? Dusk : Lawn);
        Camera.CullingMask = ~LayerMask.Of("Hide").Bits;
        Camera.Transform.Rotation = Rotations.Euler(IsInterface ? 0 : options.Pitch, 0, 0);
        var placed = Placed(Scene.Instantiate(template, IsInterface ? NewCanvas() : null));
        if (placed.Transform is not UiRect rect)
        {
            // Added to the template's own rotation instead of replacing it.
            placed.Transform.Rotation = Rotations.Euler(0, options.Yaw, 0) * placed.Transform.Rotation;
        }
        else if (placed.GetComponent<Canvas>() is { Mode: not CanvasMode.World, OverrideSorting: false })
        {
            rect.FillParent();
        }
        else if (rect.AnchorMin == rect.AnchorMax)
        {
            // Centres a rect that is anchored to a point, whatever its pivot. On a screen 1000
            // wide, a rect 200 wide with pivot 0 moves to 0.5 * (1000 - 200) = 400, which leaves
            // 400 on both sides. A stretched rect is left alone, because its SizeDelta is not its
            // size.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot;
            rect.AnchoredPosition = (new Vector2(0.5f) - rect.Pivot) * (Screen.Size - rect.SizeDelta);
        }
    }

    /// <summary>Null when the subject is a whole scene.</summary>
    public Camera? Camera { get; }

    public bool IsInterface { get; }

    /// <summary>Screen pixels in one world unit, in the game.</summary>
    public float PixelsPerUnit => IsInterface ? 1 : BattlePixelsPerUnit;

    public void Dispose()
    {
        // Asks for the roots anew on each pass, since destroying one changes them. The camera and
        // the canvas go too, not only the subject.
        while (Scene.Roots.Length > 0)
        {
            Scene.DestroyNow(Scene.Roots[0].SceneObject);
        }
    }

    private SceneObject Placed(SceneObject placed)
    {
        // The root is switched on whatever the template or --hide says, and before the samples are
        // filled in.
        placed.SetActive(true);
        if (options.Scripts)
        {
            Samples.Fill(placed);
        }

        return placed;
    }

    private static SceneObject Frame(BundleEntry sprite)
    {
        var image = Template.NewRoot(sprite.Name).AddComponent<Image>();
        image.Sprite = ContentLibrary.Load<Sprite>(sprite.Path);
        // Has to follow the sprite, from which the size is taken.
        image.SetNativeSize();
        return image.SceneObject;
    }

    private static UiRect NewCanvas()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.UiRect.SizeDelta = Screen.Size;
        // Centred on half the screen size, the canvas has its lower left corner at the world's
        // origin and one unit to a pixel, so Studio can clip against a rect from zero to
        // Screen.Size.
        canvas.UiRect.Position = new Vector3(Screen.Size / 2, 0);
        return canvas.UiRect;
    }

    private void Prepare(SceneObject template)
    {
        // The game's own graphics and layouts derive from the engine's, and stay.
        foreach (var component in template.GetComponentsInChildren<Component>(includeInactive: true))
        {
            var kind = component.GetType();
            // Climbs to the nearest ancestor type from the engine. A game class derived from Image
            // ends at Image and is kept; one derived straight from Component ends there and is
            // removed unless scripts are wanted. The climb ends because Component itself belongs
            // to that assembly.
            while (kind.Assembly != typeof(Component).Assembly)
            {
                kind = kind.BaseType!;
            }

            if (kind == typeof(Component) && !options.Scripts)
            {
                Scene.DestroyNow(component);
            }
        }

        foreach (var node in template.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            bool Named(string path) => path == "*" || template.Transform.Find(path) == node;
            // Hiding beats showing: "--show * --hide Panel/Glow" activates all but Glow. A path
            // that finds nothing changes nothing.
            node.SceneObject.SetActive((node.SceneObject.ActiveSelf || options.Show.Any(Named)) && !options.Hide.Any(Named));
        }
    }
}

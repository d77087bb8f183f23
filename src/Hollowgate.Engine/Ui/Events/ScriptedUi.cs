using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Lets a test use the UI as a player would, through real pointer events. Each action throws, saying why, when a player
/// could not do it: the object is missing, hidden, off the screen or covered, or input is switched off.
/// </summary>
public static class ScriptedUi
{
    extension(HeadlessHost host)
    {
        public void ClickOn(string path) => host.ClickOn(Locate(path));

        public void ClickOn(SceneObject target) => host.Click(Reach(target));

        /// <summary>Drags from the middle of the object by so many screen units, and lets go while still moving.</summary>
        public void DragOn(string path, Vector2 by, int frames = 10) => host.DragOn(Locate(path), by, frames);

        public void DragOn(SceneObject target, Vector2 by, int frames = 10)
        {
            Vector2 from = Reach(target);
            host.Drag(from, from + by, frames);
        }

        /// <summary>Clicks an input field and types over its text. The field keeps the focus.</summary>
        public void TypeInto(string path, string text) => host.TypeInto(Locate(path), text);

        public void TypeInto(SceneObject target, string text)
        {
            host.ClickOn(target);
            if (target.GetComponentInChildren<InputField>() is not { HasFocus: true })
            {
                throw new InvalidOperationException($"{target.Transform.Path} did not take the keyboard.");
            }

            host.PressKey(Key.A, KeyModifiers.Control);
            host.PressKey(Key.Backspace);
            host.Type(text);
        }
    }

    /// <summary>The one active UI object whose path ends so: "Button_Sure", or "Confirm/Button_Sure".</summary>
    public static SceneObject Locate(string path)
    {
        List<UiRect> found = Scene.FindAll<UiRect>()
            .FindAll(rect => $"/{rect.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
        return found switch
        {
            [var only] => only.SceneObject,
            [] => throw new InvalidOperationException($"Nothing called {path} is shown."),
            _ => throw new InvalidOperationException($"{path} could be {string.Join(" or ", found.Select(rect => rect.Path))}."),
        };
    }

    /// <summary>The middle of the object on the screen, if a press there would land on it or on one of its descendants.</summary>
    public static Vector2 Reach(SceneObject target)
    {
        Canvas.ForceUpdate();
        Transform place = target.Transform;
        Vector3 middle = place is UiRect rect ? rect.TransformPoint(new Vector3(rect.Rect.Center, 0)) : place.Position;
        Vector2 point = (Canvas.Above(place)?.EventCamera?.WorldToScreen(middle) ?? middle).AsVector2();
        Transform? top = EventSystem.RaycastTop(new PointerEvent { Position = point }).Object?.Transform;
        string? obstacle = !target.ActiveInHierarchy ? "it is hidden"
            : EventSystem.Current is null ? "UI input is switched off"
            : top is null ? $"nothing takes the pointer at {point}"
            : !top.IsWithin(place) ? $"a press at {point} lands on {top.Path}"
            : null;
        return obstacle is null ? point : throw new InvalidOperationException($"{place.Path} is out of reach: {obstacle}.");
    }
}

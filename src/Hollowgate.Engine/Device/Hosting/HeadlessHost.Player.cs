namespace Hollowgate.Engine.Device;

// A made-up player. Each action steps as many frames as the game needs to see it; positions are screen units.
public sealed partial class HeadlessHost
{
    // Buttons answer a couple of frames after the release.
    private const int FramesAfterClick = 3;

    public void MoveTo(Vector2 position) => Do(InputEvent.PointerMove(position));

    public void Press() => Do(InputEvent.PointerDown);

    public void Release() => Do(InputEvent.PointerUp);

    /// <summary>Hovers, presses, releases, and lets the click take effect.</summary>
    public void Click(Vector2 position)
    {
        MoveTo(position);
        Press();
        Release();
        Step(FramesAfterClick);
    }

    /// <summary>Presses, moves at an even pace and lets go while still moving, as in a fling.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveTo(from);
        Press();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release();
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => Do(InputEvent.Wheel(new Vector2(0, notches)));

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Do(InputEvent.KeyDown(key, modifiers));
        Do(InputEvent.KeyUp(key));
    }

    public void Type(string text) => Do(InputEvent.Text(text));

    private void Do(InputEvent input)
    {
        Input.Post(input);
        while (Input.HasPending)
        {
            Step();
        }
    }
}

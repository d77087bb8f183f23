namespace Hollowgate.Game;

/// <summary>Shrinks its object once, to fit a screen narrower than the design, and then switches itself off.</summary>
public sealed class UIWidthScaler : Component
{
    protected override void OnCreate()
    {
        Transform.LocalScale = Vector3.One * GameScreen.WidthScaleAll;
        Enabled = false;
    }
}

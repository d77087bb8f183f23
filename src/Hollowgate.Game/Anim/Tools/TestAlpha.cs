namespace Hollowgate.Game.KfAction;

/// <summary>An aid for trying out fades: takes a hundredth off the alpha of every graphic below it in each frame.</summary>
public sealed class TestAlpha : KfBehaviour
{
    private readonly List<Graphic> graphics = [];

    protected override void OnFrame()
    {
        graphics.Clear();
        foreach (Graphic graphic in SceneObject.GetComponentsInChildren(found: graphics))
        {
            graphic.Tint = graphic.Tint with { A = graphic.Tint.A * 0.99f };
        }
    }
}

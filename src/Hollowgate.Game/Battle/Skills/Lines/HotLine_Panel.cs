namespace Hollowgate.Game;

/// <summary>A beam between two points, its texture running along it, with an impact at its end.</summary>
public sealed class HotLine_Panel : Component
{
    private const float textureLengthScale = 3f;
    private const float textureScrollSpeed = 8f;

    private LineRenderer? child;
    private Transform? endeffect;

    protected override void OnCreate()
    {
        child = Transform.Find("child")?.SceneObject.GetComponent<LineRenderer>();
        child?.SortingLayer = SortingLayer.Hit;
        endeffect = Transform.Find("FrostBeamImpact");
    }

    public void UpdateLine(Vector3 start, Vector3 end)
    {
        if (child != null)
        {
            child.SetEnds(start, end);
            var material = child.Material;
            material.TextureScale = new Vector2(Vector3.Distance(start, end) / textureLengthScale, 1f);
            material.TextureOffset -= new Vector2(Clock.Delta * textureScrollSpeed, 0f);
        }

        endeffect?.Position = end;
    }
}

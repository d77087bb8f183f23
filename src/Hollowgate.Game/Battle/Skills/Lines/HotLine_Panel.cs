/*
 * Stretches a scrolling beam between two points and puts the impact at the second. It has no frame
 * loop of its own: the caller repeats UpdateLine, and each call scrolls the texture by one frame's
 * time, so one call per frame gives the intended speed.
 */
namespace Hollowgate.Game;

/// <summary>A scrolling beam between two given points with an impact at its end.</summary>
public sealed partial class HotLine_Panel : Component
{
    private const float textureLengthScale = 3f;
    private const float textureScrollSpeed = 8f;

    private LineRenderer? child;
    private Transform? endeffect;

    protected override void OnCreate()
    {
        child = Transform.Child("child")?.SceneObject.GetComponent<LineRenderer>();
        child?.SortingLayer = SortingLayer.Hit;
        endeffect = Transform.Child("FrostBeamImpact");
    }

    public void UpdateLine(Vector3 start, Vector3 end)
    {
        if (child != null)
        {
            child.SetEnds(start, end);
            var material = child.Material;
            // The scale follows the length, so a 6-unit beam shows 2 repeats.
            material.TextureScale = new Vector2(Vector3.Distance(start, end) / textureLengthScale, 1f);
            material.TextureOffset -= new Vector2(Updater.delta * textureScrollSpeed, 0f);
        }

        endeffect?.Position = end;
    }
}

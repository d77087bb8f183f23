namespace Hollowgate.Game.FramePlugins.UIBase;

/// <summary>The sorting layer and order that pointer hits on this object's colliders take.</summary>
public class TKPhysicsSortLayer : Component
{
    public int sortingLayer;

    public int sortingOrder;
}

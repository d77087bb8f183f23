using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>A component that can refuse a pointer hit on the graphics on and under its object.</summary>
public interface IHitFilter
{
    bool AcceptsHit(Vector2 screenPoint, Camera? camera);
}

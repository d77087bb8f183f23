namespace Hollowgate.Game;

public static partial class GameLogic
{
    /// <summary>A copy of the template from the room's map-effect pool; none outside a battle.</summary>
    public static SceneObject? MapEffectGet(string path) => Release.Exists() ? Release.MapEffect.Get(path) : null;
}

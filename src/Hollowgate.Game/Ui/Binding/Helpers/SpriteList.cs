namespace Hollowgate.Game.FramePlugins;

/// <summary>Sprites placed in a template.</summary>
public class SpriteList : Component
{
    public List<Sprite?> SpriteLst = [];

    public Sprite?[] ToArray() => [.. SpriteLst];
}

namespace Hollowgate.Game;

/// <summary>The sprites of one folder of art, by name. The content build makes one at "Atlas/name" for each.</summary>
public sealed class KfSpriteAtlas : Asset
{
    public string tag = "";
    public List<Sprite> sprites = [];

    private readonly Dictionary<string, int> nameToIndex = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Null when there is none of that name. Case is ignored.</summary>
    public Sprite? GetSprite(string name)
    {
        if (nameToIndex.Count == 0)
        {
            Initialize();
        }

        return nameToIndex.TryGetValue(name, out int index) ? sprites[index] : null;
    }

    /// <summary>Builds the index. Of two sprites with one name the first is kept.</summary>
    public void Initialize()
    {
        nameToIndex.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            if (!nameToIndex.TryAdd(sprites[i].Name, i))
                Log.Error($"KfSpriteAtlas sprite add error: the name '{sprites[i].Name}' occurs twice.", this);
        }
    }
}

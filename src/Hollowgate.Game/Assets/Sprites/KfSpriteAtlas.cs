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

    /// <summary>Builds the index. It ends at a name that occurs twice, which the content build never lets through.</summary>
    public void Initialize()
    {
        nameToIndex.Clear();
        try
        {
            for (int i = 0; i < sprites.Count; i++)
            {
                nameToIndex.Add(sprites[i].Name, i);
            }
        }
        catch (ArgumentException error)
        {
            Log.Error("KfSpriteAtlas sprite add error: " + error.Message);
        }
    }
}

namespace Hollowgate.Game;

/// <summary>Objects that content lists under one name.</summary>
[Stored]
public sealed class TypedAssetList
{
    public string assetName = "";
    public List<EngineObject> objectList = [];
}

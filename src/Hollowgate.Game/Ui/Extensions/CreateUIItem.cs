namespace Hollowgate.Game;

/// <summary>One named part of a window description.</summary>
[Stored]
public sealed class CreateUIItem
{
    public string mOriginName = "";
    public string mItemName = "";
    public string mType = "";
    public string mPath = "";
}

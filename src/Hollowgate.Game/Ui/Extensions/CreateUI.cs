namespace Hollowgate.Game;

/// <summary>A description of a window and its named parts, kept on the window's template for the tools.</summary>
public class CreateUI : Component
{
    public List<CreateUIItem> mDataItems = [];
    public string mViewName = "";
    public string mFilePath = "";
    public string mFullName = "";
}

/// <summary>One named part of a window description.</summary>
[Stored]
public sealed class CreateUIItem
{
    public string mOriginName = "";
    public string mItemName = "";
    public string mType = "";
    public string mPath = "";
}

namespace Hollowgate.Game;

/// <summary>A description of a window and its named parts, kept on the window's template for the tools.</summary>
public class CreateUI : Component
{
    public List<CreateUIItem> mDataItems = [];
    public string mViewName = "";
    public string mFilePath = "";
    public string mFullName = "";
}

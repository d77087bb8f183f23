using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One marker of the chapter-box strip: the chapter and the layer at which the box opens. The window keeps one record
/// per box and lends its values to the views that the strip hands out.
/// </summary>
public sealed class ChapterOneCtrl : Component
{
    // Box rows name the chapter as 100 + its number.
    private const int ChapterBase = 100;

    public SceneObject? Unlocked;
    public SceneObject? Locked;
    public Text? UnlockedChapter;
    public Text? UnlockedLevel;
    public Text? LockedChapter;
    public Text? LockedLevel;
    public Image? UnlockedChest;
    public Image? LockedChest;

    public int Stage { get; set; }

    public int Level { get; set; }

    public void Init(int stage, int level)
    {
        Stage = stage > ChapterBase ? stage - ChapterBase : stage;
        Level = level;
    }

    public void Init(Cfg_Box_Chapter_Data row) => Init(row.Chapter, row.Layer);

    /// <summary>The chest as it stands: shut, open and waiting, or emptied.</summary>
    public void ShowChest(Sprite? chest)
    {
        UnlockedChest?.Sprite = chest;
        LockedChest?.Sprite = chest;
    }

    /// <summary>The bright look for the current marker, the dim one for the others.</summary>
    public void ShowCurrent(bool current)
    {
        Unlocked?.SetActive(current);
        Locked?.SetActive(!current);
        string stage = Stage.ToString(CultureInfo.InvariantCulture), level = Level.ToString(CultureInfo.InvariantCulture);
        (current ? UnlockedChapter : LockedChapter)?.Value = stage;
        (current ? UnlockedLevel : LockedLevel)?.Value = level;
    }
}

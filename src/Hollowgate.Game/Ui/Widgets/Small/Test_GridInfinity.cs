using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A test screen for the recycling grid: its buttons change the item count, scroll to an item and refresh.</summary>
public sealed class Test_GridInfinity : Component
{
    // TODO: InfinityScrollGroup: the field "infinity"; before the first frame it takes UpdateChildCallbak as the refresh
    // of button items and is initialised with initDisplayCount, initItemCount and copyItem.
    public SceneObject? copyItem;
    public int initItemCount;
    public int initDisplayCount;
    public InputField? inputItemIndex;

    // TODO: InfinityScrollGroup: set the grid's item count to initItemCount.
    public void OnClickItemCountPlus() => initItemCount++;

    // TODO: InfinityScrollGroup: set the grid's item count to initItemCount.
    public void OnClickItemCountMinus() => initItemCount--;

    // TODO: InfinityScrollGroup: scroll to the item whose number inputItemIndex holds, when it parses as an int.
    public void OnClickScrollTo() { }

    // TODO: InfinityScrollGroup: refresh every visible item.
    public void OnClickRefresh() { }

    public void OnClickDisplayCountPlus() { }

    public void OnClickDisplayCountMinus() { }

    public void UpdateChildCallbak(int index, Button obj)
    {
        obj.Transform.Find("Text")?.SceneObject.GetComponent<Text>()?.Value = index.ToString("D4", CultureInfo.InvariantCulture);
        Diagnostic.Log("UpdateChildCallbak: {0}", index);
    }
}

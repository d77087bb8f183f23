namespace Hollowgate.Game;

/// <summary>A drop-down that also tells its owner where in the open list the picked option lies.</summary>
public class DropdownEx : Dropdown
{
    public Action<int>? onOptionSelecCB;

    public void SetCaptionText(string text) => Caption.OrNull()?.Value = text;

    /// <summary>
    /// The position among all the children of the list's content, the hidden item template included, so the first
    /// option reports 1; -1 when the item is no longer there.
    /// </summary>
    public void OnOptionSelected(SceneObject go, PointerEvent eventData)
    {
        int position = -1;
        if (go.Transform.Parent is { } list)
        {
            for (int i = 0; i < list.ChildCount && position < 0; i++)
            {
                if (list.GetChild(i) == go.Transform)
                    position = i;
            }
        }

        onOptionSelecCB?.Invoke(position);
    }

    protected override Toggle CreateItem(Toggle template)
    {
        var item = base.CreateItem(template);
        ClickBehaviour.RegisterEventListener(item.SceneObject, OnOptionSelected);
        return item;
    }
}

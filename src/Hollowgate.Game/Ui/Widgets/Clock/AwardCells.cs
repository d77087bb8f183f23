namespace Hollowgate.Game;

/// <summary>
/// The cells of a row or a grid of awards: copies of a hidden template, kept and reused by place from one fill to the
/// next, and the one selected, whose description a text shows.
/// </summary>
public sealed class AwardCells(string owner)
{
    public readonly List<MailAwardItem> Cells = [];

    public MailAwardItem? Template { get; set; }

    /// <summary>Where new cells go.</summary>
    public Transform? Parent { get; set; }

    public Text? Description { get; set; }

    public MailAwardItem? Selected { get; private set; }

    /// <summary>The cell for that place: a kept one, or a new copy of the template; null, after an error, without one.</summary>
    public MailAwardItem? At(int index)
    {
        if (index < Cells.Count)
            return Cells[index];

        if (Template == null || Parent == null)
        {
            Diagnostic.Error($"[{owner}] the panel has no award cell or no place for one");
            return null;
        }

        var cell = Scene.Instantiate(Template, Parent);
        cell.Transform.LocalScale = Vector3.One;
        Cells.Add(cell);
        return cell;
    }

    /// <summary>Hides the cells from that place on.</summary>
    public void HideFrom(int count)
    {
        for (var i = count; i < Cells.Count; i++)
            Cells[i].SceneObject.SetActive(false);
    }

    /// <summary>
    /// Frames the cell and describes its item or equipment; for an id of neither the description stays as it was.
    /// </summary>
    public void Select(MailAwardItem cell)
    {
        Deselect();
        Selected = cell;
        if (cell.mItem != null)
            Description?.Value = cell.mItem.sDec;
        else if (cell.mEquip != null)
            Description?.Value = cell.mEquip.sDesc;

        cell.award_select_bg?.SetActive(true);
    }

    public void Deselect()
    {
        if (Selected.Exists())
            Selected.award_select_bg?.SetActive(false);

        Selected = null;
    }
}

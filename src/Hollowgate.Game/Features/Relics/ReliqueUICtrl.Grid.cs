/*
 * Creates the relic cells of the page and shows the one description bubble that they share. A tap
 * on a cell hides the bubble of the earlier cell, makes the new cell the selected one and hangs
 * the bubble under its tip. The page hides the bubble through the selected cell's callback, so
 * that field has to name the cell that holds it.
 */
namespace Hollowgate.Game;

public sealed partial class ReliqueUICtrl
{
    /// <summary>
    /// Gives null when the template did not load, and the caller then leaves the relic out.
    /// </summary>
    private ReliqueGrid? NewGrid()
    {
        if (gridTemplate is null)
            return null;

        var grid = new ReliqueGrid(Scene.Instantiate(gridTemplate, gridPool));
        // The callback holds this cell for good. A pooled cell can therefore be reused by changing
        // only its data.
        grid.funcShowDesc = show => ShowDesc(grid, show);
        grid.go.Transform.Child("Mask")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            // Must come before the selection changes, because hiding works through the selected
            // cell; otherwise the earlier cell's tip would stay on.
            HideDesc();
            _selectedGrid = grid;
            ShowDesc(grid, true);
        };
        return grid;
    }

    /// <summary>The bubble over a cell: its title, whom it is for when it is one hero's own, and its effect at its level.</summary>
    private void ShowDesc(ReliqueGrid grid, bool isShow)
    {
        if (desc is null || grid.data?.Bean is not { } row)
            return;

        var view = desc.Transform;
        view.Child("Title")?.GetComponent<Text>()?.Value = grid.data.Title();
        view.SetParent(grid.tip.Transform, false);
        var description = grid.data.Description();
        var exclusive = row.Quality == (int)ReliqueQuality.eExclusive;
        view.Child("Desc/TitleTarget")?.SceneObject.SetActive(exclusive);
        view.Child("Desc/Target")?.SceneObject.SetActive(exclusive);
        if (exclusive)
            view.Child("Desc/Target/Text")?.GetComponent<Text>()?.Value = Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(row.CharID)?.Name ?? "";
        view.Child("Desc/Effect/Text")?.GetComponent<Text>()?.Value = Harvest_Panel.Unescape(description);
        Diagnostic.Log("【遗物系统】" + description);
        // The layout is rebuilt shortly after the texts are set, the effect text first and then
        // the bubble around it.
        Tweens.After(0.05f, () =>
        {
            if (view.Child("Desc/Effect/Text") is UiRect effect)
                Layout.RebuildNow(effect);
            if (view is UiRect bubble)
                Layout.RebuildNow(bubble);
        });

        if (view is UiRect rect && grid.tip.Transform is UiRect tip)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
            // The bubble sits above the tip's bottom edge by the tip's height less 10, so it
            // overlaps the top by 10 units.
            rect.AnchoredPosition = new Vector2(0f, tip.Rect.Height - 10f);
            // Counts columns from 1, with the last one giving 0. Sibling 0 gives 1 and a pivot of
            // 0.25, so the bubble reaches mostly to the right; sibling 3 gives 4 % 4 = 0 and 0.75,
            // so it reaches mostly to the left. Middle columns are centred.
            var column = (grid.go.Transform.SiblingIndex + 1) % numColumn;
            rect.Pivot = new Vector2(column == 1 ? 0.25f : column == 0 ? 0.75f : 0.5f, rect.Pivot.Y);
        }

        grid.tip.SceneObject.SetActive(isShow);
        desc.SetActive(isShow);
    }

    /// <summary>One owned relic on the page.</summary>
    public sealed class ReliqueGrid
    {
        public ReliqueGrid(SceneObject go)
        {
            this.go = go;
            icon = go.Transform.Child("Icon")?.GetComponent<Image>();
            baseIcon = go.Transform.Child("Base")?.GetComponent<Image>();
            txtLevel = go.Transform.Child("Base/Level")?.GetComponent<Text>();
            tip = go.Transform.Child("Tip")?.GetComponent<Image>() ?? go.GetComponent<Image>()!;
        }

        public ReliqueModuleProxy.Relique? data;
        public readonly SceneObject go;
        public readonly Image? icon;
        public readonly Image? baseIcon;
        public readonly Text? txtLevel;
        public readonly Image tip;
        public Action<bool>? funcShowDesc;

        /// <summary>The page's bases have two zeros in their names, where the relic-found window's have one.</summary>
        public void UpdateUI()
        {
            if (data?.Bean is not { } row)
                return;

            txtLevel?.Value = "Lv." + data.reliqueLevel;
            icon?.Sprite = SpriteManager.GetReliqueIcon(row.Icon);
            baseIcon?.Sprite = SpriteManager.GetReliqueIcon(Utils.FormatString("yw_base00{0}", row.Quality));
        }
    }
}

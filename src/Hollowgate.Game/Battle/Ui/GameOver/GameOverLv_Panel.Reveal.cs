/*
 * Plays the opening of the result view as a chain of tween sequences: title and background unfold,
 * then the stage, level and best blocks pop in. With a reward, PlayGetInternal shows the reward
 * blocks and InitGet fills the grid; without one that part is skipped. Both routes end in
 * AnimationEnd, which brings up the close hint and button. The chain relies on OnInit having
 * recorded the full title width and background height, and on OnOpen having hidden and shrunk the
 * parts and cleared mSequences.
 */
namespace Hollowgate.Game;

// The reveal runs on real time: the battle stays paused while the result shows.
public sealed partial class GameOverLv_Panel
{
    private const float TipOffset = -50f;

    // Cells stand 130 apart and shrink to 0.9: at this size they keep a gap between them.
    private const float DropCellSize = 120f;

    private UiRect TitleRect => (UiRect)Image_Title.Transform;

    private UiRect BackRect => (UiRect)Image_BG.Transform;

    /// <summary>
    /// Zeroes only the title's width and the background's height. The full values must already be
    /// in imagetitlex and imagebgy, since the reveal grows back to them.
    /// </summary>
    private void Collapse()
    {
        TitleRect.SizeDelta = TitleRect.SizeDelta with { X = 0 };
        BackRect.SizeDelta = BackRect.SizeDelta with { Y = 0 };
    }

    private void UpdateImageTitleLeftRight()
    {
        // Each side piece stands 20 beyond the title's edge: a width of 200 puts them at -120 and
        // 120, a collapsed title at -20 and 20.
        float half = TitleRect.SizeDelta.X / 2;
        Title_Left.AnchoredPosition = Title_Left.AnchoredPosition with { X = -half - 20 };
        Title_Right.AnchoredPosition = Title_Right.AnchoredPosition with { X = half + 20 };
    }

    private void UpdateUI()
    {
        Collapse();
        UpdateImageTitleLeftRight();
        Text_Stage?.Value = StageLine;
        Text_Layer?.Value = ReachedLine;

        // The conditions below are read now, while the line is built; the callbacks run later,
        // each when the line reaches it.
        var line = mSequences.Get().Unscaled().AppendInterval(0.2f);
        if (bNewBest)
            line.AppendCallback(() => Image_NewBest.SceneObject.SetActive(true)).Append(Pop(Image_NewBest.Transform, 1f, 0.3f));
        line.AppendCallback(() =>
        {
            Title_Left.SceneObject.SetActive(true);
            Title_Right.SceneObject.SetActive(true);
            Image_Title.SceneObject.SetActive(true);
        });
        // The side pieces are no children of this resize, so they are placed again at each update
        // to stay at the growing edges.
        line.Append(TitleRect.ResizeTo(new Vector2(imagetitlex, TitleRect.SizeDelta.Y), 0.4f).Eased(Ease.OutBack).WhenUpdated(UpdateImageTitleLeftRight));
        // Joined, not appended: the background starts along with the title, waits 0.25 s and
        // unfolds until 0.55 s, while the title is done at 0.4 s.
        line.Join(Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => Image_BG.SceneObject.SetActive(true))
            .Append(BackRect.ResizeTo(new Vector2(BackRect.SizeDelta.X, imagebgy), 0.3f).Eased(Ease.OutBack)));
        line.AppendInterval(0.3f);
        if (Text_ReachLevel is not null)
            line.AppendCallback(() => Text_ReachLevel.SceneObject.SetActive(true)).Append(Pop(Text_ReachLevel.Transform, 1f, 0.2f));
        line.AppendCallback(() => stageparent.SetActive(true)).Append(Pop(stageparent.Transform, 1f, 0.2f));
        line.AppendCallback(() => mLevelCtrl.SetActive(true)).Append(Pop(mLevelCtrl.Transform, 0.9f, 0.2f));
        line.AppendInterval(0.1f);
        // The bar receives the line itself at this point, after the level block has popped in and
        // before the best block.
        if (getexp > 0)
            LevelBar?.AddExpAnimation(getexp, line);
        line.AppendCallback(() => bestparent.SetActive(true)).Append(Pop(bestparent.Transform, 1f, 0.2f));
        line.AppendInterval(0.1f);
        if (HaveReward())
        {
            line.Append(topnode.SlideYTo(-30, 0.2f).Eased(Ease.Linear)).AppendInterval(0.1f).AppendCallback(PlayGetInternal);
        }
        else
        {
            // Nothing will call InitGet here, so the close button has to be brought up directly.
            line.AppendCallback(AnimationEnd);
        }
    }

    private static Tween Pop(Transform target, float scale, float seconds) => target.ScaleTo(scale, seconds).Eased(Ease.OutBack);

    private void PlayGetInternal()
    {
        // PlayGet can also be called from outside. Without this guard a second call would fill the
        // grid twice; OnOpen resets the flag.
        if (bShowGot)
            return;

        bShowGot = true;
        mSequences.Get().Unscaled()
            .AppendCallback(() => getparent.SetActive(true))
            .Append(getparent.Transform.ScaleTo(1f, playTime)).AppendInterval(playTime)
            .AppendCallback(() => getparents.SetActive(true))
            .Append(getparents.Transform.ScaleTo(1f, playTime)).AppendInterval(playTime)
            .AppendCallback(InitGet);
    }

    private void InitGet()
    {
        mScrollRect.NormalizedPosition = mScrollRect.NormalizedPosition with { Y = 1f };
        bool gold = getgold > 0;
        // Gold takes slot 0 and moves the rest on by one; equipment comes next, then items. With
        // gold, 2 pieces of equipment and 3 items, the items start at slot 3 and n is 6.
        int offset = gold ? 1 : 0;
        int n = offset + mEquipDatas.Count + mItemDatas.Count;
        var cells = mSequences.Get().Unscaled();
        if (gold)
            cells.AppendCallback(() => AddCell(0).InitCurrency(GoldCurrency, getgold)).AppendInterval(DropTime);
        for (int i = 0; i < mEquipDatas.Count; i++)
        {
            // The callback runs after the loop has ended, when i already equals the count, so each
            // one needs its own copy.
            int index = i;
            cells.AppendCallback(() =>
            {
                var cell = AddCell(index + offset);
                cell.SetAlreadyGet(true);
                cell.InitEquip(mEquipDatas[index].Bean!.Id, 1);
            }).AppendInterval(0.22f);
        }

        for (int j = 0; j < mItemDatas.Count; j++)
        {
            int index = j;
            cells.AppendCallback(() =>
            {
                var cell = AddCell(mEquipDatas.Count + index + offset);
                cell.SetAlreadyGet(true);
                cell.InitItem(mItemDatas[index].data.iItemId, mItemDatas[index].data.iItemCount);
            }).AppendInterval(0.22f);
        }

        cells.AppendCallback(AnimationEnd);
        var content = mScrollRect.Content;
        // Sized at once for all the cells, though they arrive one by one: 6 cells need 2 rows, 260
        // high.
        content.SizeDelta = content.SizeDelta with { Y = RowsOf(n) * DropHeight };
        // More than 10 cells means a third row.
        viewpoint?.Enabled = n > 10;
    }

    /// <summary>
    /// Takes a cell from the pool and places it by slot: slot 7 is column 2 of row 1, at (0, -140).
    /// OnOpen and OnClose collect the cells again.
    /// </summary>
    private PropOneEquip AddCell(int slot)
    {
        var cell = mPool.DeQueue<PropOneEquip>();
        cell.SceneObject.SetActive(true);
        cell.SceneObject.SetParentNormal(mScrollRect.Content);
        cell.Transform.SetTop();
        mDropList.Add(cell);
        cell.Transform.LocalScale = new Vector3(TextStartScale);
        // This tween stands outside the sequences, so it must be set to real time itself or the
        // pause would hold it at its starting size.
        cell.Transform.ScaleTo(EquipScale, DropTime).Unscaled();
        ((UiRect)cell.Transform).SizeDelta = new Vector2(DropCellSize);
        ((UiRect)cell.Transform).AnchoredPosition = SlotPosition(slot);
        cell.OnClickEvent = ShowTip;
        return cell;
    }

    /// <summary>A currency or an item shows the item tip, equipment the equipment tip.</summary>
    private static void ShowTip(PropOneBase cell, PropOneEquip.Transfer? reward)
    {
        // A cell without a reward matches no case and shows no tip.
        switch (reward?.data)
        {
            case PropOneEquip.CurrencyData currency:
                ItemTips_Module.ShowItemTip(currency.id, cell.Transform, TipOffset);
                break;
            case PropOneEquip.ItemData item:
                ItemTips_Module.ShowItemTip(item.id, cell.Transform, TipOffset);
                break;
            case PropOneEquip.EquipData equip:
                ItemTips_Module.ShowEquipTip(equip.id, cell.Transform, TipOffset);
                break;
        }
    }

    private void AnimationEnd() => mSequences.Get().Unscaled().AppendInterval(0.2f).AppendCallback(() =>
    {
        Text_Close.SceneObject.SetActive(true);
        Button_Close.SceneObject.SetActive(true);
        Text_Close.Color = new Color(1f, 1f, 1f, 0f);
        // The fade below is endless and the view is kept for later openings: the previous one is
        // ended first, so that two never drive the same colour.
        Tweens.KillOf(Text_Close);
        Text_Close.FadeTo(1f, 1.5f).Endless(LoopStyle.Yoyo).Unscaled();
    });
}

namespace Hollowgate.Game.Testing;

/// <summary>The daily wheel as a player reads it: the slot that its needle points at, and how a prize is worded.</summary>
public static class TurntableOnScreen
{
    /// <summary>
    /// The slot that the lit needle in the wheel's middle points at as it is drawn: the needle's way from its foot to its
    /// tip, against the way from the same foot to each slot's frame.
    /// </summary>
    public static int PointedSlot(MainUIAdTurnTableCtrl wheel)
    {
        var lit = Assert.Single(wheel.mList, slot => slot.mSelectImg!.ActiveInHierarchy);
        var needle = (UiRect)lit.mSelectImg!.Transform.Find("Needle")!;
        Span<Vector3> corners = stackalloc Vector3[4];
        needle.GetWorldCorners(corners);
        var (foot, tip) = ((corners[0] + corners[3]).XY() / 2, (corners[1] + corners[2]).XY() / 2);
        float way = MathF.Atan2(tip.Y - foot.Y, tip.X - foot.X);
        var offs = wheel.mList.Select(slot => ((UiRect)slot.mBtn!.Transform).WorldRect.Center)
            .Select(at => MathF.Abs(MathF.IEEERemainder(MathF.Atan2(at.Y - foot.Y, at.X - foot.X) - way, 2 * MathF.PI))).ToList();
        int best = offs.IndexOf(offs.Min());
        Assert.True(offs[best] < MathF.PI / 8, $"the needle points between slots, {offs[best] * 180 / MathF.PI:0} degrees off the nearest");
        return best;
    }

    /// <summary>A prize's name and count as the slots and the prize window word them.</summary>
    public static string PrizeName(int row)
    {
        int id = MainUIAdTurnTableProxy.GetAwardItemIdById(row);
        var name = MainUIAdTurnTableProxy.GetAwardItemTypeById(row) == MainUIAdTurnTableOneCtrl.EquipKind
            ? Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(id)!.Name
            : Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(id)!.Name;
        return MainUIAdTurnTableOneCtrl.Count(name, MainUIAdTurnTableProxy.GetAwardItemNumById(row));
    }
}

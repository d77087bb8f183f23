namespace Hollowgate.Game;

/// <summary>
/// Walks the fake-drop table: a record serves its number of draws, then hands over to the record it names, so that what
/// a player receives follows a designed order.
/// </summary>
internal static class FakeDropChain
{
    /// <summary>One draw on the current record; null, with nothing changed, when the table lacks it.</summary>
    public static Cfg_Fake_Drop? Step(ref int current, ref int count)
    {
        if (Cfg_Local_MgrManager.Instance.Drop_FakeDrop.GetBeanById(current) is not { } record)
        {
            Diagnostic.Error("Drop_FakeDrop has no record {0}.", current);
            return null;
        }

        if (++count >= record.RandNum)
            (count, current) = (0, record.JumpDrop);

        return record;
    }

    public static List<Cfg_Drop_Mgr.DropData> DropsOf(Cfg_Fake_Drop record) =>
        Cfg_Local_MgrManager.Instance.Drop_Drop.GetDropList(record.DropID);
}

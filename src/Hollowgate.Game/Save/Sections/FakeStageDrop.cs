/*
 * Hands out a chapter's equipment drops while keeping its place in the fake-drop table.
 * GetDropList starts at the chapter's first record, then FakeDropChain.Step moves fakerid and
 * count, and the new place is saved.
 */
namespace Hollowgate.Game;

/// <summary>The designed sequence of a chapter's equipment drops, restarted when the chapter changes.</summary>
public sealed class FakeStageDrop : LocalSaveBase
{
    public int stage = -1;
    public int count;
    public int fakerid = -1;

    /// <summary>Null when the chapter has no sequence.</summary>
    public List<Cfg_Drop_Mgr.DropData>? GetDropList()
    {
        var chapter = RunningGame.Chapter;
        var first = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetEquipDropID(chapter);
        if (first == 0)
            return null;

        if (chapter != stage)
        {
            (stage, count, fakerid) = (chapter, 0, first);
            Refresh();
        }

        // With a RandNum of 3, the third draw still returns this record, but leaves count at 0 and
        // fakerid at its JumpDrop.
        var record = FakeDropChain.Step(ref fakerid, ref count);
        Refresh();
        return record == null ? null : FakeDropChain.DropsOf(record);
    }

    public void UpdateStage(int stage, int fakerid)
    {
        // The same chapter keeps its progress.
        if (stage == this.stage)
            return;

        (this.stage, this.fakerid, count) = (stage, fakerid, 0);
        Refresh();
    }

    protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_FakerStageDrop, this);
}

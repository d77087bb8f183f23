/*
 * Keeps the challenge's id and flags, and saves them as XML.
 */
namespace Hollowgate.Game;

public sealed class ChallengeData : LocalSaveBase
{
    public int ChallengeID = 2101;
    public bool bFirstIn;
    public bool isinit;

    protected override void OnRefresh() => FileUtils.WriteXml("14", this);
}

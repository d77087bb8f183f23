/*
 * Adds no fields to its base and saves as XML.
 */
namespace Hollowgate.Game;

public sealed class UserInfo : LocalSaveBase
{
    protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_Currency, this);
}

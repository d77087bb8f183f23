/*
 * Feeds profile replies to the login module and compares the kept TBasic by reference, so an equal
 * copy would not pass.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The profile that the end of a battle asks the server for again.</summary>
public sealed class BaseInfoTests : ModuleTest
{
    [Fact]
    public void An_answer_with_a_profile_replaces_the_kept_one_and_an_answer_without_keeps_it()
    {
        Start(new());
        var kept = new TBasic { nLevel = 7, nMaxChapter = 2 };
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp { stAccountInfo = new TAccountInfo { stBasic = kept } };
        // Held across both replies, so the new profile must be put into this same account object;
        // replacing the whole object would leave the old profile here.
        var account = Login_Module.Account._enterGameRsp.stAccountInfo;

        Receive(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoRsp());
        Assert.Same(kept, account.stBasic);

        var fresh = new TBasic { nLevel = 8, nMaxChapter = 3 };
        Receive(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoRsp { stBasicInfo = fresh });
        Assert.Same(fresh, account.stBasic);
    }
}

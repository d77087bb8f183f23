/*
 * Checks the static input rules and text helpers of Login_Panel. A rule returns whether the input
 * passes and, when it does not, shows a tip through FloatTipsManager, so the tests look at both
 * the result and the tip on screen. Expected tips are read from the text table by id, which keeps
 * the tests free of their wording.
 */
namespace Hollowgate.Game.Tests;

public sealed class LoginInputTests : WidgetTest
{
    /// <summary>
    /// Null while no tip is showing, which is what an accepted input must leave.
    /// </summary>
    private static string? Tip => FloatTipsManager.Instance.Current?.tipValue1;

    private static string Text(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    /// <summary>
    /// The rows sit at the edges of each rule. Five and nineteen characters are refused for an
    /// account; six to twenty pass for a password, and 5 and 21 do not. Six Chinese characters are
    /// long enough, so they reach the rule on letters and digits, and that tip comes rather than
    /// the one on the first letter.
    /// </summary>
    public static TheoryData<string, string?, ECommonText?> Cases => new()
    {
        { "account", null, ECommonText.eText_nameInValid },
        { "account", "abc12", ECommonText.eText_accountLengthLimit },
        { "account", "abcdefghijklmnopqrs", ECommonText.eText_accountLengthLimit },
        { "account", "0123456789a", ECommonText.eText_accountStartWithLetter },
        { "account", "玩家名字六个", ECommonText.eText_accountWithLetterAndNum },
        { "account", "lamp_01", null },
        { "password", "", ECommonText.eText_passwordInValid },
        { "password", "12345", ECommonText.eText_passwordLengthLimit },
        { "password", "123456", null },
        { "password", new string('x', 20), null },
        { "password", new string('x', 21), ECommonText.eText_passwordLengthLimit },
        { "phone", "1380013800", ECommonText.eText_phoneNumError },
        { "phone", "1380013800a", ECommonText.eText_phoneNumError },
        { "phone", "13800138000", null },
        { "phone", "一二三四五六七八九十一", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_rule_shows_its_own_tip_or_passes_in_silence(string rule, string? input, ECommonText? tip)
    {
        bool valid = rule switch
        {
            "account" => Login_Panel.IsInputAccountValid(input),
            "password" => Login_Panel.IsInputPasswordValid(input),
            _ => Login_Panel.IsInputPhoneNumValid(input),
        };

        Assert.Equal(tip is null, valid);
        Assert.Equal(tip is { } id ? Text(id) : null, Tip);
    }

    /// <summary>
    /// One Latin letter anywhere is enough: "0123456789a" counts as a user name here, although
    /// IsInputAccountValid refuses it for its first character.
    /// </summary>
    [Theory]
    [InlineData("abc12", true)]
    [InlineData("13800138000", false)]
    [InlineData("玩家一号", false)]
    [InlineData("0123456789a", true)]
    public void A_latin_letter_makes_the_account_a_user_name_and_anything_else_a_phone_number(string input, bool name) =>
        Assert.Equal(name, Login_Panel.IsInputAccount(input));

    /// <summary>
    /// The sent texts are verbatim strings, so their backslashes are real characters. A backslash
    /// with n becomes a line break and a double one becomes single, while \% and \q keep theirs.
    /// </summary>
    [Theory]
    [InlineData(@"line\nnext", "line\nnext")]
    [InlineData(@"a\\b", @"a\b")]
    [InlineData(@"50\% off \q", @"50\% off \q")]
    public void Notices_unescape_what_they_know_and_show_the_rest_as_written(string sent, string shown) =>
        Assert.Equal(shown, Login_Panel.Unescape(sent));

    /// <summary>
    /// The build mode appears by name and the channel as its number, so eDefault gives 0.
    /// </summary>
    [Fact]
    public void The_version_line_names_version_build_mode_and_channel() =>
        Assert.Equal("V:1.2.0_Release_0", Login_Panel.VersionText("1.2.0", BuildMode.Release, Channel.eDefault));
}

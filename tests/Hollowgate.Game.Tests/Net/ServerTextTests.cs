/*
 * Checks what becomes of two texts that the server supplies: a notice has its backslash escapes
 * resolved for display, and an update address is opened through the host only in its http and
 * https forms.
 */
namespace Hollowgate.Game.Tests;

public sealed class ServerTextTests : GameTest
{
    [Theory]
    [InlineData(@"one\ntwo", "one\ntwo")]
    [InlineData("one\ntwo", "one\ntwo")]
    [InlineData(@"\r\t\f\v\a\b\e", "\r\t\f\v\a\b\u001B")]
    [InlineData(@"\x41\u4E2D\101\0", "A中A\0")]
    [InlineData(@"a\\b \[x\] \.", @"a\b [x] .")]
    [InlineData(@"C:\Users\q \x4 \u12 \9 end\", @"C:\Users\q \x4 \u12 \9 end\")]
    [InlineData("no escape at all", "no escape at all")]
    public void A_notice_resolves_its_escapes_and_shows_any_other_as_written(string body, string shown) =>
        Assert.Equal(shown, NoticeText.Resolve(body));

    [Theory]
    [InlineData("https://example.com/hollowgate.apk", true)]
    [InlineData("http://10.0.0.2:8080/get", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("C:\\Windows\\System32\\cmd.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_a_web_address_from_the_version_answer_is_opened(string address, bool opened)
    {
        Assert.Equal(opened, UpdateAddress.Open(address));
        // The host's own list shows that a refused address never reached it.
        Assert.Equal(opened ? [new Uri(address)] : [], Host.OpenedUrls);
    }
}

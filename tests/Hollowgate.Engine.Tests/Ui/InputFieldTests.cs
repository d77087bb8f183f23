/*
 * Tests typing, pasting, selection, passwords and scrolling in an InputField through scripted keys
 * and pointer moves. The constructor makes the Account field anew for each test, and Field logs
 * the text of finished edits in Heard. Input.TextEntry and Clipboard are global state that the
 * tests set or read as well.
 */
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class InputFieldTests : PointerTest
{
    private readonly InputField field;

    public InputFieldTests() => field = Field("Account", 0);

    [Fact]
    public void An_edit_ends_once_by_tab_enter_hiding_or_before_the_click_that_takes_the_focus()
    {
        InputField password = Field("Password", -100);
        Button("Login", y: -300);
        Player.TypeInto("Account", "wren");
        Assert.False(field.Placeholder!.Enabled);
        Player.PressKey(Key.Tab);
        Player.Type("secret");
        Player.ClickOn("Login");
        // Tab passes the focus to the next field, so "secret" lands in Password. Its edit must end
        // before Login hears the click, or a login handler would read an unfinished value.
        AssertHeard("wren, secret, Login");

        Player.TypeInto("Account", "");
        Player.PressKey(Key.Enter);
        Player.Type("unheard");
        Assert.True(field.Placeholder.Enabled);
        password.Focus();
        password.SceneObject.SetActive(false);
        // The log holds an empty text and then "secret", hence the leading comma. "unheard" is
        // absent because Enter had already given up the focus.
        AssertHeard(", secret");
        Assert.Null(Input.TextEntry);
    }

    /// <summary>
    /// A limit of 0 means none. A limit counts the letters that are kept: "a é1_bc" gives a, 1, b.
    /// The emoji takes two UTF-16 units, and with one left it is dropped whole rather than split.
    /// </summary>
    [Theory]
    [InlineData(InputKind.Integer, 0, "-1a2-.3", "-123"), InlineData(InputKind.Decimal, 0, "1.2.3", "1.23")]
    [InlineData(InputKind.Alphanumeric, 3, "a é1_bc", "a1b"), InlineData(InputKind.Standard, 0, "<b>门\r\n#", "<b>门")]
    [InlineData(InputKind.Standard, 2, "a😀", "a")]
    public void Pasted_text_passes_kind_limit_and_validators(InputKind kind, int limit, string pasted, string kept)
    {
        (field.Kind, field.CharacterLimit, Clipboard.Text) = (kind, limit, pasted);
        // A validator returns the letter to keep, or '\0' to drop it.
        field.Validators.Add((_, _, letter) => letter == '#' ? '\0' : letter);
        field.Focus();
        Player.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal(kept, field.Value);
    }

    [Fact]
    public void Keys_and_pointer_move_the_caret_and_select_by_whole_characters()
    {
        Player.TypeInto("Account", "ab😀cd");
        Player.PressKey(Key.Left);
        Player.PressKey(Key.Left, KeyModifiers.Shift);
        Player.PressKey(Key.X, KeyModifiers.Control);
        Player.PressKey(Key.Backspace);
        // Shift+Left selects "c" and the cut takes it; Backspace then removes both units of the
        // emoji.
        Assert.Equal(("abd", "c"), (field.Value, Clipboard.Text));

        Vector2 afterFirst = Middle + new Vector2(field.Label.CaretRect(1).X, 0);
        // The short text is left-aligned, so the middle of the field lies beyond its end and the
        // drag selects "bd".
        Player.Drag(afterFirst, Middle);
        Player.Type("x");
        Assert.Equal("ax", field.Value);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied_until_revealed()
    {
        field.Kind = InputKind.Password;
        Player.TypeInto("Account", "open");
        Player.PressKey(Key.A, KeyModifiers.Control);
        Player.PressKey(Key.C, KeyModifiers.Control);
        Assert.Equal(("****", "", true), (field.Label.Value, Clipboard.Text, Input.TextEntry?.Secret));
        field.Kind = InputKind.Standard;
        Assert.Equal("open", field.Label.Value);
    }

    [Fact]
    public void A_long_text_scrolls_to_keep_the_caret_inside_the_field()
    {
        Player.TypeInto("Account", $"start {new string('m', 40)} end");
        Assert.EndsWith("m end", field.Label.Value);
        // The label is 300 wide, so its right edge is 150 from the middle; the caret must stay
        // just inside it.
        Assert.InRange(ScriptedUi.Locate("Caret").Transform.Position.X, Middle.X + 120, Middle.X + 150);
        Player.PressKey(Key.Enter);
        Assert.StartsWith("start m", field.Label.Value);
        Assert.False(field.Label.Overflows);
    }

    private InputField Field(string name, float y)
    {
        InputField made = Box<InputField>(name, width: 320, height: 60, y: y);
        (made.Label, made.Placeholder) = (Add<Text>(made, 300, 50), Add<Text>(made, 300, 50));
        made.Label.Alignment = Alignment.Left;
        made.EditEnded += Heard.Add;
        return made;
    }
}

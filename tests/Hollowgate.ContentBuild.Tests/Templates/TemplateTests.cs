/*
 * Builds small YAML templates and loads them back as scene objects to check what the template
 * language means. The constructor writes the shared piece `kit/button`, and `Make` writes its text
 * as template `a`, builds and loads it. Tests of parameters, references or layout then look at the
 * loaded object or an instance of it. Faults come in two stages: those of the template language
 * stop the build, while those against the component classes appear on loading.
 */
using Hollowgate.Engine.Physics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.ContentBuild.Tests;

public sealed class TemplateTests : ContentTest
{
    /// <summary>
    /// Runs before each test. With the defaults, `$$` yields a plain dollar sign, so `words` is
    /// "btn_blue $5". The null `count` leaves the component's own value, the null `icon` drops the
    /// Icon node, and the label's count is (200 - 40) / 2 = 80.
    /// </summary>
    public TemplateTests() => Write("templates/kit/button.yaml", """
        params: { colour: blue, size: [200, 80], icon: null, count: null, target: !ref Label }
        rect: { size: $size }
        Probe:
          words: btn_$colour $$5
          count: $count
          target: $target
          stats: { health: !pick { by: $colour, blue: 1, else: 2 } }
        children:
          Icon: { if: $icon }
          Label: { Probe: { count: $((size.x - 40) / 2), words: $name } }
          Shine:
        """);

    [Fact]
    public void Members_of_every_kind_are_set_and_templates_may_refer_to_each_other()
    {
        // `a` and `b` refer to each other, so loading either has to cope with a reference back to
        // a template that is still being made.
        Write("templates/b.yaml", "Probe: { other: a }");
        Probe probe = Make("""
            Probe:
              COUNT: -2
              colour: "#ff000080"
              alignment: top-left
              curve: [[0, 0], [2, 1]]
              mask: { except: UI }
              area: [1, 2, 3, 4]
              table: { 7: [0.5] }
              stats: { health: 9 }
              material: { queue: 12 }
              other: b
            """).GetComponent<Probe>()!;

        // `COUNT` sets `count`, so case does not matter in a member's name. The last two digits of
        // the colour are its opacity: hexadecimal 80 is 128 of 255.
        Assert.Equal((-2, new Color(1, 0, 0, 128 / 255f), Alignment.TopLeft), (probe.count, probe.colour, probe.alignment));
        // The curve runs straight from (0, 0) to (2, 1), hence 0.25 at 0.5. The mask has all bits
        // set but the one for UI.
        Assert.Equal((0.25f, ~2, new Rect(1, 2, 3, 4)), (probe.curve.Evaluate(0.5f), probe.mask.Bits, probe.area));
        // `armour` was not given and keeps its 5, so a nested object is filled in and not
        // replaced.
        Assert.Equal((0.5f, 9, 5, 12), (probe.table[7][0], probe.stats.health, probe.stats.armour, probe.material!.Queue));
        // Following the references there and back must end at the same instance, not at a copy.
        Assert.Same(probe, probe.other!.other);
    }

    [Fact]
    public void Each_use_of_a_piece_has_its_own_parameters_references_and_overrides()
    {
        // Two uses of one piece stand side by side, one plain and one with parameters, component
        // members and children overridden. The key `Sure/Icon/Star{1..2}` adds two nodes inside
        // the piece from outside it, with `$i` as the running number.
        Transform root = Scene.Instantiate(Make("""
            layer: UI
            children:
              Label:
              Plain: { use: kit/button }
              Sure:
                use: kit/button
                colour: amber
                icon: true
                target: !ref Label
                Probe: { stats: { armour: 7 }, points: !ref [., Sure/Label] }
                BoxCollider:
                children: { Label: { name: Text }, Shine: !remove, Back: { before: Icon, active: false } }
              Sure/Icon/Star{1..2}: { position: [$i, 0, 0] }
            """)).Transform;
        Probe plain = root.Find("Plain")!.GetComponent<Probe>()!, sure = root.Find("Sure")!.GetComponent<Probe>()!;

        Assert.Equal(("btn_blue $5", 3, 1), (plain.words, plain.count, plain.stats.health));
        Assert.Equal(("btn_amber $5", 2, 7), (sure.words, sure.stats.health, sure.stats.armour));
        // A reference is resolved where it is written: the default `!ref Label` finds the piece's
        // own label, while the same words passed in by the caller find the caller's.
        Assert.Equal((root.Find("Plain/Label"), root.Find("Label")), (plain.target!.Transform, sure.target!.Transform));
        // `$name` in the label is the name of the piece's use, "Plain", and not the name of the
        // label.
        Assert.Equal((80, "Plain"), (plain.target.GetComponent<Probe>()!.count, plain.target.GetComponent<Probe>()!.words));
        // A dot stands for the node itself. `Sure/Label` still finds the label that the same use
        // renames to Text, so references go by the names before renaming.
        Assert.Equal([sure.Transform, root.Find("Sure/Text")!], sure.points);
        Assert.Equal(["Label", "Shine"], Names(plain.Transform));
        // Back was placed before Icon, Label took its new name in its old position, and Shine was
        // removed.
        Assert.Equal(["Back", "Icon", "Text"], Names(sure.Transform));
        Assert.False(root.Find("Sure/Back")!.SceneObject.ActiveSelf);
        Assert.NotNull(sure.GetComponent<BoxCollider>());
        Transform star = root.Find("Sure/Icon/Star2")!;
        // The second star has 2 for `$i`. Its layer comes from the root, handed down through the
        // piece.
        Assert.Equal((2, Layers.Ui), (star.LocalPosition.X, star.SceneObject.Layer));
    }

    [Fact]
    public void A_family_makes_a_template_for_each_line_and_its_members_can_be_used()
    {
        // Members are addressed by folder and own name, as in `Resource/One`; the file name `all`
        // does not appear. `mark` has no default, so a member built on the shared lines has to
        // give it. Odd names a piece of its own instead and takes neither the mark nor the red
        // colour.
        Write("templates/Resource/all.yaml", """
            extends: kit/button
            params: { mark: !required }
            colour: red
            tag: $mark
            family:
              One: { mark: First }
              Two: { mark: Second, colour: green, scale: 2 }
              Odd: { use: kit/button }
            """);
        // Using a member replaces its mark but keeps its other settings, green and scale 2.
        Make("{ use: Resource/Two, mark: Third }");

        Assert.Equal(
            [("First", "btn_red $5", 1), ("Second", "btn_green $5", 2),
                (SceneObject.NoTag, "btn_blue $5", 1), ("Third", "btn_green $5", 2)],
            new[] { "Resource/One", "Resource/Two", "Resource/Odd", "a" }.Select(Load<SceneObject>)
                .Select(made => (made.Tag, made.GetComponent<Probe>()!.words, made.Transform.LocalScale.X)));
    }

    [Fact]
    public void A_parameter_may_be_called_like_a_component()
    {
        // The parameter `text` and the component `Text` differ in case alone and must be kept
        // apart. `FontSize` still overrides the piece's `fontSize`, because case is ignored for
        // members.
        Write("templates/kit/label.yaml", "{ params: { text: none }, Text: { value: $text, fontSize: 20 } }");
        Text text = Make("{ use: kit/label, text: Play, Text: { FontSize: 30 } }").GetComponent<Text>()!;

        Assert.Equal(("Play", 30), (text.Value, (int)text.FontSize));
    }

    /// <summary>
    /// Expected x and y are the child's lower left corner, measured from that of its 400 by 200
    /// parent. Four margins go left, top, right, bottom: [1, 2, 3, 4] leaves 400 - 1 - 3 = 396 by
    /// 200 - 2 - 4 = 194. Without a pivot the child hangs by its anchor, so top-right gives 400 -
    /// 10 - 50 = 340. A centred pivot at the top leaves half of the 80 outside: 200 - 40 = 160.
    /// </summary>
    [Theory]
    [InlineData("{ rect: [100, 40] }", 150, 80, 100, 40)]
    [InlineData("{}", 0, 0, 400, 200)]
    [InlineData("{ rect: { margin: [1, 2, 3, 4] } }", 1, 4, 396, 194)]
    [InlineData("{ rect: { anchor: top-right, at: [-10, -20], size: 50 } }", 340, 130, 50, 50)]
    [InlineData("{ rect: { anchor: bottom-left, size: [fill, 30], margin: [24, 0] } }", 24, 0, 352, 30)]
    [InlineData("{ rect: { anchor: [0.5, 0, 1, 1], margin: 10 } }", 210, 10, 180, 180)]
    [InlineData("{ use: kit/button, rect: { anchor: top, pivot: center } }", 100, 160, 200, 80)]
    public void A_rect_lies_where_its_shorthand_says(string child, float x, float y, float width, float height)
    {
        SceneObject made =
            Scene.Instantiate(Make($"rect: {{ size: [400, 200], pivot: bottom-left }}\nchildren: {{ A: {child} }}"));
        var rect = (UiRect)made.Transform.GetChild(0);

        // `Rect.Min` is relative to the child's pivot, so adding the local position gives its
        // corner. The parent's pivot is its lower left corner, which makes the result comparable
        // with x and y.
        AssertNear(new(x, y, 0), rect.LocalPosition + new Vector3(rect.Rect.Min, 0));
        Assert.Equal(new Vector2(width, height), rect.Rect.Size);
    }

    [Fact]
    public void Wiring_finds_nodes_by_their_fields_names()
    {
        WiredProbe wired = Make("""
            WiredProbe: !wire { close: !ref Box }
            children: { Box: { children: { TextTitle: { Probe: } } }, Close: }
            """).GetComponent<WiredProbe>()!;

        // `text_Title` finds TextTitle, so underscores and case are ignored. The explicit
        // reference to Box wins over the node called Close, and `optional` may stay empty.
        Assert.Equal(("TextTitle", "Box", null), (wired.text_Title.Name, wired.close.Name, wired.optional));
    }

    [Theory]
    [InlineData("use: kit/buton", "Did you mean 'button'?")]
    [InlineData("children: { A: { use: kit/button, color: red } }", "Did you mean 'colour'?")]
    [InlineData("postion: 1", "Did you mean 'position'?")]
    [InlineData("extends: a", "cannot contain itself")]
    [InlineData("name: $missing", "no parameter 'missing'")]
    [InlineData("scale: [1, 2]", "a list of 3 numbers")]
    [InlineData("rect: { anchor: topleft }", "Did you mean 'top-left'?")]
    [InlineData("Probe: { target: !ref Nobody }", "no node 'Nobody'")]
    [InlineData("children: { A: { use: kit/button }, B: { use: kit/button, target: !ref Label } }",
        "could be A/Label or B/Label")]
    [InlineData("children: { A/B: }", "no child 'A'")]
    [InlineData("tag: again", "given twice")]
    public void A_broken_template_stops_the_build_at_its_line(string line, string cause)
    {
        Write("templates/a.yaml", $"tag: Fine\n{line}\n");
        AssertBuildFails("templates/a.yaml", 2, cause);
    }

    [Fact]
    public void Loading_names_everything_that_does_not_fit_the_classes()
    {
        // The build lets these lines through, since they are wrong only against the component
        // classes. Loading gathers all the faults into one message, a line for each, instead of
        // stopping at the first.
        string[] lines = Assert.Throws<ContentException>(() => Make("""
            Prob:
            Probe:
              cuont: 1
              count: 1.5
              material: Materials/None
              other: !ref A
            WiredProbe: !wire { text_Title: null }
            children: { A: }
            """)).Message.Split('\n');

        Assert.Collection(lines,
            Says(1, "Did you mean 'Probe'?"), Says(3, "Did you mean 'count'?"), Says(4, "a whole number"),
            Says(5, "no Material at 'Materials/None'"), Says(6, "'a/A' has no Probe"), Says(7, "WiredProbe.close"));
        // A second load must fail as well, so the first must not have left a half-made object
        // behind for it.
        Assert.Throws<ContentException>(() => ContentLibrary.Load("a"));

        static Action<string> Says(int line, string cause) => text =>
        {
            Assert.StartsWith($"content/templates/a.yaml({line}): ", text);
            Assert.Contains(cause, text);
        };
    }

    private static IEnumerable<string> Names(Transform parent) => parent.Children.ToArray().Select(child => child.Name);

    /// <summary>
    /// Replaces template `a` on each call, so a test that needs a second template has to write it
    /// under another name.
    /// </summary>
    private SceneObject Make(string yaml)
    {
        Write("templates/a.yaml", yaml);
        Build();
        return Load<SceneObject>("a");
    }
}

using System.Globalization;

namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// A row that measures the render cost of what is under the node's object: ten steps, one a frame, each shown in
/// milliseconds as it comes, then their mean. The button shows the last picture of the test.
/// </summary>
public abstract class NodeItemCap : NodeItemBase
{
    public const int Steps = 10;

    /// <summary>Draws of each kind in one step.</summary>
    public const int Passes = 300;

    public const string NoDevice = "no device";

    /// <summary>Its face is a raw image that shows the test's render target.</summary>
    public Button btn_test = null!;

    public Text txt_test = null!;

    /// <summary>One timing step into <paramref name="target"/>, in milliseconds.</summary>
    public abstract float doTestStep(RenderTexture target);

    public void doTest() => StartRoutine(doTestThread(Steps));

    /// <summary>The target of a test: the one that the button already shows, or a new one of the screen's size.</summary>
    public static RenderTexture getTexture(Button btn)
    {
        var image = btn.Face as RawImage ?? btn.GetComponent<RawImage>();
        if (image?.Texture is RenderTexture shown && shown.Exists())
            return shown;

        var made = RenderTexture.Rent(Screen.Width, Screen.Height);
        if (image is not null)
            image.Texture = made;
        return made;
    }

    public IEnumerator doTestThread(int times)
    {
        // Nothing is drawn without a device, so a figure would only be noise.
        if (!SceneProfiler.CanMeasure)
        {
            txt_test.Value = NoDevice;
            yield break;
        }

        var target = getTexture(btn_test);
        float total = 0;
        for (int i = 0; i < times; i++)
        {
            float value = NodeObject is null ? 0 : doTestStep(target);
            txt_test.Value = Milliseconds(value);
            total += value;
            yield return null;
        }

        txt_test.Value = Milliseconds(total / times);
    }

    protected override void OnFirstFrame() => btn_test.Clicked = doTest;

    private static string Milliseconds(float value) => value.ToString("N3", CultureInfo.InvariantCulture);
}

/// <summary>Measures the renderers under the node's object.</summary>
public sealed class TreeItemRenderCap : NodeItemCap
{
    public override bool checkEnable(SceneObject obj) => HasUnder<Renderer>(obj);

    public override float doTestStep(RenderTexture target) =>
        SceneProfiler.dumpRender(NodeObject?.GetComponentsInChildren<Renderer>() ?? [], target, Passes) * 1000;
}

/// <summary>Measures the interface elements under the node's object.</summary>
public sealed class TreeItemUICap : NodeItemCap
{
    public override bool checkEnable(SceneObject obj) => HasUnder<Graphic>(obj);

    public override float doTestStep(RenderTexture target) =>
        SceneProfiler.dumpUI(NodeObject?.GetComponentsInChildren<Graphic>() ?? [], target, Passes) * 1000;
}

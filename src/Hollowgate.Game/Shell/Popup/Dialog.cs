/*
 * Adds a message and one or two buttons to PopLayout's loading, showing and closing. Text and
 * button layout wait for the content: setText keeps its text until NotifyLoaded, which writes it
 * and arranges the buttons by only_confirm. A button press disposes of the dialog before its
 * listener runs.
 */
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>A pop-up with a text, a confirm and a cancel button; each button closes it and then runs its listener.</summary>
public class Dialog : PopLayout
{
    /// <summary>Where a two-button dialog puts its confirm button, beside the cancel button.</summary>
    public const float ConfirmBesideCancelX = 138;

    public Action? confirmListener;
    public Action? cancelListener;
    public string? text_WaitToSet;
    public bool only_confirm;

    public Dialog(string assetBundle, string resName, string id, bool mode, bool only_confirm)
        : base(assetBundle, resName, id, mode, isSystemDialog: false) => this.only_confirm = only_confirm;

    [Cmd("confirm")]
    public void confirm()
    {
        // Closing comes first, so the listener finds the dialog already out of its stack when it
        // opens another; dispose leaves the listener fields set.
        dispose();
        confirmListener?.Invoke();
    }

    [Cmd("cancel")]
    public void cancel()
    {
        dispose();
        cancelListener?.Invoke();
    }

    public void setText(string text)
    {
        if (IsInited)
            setTextOnGameObject(text);
        else
            text_WaitToSet = text;
    }

    public void setTextOnGameObject(string text)
    {
        if (Listed("content")?.GetComponent<Text>() is { } label && label.Value != text)
            label.Value = text;
    }

    public override void NotifyLoaded()
    {
        base.NotifyLoaded();
        if (text_WaitToSet is { } waiting)
        {
            setTextOnGameObject(waiting);
            text_WaitToSet = null;
        }

        if (prefab_GameObject.OrNull()?.GetComponent<SceneObjectList>() is null)
            return;

        if (Listed("confirm") is { } sure)
        {
            sure.SetActive(true);
            // A lone confirm button goes to X 0, one beside cancel to 138; Y and Z stay as the
            // prefab has them.
            sure.Transform.LocalPosition = sure.Transform.LocalPosition with { X = only_confirm ? 0 : ConfirmBesideCancelX };
        }

        Listed("cancel")?.SetActive(!only_confirm);
    }

    private SceneObject? Listed(string name) => prefab_GameObject.OrNull()?.GetComponent<SceneObjectList>()?.Find(name);
}

/*
 * Switches a bubble's text between two signs and runs its animation only while the object is
 * enabled. OnCreate finds both parts under "child"; a missing one is simply passed over.
 */
namespace Hollowgate.Game;

/// <summary>The bubble over an event object: "?" from afar, "!" while the hero stands near.</summary>
public sealed class GoodsEventEmojiCtrl : Component
{
    private WorldText? text;
    private ClipPlayer? ani;

    public void Near() => text?.Value = "!";

    public void Far() => text?.Value = "?";

    protected override void OnCreate()
    {
        text = Transform.Child("child/Text")?.SceneObject.GetComponent<WorldText>();
        ani = Transform.Child("child")?.SceneObject.GetComponent<ClipPlayer>();
        if (text != null)
            (text.SortingLayer, text.SortingOrder) = (SortingLayer.SkillEffect, 999);
    }

    protected override void OnEnable()
    {
        // A bubble shown again starts from "?", whatever it showed when it was hidden.
        Far();
        ani?.Enabled = true;
    }

    protected override void OnDisable() => ani?.Enabled = false;
}

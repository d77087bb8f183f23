/*
 * Captures, places and withdraws the blurred backdrop that a PopManager holds for its pop-ups.
 * LoadBlurPrefab has to deliver the object first; until then CreateBlurMask only logs and
 * RemoveBlurMask returns. Both follow one sequence: switch the backdrop off, record and hide the
 * pop-ups from the target upwards, show those below and the stage, capture, then restore the
 * recorded states. The capture happens inside the Blur call, so the states can be put back
 * directly after it.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// The blurred capture behind a pop-up: one object for each stack, directly below the topmost pop-up that asks for
/// blur, showing the pop-ups below that one blurred, and neither it nor those above it.
/// </summary>
public static class BlurBackGroundUtil
{
    public const string BundlePath = "prefab/ui/blur_bg";
    public const string AssetName = "blur_bg";

    private static readonly Color Shade = new(0.6f, 0.6f, 0.6f, 1f);

    public static void LoadBlurPrefab(PopManager panelManeger)
    {
        var entry = Services.GetAssetService()?.LoadAsset<SceneObject>(BundlePath, AssetName, (template, _) =>
        {
            // The pop root is checked when the template arrives, not when it is requested; without
            // either, the manager's blur fields stay as they were.
            if (template == null || panelManeger.PopRoot is not { } popRoot)
                return;

            var blurBG = Scene.Instantiate(template);
            blurBG.Transform.SetParent(popRoot, keepWorld: false);
            blurBG.Transform.SiblingIndex = 0;
            panelManeger.BlurBG = blurBG;
            var blur = blurBG.GetOrAddComponent<BlurBackground>();
            panelManeger.blur = blur;
            // Init loads the blur shader; without it the material is null and a capture comes out
            // unblurred.
            blur.Init();
            blurBG.SetActive(false);
            if (Services.getCameraManager()?.CameraController.OrNull() is { } controller)
                blur.targetCameraObj = controller.cam?.SceneObject;
        }, cacheable: false);
        if (entry != null)
        {
            // Leaves one reference in place without piling up more on repeated loads: a count of 0
            // goes to 1 and stays, while 1 goes to 2 and back to 1.
            entry.Retain();
            if (entry.RefCount > 1)
                entry.Release();
        }
    }

    public static void CreateBlurMask(SceneObject? blurBG, List<PopLayout?> popPanelList, PopLayout? popLayout, PopManager panelManeger)
    {
        if (!blurBG.Exists())
        {
            Diagnostic.Log("BlurBackGroundUtil:CreateBlurMask  blurBG is null");
            return;
        }

        if (popLayout?.layout_GameObject is not { } root || !root.Exists())
        {
            Diagnostic.Log("BlurBackGroundUtil:CreateBlurMask  popLayout is null");
            return;
        }

        // Already behind the blur of a higher pop-up.
        if (root.Transform.SiblingIndex < blurBG.Transform.SiblingIndex && blurBG.ActiveSelf)
            return;

        var image = blurBG.GetComponent<RawImage>();
        image?.Color = Shade;
        if (blurBG.GetComponent<BlurBackground>() is { } blur)
        {
            // The old backdrop must be off during the capture, or it would appear in its own
            // picture.
            blurBG.SetActive(false);
            var recorded = new List<(PopLayout Pop, bool Hidden)>();
            int at = popPanelList.IndexOf(popLayout);
            // A pop-up missing from the list gives -1: nothing is hidden or shown, and the screen
            // is captured as it stands.
            if (at >= 0)
            {
                HideFrom(popPanelList, at, recorded);
                ShowBelow(popPanelList, at, recorded);
            }

            ShowStageForCapture(panelManeger, true);
            GenerateBlurBG(blur);
            if (popPanelList.Count > 0)
                PlaceBelow(blurBG, root);
            // Comes after the capture, because it brings back the pop-ups that were hidden for it.
            Restore(recorded);
            ShowStageForCapture(panelManeger, false);
        }
        else
        {
            // Without a blur component the backdrop becomes a plain black mask at the pop-up's
            // alpha, with no capture and no move.
            image?.Color = Color.Black with { A = popLayout.AlphaMask };
        }

        blurBG.SetActive(true);
    }

    /// <summary>
    /// Switches the backdrop off, then gives it to the topmost pop-up in the list that still asks
    /// for blur, with a fresh capture. A null list only switches it off, and an empty one also
    /// drops the picture.
    /// </summary>
    public static void RemoveBlurMask(SceneObject? blurBG, List<PopLayout?>? popPanelList, PopManager panelManeger)
    {
        if (!blurBG.Exists())
            return;

        var blur = blurBG.GetComponent<BlurBackground>();
        blurBG.SetActive(false);
        if (popPanelList is null)
            return;

        if (popPanelList.Count == 0)
            blurBG.GetComponent<RawImage>()?.Texture = null;
        if (popPanelList.Count == 0 || blur is null)
            return;

        var recorded = new List<(PopLayout Pop, bool Hidden)>();
        for (int b = popPanelList.Count - 1; b >= 0; b--)
        {
            // Skips null entries, pop-ups that ask for no blur and those whose root is gone.
            if (popPanelList[b] is not { isBlurBackGround: true, layout_GameObject: { } root } || !root.Exists())
                continue;

            HideFrom(popPanelList, b, recorded);
            blurBG.GetComponent<RawImage>()?.Texture = null;
            ShowStageForCapture(panelManeger, true);
            ShowBelow(popPanelList, b, recorded);
            GenerateBlurBG(blur);
            blurBG.SetActive(true);
            // Moves the backdrop only when it lies above the pop-up: with the pop-up at 2 and the
            // backdrop at 4, the backdrop takes 2 and the pop-up shifts to 3.
            if (root.Transform.SiblingIndex < blurBG.Transform.SiblingIndex)
                blurBG.Transform.SiblingIndex = root.Transform.SiblingIndex;
            SetZ(blurBG, root);
            ShowStageForCapture(panelManeger, false);
            break;
        }

        // With no match in the loop the list is empty and this does nothing.
        Restore(recorded);
    }

    public static void GenerateBlurBG(BlurBackground? blur)
    {
        if (blur is null)
            return;

        // Blur draws the active cameras up to the depth of its canvas's camera, so whatever is
        // visible at this moment ends up in the picture.
        blur.Blur();
        blur.isBlurred = true;
    }

    // From the top entry down to this one: each is recorded and hidden.
    private static void HideFrom(List<PopLayout?> popPanelList, int index, List<(PopLayout, bool)> recorded)
    {
        for (int i = popPanelList.Count - 1; i >= index; i--)
        {
            if (popPanelList[i] is not { layout_GameObject: not null } pop || !pop.layout_GameObject.Exists())
                continue;

            // The state has to be recorded before the call below, which is meant to change it.
            Record(pop, recorded);
            pop.OnFakeHide();
        }
    }

    // From just below this entry down to the bottom: each is recorded and shown, to be captured.
    private static void ShowBelow(List<PopLayout?> popPanelList, int index, List<(PopLayout, bool)> recorded)
    {
        for (int i = index - 1; i >= 0; i--)
        {
            if (popPanelList[i] is not { layout_GameObject: not null } pop || !pop.layout_GameObject.Exists())
                continue;

            Record(pop, recorded);
            pop.OnFakeShow();
        }
    }

    private static void Record(PopLayout pop, List<(PopLayout Pop, bool Hidden)> recorded)
    {
        // The first record wins: a pop-up listed twice would otherwise be recorded again after its
        // state was changed for the capture.
        foreach (var (known, _) in recorded)
        {
            if (known == pop)
                return;
        }

        recorded.Add((pop, pop.isFakeHide));
    }

    private static void Restore(List<(PopLayout Pop, bool Hidden)> recorded)
    {
        foreach (var (pop, hidden) in recorded)
        {
            if (!pop.layout_GameObject.Exists())
                continue;
            // A pop-up that was already hidden before the capture goes back to hidden rather than
            // being shown with the rest.
            if (hidden)
                pop.OnFakeHide();
            else
                pop.OnFakeShow();
        }
    }

    // Directly below the pop-up among the pop root's children, and just behind it.
    private static void PlaceBelow(SceneObject blurBG, SceneObject root)
    {
        int index = root.Transform.SiblingIndex;
        // Taking the backdrop out from below shifts the pop-up down by one. With the backdrop at 0
        // and the pop-up at 3, index 2 puts the backdrop at 2 and leaves the pop-up at 3.
        if (blurBG.Transform.SiblingIndex < index)
            index--;
        blurBG.Transform.SiblingIndex = index;
        SetZ(blurBG, root);
    }

    private static void SetZ(SceneObject blurBG, SceneObject root)
    {
        var position = blurBG.Transform.LocalPosition;
        blurBG.Transform.LocalPosition = position with { Z = root.Transform.LocalPosition.Z + 0.1f };
    }

    // The stage goes back into the picture while it is taken, when a blurred pop-up had hidden it.
    private static void ShowStageForCapture(PopManager stack, bool show)
    {
        // The closing call with false gets past this test only if the show delegate has left
        // CurStageShown false.
        if (stack.CurStageShown)
            return;

        (show ? stack.ShowCurStageDelegate : stack.HideCurStageDelegate)?.Invoke();
    }
}

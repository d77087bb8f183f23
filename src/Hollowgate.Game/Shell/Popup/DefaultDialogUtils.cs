namespace Hollowgate.Game.KfFrame.Item;

/// <summary>Shows the frame's default text dialog, from any thread.</summary>
public static class DefaultDialogUtils
{
    public static string DefaultDialog_assetBundle = "prefab/ui/dialog_confirm_cancel_ui";
    public static string DefaultDialog_resName = "Dialog_Confirm_Cancel_UI";

    public static void InitDefaultDialogUI(string assetBundle, string resName) =>
        (DefaultDialog_assetBundle, DefaultDialog_resName) = (assetBundle, resName);

    /// <summary>
    /// Makes the dialog on the calling thread and shows it on the main thread, at once when called there and in the next
    /// frame otherwise. A system dialog waits for the system stack's pop root.
    /// </summary>
    public static Dialog? ShowTxtDialog(
        string txt, bool mode, Action? confirmCallBack, Action? cancelCallBack, bool isSystemDialog, bool isBlurBg, bool only_confirm)
    {
        if (string.IsNullOrEmpty(DefaultDialog_assetBundle) || string.IsNullOrEmpty(DefaultDialog_resName))
        {
            Log.Error("DefaultDialogUtils.ShowTxtDialog assetBundle:" + DefaultDialog_assetBundle + " resName:" + DefaultDialog_resName);
            return null;
        }

        var dialog = new Dialog(DefaultDialog_assetBundle, DefaultDialog_resName, "", true, only_confirm)
        {
            mode = mode,
            confirmListener = confirmCallBack,
            cancelListener = cancelCallBack,
            IsSystemDialog = isSystemDialog,
            isBlurBackGround = isBlurBg,
            HideWhenNewDialog = false,
        };
        if (isSystemDialog)
            dialog.priority = 0;

        void Showing()
        {
            dialog.setText(txt);
            if (isSystemDialog && SystemManager.Instance.OrNull()?.PopManager.PopRoot is null)
            {
                if (SystemManager.Instance.OrNull() is { } system)
                    EngineCoroutine.StartCoroutine(system, DelayShowDialog(dialog));
            }
            else
            {
                dialog.show();
            }
        }

        if (SystemManager.IsInMainThead())
            Showing();
        else
            SystemManager.Instance?.AddTaskInMainThread(Showing);

        return dialog;
    }

    /// <summary>Shows the dialog in the first frame in which the system stack has a pop root.</summary>
    public static IEnumerator DelayShowDialog(Dialog dialog)
    {
        while (SystemManager.Instance.OrNull()?.PopManager.PopRoot is null)
            yield return null;
        dialog.show();
    }
}

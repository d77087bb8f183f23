namespace Hollowgate.Game;

/// <summary>Tells the player why the server refused. A result code's text is the common text of the same id.</summary>
public static class ProtoErrorTip
{
    public static string GetErrorText(int code) => DataTableMgr.Instance.GetCommonTextById(code) is { Length: > 0 } text
        ? text
        : Wording.Pick(code + "错误码未配置", $"Something went wrong (error {code})");

    public static void ShowTips(int code) => FloatTipsManager.Instance.Show(GetErrorText(code), "");

    public static void showTipsFloat(int code)
    {
        // The overlay is on the top canvas, which a scene may lack.
        if (KfFrame.UIOverlay.Instance is { } overlay)
            overlay.ShowTipsFloat(GetErrorText(code), true);
        else
            ShowTips(code);
    }
}

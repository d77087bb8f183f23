namespace Hollowgate.Game;

public static partial class App_Panel
{
    private static PanelType mCurrentCurrencyID;
    private static PanelType mBeforeCurrencyID;
    private static int mMaskCount;
    private static SceneObject? mLoadingUI;

    /// <summary>Shows a currency bar in place of the present one, which returns when this one is closed.</summary>
    public static void ShowCurrency(PanelType id)
    {
        mBeforeCurrencyID = mCurrentCurrencyID;
        if (mCurrentCurrencyID != PanelType.WindowID_Invaild && mCurrentCurrencyID != id)
            CloseWindow(mCurrentCurrencyID);
        mCurrentCurrencyID = id;
        ShowWindow(id);
    }

    public static void CloseCurrency()
    {
        if (mCurrentCurrencyID != PanelType.WindowID_Invaild)
        {
            CloseWindow(mCurrentCurrencyID);
            mCurrentCurrencyID = PanelType.WindowID_Invaild;
        }

        OpenBeforeCurrency();
    }

    public static void OpenBeforeCurrency()
    {
        if (mBeforeCurrencyID != PanelType.WindowID_Invaild)
            ShowCurrency(mBeforeCurrencyID);
    }

    /// <summary>Asks for the input mask, or gives one request back. It stays up while any is outstanding.</summary>
    public static void ShowMask(bool value)
    {
        mMaskCount = Math.Max(0, mMaskCount + (value ? 1 : -1));
        if (value && mMaskCount == 1)
            ShowWindow(PanelType.WindowID_Mask);
        else if (mMaskCount == 0)
            CloseWindow(PanelType.WindowID_Mask);
    }

    /// <summary>Switches all input to the interface on or off; nothing when the scene has no event system.</summary>
    public static void InteractableUI(bool canInteractable) => CommonGameObj.InteractableUI(canInteractable);

    public static void ShowLoadingUI()
    {
        if (!mLoadingUI.Exists())
        {
            if (ResourceManager.LoadInternal<SceneObject>(LoadingStart.TemplatePath) is not { } template)
            {
                Diagnostic.Error($"The template {LoadingStart.TemplatePath} is missing.");
                return;
            }

            mLoadingUI = Scene.Instantiate(template, CommonGameObj.m_FrontMask);
            mLoadingUI.SetParentNormal(CommonGameObj.m_FrontMask);
        }

        mLoadingUI.GetComponent<LoadingStart>()?.StartPlay();
        mLoadingUI.SetActive(true);
    }

    public static void HideLoadingUI() => mLoadingUI.OrNull()?.SetActive(false);
}

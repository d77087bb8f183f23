using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The player's level, and the experience towards the next as a bar.</summary>
public sealed class WalletLevel_Panel : Component
{
    public Text? Text_Level;
    public ProgressEvent? mProgressCtrl;

    public void UpdateUI()
    {
        var player = Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy;
        int level = player?.nLevel ?? 1;
        Text_Level?.Value = level.ToString(CultureInfo.InvariantCulture);
        mProgressCtrl?.Value = (float)(player?.nExp ?? 0) / Cfg_Local_MgrManager.Instance.Character_Level.GetExp(level);
    }
}

/// <summary>Experience as a count over its maximum.</summary>
public sealed class WalletExp_Panel : Component
{
    public const string TextBarPath = "fg/ProgressTextBar";

    public ProgressLabelEvent? mProgressTextCtrl;

    protected override void OnCreate() => mProgressTextCtrl = Transform.Child(TextBarPath)?.GetComponent<ProgressLabelEvent>();

    public void SetProgress(int current, int max)
    {
        if (max < 1)
        {
            Diagnostic.Error("CurrencyExpCtrl: SetProgress({0}, {1}) is invalid!", current, max);
            return;
        }

        if (mProgressTextCtrl is null)
            return;
        mProgressTextCtrl.current = current;
        mProgressTextCtrl.max = max;
    }
}

/// <summary>The keys of a battle: a count over the cap, or a debt shown as a filling bar and a darker key.</summary>
public sealed class WalletVit_Panel : Component
{
    public const string BarPath = "fg/ProgressBar";
    public const string TextBarPath = "fg/ProgressTextBar";
    public const string IconPath = "fg/Image/Image";

    public ProgressEvent? mProgressCtrl;
    public ProgressLabelEvent? mProgressTextCtrl;
    public int mBeforeKey = 1;
    public Image? Image_Key;

    // The bar and the label may be left out; the key icon may not.
    protected override void OnCreate()
    {
        mProgressCtrl = Transform.OptionalChild(BarPath)?.GetComponent<ProgressEvent>();
        mProgressTextCtrl = Transform.OptionalChild(TextBarPath)?.GetComponent<ProgressLabelEvent>();
        Image_Key = Transform.Child(IconPath)?.GetComponent<Image>();
    }

    /// <summary>Nothing: the bar shows counts only.</summary>
    public void SetProgress(string text)
    {
    }

    public void SetProgress(int current, int max)
    {
        if (max < 1)
        {
            Diagnostic.Error("CurrencyKeyCtrl: SetProgress({0}, {1}) is invalid!", current, max);
            return;
        }

        if (mProgressTextCtrl is not null)
        {
            mProgressTextCtrl.max = max;
            if (current < 1)
            {
                mProgressTextCtrl.current = 0;
                mProgressTextCtrl.SetText((-current).ToString(CultureInfo.InvariantCulture));
                mProgressCtrl?.Value = -current / (float)max;
            }
            else
            {
                mProgressTextCtrl.current = current;
                mProgressCtrl?.Value = 0;
            }
        }

        if (current * mBeforeKey < 1)
        {
            mBeforeKey = current;
            Image_Key?.Sprite = SpriteManager.GetUICommon(current < 0 ? "Currency_Key2" : "Currency_Key");
        }
    }
}

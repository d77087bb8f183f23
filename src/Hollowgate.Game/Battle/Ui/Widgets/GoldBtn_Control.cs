namespace Hollowgate.Game;

/// <summary>A button whose label is a price.</summary>
public sealed class GoldBtn_Control : ButtonEvent
{
    public Golds_Panel? mGoldCtrl;

    /// <summary>Whether the button's enabled state drives its price's red colour.</summary>
    public bool bRed = true;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (mGoldCtrl is not null && bRed)
            mGoldCtrl.SetButtonEnable(value);
    }

    public void SetCanRed(bool value) => bRed = value;

    public void SetGold(int gold)
    {
        if (mGoldCtrl is null)
            return;

        mGoldCtrl.SetValue(gold);
        if (bRed)
            mGoldCtrl.SetButtonEnable(IsEnabled);
    }

    public void SetCurrency(int type) => mGoldCtrl?.SetCurrencyType(type);

    public void SetCurrency(WalletEnum type) => mGoldCtrl?.SetCurrencyType(type);
}

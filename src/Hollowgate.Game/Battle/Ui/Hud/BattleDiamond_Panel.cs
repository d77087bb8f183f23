using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A diamond counter that a HUD template may carry; the HUD does not drive it.</summary>
public sealed class BattleDiamond_Panel : Component
{
    public UiRect? child;
    public Image? Image_Diamond;
    public Text? Text_Diamond;

    public void UpdateDiamond() => SetValue(GameLogic.Hold.BattleData.GetDiamond());

    public void SetValue(long value) => Text_Diamond?.Value = value.ToString(CultureInfo.InvariantCulture);

    public Vector3 GetDiamondPosition() => Image_Diamond?.Transform.Position ?? Vector3.Zero;

    public void Show(long value, bool rightnow) { }
}

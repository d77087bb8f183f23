namespace Hollowgate.Game;

/// <summary>
/// The graphics row: steps the render quality through the levels that the device offers, three on a flagship device
/// and two elsewhere. A change counts from the next battle on.
/// </summary>
public sealed class SetupQualityCtrl : Component
{
    /// <summary>The text of each level on a flagship device.</summary>
    public static readonly IReadOnlyDictionary<int, int> mQualityHigh = new Dictionary<int, int>
    {
        [1] = (int)ECommonText.eText_SettingLow,
        [2] = (int)ECommonText.eText_SettingMedium,
        [3] = (int)ECommonText.eText_SettingHigh,
    };

    /// <summary>The text of each level on other devices.</summary>
    public static readonly IReadOnlyDictionary<int, int> mQualityLow = new Dictionary<int, int>
    {
        [1] = (int)ECommonText.eText_SettingLow,
        [2] = (int)ECommonText.eText_SettingMedium,
    };

    public Text? Text_QualityContent;
    public Text? Text_Quality;
    public ButtonEvent Button_Quality = null!;
    public bool bFlagship;

    /// <summary>
    /// The level after <paramref name="quality"/>: 1 and 2 alternate, and a flagship device goes on to 3 and back to 1.
    /// A stored level that the device does not offer goes to 1.
    /// </summary>
    public static int NextQuality(int quality, bool flagship) => (quality, flagship) switch
    {
        (1 or 2, false) => 3 - quality,
        (1 or 2, true) => quality + 1,
        _ => 1,
    };

    /// <summary>
    /// The common text of a level. A level that the device does not offer, such as 3 kept from a flagship device, is named
    /// as the flagship table names it, so that the row says what is drawn; beyond that it has none (0).
    /// </summary>
    public static int GetQualityString(int quality, bool flagship) =>
        (flagship ? mQualityHigh : mQualityLow).GetValueOrDefault(quality, mQualityHigh.GetValueOrDefault(quality));

    public int GetQualityString(int quality) => GetQualityString(quality, bFlagship);

    public void UpdateShow()
    {
        var texts = DataTableMgr.Instance;
        Text_QualityContent?.Value = texts.GetCommonTextById(ECommonText.eText_SettingQuality);
        var text = GetQualityString(GameLogic.QualityID);
        Text_Quality?.Value = text == 0 ? "" : texts.GetCommonTextById(text);
    }

    public void UpdateLanguage() => UpdateShow();

    protected override void OnCreate()
    {
        bFlagship = PlatformInfo.GetFlagShip();
        Button_Quality.onClick = OnClick;
        UpdateShow();
    }

    private void OnClick()
    {
        GameLogic.QualityID = NextQuality(GameLogic.QualityID, bFlagship);
        UpdateShow();
    }
}

namespace Hollowgate.Game;

// The combat-power banner, shown over every window.
public static partial class GameLogic
{
    private const string PowerBanner = "UIPanel/MainPanel/power_add_view";

    /// <summary>
    /// Puts the banner on the event layer a tenth of the screen below its middle, counting from the old power to the new
    /// one; it removes itself when done.
    /// </summary>
    public static void ShowPowerUpdate(int before, int after)
    {
        if (ResourceManager.Load<SceneObject>(PowerBanner) is not { } template)
        {
            Diagnostic.Error("[GameLogic] no template {0}", PowerBanner);
            return;
        }

        // Without its panel nothing would count nor take the banner off again.
        if (template.GetComponent<PowerChange_Panel>() is null)
        {
            Diagnostic.Error("[GameLogic] {0} holds no PowerChange_Panel", PowerBanner);
            return;
        }

        var banner = Scene.Instantiate(template);
        banner.SetParentNormal(CommonGameObj.m_FrontEvent);
        if (banner.Transform is UiRect rect)
            rect.AnchoredPosition = new Vector2(0, -0.1f * Height);
        banner.GetComponent<PowerChange_Panel>()!.Init(before, after);
    }
}

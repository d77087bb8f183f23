/*
 * Holds the three kinds of cell that the archive window fills: soldier icons, product cells and
 * filter options. Each wraps a scene object, looks up its child components once when constructed
 * and tolerates missing ones. The window sets the cell's public fields first and then calls
 * UpdateUI, which draws from those fields and the toggle's state. Because UpdateUI keeps nothing
 * between calls, a pooled icon or product can be given new data and drawn again.
 */
using System.Globalization;

namespace Hollowgate.Game;

public sealed partial class SoldierArchiveUICtrl
{
    /// <summary>A soldier's icon, framed by its rarity.</summary>
    public sealed class Icon(SceneObject go)
    {
        public int soldierId;
        public readonly SceneObject go = go;
        public readonly Toggle? toggle = go.GetComponent<Toggle>();
        public readonly Image? icon = go.Transform.Child("Icon")?.GetComponent<Image>();
        public readonly Image? imgBackground = go.GetComponent<Image>();
        public readonly Image? select = go.Transform.Child("Select")?.GetComponent<Image>();

        /// <summary>
        /// A frame outside 0 to 3 gives an empty name, as does the -1 that UpdateUI passes when the
        /// soldier has no row.
        /// </summary>
        public static string GetFrame(int frame) => frame switch
        {
            0 => "bg_icon_gray_160",
            1 => "bg_icon_blue_160",
            2 => "bg_icon_orange_160",
            3 => "bg_icon_purple_160",
            _ => "",
        };

        public void UpdateUI()
        {
            imgBackground?.Sprite = SpriteManager.GetItemUI(GetFrame(OfflineAwardModuleProxy.GetSoldierBean(soldierId)?.Frame ?? -1));
            // The mark follows the toggle only when this runs, so the window redraws its icons on
            // each toggle change.
            select?.SceneObject.SetActive(toggle?.IsOn == true);
        }
    }

    /// <summary>One thing that a caught soldier makes, and how often.</summary>
    public sealed class Product(SceneObject go)
    {
        /// <summary>
        /// One entry of the soldier's Efficiency list, in the form that Efficiency parses; set it
        /// before UpdateUI.
        /// </summary>
        public string data = "";
        public readonly SceneObject go = go;
        public readonly Image? imgQuality = go.GetComponent<Image>();
        public readonly Image? imgIcon = go.Transform.Child("Icon")?.GetComponent<Image>();
        public readonly Image? imgItem = go.Transform.Child("Icon/Item")?.GetComponent<Image>();
        public readonly Text? txtEfficiency = go.Transform.Child("Text")?.GetComponent<Text>();

        /// <summary>A malformed entry leaves the cell empty, not showing what the pool's last soldier made.</summary>
        public void UpdateUI()
        {
            if (Efficiency(data) is not { } text)
            {
                txtEfficiency?.Value = "";
                imgItem?.Sprite = null;
                return;
            }

            txtEfficiency?.Value = text.Text;
            // An item without a row or an icon clears the sprite, so a reused cell doesn't keep
            // its former picture.
            imgItem?.Sprite = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(text.Item)?.Icon is { } icon ? SpriteManager.GetItemUI(icon) : null;
        }

        /// <summary>
        /// "seconds;item;count" as the count in the largest unit that the period fills: seconds, minutes, hours or days,
        /// with the number of units left out when it is one.
        /// </summary>
        public static (string Text, int Item)? Efficiency(string entry)
        {
            if (entry.Split(';') is not [var s, var i, var c] || !Whole(s, out var seconds) || !Whole(i, out var item) || !Whole(c, out var count))
                return null;

            var texts = DataTableMgr.Instance;
            // A double keeps the fraction through the divisions, so 3599 seconds is 59.98 minutes
            // and stays below the hour.
            double n = seconds;
            var unit = ECommonText.eText_SoldierArchiveEffSecond;
            // Each unit starts at its exact length: 59 stays in seconds, 60 is one minute, 3600
            // one hour and 86400 one day. Zero and negative periods stay in seconds.
            if (seconds > 59)
            {
                n = seconds / 60.0;
                unit = ECommonText.eText_SoldierArchiveEffMinute;
                if (n >= 60)
                {
                    n /= 60;
                    unit = ECommonText.eText_SoldierArchiveEffHour;
                    if (n >= 24)
                    {
                        n /= 24;
                        unit = ECommonText.eText_SoldierArchiveEffDay;
                    }
                }
            }

            // Rounded down, so a part of a unit is lost: 172800 seconds reads 2 days, while 5400
            // is 1.5 hours, becomes 1 and leaves the number blank. The count is the text's first
            // argument, this number its second.
            var whole = (int)Math.Floor(n);
            return (Utils.FormatString(texts.GetCommonTextById(unit), count, whole == 1 ? "" : whole.ToString(CultureInfo.InvariantCulture)), item);
        }

        private static bool Whole(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A filter option.</summary>
    public sealed class Sort(SceneObject go)
    {
        public readonly SceneObject go = go;
        public readonly Toggle? toggle = go.GetComponent<Toggle>();
        public readonly Text? txtWay = go.Transform.Child("Text")?.GetComponent<Text>();
        public readonly SceneObject? line = go.Transform.Child("Line")?.SceneObject;
        public readonly Image? imgBackground = go.Transform.Child("background")?.GetComponent<Image>();
        /// <summary>
        /// Set by the window and run when the option is switched on; it applies the filter and
        /// closes the list.
        /// </summary>
        public Action? callback;
        public string textOn = "#FFBB4F";
        public string textOff = "white";
        public string text = "";

        public void UpdateUI()
        {
            var on = toggle?.IsOn == true;
            imgBackground?.SceneObject.SetActive(on);
            // The colour is a rich-text tag around the label, so the label itself stays untouched
            // in the text field and can be wrapped afresh each time.
            txtWay?.Value = "<color=" + (on ? textOn : textOff) + ">" + text + "</color>";
        }
    }
}

/*
 * Wraps the two kinds of toggle entry in the zone list: one for a server group, one for a zone.
 * Each constructor looks up the entry's parts once and hooks its toggle; the panel then sets the
 * id and the callbacks, which the hook reads only when the toggle changes. A wrapper can therefore
 * be parked and filled again for another group or zone without being hooked anew.
 */
namespace Hollowgate.Game;

public sealed partial class ZoneList_Panel
{
    /// <summary>One server group's toggle.</summary>
    public sealed class ZoneGroupOption
    {
        public int groupID;
        public readonly Text? _txtZoneName;
        /// <summary>
        /// Read at each change of the toggle, so it can be set or replaced after the constructor
        /// has run. When it is null nobody is told, but the sound still plays.
        /// </summary>
        public Action<int>? SelectCallback;
        public Action<int>? DeselectCallback;

        private readonly SceneObject _go;

        public ZoneGroupOption(SceneObject go)
        {
            _go = go;
            _txtZoneName = go.Transform.Child("Background/ZoneName")?.GetComponent<Text>();
            Toggle = go.GetComponent<Toggle>();
            Toggle?.ValueChanged = on =>
            {
                (on ? SelectCallback : DeselectCallback)?.Invoke(groupID);
                PlayToggleSound();
            };
        }

        public Toggle? Toggle { get; }

        public SceneObject GetZoneOption() => _go;
    }

    /// <summary>One zone's toggle, with its status icon and its tag.</summary>
    public sealed class ZoneOption
    {
        public int zoneID;
        /// <summary>
        /// The whole record is kept because the panel reads the zone's name and its game-server
        /// endpoints from it once the zone is chosen.
        /// </summary>
        public TZoneInfo? info;
        public readonly Text? _txtZoneName;
        public readonly Image? _imgZoneStatus;
        public readonly Image? _imgZoneTag;
        public readonly Text? _txtZoneTag;
        public Action? SelectCallback;

        private readonly SceneObject _go;

        public ZoneOption(SceneObject go)
        {
            _go = go;
            var root = go.Transform;
            _txtZoneName = root.Child("Background/ZoneName")?.GetComponent<Text>();
            _imgZoneStatus = root.Child("Background/ZoneStatus")?.GetComponent<Image>();
            _imgZoneTag = root.Child("Background/ZoneTag")?.GetComponent<Image>();
            _txtZoneTag = root.Child("Background/ZoneTag/Text")?.GetComponent<Text>();
            Toggle = go.GetComponent<Toggle>();
            Toggle?.ValueChanged = _ =>
            {
                SelectCallback?.Invoke();
                PlayToggleSound();
            };
        }

        public Toggle? Toggle { get; }

        public SceneObject GetZoneOption() => _go;

        /// <summary>The status icon and the tag that a server status shows; null leaves what the entry has.</summary>
        public static (bool Tagged, string? Status, string? Tag, ECommonText? Text) LookOf(int status) => status switch
        {
            <= 2 => (false, "status_" + status, null, null),
            3 => (true, "status_0", "tag_new", ECommonText.eText_NewZone),
            4 => (true, "status_0", "tag_hot", ECommonText.eText_HotZone),
            5 => (true, "status_0", null, ECommonText.eText_RecommandZone),
            6 => (true, "status_1", "tag_new", ECommonText.eText_NewZone),
            7 => (true, "status_1", "tag_hot", ECommonText.eText_HotZone),
            _ => (true, null, null, null),
        };

        public void Fill(TZoneInfo zone)
        {
            (zoneID, info) = (zone.iZoneID, zone);
            _txtZoneName?.Value = zone.sName;
            // Status 4 gives a visible tag, the icon status_0, the sprite tag_hot and the hot-zone
            // text. Status 2 gives the icon status_2 and hides the tag. Status 5 names no tag
            // sprite, so the tag shows with a new text and the sprite it already had.
            var (tagged, status, tag, text) = LookOf(zone.iServerStatue);
            _imgZoneTag?.SceneObject.SetActive(tagged);
            if (status is not null)
                _imgZoneStatus?.Sprite = SpriteManager.GetZoneStatusIcon(status);
            if (tag is not null)
                _imgZoneTag?.Sprite = SpriteManager.GetZoneStatusIcon(tag);
            if (text is { } id)
                _txtZoneTag?.Value = DataTableMgr.Instance.GetCommonTextById(id);
        }
    }
}

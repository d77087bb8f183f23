/*
 * Builds the zone chooser of the login view and hands the chosen zone to the account. OnInit makes
 * an entry for each group and zone, parks the zones in OptionObjPool, then switches on the toggles
 * of the remembered or else the newest zone. From there the toggles drive the panel: a group
 * toggle moves its zones between the pool and the visible list, and a zone toggle records the
 * choice in currZone, currZoneID and bIsSelectZone. The back button writes that choice to the
 * account, so OnInit has to run before it has any effect.
 */
namespace Hollowgate.Game;

/// <summary>
/// The zones of the zone-list answer: a row of group toggles and, for the chosen group, its zones. Built once per login
/// view; the zone chosen when the player leaves is the one whose game servers the game enters.
/// </summary>
public sealed partial class ZoneList_Panel : Component
{
    public const string ZoneGroupPath = "uipanel/LoginPanel/loginPanel_zoneGroup";
    public const string ZonePath = "uipanel/LoginPanel/loginPanel_zone";
    private const int ToggleSound = 1000001;

    public ButtonEvent? btn_Back;
    public Transform? transZoneGroupList;
    public Transform? transZoneList;
    public Transform? OptionObjPool;

    public int currZoneID;
    public ZoneOption? currZone;
    public bool bIsSelectZone;
    public bool bIsNewAccount = true;

    private SceneObject? _ZoneGroupPref;
    private SceneObject? _ZonePref;
    private Login_Panel? _loginUICtrl;
    private ToggleGroup? mGroupToggles;
    private ToggleGroup? mZoneToggles;

    private int _lastZoneID;
    /// <summary>
    /// Kept beside _lastGroup because that entry is null when the group prefab did not load;
    /// GetLastGroupAndZone can then still give the group's id.
    /// </summary>
    private int _lastGroupID;
    private ZoneGroupOption? _lastGroup;
    private ZoneOption? _lastZone;
    private ZoneGroupOption? _newestGroup;
    private ZoneOption? _newestZone;

    private readonly List<ZoneGroupOption> _ZoneGroupList = [];
    /// <summary>
    /// Zone entries by group id, the hidden ones included. MoveZones and FindZone rely on every
    /// group of the answer having a list here, even an empty one.
    /// </summary>
    private readonly Dictionary<int, List<ZoneOption>> _ZoneDic = [];
    private readonly Queue<ZoneGroupOption> _ZoneGroupQueue = new();
    private readonly Queue<ZoneOption> _ZoneQueue = new();

    public bool IsBuilt { get; private set; }

    public IReadOnlyList<ZoneGroupOption> Groups => _ZoneGroupList;

    protected override void OnCreate() => Login_Panel.Bind(btn_Back, OnBtnBackClick);

    /// <summary>
    /// Call it once per panel: it adds to the group list and to the visible row without clearing
    /// them, so a second call would show the groups twice. IsBuilt tells a caller that it has run.
    /// </summary>
    public void OnInit(TGetZoneListRsp zones)
    {
        IsBuilt = true;
        _loginUICtrl = GetComponentInParent<Login_Panel>(includeInactive: true);
        _ZoneGroupPref = ResourceManager.Load<SceneObject>(ZoneGroupPath);
        _ZonePref = ResourceManager.Load<SceneObject>(ZonePath);
        _lastZoneID = RememberedZone();
        mGroupToggles = transZoneGroupList?.GetComponent<ToggleGroup>();
        mZoneToggles = transZoneList?.GetComponent<ToggleGroup>();

        foreach (var group in zones.reptGroupList)
        {
            var groupOption = AddZoneGroupOption(group);
            groupOption?.Toggle?.Group = mGroupToggles;
            var entries = new List<ZoneOption>();
            foreach (var zone in group.reptZoneInfo)
            {
                // Null means that the zone prefab did not load; the group then ends up with an
                // empty list instead of failing.
                if (AddZoneOption(zone) is not { } option)
                    continue;

                option.Toggle?.Group = mZoneToggles;
                entries.Add(option);
                // The entries are noted while the list is being built, so no second search is
                // needed. Should an id come twice, the later entry wins.
                if (zone.iZoneID == _lastZoneID)
                    (_lastZone, _lastGroup, _lastGroupID) = (option, groupOption, group.iGroupId);
                if (zone.iZoneID == zones.iNewestZone)
                    (_newestZone, _newestGroup) = (option, groupOption);
            }

            _ZoneDic[group.iGroupId] = entries;
        }

        // True also for a player whose saved zone is no longer in the list, not just for one
        // without a saved zone.
        bIsNewAccount = _lastZone is null;
        var (zoneEntry, groupEntry) = bIsNewAccount ? (_newestZone, _newestGroup) : (_lastZone, _lastGroup);
        // The choice is made through the toggles, so that their handlers do the rest: SelectZone
        // records the zone, and ZoneGroupSelect brings the group's zones out of the pool. With
        // neither a remembered nor a newest zone, nothing is switched on.
        zoneEntry?.Toggle?.IsOn = true;
        groupEntry?.Toggle?.IsOn = true;
    }

    /// <summary>The remembered zone when the list holds it, else the newest; zeros and null when it holds neither.</summary>
    public (int GroupId, int ZoneId, TZoneInfo? Zone) GetLastGroupAndZone()
    {
        var (zone, group) = bIsNewAccount ? (_newestZone, _newestGroup) : (_lastZone, _lastGroup);
        // A remembered zone whose group has no entry still reports its group id: for group 3 the
        // result starts with 3, not 0.
        return (group?.groupID ?? (bIsNewAccount ? 0 : _lastGroupID), zone?.zoneID ?? 0, zone?.info);
    }

    /// <summary>A listed zone by id.</summary>
    public TZoneInfo? FindZone(int zoneId)
    {
        foreach (var entries in _ZoneDic.Values)
        {
            if (entries.Find(entry => entry.zoneID == zoneId) is { } found)
                return found.info;
        }

        return null;
    }

    public ZoneGroupOption? AddZoneGroupOption(TServerGroupInfo group)
    {
        if (_ZoneGroupPref is null)
            return null;

        var option = SpawnGroupOption();
        option.SelectCallback = ZoneGroupSelect;
        option.DeselectCallback = ZoneGroupDeselect;
        // The toggle's handler passes this id on, so it must be set before the toggle can change.
        // A reused entry still carries its former id until here.
        option.groupID = group.iGroupId;
        option._txtZoneName?.Value = group.sGroupName;
        Place(option.GetZoneOption(), transZoneGroupList);
        _ZoneGroupList.Add(option);
        return option;
    }

    public ZoneOption? AddZoneOption(TZoneInfo zone)
    {
        if (_ZonePref is null)
            return null;

        var option = SpawnZoneOption();
        // Captures the entry, not the zone's id, so the handler reads whatever Fill stored last.
        option.SelectCallback = () => SelectZone(option);
        option.Fill(zone);

        // Hidden until their group is chosen.
        Place(option.GetZoneOption(), OptionObjPool);
        return option;
    }

    /// <summary>
    /// Takes a parked entry before making a new one. The prefab must be loaded when the queue is
    /// empty, which AddZoneGroupOption checks first.
    /// </summary>
    public ZoneGroupOption SpawnGroupOption() =>
        _ZoneGroupQueue.TryDequeue(out var parked) ? parked : new ZoneGroupOption(Scene.Instantiate(_ZoneGroupPref!));

    public ZoneOption SpawnZoneOption() =>
        _ZoneQueue.TryDequeue(out var parked) ? parked : new ZoneOption(Scene.Instantiate(_ZonePref!));

    /// <summary>
    /// Parks the entry for reuse and leaves it in _ZoneGroupList; its callbacks and id stay until
    /// AddZoneGroupOption sets them again.
    /// </summary>
    public void DespawnZoneGroup(ZoneGroupOption option)
    {
        Place(option.GetZoneOption(), OptionObjPool);
        _ZoneGroupQueue.Enqueue(option);
    }

    public void DespawnZone(ZoneOption option)
    {
        Place(option.GetZoneOption(), OptionObjPool);
        _ZoneQueue.Enqueue(option);
    }

    public void ZoneGroupSelect(int groupId) => MoveZones(groupId, transZoneList);

    public void ZoneGroupDeselect(int groupId) => MoveZones(groupId, OptionObjPool);

    public void OnBtnBackClick()
    {
        // Null until OnInit has run, or when the panel has no Login_Panel above it; there is then
        // nothing to return to.
        if (_loginUICtrl is null)
            return;

        if (Login_Module.Account is { } account)
        {
            if (bIsSelectZone)
                account.SetZoneId(currZoneID);
            else
                account.SetZoneId();

            // The setter restarts the endpoint cursor only for another list.
            if (currZone?.info is { } chosen)
                account.enterGamePoints = chosen.reptEndpoint;
        }

        _loginUICtrl.loginPanelMgr.ReturnToPreviousPanel();
        _loginUICtrl.Transform.Child("Splash")?.SceneObject.SetActive(true);
    }

    public void OnBtnEnterGameClick()
    {
    }

    public void OnLanguageChange()
    {
        Login_Panel.SetText(Transform, "bg/IconExample/IconNewZone/Text", ECommonText.eText_NewZone);
        Login_Panel.SetText(Transform, "bg/IconExample/IconHotZone/Text", ECommonText.eText_HotZone);
        Login_Panel.SetText(Transform, "bg/IconExample/IconRecomand/Text", ECommonText.eText_RecommandZone);
    }

    internal static void PlayToggleSound() => GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayUI(ToggleSound);

    /// <summary>The zone of the newest saved account; 0 when none is saved.</summary>
    private static int RememberedZone() => PlayerPrefsEncrypt.GetInt(CommonStrings.Login.sLogin_zone_id + "0");

    private void SelectZone(ZoneOption option)
    {
        _loginUICtrl?.ShowZoneName(option.info?.sName ?? "");
        (currZoneID, currZone, bIsSelectZone) = (option.zoneID, option, true);
    }

    /// <summary>
    /// Each call moves just the zones of its own group, so when the choice passes from group 3 to
    /// group 5 it does not matter which toggle reports first. An unknown group id moves nothing.
    /// </summary>
    private void MoveZones(int groupId, Transform? parent)
    {
        if (!_ZoneDic.TryGetValue(groupId, out var entries))
            return;

        foreach (var entry in entries)
            Place(entry.GetZoneOption(), parent);
    }

    private static void Place(SceneObject entry, Transform? parent)
    {
        // The scale is set again after each move, so that an entry does not carry over one that it
        // had under its former parent.
        entry.Transform.SetParent(parent, keepWorld: false);
        entry.Transform.LocalScale = Vector3.One;
    }
}

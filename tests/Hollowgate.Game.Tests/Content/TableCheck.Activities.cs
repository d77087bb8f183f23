/*
 * Checks each activity against what its game mode needs: a name, layers, a battle display, a
 * result template and room maps. One test walks the activities, then the layers of each, then the
 * maps of each layer. Findings go to Report and the walk carries on, so AssertNoProblems has to
 * come last. EventKeys supplies the tile keys that no activity map may hold; it is read from
 * map_good at first use and kept.
 */
namespace Hollowgate.Game.Tests;

public sealed partial class TableCheck
{
    private const string MapFolder = "Resource/Map/Tiled/";

    // Goods that only a chapter's battle may hold: its angel, its demon and its turntable.
    private static readonly HashSet<string> ChapterEvents = ["9001", "9008", "9009"];

    [Fact]
    public void Every_activity_has_its_layers_maps_displays_and_name()
    {
        foreach (var activity in All<TStage_Level_Activity>())
        {
            var mode = (GameModeType)activity.iType;
            // The rest of the pass is chosen by the mode, so a row without a valid one is reported
            // and left.
            if (!Enum.IsDefined(mode) || activity.iID != activity.iType)
            {
                Report(activity, "iType must be a game mode, and the activity's id that mode.");
                continue;
            }

            // The length test keeps out longer ids with the same beginning: for the prefix "12",
            // "12001" belongs and "123001" does not.
            var layers = All<TStage_Level_Activitylevel>().Where(row => row.sRoomID.StartsWith(activity.sStageLevel, StringComparison.Ordinal) &&
                row.sRoomID.Length == activity.sStageLevel.Length + 3).ToList();
            var counted = Tables.Stage_Level_activitylevel.GetMaxLayer(activity.iID);
            // One row beyond the counted layers is let through, for row 000: with 5 counted, 6
            // rows pass and 7 are reported.
            if (counted < 1 || layers.Count - counted > 1)
                Report(activity, $"The layers {activity.sStageLevel}001 on must follow without a gap; row 000 alone may come before them.");
            if (DataTableMgr.Instance.GetCommonTextById(1600000 + activity.iType).Length == 0)
                Report(activity, $"The mode needs its name, text {1600000 + activity.iType}.");
            // The template's name comes before the load, which needs it; a mode that has none is
            // reported without loading anything.
            if (!GameBattle_Control.CanShow(mode) || ResultTemplate(mode) is not { } result ||
                ResourceManager.Load<SceneObject>("UIPanel/gameoverpanel/" + result) is null)
            {
                Report(activity, "The mode needs its battle display and its result.");
            }

            // Two modes keep their maps by difficulty, so iDifficult 3 gives a path ending in /3/;
            // the others look in folder 1.
            var folder = Kf.Util.Utils.FormatString("{0}{1}/{2}/", MapFolder, mode,
                mode is GameModeType.eGold1 or GameModeType.eChest1 ? activity.iDifficult : 1);
            foreach (var layer in layers)
            {
                // The filter above leaves exactly three characters after the prefix. They must be
                // digits, since anything else throws here and ends the test instead of being
                // reported.
                var number = int.Parse(layer.sRoomID[^3..], System.Globalization.CultureInfo.InvariantCulture);
                var maps = new[] { layer.sRoomIDs, layer.sRoomIDs1, layer.sRoomIDs2 }.SelectMany(cell => Cells.Split(cell)).ToList();
                if (number >= 1 && Cells.Split(layer.sRoomIDs).Length == 0 && mode != GameModeType.eChest1)
                    Report(layer, "A layer needs its maps in sRoomIDs.");
                // Layer 7 of this mode also needs the map "07", whether or not a cell names it.
                if (mode == GameModeType.eGold1 && number >= 1)
                    maps.Add(number.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));
                if (mode == GameModeType.eChest1 && number >= 1)
                {
                    maps.Add(CreateRoomChest1.ChestRoomTmx);
                    // The list pattern wants exactly three cells, so a fourth is reported just as
                    // a missing one is.
                    if (Cells.Split(layer.sArgs) is not [var small, var big, var turntable] ||
                        !new[] { small, big, turntable }.All(id => Cells.TryInt(id, out var drop) && Has<TDrop_Drop>(drop)))
                    {
                        Report(layer, "A chest layer's sArgs must name three drops: the small and the big equipment's, then the turntable's.");
                    }
                }

                // The timed waves wait before each next wave, the defence before its first.
                if ((mode == GameModeType.eChallenge102 || (mode == GameModeType.eMatchDefenceTime && number == 0)) &&
                    !(Cells.Split(layer.sArgs) is [var wait, ..] && Cells.TryFloat(wait, out _)))
                {
                    Report(layer, "The layer's sArgs must begin with the seconds to wait for the next wave.");
                }

                foreach (var map in maps)
                {
                    // The length comes first because short names such as "07" have no seventh
                    // character to read.
                    if (map.Length > 6 && map[6] == 'B')
                        Report(layer, $"{map} would be a boss room, whose draws, dialogue and capture are a chapter's.");
                    // Only a map that loads is searched. Its cells are split at commas and line
                    // ends and trimmed, because the keys are compared as text and a stray space
                    // would hide a match.
                    if (ResourceManager.Load<TextAsset>(folder + map) is not { } text)
                        Report(layer, $"There is no map {folder}{map}.");
                    else if (System.Xml.Linq.XDocument.Parse(text.Text).Descendants("data").SelectMany(data => data.Value.Split(',', '\n'))
                        .Select(cell => cell.Trim()).Any(cell => EventKeys.Contains(cell)))
                        Report(layer, $"{map} holds an angel, a demon or a turntable, which are a chapter's.");
                }
            }
        }

        AssertNoProblems();
    }

    /// <summary>
    /// Puts a fresh battle into the mode as an activity and asks GameOver_Control for its template;
    /// null means that the mode has none.
    /// </summary>
    private static string? ResultTemplate(GameModeType mode)
    {
        var battle = new GameBattleData();
        battle.SetMode(mode, GameBattleType.eActivity);
        return GameOver_Control.TemplateOf(battle);
    }

    // The map keys of the chapters' own event goods.
    private static HashSet<string> EventKeys => field ??= System.Xml.Linq.XDocument.Parse(ResourceManager.Load<TextAsset>(MapFolder + "map_good")!.Text)
        .Descendants("terrain").Where(terrain => ChapterEvents.Contains((string)terrain.Attribute("name")!))
        .Select(terrain => (string)terrain.Attribute("tile")!).ToHashSet();
}

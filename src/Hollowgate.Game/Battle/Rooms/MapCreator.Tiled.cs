using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Hollowgate.Game;

// The map files: where they lie, the tile sets' keys, and what a map id and a goods id say.
public sealed partial class MapCreator
{
    private const string TiledFolder = "Resource/Map/Tiled/";
    private const string FirstRoom = "firstroom";
    private static readonly string[] TileSets = ["map_boss", "map_monster", "map_good"];

    private static Cfg_Stage_Layer_stageCpter_Mgr Chapters => Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;

    // The driver's mode once a battle runs, else the mode chosen for the next one.
    private static GameModeType DriverMode => GameLogic.Release.Exists() && GameLogic.Release.HasMode
        ? (GameModeType)GameLogic.Release.Mode.GetMode()
        : GameLogic.Hold.Exists() ? GameLogic.Hold.BattleData.GetMode() : GameModeType.eLevel;

    private static string ModeName => DriverMode.ToString();

    /// <summary>Reads the three tile sets once a battle.</summary>
    public void InitTiledMap2Goods()
    {
        if (TileMap2Goods.Count >= 2)
            return;

        foreach (var name in TileSets)
            ReadTiledMapTSX(name);
    }

    /// <summary>The first entry for a key wins, so the sets must not share keys.</summary>
    public void ReadTiledMapTSX(string name)
    {
        var path = TiledFolder + name;
        if (ResourceManager.Load<TextAsset>(path) is not { } asset)
        {
            LogError("MapCreator.ReadTiledMapTSX", "ResourceManager.Load[{0}] is null!", path);
            return;
        }

        AddTileSet(asset.Text, path);
    }

    internal void AddTileSet(string text, string source)
    {
        try
        {
            var terrains = XDocument.Parse(text).Element("tileset")?.Element("terraintypes")?.Elements("terrain") ?? [];
            foreach (var terrain in terrains)
            {
                var goods = ParseInt((string?)terrain.Attribute("name"));
                TileMap2Goods.TryAdd(ParseInt((string?)terrain.Attribute("tile")), goods);
            }
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            LogError("MapCreator.ReadTiledMapTSX", "[{0}] is not a tile set: {1}", source, e.Message);
        }
    }

    public string GetTmxPath(string tmxid)
    {
        if (tmxid.Length == 0)
        {
            LogError("MapCreator.GetTmxPath", "stage:{0} mode:{1} roomid:{2} random a empty tmxid!!!", RunningGame.Chapter,
                ModeName, RunningGame.Room ?? 0);
        }

        if (tmxid == FirstRoom || tmxid.Contains("emptyroom", StringComparison.Ordinal))
            return TiledFolder + tmxid;

        // Main chapters by their map set, gold and chest rooms by difficulty, every other mode in its folder 1.
        return DriverMode switch
        {
            GameModeType.eLevel => $"{TiledFolder}eLevel/Main{Chapters.GetTiledID(RunningGame.Chapter)}/{tmxid}",
            GameModeType.eGold1 or GameModeType.eChest1 => Kf.Util.Utils.FormatString("{0}{1}/{2}/{3}", TiledFolder, ModeName,
                Cfg_Local_MgrManager.Instance.Stage_Level_activity.GetBeanById(RunningGame.ActivityId)?.Difficult ?? 0, tmxid),
            _ => $"{TiledFolder}{ModeName}/1/{tmxid}",
        };
    }

    /// <summary>The map's text, or the empty text when there is no such map.</summary>
    public string GetTmxString(string tmxid)
    {
        var path = GetTmxPath(tmxid);
        if (mMapStrings.TryGetValue(path, out var cached))
        {
            if (cached.Length > 0)
                return cached;

            LogError("MapCreator_GetTmxString", "mMapStrings.Try first [{0}] is null!", path);
        }

        if (ResourceManager.Load<TextAsset>(path) is { } asset)
        {
            var text = asset.Text;
            mMapStrings.TryAdd(path, text);
            return text;
        }

        LogError("MapCreator_GetTmxString", "ResourceManager.Load[{0}] is null!", path);
        return "";
    }

    public bool HaveTmx(string tmxid) => GetTmxString(tmxid).Length > 0;

    /// <summary>The map's rows; 11 when it cannot be read.</summary>
    public int GetRoomHeight(string source, string tmxid)
    {
        const int Fallback = 11;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var text = GetTmxString(tmxid);
            if (text.Length == 0)
            {
                LogError("GetRoomHeight", "source : [{0}] the tmxpath:[{1}] is not found!", source, tmxid);
                return Fallback;
            }

            try
            {
                return ParseInt((string?)XDocument.Parse(text).Root?.Attribute("height"));
            }
            catch (Exception e) when (e is XmlException or FormatException or OverflowException)
            {
                LogError("GetRoomHeight", "source : {0} GetTmxString try the tmxpath:[{1}] stage:{2} is error!", source, tmxid,
                    RunningGame.Chapter);
                if (!mMapStrings.Remove(GetTmxPath(tmxid)))
                    return Fallback;

                source = "GetRoomHeight";
            }
        }

        return Fallback;
    }

    public int GetRoomResourceID(string tmxid) => ResourceIdOfHeight(GetRoomHeight("GetRoomResourceID", tmxid));

    /// <summary>The room template and room row of a map of so many rows: the long room for any height but two.</summary>
    public static int ResourceIdOfHeight(int height) => height switch
    {
        11 => 3,
        15 => 2,
        _ => 1,
    };

    /// <summary>The seventh character of the id: B a boss room, E an event room.</summary>
    public CreateRoomBase.RoomType CheckTmxID(string TmxID) => TmxID.Length < 7
        ? CreateRoomBase.RoomType.eNormal
        : TmxID[6] switch
        {
            'B' => CreateRoomBase.RoomType.eBoss,
            'E' => CreateRoomBase.RoomType.eEvent,
            _ => CreateRoomBase.RoomType.eNormal,
        };

    public static MapGoodType GetGoodType(int goodid) => goodid switch
    {
        <= 0 => MapGoodType.Empty,
        < 2000 => MapGoodType.Goods,
        <= 2008 => MapGoodType.Empty,
        <= 2015 => MapGoodType.Goods,
        < 3000 => MapGoodType.Empty,
        < 5000 => MapGoodType.Soldier,
        < 6000 => MapGoodType.Boss,
        < 8000 => MapGoodType.Empty,
        < 9000 => MapGoodType.Tower,
        9000 => MapGoodType.Empty,
        < 100000 => MapGoodType.Event,
        <= 1000000 => (goodid % 1000) switch
        {
            >= 100 and < 400 => MapGoodType.Soldier,
            >= 400 and < 500 => MapGoodType.Boss,
            _ => BadCreatureId(goodid),
        },
        _ => MapGoodType.Event,
    };

    public bool IsMonster(int goodsid) =>
        GetGoodType(goodsid) is MapGoodType.Soldier or MapGoodType.Boss or MapGoodType.Tower;

    /// <summary>The goods id of a cell's tile, or -1 when its key has none.</summary>
    public int GetGoodID(int i, int j) => TileMap2Goods.GetValueOrDefault(tiledata[i, j], -1);

    private static MapGoodType BadCreatureId(int goodid)
    {
        Engine.Log.Error("怪物ID配置错误，请检查！ 怪物id：" + goodid.ToString(CultureInfo.InvariantCulture));
        return MapGoodType.Event;
    }

    private static int ParseInt(string? text) =>
        int.Parse(text ?? throw new FormatException("missing"), NumberStyles.Integer, CultureInfo.InvariantCulture);

    // A missing or broken map falls back to the first room.
    private void readTileMap()
    {
        var text = GetTmxString(MapID);
        if (text.Length == 0)
        {
            LogError("MapCreator_Init", "readTileMap [{0}] mode:{1} stage:{2} is not found!!!", MapID, ModeName,
                RunningGame.Chapter);
            MapID = FirstRoom;
            text = GetTmxString(MapID);
        }

        if (!TryReadLayout(text, out var error) && MapID != FirstRoom)
        {
            LogError("MapCreator_Init", "readTileMap [{0}] is malformed: {1}", MapID, error);
            MapID = FirstRoom;
            TryReadLayout(GetTmxString(MapID), out error);
        }

        if (error != null)
            throw new InvalidDataException($"The map \"{MapID}\" cannot be read: {error}");

        DeriveGrids();
    }

    /// <summary>The grids that follow from the layout just read.</summary>
    internal void DeriveGrids()
    {
        initRoomRealRectGoods();
        Bomberman_Init();
    }

    /// <summary>The layer of the map that the room's layout was read from.</summary>
    public int LayoutIndex { get; private set; }

    /// <summary>
    /// Takes one layer of the map, drawn at random, as the room's layout; the room of a battle taken up takes the one that
    /// its record kept, so that it comes back as it was left.
    /// </summary>
    internal bool TryReadLayout(string text, out string? error)
    {
        try
        {
            var map = XDocument.Parse(text).Element("map") ?? throw new FormatException("there is no <map>");
            var (columns, rows) = (ParseInt((string?)map.Attribute("width")), ParseInt((string?)map.Attribute("height")));
            var layers = map.Elements("layer").ToList();
            if (layers.Count == 0 || columns <= 0 || rows <= 0)
                throw new FormatException("the map has no layer or no cells");

            var grid = new int[columns, rows];
            LayoutIndex = LocalSave.Instance.BattleIn_GetIn() && GameLogic.Hold.BattleData.TakenUpLayout is { } kept && kept < layers.Count
                ? kept
                : GameLogic.Random(0, layers.Count);
            var lines = ((string?)layers[LayoutIndex].Element("data") ?? "").Split('\n');
            for (var i = 1; i < lines.Length - 1 && i - 1 < rows; i++)
            {
                var cells = lines[i].Split(',');
                for (var x = 0; x < columns && x < cells.Length; x++)
                    grid[x, i - 1] = ParseInt(cells[x].Trim());
            }

            (width, height, tiledata) = (columns, rows, grid);
            error = null;
            return true;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            error = e.Message;
            return false;
        }
    }
}

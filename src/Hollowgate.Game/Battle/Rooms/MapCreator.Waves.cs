using System.Xml;
using System.Xml.Linq;

namespace Hollowgate.Game;

// Wave chapters: a room's layer "layer1" is its first layout and every other layer a wave, which come once the hero
// stands in the room, one after another on a timer or as soon as the current one is cleared.
public sealed partial class MapCreator
{
    private const string WaveTag = "MapCreator_WaveRoom";
    private const string FirstLayer = "layer1";
    private const int DoneFromStart = int.MaxValue;

    private readonly Dictionary<CreateRoomBase.RoomType, int> waveroom_maxwave = [];
    private readonly Dictionary<CreateRoomBase.RoomType, int> waveroom_time = [];
    private int waveroom_currentwave = -1;
    private bool waveroom_currentwave_createend;
    private bool waveroom_startwave;
    private readonly List<XElement> waveroom_nodelist = [];
    private readonly SequencePool waveroom_pool = new(BattleTweens.Id);
    private readonly BattleWaveUIData mWaveData = new();

    /// <summary>The index of the last wave created; -1 before the first.</summary>
    public int WaveCurrent => waveroom_currentwave;

    /// <summary>A wave's creatures have just come into the room, or the room has run out of waves.</summary>
    public event Action? Event_WaveArrived;

    /// <summary>Gives a map's text as if it had been loaded, for a room that is not among the content.</summary>
    internal void KeepMapText(string tmxid, string text) => mMapStrings[GetTmxPath(tmxid)] = text;

    private int LastWave => waveroom_maxwave.GetValueOrDefault(mRoomType, -1);

    private int WaveTime => waveroom_time.GetValueOrDefault(mRoomType, -1);

    public void waveroom_init()
    {
        if (mRoomType is not (CreateRoomBase.RoomType.eNormal or CreateRoomBase.RoomType.eBoss))
        {
            Diagnostic.Error(WaveTag + " " + Utils.FormatString("RoomType:{0} in wave type  is not a valid type.", mRoomType));
            return;
        }

        waveroom_maxwave.Clear();
        waveroom_time.Clear();
        waveroom_maxwave[CreateRoomBase.RoomType.eBoss] = Chapters.waveroom_get_bosswave() - 1;
        waveroom_maxwave[CreateRoomBase.RoomType.eNormal] = Chapters.waveroom_get_monsterwave() - 1;
        waveroom_time[CreateRoomBase.RoomType.eBoss] = Chapters.waveroom_get_bosswave_time();
        waveroom_time[CreateRoomBase.RoomType.eNormal] = Chapters.waveroom_get_monsterwave_time();
        // No wave of this room has been made yet: the last room's finished wave must not let a clearing of the first
        // layout bring this room's waves before the hero is in.
        waveroom_startwave = false;
        waveroom_currentwave = -1;
        waveroom_currentwave_createend = false;
        waveroom_battlecache_init();
    }

    /// <summary>A cleared room being restored from a saved battle brings no waves: it counts as done.</summary>
    public void waveroom_battlecache_init()
    {
        if (!TakingUpClearedRoom)
            return;

        waveroom_currentwave_createend = true;
        waveroom_currentwave = DoneFromStart;
    }

    /// <summary>Builds the room's first layout at once and keeps its other layers as waves.</summary>
    public void waveroom_create_good()
    {
        waveroom_nodelist.Clear();
        var text = GetTmxString(MapID);
        if (text.Length == 0)
        {
            LogError("MapCreator_Init", "readTileMap [{0}] mode:{1} stage:{2} is not found!!!", MapID, ModeName, RunningGame.Chapter);
            MapID = FirstRoom;
            text = GetTmxString(MapID);
        }

        XElement? first = null;
        try
        {
            var map = XDocument.Parse(text).Element("map") ?? throw new FormatException("there is no <map>");
            (width, height) = (ParseInt((string?)map.Attribute("width")), ParseInt((string?)map.Attribute("height")));
            tiledata = new int[width, height];
            foreach (var layer in map.Elements("layer"))
            {
                if ((string?)layer.Attribute("name") == FirstLayer && first == null)
                    first = layer;
                else
                    waveroom_nodelist.Add(layer);
            }

            first ??= waveroom_nodelist.FirstOrDefault();
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            LogError(WaveTag, "[{0}] cannot be read: {1}", MapID, e.Message);
            return;
        }

        if (first != null)
            waveroom_createmap(first);
    }

    /// <summary>The room's monsters are all dead: the next wave comes at once.</summary>
    public void waveroom_currentwave_clear()
    {
        if (waveroom_currentwave >= LastWave || !waveroom_currentwave_createend)
            return;

        waveroom_killseq();
        waveroom_createnext_wave();
    }

    public bool waveroom_is_clear() => waveroom_currentwave_createend && waveroom_currentwave >= LastWave;

    public void waveroom_killseq() => waveroom_pool.Clear();

    public void waveroom_deinit()
    {
        waveroom_currentwave_createend = false;
        waveroom_killseq();
    }

    /// <summary>
    /// The hero stands in the room, where the door or the drop-in put him: its waves start, the first at once. A room
    /// built for a wave chapter waits for this and for nothing the hero does: one who stands where he lands meets them.
    /// </summary>
    public void waveroom_start()
    {
        if (waveroom_startwave)
            return;

        waveroom_startwave = true;
        if (waveroom_currentwave < LastWave)
            waveroom_createnext_wave();
    }

    // The first layout is built at once, with no warning.
    private void waveroom_createmap(XElement layer)
    {
        ReadLayer(layer);
        DeriveGrids();
        InitHeroMode();
        CreateAllGoods();
    }

    private void waveroom_createnext_wave()
    {
        if (waveroom_nodelist.Count == 0)
        {
            waveroom_currentwave_createend = true;
            waveroom_currentwave = LastWave;
            Event_WaveArrived?.Invoke();
            return;
        }

        // A room taken up brings its waves from the layers that it had drawn for them, in that order.
        var wave = waveroom_currentwave + 1;
        var index = GameLogic.Hold.BattleData.TakenUpWaveLayer(wave) is { } kept
            && waveroom_nodelist.FindIndex(node => LayerIndex(node) == kept) is >= 0 and var found
            ? found
            : GameLogic.Random(0, waveroom_nodelist.Count);
        var layer = waveroom_nodelist[index];
        waveroom_nodelist.RemoveAt(index);
        LocalSave.Instance.BattleIn_KeepWave(wave, LayerIndex(layer));

        // The first layout's walls and water stay; the elites come from the wave itself.
        ReadLayer(layer);
        InitHeroMode();
        waveroom_currentwave++;
        send_ui(WaveTime);
        waveroom_currentwave_createend = false;
        // The waves that had come when the battle was left come again one after another, each as soon as it stands, and
        // the next wave's timer runs from the last of them: the room stands as it stood.
        var keptNext = GameLogic.Hold.BattleData.TakenUpWaveCame(wave + 1);
        waveroom_pool.Get().AppendCallback(ShowSpawnWarning).AppendInterval(SpawnDelay).AppendCallback(() =>
        {
            mLayoutWave = wave + 1;
            CreateAllGoods();
            waveroom_currentwave_createend = true;
            Event_WaveArrived?.Invoke();
            if (keptNext && waveroom_currentwave < LastWave)
                waveroom_createnext_wave();
            // A wave whose creatures were all killed before comes empty: the room is judged at once, as at a last death.
            else if (GameLogic.Hold.BattleData.TakenUpWaveCame(wave) && GameLogic.Release.HasMode)
                GameLogic.Release.Mode.RoomGenerate?.CheckOpenDoor();
        });
        if (waveroom_currentwave < LastWave && !keptNext)
            waveroom_pool.Get().AppendInterval(WaveTime).AppendCallback(waveroom_createnext_wave);
    }

    // The place of a layer among the layers of its map.
    private static int LayerIndex(XElement layer) => layer.ElementsBeforeSelf("layer").Count();

    private void send_ui(int time)
    {
        mWaveData.maxwave = LastWave + 1;
        mWaveData.currentwave = waveroom_currentwave + 1;
        mWaveData.showui = mWaveData.maxwave >= 2 && mWaveData.currentwave < mWaveData.maxwave;
        mWaveData.lasttime = time;
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BattleUI_level_wave_update, mWaveData);
    }

    private void ReadLayer(XElement layer)
    {
        tiledata = new int[width, height];
        var lines = ((string?)layer.Element("data") ?? "").Split('\n');
        for (var i = 1; i < lines.Length - 1 && i - 1 < height; i++)
        {
            var cells = lines[i].Split(',');
            for (var x = 0; x < width && x < cells.Length; x++)
            {
                if (int.TryParse(cells[x].Trim(), out var key))
                    tiledata[x, i - 1] = key;
            }
        }
    }
}

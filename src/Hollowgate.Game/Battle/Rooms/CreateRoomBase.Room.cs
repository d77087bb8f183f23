/*
 * Holds the state of one room and the timer that spawns waves inside a room. Room.SetTmx derives
 * everything from the map id through the map creator, so GameLogic.Release must be ready before a
 * room is given a map. WaveData runs as a chain: Start schedules the first wave, and each wave
 * that fires calls OnCreateWave and schedules the next until maxWave is reached.
 */
namespace Hollowgate.Game;

public partial class CreateRoomBase
{
    /// <summary>One room of the battle, with the map it is built from.</summary>
    public sealed class Room
    {
        public int RoomID;
        public int ResourcesID = 1;
        public int RoomHeight = 21;
        public string TMXID = "";
        public RoomType RoomType = RoomType.eNormal;
        public float playery;

        public Room() { }

        public Room(int id, string tmxid)
        {
            SetRoomID(id);
            SetTmx(tmxid);
        }

        public bool IsBossRoom => RoomType == RoomType.eBoss;

        public bool IsNormalRoom => RoomType == RoomType.eNormal;

        public void SetRoomID(int id) => RoomID = id;

        /// <summary>The kind, the template and the hero's depth all follow from the map.</summary>
        public void SetTmx(string tmxid)
        {
            TMXID = tmxid;
            var map = GameLogic.Release.MapCreatorCtrl;
            RoomType = map.CheckTmxID(tmxid);
            ResourcesID = map.GetRoomResourceID(tmxid);
            RoomHeight = map.GetRoomHeight("InitResource", tmxid);
            // Half the height below the centre and one unit more: 21 gives -11.5, which
            // GotoNextDoor uses as the hero's z.
            playery = -RoomHeight * 0.5f - 1f;
        }
    }

    /// <summary>The wave timer of the wave modes.</summary>
    public sealed class WaveData
    {
        public Action? OnCreateWave;
        public float firstWaveTime;
        public int maxWave;
        public float waveTime;
        public int currentWave;
        public float wavealivetime;
        private TweenSequence? s_wave;

        public WaveData(float firstWaveTime, string[] args)
        {
            this.firstWaveTime = firstWaveTime;
            // Two arguments are the wave count and the seconds between waves; any other number of
            // them means a single wave.
            if (args.Length == 2)
            {
                maxWave = int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture);
                waveTime = float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
            }
            else
            {
                (maxWave, waveTime) = (1, 0f);
            }
        }

        /// <summary>
        /// Turns true only once more than a second has passed since the last wave fired.
        /// </summary>
        public bool IsEnd => currentWave >= maxWave && Updater.AliveTime - wavealivetime > 1f;

        public void Start()
        {
            currentWave = 0;
            UpdateActiveData();
        }

        public void UpdateActiveData()
        {
            if (currentWave >= maxWave)
                return;

            // With firstWaveTime 2, waveTime 5 and maxWave 3, the waves fire 2, 7 and 12 seconds
            // after Start.
            s_wave = BattleTweens.Sequence().AppendInterval(currentWave == 0 ? firstWaveTime : waveTime).AppendCallback(() =>
            {
                // Raised before the callback, so OnCreateWave sees 1 during the first wave.
                currentWave++;
                wavealivetime = Updater.AliveTime;
                OnCreateWave?.Invoke();
                UpdateActiveData();
            });
        }

        /// <summary>
        /// Drops the pending wave but keeps currentWave, so stopping before the last wave leaves
        /// IsEnd false.
        /// </summary>
        public void Stop() => s_wave?.Kill();
    }
}

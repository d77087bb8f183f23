namespace Hollowgate.Game;

public sealed partial class Cfg_Stage_Layer_Cpter1_Mgr
{
    /// <summary>One chapter. A layer that it does not have is bare, with a defence of 100.</summary>
    public sealed class Stage_LevelData(int stage, int count)
    {
        private static readonly Stage_LevelDataOne Missing = new()
        {
            StandardDefence = 100,
            GoldAdd = ChapterRules.MissingLayerAdd,
            ExpAdd = ChapterRules.MissingLayerAdd,
        };

        private readonly List<Stage_LevelDataOne> mList = [];

        public int Stage { get; } = stage;

        public int Count { get; } = count;

        /// <summary>Layer 1 is at index 0.</summary>
        public IReadOnlyList<Stage_LevelDataOne> Layers => mList;

        /// <summary>True when every layer names a map to build it from; without one the chapter cannot be played.</summary>
        public bool HasRooms => mList.Count > 0 && mList.TrueForAll(layer => layer.RoomIds.Any(id => id.Length > 0));

        public void AddAttributes(ChapterLayer layer)
        {
            // Long map lists are wrapped by hand in their cells.
            for (var i = 0; i < layer.RoomIDs.Length; i++)
                layer.RoomIDs[i] = layer.RoomIDs[i].Replace("\n", "").Replace(" ", "");

            mList.Add(new Stage_LevelDataOne
            {
                Attriutes = layer.Attributes,
                MapAttriutes = layer.MapAttributes,
                StandardDefence = layer.StandardDefence,
                RoomIds = layer.RoomIDs,
                RoomIds1 = layer.RoomIDs1,
                GoldAdd = layer.GoldAdd,
                ExpAdd = layer.ExpAdd,
                DropString = layer.DropString,
            });
        }

        public string[] GetAttributes(int level) => At(level).Attriutes;

        public string[] GetMapAttributes(int level) => At(level).MapAttriutes;

        public long GetDefence(int level) => At(level).StandardDefence;

        public int GetGoldAdd(int level) => At(level).GoldAdd;

        public int GetExpAdd(int level) => At(level).ExpAdd;

        public string GetDropString(int level) => At(level).DropString;

        public string[] GetRoomIds(int level, int count) => At(level).GetRoomIds(count);

        private Stage_LevelDataOne At(int level) => level >= 1 && level <= mList.Count ? mList[level - 1] : Missing;
    }

    public sealed class Stage_LevelDataOne
    {
        public string[] Attriutes = [];
        public string[] MapAttriutes = [];
        public long StandardDefence;
        public string[] RoomIds = [];
        public string[] RoomIds1 = [];
        public int GoldAdd;
        public int ExpAdd;
        public string DropString = "";

        /// <summary>The maps to choose from; a first visit (count 0) may have a list of its own.</summary>
        public string[] GetRoomIds(int count) => count == 0 && RoomIds1.Length > 0 ? RoomIds1 : RoomIds;
    }
}

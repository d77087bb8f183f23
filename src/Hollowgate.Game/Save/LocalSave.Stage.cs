using System.Text.Json.Serialization;

namespace Hollowgate.Game;

public sealed partial class LocalSave
{
    /// <summary>The device's side of the chapter progress; the chapter and layer reached are the server's.</summary>
    public sealed class Stage : LocalSaveBase
    {
        public int MaxStage;
        public bool FirstIn;

        /// <summary>Chapter-award boxes taken.</summary>
        public int BoxLayerID;

        public bool bRefresh;

        [JsonIgnore]
        public bool bNewBestLevel;

        /// <summary>The server's highest layer, counted through all chapters. Saved for reference, never read back.</summary>
        public int MaxLevel
        {
            get => SignedInAccount?.GetMaxLevel() ?? 0;
            set { }
        }

        public void InitMaxLevel(int max)
        {
            Notify("MainUI_LayerUpdate");
            OnMaxLevelUpdate?.Invoke();
        }

        public void UpdateMaxLevel(int max)
        {
            if (MaxLevel >= max)
                return;

            InitMaxLevel(max);
            bNewBestLevel = true;
            Refresh();
        }

        /// <summary>Splits a layer counted through all chapters into its chapter and the layer within it.</summary>
        public void GetStageLayer(int currentlayer, out int stage, out int layer)
        {
            var chapters = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;
            var last = chapters.GetMaxChapter();
            (stage, layer) = (last, chapters.GetStageMaxLevel(last));
            for (var chapter = 1; chapter <= last; chapter++)
            {
                if (chapters.GetAllStageMaxLevel(chapter) >= currentlayer)
                {
                    (stage, layer) = (chapter, currentlayer - chapters.GetAllStageMaxLevel(chapter - 1));
                    return;
                }
            }
        }

        public void GetLayerBoxStageLayer(int currentlayer, out int stage, out int layer) =>
            GetStageLayer(currentlayer, out stage, out layer);

        public int GetCurrentMaxLevel()
        {
            GetStageLayer(MaxLevel, out _, out var layer);
            return layer;
        }

        public void GetStageBoxEnd()
        {
            BoxLayerID++;
            Refresh();
        }

        public override string ToString() => $"Stage:{MaxStage}, FirstIn:{FirstIn}, MaxLevel:{MaxLevel}";

        protected override void OnRefresh()
        {
            bRefresh = true;
            FileUtils.WriteXml(FileUtils.File_Stage, this);
        }
    }

    /// <summary>Raised when the highest layer reached rises; the battle page listens while it is open.</summary>
    public static event Action? OnMaxLevelUpdate;

    public Stage mStage => _stage ??= mSaveData.mStage;

    private Stage? _stage;

    /// <summary>The highest unlocked chapter.</summary>
    public int Stage_GetStage() => SignedInAccount?.GetMaxStage() ?? 0;

    public bool Stage_GetFirstIn() => SignedInAccount?.IsFirstInChapter() ?? false;

    public int Stage_GetNextID() => mSaveData.mStage is { } stage ? stage.BoxLayerID + 1 : 1;

    public void Stage_GetNextEnd() => mSaveData.mStage?.GetStageBoxEnd();

    /// <summary>When the result window opens.</summary>
    public void Stage_CheckUnlockNext(bool bNew)
    {
        if (!bNew || !GameLogic.Hold.Exists())
            return;

        // The server names the chapter that a win opened just after its answer to the settlement, so the result window
        // can open before the new highest chapter is known here: the move then waits for it.
        mUnlockWaiting = Stage_GetStage() <= GameLogic.Hold.BattleData.Level_CurrentStage;
        if (!mUnlockWaiting)
            MoveToPlayableChapter();
    }

    /// <summary>When the server names a new highest chapter.</summary>
    public void Stage_OnMaxStageChanged()
    {
        if (!mUnlockWaiting || !GameLogic.Hold.Exists())
            return;

        mUnlockWaiting = false;
        MoveToPlayableChapter();
    }

    private bool mUnlockWaiting;

    private void MoveToPlayableChapter()
    {
        // Setting the chapter asks the server; it changes when the server agrees. A chapter opened before its rooms
        // are in the game is not moved to: the player goes on in the highest one that can be played.
        var battle = GameLogic.Hold.BattleData;
        var current = battle.Level_CurrentStage;
        var chapters = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;
        var next = chapters.GetPlayableChapter(Stage_GetStage());
        if (current < chapters.GetMaxChapter() && current != next)
            battle.Level_CurrentStage = next;
    }

    private void InitStage()
    {
        if (mStage.MaxStage != 0)
            return;

        mStage.MaxStage = 1;
        mStage.FirstIn = false;
        mStage.Refresh();
    }

    // Only the facade that exists hears it: before start-up creates the facade nobody listens.
    internal static void Notify(string name) => Facade.BroadcastNotification(name);
}

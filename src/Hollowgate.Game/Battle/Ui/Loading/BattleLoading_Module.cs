namespace Hollowgate.Game;

/// <summary>The arguments of the curtain that covers a change of room or screen.</summary>
public sealed class BattleLoading_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "BattleLoading_Module";

    public enum LoadingType
    {
        eMiss,
        eFirstBattle,
    }

    public sealed partial class BattleLoadData
    {
        /// <summary>Runs while the screen is covered.</summary>
        public Action? LoadingDo;

        public Action? LoadEnd1Do;
        public Action? LoadEnd2Do;
        public LoadingType loadingType;

        /// <summary>A battle start shows the loading indicator and keeps the cameras off while covered.</summary>
        public bool showLoading => loadingType == LoadingType.eFirstBattle;
    }
}

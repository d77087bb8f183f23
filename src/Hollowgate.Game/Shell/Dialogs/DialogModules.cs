namespace Hollowgate.Game;

/// <summary>The arguments of the pop-up with two buttons.</summary>
public sealed class PopPanel_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "PopPanel_Module";

    public sealed class Transfer
    {
        public string title = "";
        public string content = "";
        public Action? okcallback;
        public Action? cancelcallback;
    }
}

/// <summary>The arguments of the pop-up with one button.</summary>
public sealed class PopPanelOne_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "PopPanelOne_Module";

    public sealed class Transfer
    {
        public string title = "";
        public string content = "";

        /// <summary>The button's caption.</summary>
        public string sure = "";

        public bool showclosebutton;
        public bool btnWithIcon;
        public Sprite? btnIcon;
        public Action? callback;
        public Action? closeCallBack;
    }
}

public sealed class GameServerAssert_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "ServerAssertProxy";

    public sealed class Transfer
    {
        /// <summary>When the maintenance ends, in <see cref="DateTime"/> ticks of local time.</summary>
        public long assertendtime;
    }
}

/// <summary>The arguments of the reward list.</summary>
public sealed class ShowReward_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "ShowReward_Module";

    public sealed class Transfer
    {
        public List<Cfg_Drop_Mgr.DropData> list = [];
    }
}

public sealed class SimpleReward_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "SimpleReward_Module";

    public sealed class Transfer
    {
        public List<Cfg_Drop_Mgr.DropData> list = [];
    }
}

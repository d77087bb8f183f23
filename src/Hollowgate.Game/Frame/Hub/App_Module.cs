namespace Hollowgate.Game;

public sealed class App_Module : ModuleBase;

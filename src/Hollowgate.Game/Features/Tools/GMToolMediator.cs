namespace Hollowgate.Game;

/// <summary>The testers' command window of development builds. It opens after the login window and stays on top.</summary>
public sealed class GMToolMediator() : MediatorBase("gmui/Gm");

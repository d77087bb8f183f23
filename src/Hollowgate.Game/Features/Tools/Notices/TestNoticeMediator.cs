namespace Hollowgate.Game;

/// <summary>The notice window: a fixed notice of its view under a title, closed by its one button.</summary>
public sealed class TestNoticeMediator() : MediatorBase("TestNoticeUIPanel");

namespace Hollowgate.Game;

public sealed partial class ReleaseManager
{
    private GameFormManager? form;

    /// <summary>The battle's event pools, built on first use.</summary>
    public GameFormManager Form => form ??= new();
}

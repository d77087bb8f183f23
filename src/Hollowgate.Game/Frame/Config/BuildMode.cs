namespace Hollowgate.Game;

public enum BuildMode
{
    None,
    Dev,
    Test,
    Preview,
    Release,
}

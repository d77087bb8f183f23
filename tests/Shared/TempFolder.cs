namespace Hollowgate.Game.Testing;

/// <summary>An empty folder that goes away afterwards. Several plays can share one as their data folder.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hollowgate-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

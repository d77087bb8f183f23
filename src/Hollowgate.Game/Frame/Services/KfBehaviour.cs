namespace Hollowgate.Game;

/// <summary>The base of the frame's components: it releases the assets that it holds when it is destroyed.</summary>
public class KfBehaviour : Component, IReleaseList
{
    public virtual List<IRefCounter>? AutoReleaseList { get; set; }

    protected override void OnDestroy() => this.DisposeReleaseList();
}

namespace Hollowgate.Game;

/// <summary>A clear sheet that swallows all clicks. See <see cref="App_Panel.ShowMask"/>.</summary>
public sealed class CommonMask_Control() : Vqe_Control("CommonMask_Control")
{
    protected override void OnRegisterEvery() => _MonoView.Transform.MoveToLastSibling();

    protected override void OnLanguageChange() { }
}

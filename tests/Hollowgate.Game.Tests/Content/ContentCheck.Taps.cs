namespace Hollowgate.Game.Tests;

public sealed partial class ContentCheck
{
    // A tap lands on a picture that takes hits: a button or a toggle with none under it can never be tapped.
    [Fact]
    public void Every_button_and_toggle_has_a_face_that_takes_taps() => Each<SceneObject>((_, template) =>
        template.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(component => component is IPointerClickListener)
            .Where(tappable => !tappable.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).Any(face => face.HitTarget))
            .Select(tappable => $"{tappable.Transform.Path} ({tappable.GetType().Name}) has nothing to tap."));
}

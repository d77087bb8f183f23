namespace Hollowgate.Game;

/// <summary>Hides its object a while after each time it is switched on.</summary>
public sealed class AutoDeactive : Component
{
    /// <summary>Seconds of game time.</summary>
    public float timeLength = 10f;

    // Routines end with the object, so hiding it first cancels the wait.
    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(timeLength);
        SceneObject.SetActive(false);
    }
}

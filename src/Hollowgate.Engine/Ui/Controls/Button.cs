namespace Hollowgate.Engine.Ui;

/// <summary>Answers clicks only: were it to answer Enter, the key would reach it behind the window that it just opened.</summary>
public class Button : Control, IPointerClickListener
{
    /// <summary>Add with +=; set to null to drop all listeners.</summary>
    public Action? Clicked { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (TakesInput)
        {
            Clicked?.Invoke();
        }
    }
}

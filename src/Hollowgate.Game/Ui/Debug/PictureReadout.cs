namespace Hollowgate.Game;

/// <summary>A readout drawn over everything that counts the pictures shown, while it is enabled.</summary>
public abstract class PictureReadout : KfBehaviour, IGuiPass
{
    public abstract void OnGui();

    /// <summary>After each picture shown.</summary>
    protected abstract void OnPicture();

    protected override void OnEnable()
    {
        base.OnEnable();
        Pictures.Shown += OnPicture;
        Gui.Enlist(this);
    }

    protected override void OnDisable()
    {
        Pictures.Shown -= OnPicture;
        Gui.Delist(this);
        base.OnDisable();
    }
}

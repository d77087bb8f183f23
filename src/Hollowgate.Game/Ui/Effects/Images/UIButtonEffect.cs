namespace Hollowgate.Game.KfGame.UIBase;

/// <summary>Dresses a button in another skin while <see cref="Active"/>, and gives it its own look back after.</summary>
public class UIButtonEffect : Component
{
    public Sprite? _rawImgNormal;
    public Sprite? _rawImgPressed;

    /// <summary>The hovered, pressed and disabled sprites that the button had before the skin.</summary>
    public (Sprite? Hovered, Sprite? Pressed, Sprite? Disabled) _rawState;

    public Button? _button;
    public SceneObject? EffectGameObj;
    public Sprite? ImgNormal;
    public Sprite? ImgPressed;
    public bool _active;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            if (value)
                Apply();
            else
                Remove();
        }
    }

    protected override void OnCreate() => _button = GetComponent<Button>();

    private void Apply()
    {
        if (_button.OrNull() is { } button)
        {
            _rawImgNormal = (button.Face as Image)?.Sprite;
            _rawImgPressed = button.PressedSprite;
            _rawState = (button.HoveredSprite, button.PressedSprite, button.DisabledSprite);
            (button.Face as Image)?.Sprite = ImgNormal;
            button.PressedSprite = ImgPressed;
        }

        EffectGameObj.OrNull()?.SetActive(true);
    }

    private void Remove()
    {
        if (_button.OrNull() is { } button)
        {
            if (_rawImgNormal is not null)
                (button.Face as Image)?.Sprite = _rawImgNormal;

            // Without a pressed sprite of its own, the button keeps the skin's.
            if (_rawState.Pressed is not null)
                (button.HoveredSprite, button.PressedSprite, button.DisabledSprite) = _rawState;
        }

        EffectGameObj.OrNull()?.SetActive(false);
    }
}

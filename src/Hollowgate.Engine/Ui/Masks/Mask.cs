using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Clips to the shape of the graphic on the same object; without one, to its rectangle.</summary>
public class Mask : Clipper
{
    [Stored]
    public bool ShowGraphic { get; set; } = true;

    internal override bool Begin(DrawList list, Graphic? graphic)
    {
        bool plain = graphic is Image { ShownSprite: null, Kind: not ImageKind.Filled } && Transform.Rotation.IsIdentity;
        if (graphic is null || plain)
        {
            return base.Begin(list, graphic);
        }

        list.BeginMask();
        graphic.DrawShape(list);
        list.EndMask();
        return true;
    }
}

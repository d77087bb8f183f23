namespace Hollowgate.Game;

/// <summary>Shrinks the children of an item as its moving container carries it up, for a sense of depth.</summary>
public class FollowWithCanvas : Component
{
    // From scale 1 at the centre to 0.8 one design screen (1334 units) above it.
    private const float Shrink = -0.2f / 1334;

    public Transform? tra_parent;

    private Vector3 pos_record;
    private float center_y;
    private float scale;

    protected override void OnFrame()
    {
        if (tra_parent is null || tra_parent.LocalPosition == pos_record)
            return;

        pos_record = tra_parent.LocalPosition;
        center_y = -pos_record.Y;
        scale = (Transform.LocalPosition.Y - center_y) * Shrink + 1;
        if (scale <= 0)
            return;

        foreach (Transform child in Transform.Children)
        {
            if (child.Name != "name")
                child.LocalScale = new Vector3(scale);
        }
    }
}

namespace Hollowgate.Game;

/// <summary>A monster whose only step is the slowing approach; placed with the room, it starts at once.</summary>
public class AIBaseSuspend : AIBase
{
    protected override void OnInit()
    {
        mRoomTime = -1f;
        // TODO: MonsterAction_101101: the slowing approach, the only step of the list
    }

    protected override void OnAIDeInit()
    {
    }
}

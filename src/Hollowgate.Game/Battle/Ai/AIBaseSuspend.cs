namespace Hollowgate.Game;

/// <summary>A monster whose only step is the slowing approach; placed with the room, it starts at once.</summary>
public class AIBaseSuspend : AIBase
{
    protected override void OnInit()
    {
        mRoomTime = -1f;
        AddAction(new MonsterAction_101101(m_Entity));
    }

    protected override void OnAIDeInit()
    {
    }
}

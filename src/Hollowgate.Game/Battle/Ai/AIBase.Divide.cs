namespace Hollowgate.Game;

// A dying monster splits into smaller ones of another kind.
public partial class AIBase
{
    private const int DivideEffect = 3100009;

    /// <summary>
    /// Replaces the entity by <paramref name="count"/> pieces of kind <paramref name="entityid"/>; two or more slide
    /// apart evenly around the circle, starting at -x.
    /// </summary>
    public void Divide(int entityid, int count)
    {
        if (!m_Entity.Exists())
            return;

        m_Entity.PlayEffect(DivideEffect, m_Entity.m_Body?.EffectMask?.Transform.Position ?? m_Entity.position);
        var parent = m_Entity;
        var divideId = parent.DivideID;
        var (x, z) = (parent.position.X, parent.position.Z);
        GameLogic.Release.Entity.Remove(parent);
        var map = GameLogic.Release.MapCreatorCtrl;
        if (count < 2)
        {
            if (map.CreateDivideEntity(parent, entityid, x, z) is { } piece)
                piece.DivideID = divideId;

            return;
        }

        for (var k = 0; k < count; k++)
        {
            if (map.CreateDivideEntity(parent, entityid, x, z) is not { } piece)
                continue;

            var a = -180f + (k * 360f / count);
            piece.DivideID = divideId;
            piece.DivideAction(KfMath.Cos(a), KfMath.Sin(a));
        }
    }
}

namespace Hollowgate.Game;

/// <summary>
/// A wave of strikes at points spread over the room's four quarters: each point's warning marker flies out from the
/// thrower, and the strike falls on it a moment later.
/// </summary>
public static class ActionThunder
{
    // A point this close to the thrower is drawn again, so many times at most.
    private const float NearThrower = 2f;
    private const int Redraws = 20;
    private const float StrikeAfter = 1.4f;

    /// <summary>What a script asks of a wave.</summary>
    public sealed class ThunderContinueData
    {
        public EntityBase entity = null!;
        public int bulletid;
        public int count;

        /// <summary>Seconds between strikes, and the markers' flight time.</summary>
        public float delay;

        public float prev_scale = 1f;
        public string prev_effect = "Resource/PrevEffect/BulletPrev_1083";
    }

    /// <summary>A wave that runs, for its script to stop.</summary>
    public sealed class ThunderContinueReceive
    {
        public readonly List<TweenSequence> seqs = [];
        public readonly List<SceneObject> prev_effects = [];

        /// <summary>No strike of the wave falls any more, and its markers leave the room.</summary>
        public void Deinit()
        {
            foreach (var seq in seqs)
                seq.Kill();

            seqs.Clear();
            CacheMarkers(prev_effects);
        }
    }

    public static ThunderContinueReceive GetThunderContinue(ThunderContinueData data)
    {
        var receive = new ThunderContinueReceive();
        var points = new List<Vector3>();
        for (var i = 0; i < data.count; i++)
        {
            var index = i;
            var seq = BattleTweens.Sequence()
                .AppendInterval(data.delay * i)
                .AppendCallback(() => Mark(data.entity, index, data.prev_effect, data.prev_scale, data.delay, points, receive.prev_effects))
                .AppendInterval(StrikeAfter)
                .AppendCallback(() => GameLogic.Release.Bullet.CreateBullet(data.entity, data.bulletid, points[index], 0f));
            receive.seqs.Add(seq);
        }

        return receive;
    }

    /// <summary>
    /// A point in quarter <paramref name="i"/> mod 4 of the room, away from the thrower where the draws allow, with a marker
    /// that flies there from the thrower in <paramref name="delay"/> s.
    /// </summary>
    internal static void Mark(EntityBase entity, int i, string marker, float scale, float delay, List<Vector3> points, List<SceneObject> markers)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var from = entity.position;
        var p = map.RandomPosition(i % 4);
        for (var k = 0; k < Redraws; k++)
        {
            if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(from.X, from.Z)) >= NearThrower)
                break;

            p = map.RandomPosition(i % 4);
        }

        points.Add(p);
        if (GameLogic.EffectGet(marker) is not { } o)
            return;

        o.Transform.Position = from;
        o.Transform.LocalScale = new Vector3(scale);
        markers.Add(o);
        BattleTweens.Of(o.Transform.MoveTo(p, delay));
    }

    internal static void CacheMarkers(List<SceneObject> markers)
    {
        foreach (var o in markers)
        {
            Tweens.KillOf(o.Transform);
            GameLogic.EffectCache(o);
        }

        markers.Clear();
    }
}

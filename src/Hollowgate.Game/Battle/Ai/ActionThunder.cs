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

    /// <summary>A wave that runs, for its script to stop; a script may keep it and start it again once it is over.</summary>
    public sealed class ThunderContinueReceive
    {
        public readonly List<TweenSequence> seqs = [];
        public readonly List<SceneObject> prev_effects = [];

        // The strikes' sequences of this wave, played again by the next wave it starts, and what they read as they run.
        private readonly List<TweenSequence> made = [];
        private readonly List<Vector3> points = [];
        private readonly List<TransformMove> moves = [];
        private ThunderContinueData data = null!;
        private (int Count, float Delay) madeFor;

        /// <summary>No strike of the wave falls any more, and its markers leave the room.</summary>
        public void Deinit()
        {
            foreach (var seq in seqs)
                seq.Kill();

            seqs.Clear();
            CacheMarkers(prev_effects);
        }

        /// <summary>
        /// Starts the wave of <paramref name="data"/> as a wave made anew would run, on the sequences of the last wave
        /// it ran where they have been let go.
        /// </summary>
        public ThunderContinueReceive Start(ThunderContinueData data)
        {
            this.data = data;
            points.Clear();
            if (madeFor != (data.count, data.delay))
            {
                made.Clear();
                madeFor = (data.count, data.delay);
            }

            for (var i = 0; i < data.count; i++)
            {
                if (i < made.Count && made[i].Replay())
                {
                    seqs.Add(made[i]);
                    continue;
                }

                var seq = Strike(i);
                if (i < made.Count)
                    made[i] = seq;
                else
                    made.Add(seq);

                seqs.Add(seq);
            }

            return this;
        }

        // Made apart from the loop, so that a wave played again on kept sequences makes no closure for them.
        private TweenSequence Strike(int index) => BattleTweens.Sequence()
            .AppendInterval(data.delay * index)
            .AppendCallback(() => Mark(data.entity, index, data.prev_effect, data.prev_scale, data.delay, points, prev_effects, moves))
            .AppendInterval(StrikeAfter)
            .AppendCallback(() => GameLogic.Release.Bullet.CreateBullet(data.entity, data.bulletid, points[index], 0f));
    }

    public static ThunderContinueReceive GetThunderContinue(ThunderContinueData data) => new ThunderContinueReceive().Start(data);

    /// <summary>
    /// A point in quarter <paramref name="i"/> mod 4 of the room, away from the thrower where the draws allow, with a marker
    /// that flies there from the thrower in <paramref name="delay"/> s; on a move of <paramref name="moves"/> that has
    /// ended, where there is one, and one made and kept there where not.
    /// </summary>
    internal static void Mark(EntityBase entity, int i, string marker, float scale, float delay, List<Vector3> points, List<SceneObject> markers,
        List<TransformMove>? moves = null)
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
        BattleTweens.Of(moves == null ? o.Transform.MoveTo(p, delay) : Move(moves, o.Transform, p, delay));
    }

    private static TransformMove Move(List<TransformMove> moves, Transform marker, Vector3 to, float seconds)
    {
        foreach (var move in moves)
        {
            if (move.Start(marker, to, seconds))
                return move;
        }

        var made = new TransformMove();
        made.Start(marker, to, seconds);
        moves.Add(made);
        return made;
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

using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Animates the hero's battle experience over level-ups. The owner reads the level at once; the view catches up through
/// <see cref="ProgressTransfer"/>. Values are hundredths of the level table's amounts.
/// </summary>
/// <param name="levelCap">The hero's level cap in this battle, read at each gain.</param>
public sealed class ProgressAnimationControl(Func<int> levelCap)
{
    private readonly float progresstime = 1f;
    private readonly ProgressTransfer mTransfer = new(1, 0f);

    private Dictionary<int, float> levellist = [];
    private float addvalue;
    private float currentaddvalue;
    private TweenSequence? seq;
    private Action<ProgressTransfer>? updatecallback;

    public int currentlevel { get; private set; }

    public float currentvalue { get; private set; }

    /// <summary>
    /// The progress within <see cref="currentlevel"/> once the bar has shown the whole of the last gain, where
    /// <see cref="currentvalue"/> stays at the start of its last level: what the hero holds, and what is kept of it.
    /// </summary>
    public float endvalue { get; private set; }

    public ProgressTransfer Transfer => mTransfer;

    public void Init(int currentlevel, float currentvalue, Dictionary<int, float> levellist)
    {
        (this.currentlevel, this.currentvalue, this.endvalue, this.levellist) = (currentlevel, currentvalue, currentvalue, levellist);
        mTransfer.currentvalue = currentvalue;
        mTransfer.currentlevel = currentlevel;
        mTransfer.levellist = levellist;
        mTransfer.init();
    }

    public void SetUpdate(Action<ProgressTransfer>? updatecallback) => this.updatecallback = updatecallback;

    /// <summary>
    /// Plans the whole gain at once: a full bar and a level-up for each level passed, then the rest. What the view had not
    /// shown of the last gain is carried into this one. It stops at the level cap, and at a level the table does not hold.
    /// </summary>
    public TweenSequence Play(float add)
    {
        addvalue = currentaddvalue = add * 100f + (currentaddvalue - mTransfer.changevalue);
        (currentlevel, currentvalue) = (mTransfer.currentlevel, mTransfer.currentvalue);
        mTransfer.changevalue = 0f;
        KillSequence();
        seq = Tweens.Sequence();

        int cap = levelCap();
        float max = MaxOf(currentlevel);
        while (max > 0f && currentlevel < cap && max <= currentvalue + addvalue)
        {
            currentlevel++;
            seq.Append(Rise(max, (1f - currentvalue / max) * progresstime));
            seq.AppendCallback(() =>
            {
                (mTransfer.islevelup, mTransfer.isend) = (true, false);
                mTransfer.levelup();
                updatecallback?.Invoke(mTransfer);
            });
            seq.AppendCallback(() =>
            {
                mTransfer.islevelup = false;
                mTransfer.ResetValue();
                updatecallback?.Invoke(mTransfer);
            });
            addvalue -= max - currentvalue;
            currentvalue = 0f;
            max = MaxOf(currentlevel);
        }

        if (currentlevel < cap && max > 0f)
        {
            float goal = currentvalue + addvalue;
            endvalue = goal;
            seq.Append(Rise(goal, progresstime * (goal / max - currentvalue / max)));
            seq.AppendCallback(() =>
            {
                (mTransfer.islevelup, mTransfer.isend) = (false, true);
                updatecallback?.Invoke(mTransfer);
            });
        }
        else
        {
            endvalue = currentvalue;
            seq.AppendCallback(() =>
            {
                mTransfer.currentvalue = 1f;
                (mTransfer.islevelup, mTransfer.isend) = (false, false);
                updatecallback?.Invoke(mTransfer);
            });
        }

        return seq;
    }

    public void Deinit() => KillSequence();

    internal void KillSequence()
    {
        seq?.Kill();
        seq = null;
    }

    private float MaxOf(int level) => levellist.TryGetValue(level, out var amount) ? amount * 100f : -1f;

    private Tween Rise(float goal, float seconds) => Tweens.To(
        () => mTransfer.currentvalue,
        value =>
        {
            mTransfer.currentvalue = value;
            (mTransfer.islevelup, mTransfer.isend) = (false, false);
            updatecallback?.Invoke(mTransfer);
        },
        goal,
        seconds);

    /// <summary>What the experience bar shows now.</summary>
    public sealed class ProgressTransfer
    {
        private float _currentvalue;

        public ProgressTransfer(int level, float value) => init(level, value);

        /// <summary>Hundredths. A rise adds to <see cref="changevalue"/>; setting 0 does not.</summary>
        public float currentvalue
        {
            get => _currentvalue;
            set
            {
                if (value != 0f)
                    changevalue += value - _currentvalue;

                _currentvalue = value;
            }
        }

        /// <summary>How far the shown value has risen since the last gain began.</summary>
        public float changevalue { get; set; }

        public int currentlevel { get; set; } = 1;

        public bool islevelup { get; set; }

        public bool isend { get; set; } = true;

        public Dictionary<int, float> levellist { get; set; } = [];

        /// <summary>1 for a level that the table does not hold.</summary>
        public float percent => getcurrentmax() is > 0f and var max ? currentvalue / max : 1f;

        public void init() => (changevalue, islevelup, isend) = (0f, false, true);

        public void init(int level, float value)
        {
            currentlevel = level;
            currentvalue = value;
            (islevelup, isend, changevalue) = (false, true, 0f);
        }

        public void clear() => changevalue = 0f;

        public void levelup() => currentlevel++;

        public float getcurrentmax() => levellist.TryGetValue(currentlevel, out var amount) ? amount * 100f : -1f;

        public override string ToString() => string.Format(
            CultureInfo.InvariantCulture,
            "level:{0} value:{1} percent:{2} islevelup:{3}",
            currentlevel,
            currentvalue,
            percent,
            islevelup);

        /// <summary>Back to an empty bar after a level-up, keeping the count of the rise.</summary>
        internal void ResetValue() => _currentvalue = 0f;
    }
}

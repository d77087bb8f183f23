namespace Hollowgate.Game;

// A value is recomputed when one of its parts changes, so reading it costs nothing. Percents are in 1/10000. The steps
// through single precision are part of the rules: beyond 26844 a whole number may lose its last digit.
public sealed partial class EntityAttrBase
{
    private const long Whole = 10000;

    private interface IValue
    {
        float Current { get; }

        void UpdateValue();

        /// <summary>Takes every part of a value of the same kind.</summary>
        void CopyFrom(IValue other);
    }

    /// <summary>A whole number: a count, multiplied by a percent bonus.</summary>
    public class ValueBase : IValue
    {
        public long mValueCount;
        public long mValuePercent;

        public ValueBase() { }

        public ValueBase(long count, long percent = 0) => Set(count, percent);

        public long Value { get; private set; }
        public long ValueLong => Value;
        public long ValueCount => mValueCount;
        public long ValuePercent => mValuePercent;
        public bool Enable => Value > 0;

        float IValue.Current => this is ValueTime time ? time.Value : Value;

        public void InitValueCount(long count) => Set(count, 0);

        public void UpdateValueCount(long delta) => Set(mValueCount + delta, mValuePercent);

        public void UpdateValuePercent(long delta) => Set(mValueCount, mValuePercent + delta);

        public void UpdateValue()
        {
            Value = (long)((float)(mValueCount * (Whole + mValuePercent)) / Whole);
            OnUpdateValue();
        }

        public override string ToString() => $"{Value}";

        void IValue.CopyFrom(IValue other) => Set(((ValueBase)other).mValueCount, ((ValueBase)other).mValuePercent);

        protected virtual void OnUpdateValue() { }

        private void Set(long count, long percent)
        {
            (mValueCount, mValuePercent) = (count, percent);
            UpdateValue();
        }
    }

    /// <summary>A duration, counted in milliseconds and read in seconds.</summary>
    public sealed class ValueTime(long count = 0, long percent = 0) : ValueBase(count, percent)
    {
        public new float Value { get; private set; }

        protected override void OnUpdateValue() => Value = base.Value / 1000f;
    }

    /// <summary>A fraction; 1 is 100%. Without a count the percent is the value; with one it scales the count.</summary>
    public sealed class ValueFloatBase : IValue
    {
        public long mValueCountInit;
        public long mValueCount;
        public long mValuePercent;

        public ValueFloatBase() { }

        public ValueFloatBase(long count, long percent = 0) => InitValue(count, percent);

        public float Value { get; private set; }
        public long ValueCount => mValueCount;
        public long ValuePercent => mValuePercent;

        /// <summary>The value in 1/10000.</summary>
        public long ValueLong => IsPercentOnly ? mValuePercent : ScaledCount / Whole;

        float IValue.Current => Value;

        private bool IsPercentOnly => mValueCountInit == 0 && mValueCount == 0;
        private long ScaledCount => mValueCount * (mValuePercent + Whole);

        public void InitValueCount(long count) => InitValue(count, 0);

        public void InitValuePercent(long percent) => InitValue(0, percent);

        public void InitValue(long count, long percent) => Set(count, count, percent);

        public void UpdateValueCount(long delta) => Set(mValueCountInit, mValueCount + delta, mValuePercent);

        public void UpdateValuePercent(long delta) => Set(mValueCountInit, mValueCount, mValuePercent + delta);

        public void UpdateValue() => Value = IsPercentOnly ? (float)mValuePercent / Whole : (float)ScaledCount / (Whole * Whole);

        public override string ToString() => Cells.Show(Value);

        void IValue.CopyFrom(IValue other)
        {
            var from = (ValueFloatBase)other;
            Set(from.mValueCountInit, from.mValueCount, from.mValuePercent);
        }

        private void Set(long countInit, long count, long percent)
        {
            (mValueCountInit, mValueCount, mValuePercent) = (countInit, count, percent);
            UpdateValue();
        }
    }

    /// <summary>A product of multipliers: +2000 multiplies by 1.2, and -2000 divides by 1.2 again.</summary>
    public sealed class ValueMult(long start = Whole) : IValue
    {
        public long mValue = start;

        public float Value => (float)mValue / Whole;
        public long ValueLong => mValue;

        float IValue.Current => Value;

        public void InitValue(long value) => mValue = value;

        // Rounded, so that a change and its reverse bring the product back to where it was: 10000 / 1.15 * 1.15 is 10000.
        public void UpdateValue(long value) =>
            mValue = (long)Math.Round(value > 0 ? (double)mValue * (value + Whole) / Whole : (double)mValue * Whole / (Whole - value));

        public override string ToString() => Cells.Show(Value);

        void IValue.UpdateValue() => UpdateValue(0);

        void IValue.CopyFrom(IValue other) => mValue = ((ValueMult)other).mValue;
    }

    /// <summary>The chance that at least one of several independent chances comes up: 20% and 30% make 44%.</summary>
    public sealed class ValueReduce : IValue
    {
        public readonly List<long> mList = [];

        public ValueReduce() { }

        public ValueReduce(long value) => UpdateValue(value);

        public float Value { get; private set; }

        float IValue.Current => Value;

        public void InitValue(List<long> entries)
        {
            if (entries != mList)
            {
                mList.Clear();
                mList.AddRange(entries);
            }

            UpdateValue();
        }

        /// <summary>Adds a chance or, given its negative, takes it away.</summary>
        public void UpdateValue(long value)
        {
            if (value > 0)
                mList.Add(value);
            else
                mList.Remove(-value);

            UpdateValue();
        }

        public void UpdateValue()
        {
            var none = 1f;
            foreach (var chance in mList)
                none *= (float)chance / -Whole + 1f;

            Value = 1f - none;
        }

        public override string ToString() => Cells.Show(Value);

        void IValue.CopyFrom(IValue other) => InitValue(((ValueReduce)other).mList);
    }

    /// <summary>A random number between two bounds, both included, that is on while its count is positive.</summary>
    public sealed class ValueRange(int count = 0, int min = 0, int max = 0) : IValue
    {
        public int Count { get; private set; } = count;
        public int Min { get; private set; } = min;
        public int Max { get; private set; } = Math.Max(min, max);
        public bool Enable => Count > 0;

        /// <summary>Every read draws anew.</summary>
        public int Value => Enable ? GameLogic.Random(Min, Max + 1) : 0;

        float IValue.Current => Value;

        public void InitValue(ValueRange other) => (Count, Min, Max) = (other.Count, other.Min, other.Max);

        public void UpdateCount(int delta) => Count += delta;

        public void UpdateMin(int delta) => Min += delta;

        public void UpdateMax(int delta) => Max += delta;

        void IValue.UpdateValue() { }

        void IValue.CopyFrom(IValue other) => InitValue((ValueRange)other);
    }
}

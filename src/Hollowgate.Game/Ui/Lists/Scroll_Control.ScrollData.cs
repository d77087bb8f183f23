namespace Hollowgate.Game;

public partial class Scroll_Control<T>
{
    /// <summary>One item of the carousel, with its view while it has one.</summary>
    public sealed class ScrollData
    {
        public float maxScale = 1.5f;
        public float minScale = 1;
        public T? one;
        public UiRect? transform;
        public int index;

        /// <summary>The normalised scroll position at which this item is centred.</summary>
        public float normalize;

        /// <summary>One item width in normalised units.</summary>
        public float normalize_range;

        public float scale;
        public float scalex;

        public ScrollData(int index, T? view) => Refresh(index, view);

        public void Refresh(int index, T? one)
        {
            (this.index, this.one) = (index, one);
            if (one.Exists())
                transform = one!.Transform as UiRect;
        }

        public void Miss() => (one, transform) = (null, null);

        /// <summary>Shrinks the view from the largest scale at the centre to the smallest one item width away.</summary>
        public float UpdateScale(float normalizepos)
        {
            if (!one.Exists() || !transform.Exists())
                return 0;

            scale = normalize_range == 0 ? 0 : Math.Clamp(MathF.Abs(normalize - normalizepos) / normalize_range, 0, 1);
            scalex = maxScale - (scale * (maxScale - minScale));
            if (transform!.LocalScale.X != scalex)
                transform.LocalScale = new Vector3(scalex);

            return scalex;
        }

        public void SetFront() => transform.OrNull()?.MoveToLastSibling();
    }
}

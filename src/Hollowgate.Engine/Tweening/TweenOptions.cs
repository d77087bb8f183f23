namespace Hollowgate.Engine.Tweening;

/// <summary>Settings to chain onto a new tween or sequence, before it is added to another sequence.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Without this a tween eases with <see cref="Ease.OutQuad"/> and a sequence runs evenly.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            tween.EaseCurve = null;
            return tween;
        }

        /// <summary>Eases along a curve, stretched to the tween's time; its value 0 is the start and 1 the goal.</summary>
        public T Eased(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        /// <summary>Waits once, before the first pass.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0f);
            tween.Parent?.Cover(tween);
            return tween;
        }

        /// <summary>Plays so many passes in all; a negative number means no end.</summary>
        public T Looped(int passes, LoopStyle style = LoopStyle.Restart)
        {
            tween.Passes = passes == 0 ? 1 : passes;
            tween.LoopStyle = style;
            tween.Parent?.Cover(tween);
            return tween;
        }

        public T Endless(LoopStyle style = LoopStyle.Restart) => tween.Looped(-1, style);

        /// <summary>Runs whatever the time scale is. Inside a sequence the outermost sequence decides.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Gives it an id for <see cref="Tweens.KillNamed"/>.</summary>
        public T Named(string id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Ties it to a target for <see cref="Tweens.KillOf"/>. It also ends when that target is destroyed.</summary>
        public T TiedTo(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Runs once, after the delay and before the start value is read.</summary>
        public T WhenStarted(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        /// <summary>Runs after every step, the last one included.</summary>
        public T WhenUpdated(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        /// <summary>Runs at the end of every pass, the last one included.</summary>
        public T WhenPassEnds(Action? callback)
        {
            tween.PassEnded = callback;
            return tween;
        }

        public T WhenDone(Action? callback)
        {
            tween.Done = callback;
            return tween;
        }
    }
}

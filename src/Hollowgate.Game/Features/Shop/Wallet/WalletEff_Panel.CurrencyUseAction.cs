/*
 * Moves one object in two timed phases that share starttime and are told apart by bMoveOffset.
 * OnInit reads the start from the object's own position and draws random timings, so the objects
 * of one effect spread out; each update then fades and drifts it, or flies it to endpos. The
 * action ends when the object lands, which destroys it, or when it is found gone.
 */
namespace Hollowgate.Game;

public sealed partial class WalletEff_Panel
{
    /// <summary>The table curve that both phases of the use effect follow.</summary>
    public const int UseCurveId = 100008;

    /// <summary>One object of the use effect: it fades in, drifts to a point beside the start, rests, then flies to the end.</summary>
    public sealed class CurrencyUseAction : ActionBasic.ActionUIBase
    {
        private const float FadeLength = 0.3f;
        private const float Rest = 0.1f;

        public SceneObject? gameobject;
        public Vector3 endpos;
        public Image? image;
        public Vector3 startpos;
        public Vector3 startoffsetpos;
        public float offsets = 70;
        public float offsettime;
        public float flytime;
        public float alphastarttime;
        public float starttime;
        public Curve? curve;
        public bool bMoveOffset;

        protected override void OnInit()
        {
            if (!gameobject.Exists())
            {
                End();
                return;
            }

            image = gameobject!.GetComponentInChildren<Image>();
            alphastarttime = GameLogic.Random(0f, 0.2f);
            offsettime = GameLogic.Random(0.5f, 0.8f);
            flytime = GameLogic.Random(0.6f, 0.9f);
            startpos = gameobject.Transform.Position;
            startoffsetpos = startpos + new Vector3(GameLogic.Random(-offsets, offsets), GameLogic.Random(-offsets, offsets), 0);
            curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(UseCurveId);
            starttime = Updater.AliveTime;
            bMoveOffset = true;
        }

        protected override void OnUpdate()
        {
            if (!gameobject.Exists())
            {
                End();
                return;
            }

            if (bMoveOffset)
            {
                UpdateAlpha();
                UpdateOffset();
            }

            UpdateFly();
        }

        private float Elapsed => Updater.AliveTime - starttime;

        /// <summary>
        /// Without the table curve the motion is linear.
        /// </summary>
        private float Along(float p) => curve?.Evaluate(p) ?? p;

        private void UpdateAlpha()
        {
            float e = Elapsed;
            // The fade runs only during the drift: it starts by 0.2 and lasts 0.3, so it is due by
            // 0.5, the shortest drift.
            if (image is not null && e > alphastarttime)
                image.Color = image.Color with { A = (e - alphastarttime) / FadeLength };
        }

        private void UpdateOffset()
        {
            float e = Elapsed;
            // The drift arrives Rest early and p then holds at 1: an offsettime of 0.6 arrives at
            // 0.5 and waits 0.1. The divisor is at least 0.4.
            float p = Math.Clamp(e / (offsettime - Rest), 0, 1);
            gameobject!.Transform.Position = startpos + ((startoffsetpos - startpos) * Along(p));
            if (e >= offsettime)
            {
                // Restarts the clock for the flight, which begins in this same update since
                // UpdateFly runs next.
                starttime = Updater.AliveTime;
                bMoveOffset = false;
            }
        }

        private void UpdateFly()
        {
            if (bMoveOffset)
                return;

            float t = Math.Clamp(Elapsed / flytime, 0, 1);
            gameobject!.Transform.Position = startoffsetpos + ((endpos - startoffsetpos) * Along(t));
            if (t >= 1)
            {
                Scene.Destroy(gameobject);
                End();
            }
        }
    }
}

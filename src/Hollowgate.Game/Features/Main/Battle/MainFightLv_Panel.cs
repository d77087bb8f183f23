using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The player-level bar: it shows the level and experience before a battle's gain, then fills through the gain one
/// segment per level passed, stopping at each new level for the level-up window.
/// </summary>
public sealed class MainFightLv_Panel : Component
{
    private const float SegmentPause = 0.03f;

    public Text Text_Level = null!;
    public ProgressEvent mProgress = null!;

    /// <summary>Seconds that one full bar takes.</summary>
    public float progresstime = 1f;

    public int addExp;

    private static Cfg_Level_Mgr Levels => Cfg_Local_MgrManager.Instance.Character_Level;

    private static PlayerModuleProxy Player => PlayerModuleProxy.GetProxy();

    /// <summary>Shows the bar as it was before a gain; the profile already holds the gain.</summary>
    public void UpdateLevel(int addExp)
    {
        this.addExp = addExp;
        CalculateLastLvlExp();
    }

    public void SetLevel(int level) => Text_Level.Value = level.ToString(CultureInfo.InvariantCulture);

    public void SetExp(int current, int max) => mProgress.Value = max == 0 ? 0 : (float)current / max;

    /// <summary>Builds the gain into <paramref name="seqparent"/>; answers the seconds of bar movement.</summary>
    public float AddExpAnimation(int addexp, TweenSequence? seqparent)
    {
        int maxLevel = Levels.GetMaxLevel();
        if (Math.Max(1, Player.nLevel) >= maxLevel)
            return 0f;

        var before = checkLastInBattleLevelExp(addexp);
        int lvl = before[0];
        float exp = before[1];
        float rest = addexp;
        float total = 0f;
        var sequence = seqparent is null ? null : Tweens.Sequence().Unscaled();

        float need = Levels.GetExp(lvl);
        while (need <= exp + rest)
        {
            lvl++;
            float t = (1f - (exp / need)) * progresstime;
            if (sequence is not null)
            {
                int reached = lvl;
                sequence.Append(BarTo(1f, t))
                    .AppendCallback(() =>
                    {
                        seqparent!.Pause();
                        LevelUp_Module.Show(reached, seqparent.Play);
                    })
                    .AppendInterval(SegmentPause)
                    .AppendCallback(() =>
                    {
                        SetLevel(reached);
                        mProgress.Value = 0f;
                    })
                    .AppendInterval(SegmentPause);
            }

            total += t;
            rest -= need - exp;
            exp = 0f;
            if (lvl >= maxLevel)
                break;

            need = Levels.GetExp(lvl);
        }

        if (lvl < maxLevel)
        {
            float end = (rest + exp) / need;
            float t = (end - (exp / need)) * progresstime;
            total += t;
            if (sequence is not null)
                seqparent!.Append(sequence.Append(BarTo(end, t)));
        }
        else
        {
            // The level-up stops of a gain that reaches the top still belong in the caller's line; the bar ends full.
            if (sequence is not null)
                seqparent!.Append(sequence.AppendCallback(() => mProgress.Value = 1f));
            else
                mProgress.Value = 1f;
        }

        return total;
    }

    /// <summary>The level and the experience within it before the gain.</summary>
    public List<int> checkLastInBattleLevelExp(int addExp)
    {
        int level = Player.nLevel;
        int exp = (int)Player.nExp;
        while (addExp > 0)
        {
            if (exp >= addExp)
            {
                exp -= addExp;
                break;
            }

            if (level < 2)
            {
                exp = 0;
                break;
            }

            level--;
            addExp -= exp;
            exp = Levels.GetExp(level);
        }

        return [level, exp];
    }

    /// <summary>Steps back through the levels that <paramref name="reduceExp"/> covers.</summary>
    public void CirReduceLvl(ref int reduceExp, ref int reduceLvl)
    {
        if (reduceExp < 1)
        {
            reduceExp = 0;
            return;
        }

        while (true)
        {
            if (reduceLvl == 1)
            {
                reduceExp = 0;
                return;
            }

            reduceLvl--;
            int need = Levels.GetExp(reduceLvl);
            if (reduceExp - need < 1)
            {
                reduceExp = need - reduceExp;
                return;
            }

            reduceExp -= need;
        }
    }

    private void CalculateLastLvlExp()
    {
        int exp = (int)Player.nExp;
        int level = Player.nLevel;
        int d = addExp - exp;
        if (d < 0)
        {
            exp -= addExp;
        }
        else
        {
            CirReduceLvl(ref d, ref level);
            exp = d;
        }

        int full = Levels.GetExp(level);
        SetExp(exp, full);
        SetLevel(level);
        Diagnostic.Log("上一次经验值 --- " + exp + "  上一次经验满额值 --- " + full + "  上次等级 " + level);
    }

    private Tween BarTo(float goal, float seconds) =>
        Tweens.To(() => mProgress.Value, value => mProgress.Value = value, goal, seconds).TiedTo(this).Unscaled();
}

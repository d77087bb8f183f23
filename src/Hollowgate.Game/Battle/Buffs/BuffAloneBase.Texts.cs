/*
 * Turns the effect texts of a buff into numbers and applies them to the owner. A text goes through
 * a parse cache into a Line or Formula, then into a BuffData. First effects go from there straight
 * to ExcuteBuff, while tick lines wait in mEffects for the frame update. ExcuteBuff works out the
 * number from live source and owner values, passes it through OnValue and the element bonuses, and
 * hits the owner. Thunder rows take their first effects through a path of their own. Attribute
 * changes are recorded as they are applied, in attrList or mDynamicAttrDic, so that removal can
 * give back exactly what was added.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Hollowgate.Game;

// What the effect texts of a buff row mean: first effects, tick lines, formulas, value kinds, element bonuses and
// level-dependent attributes. A negative number is damage, a positive one healing.
public partial class BuffAloneBase
{
    /// <summary>
    /// These words are compared exactly with the first word of an effect text. The % is part of the
    /// meaning: Scaled looks for it to decide whether the number is divided by 100.
    /// </summary>
    public const string Hit_Fixed = "FixedDamage";
    public const string Hit_AttackPercent = "Attack%";
    public const string Hit_AttackBasePercent = "AttackBase%";
    public const string Hit_HPMaxFrom = "SourceHPMax%";
    public const string Hit_HPFrom = "SourceHP%";
    public const string Hit_HPMaxTo = "TargetHPMax%";
    public const string Hit_HPTo = "TargetHP%";
    public const string RecoverHPPercent = "HPRecover%";
    public const string BodyHitPercent = "BodyHit%";
    public const string RecoverHPBasePercent = "HPRecoverBase%";
    public const string HPRecover = "HPRecover";
    public const string BuffExtraValue1 = "BuffExtraValue1";
    /// <summary>
    /// GetBuffValueNum has no case for this word or the four below, so it would return 0 for them;
    /// Excute_Thunder reads them.
    /// </summary>
    public const string SelfAttackPercent = "SelfAttack%";
    public const string SelfFixedDamage = "SelfFixedDamage";
    public const string OtherAttackPercent = "OtherAttack%";
    public const string OtherFixedDamage = "OtherFixedDamage";
    public const string Range = "Range";

    private const int ThunderSound = 5000010;

    // The rows' effect texts, read again with every buff laid, every level change and every freeze: each is parsed
    // once, and what is read anew each time (the levels, the source's numbers) is read from the parsed parts.
    private const int ParsedKept = 4096;
    /// <summary>
    /// The caches are static and shared by all buffs, so they may hold only what depends on the
    /// text alone. A null entry records a text that does not parse.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Line?> FirstLines = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Line?> TickLines = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Formula?> Formulas = new(StringComparer.Ordinal);

    // "kind sign number", or "kind sign interval/number": the value signed and scaled, the interval in seconds.
    private sealed record Line(string Kind, int Symbol, float Interval, float Value);

    // "(a p b q n)!(extra):interval": the two operators, the factor's word, and the extra first effect's text.
    private sealed record Formula(float A, string Outer, float B, string Inner, string Factor, float Interval, string? Extra);

    /// <summary>
    /// A cached null counts as a hit, so a malformed text is not parsed again. Nothing is evicted:
    /// once the cache is full, new texts still parse correctly but are parsed on each call.
    /// </summary>
    private static T? Parsed<T>(ConcurrentDictionary<string, T?> cache, string text, Func<string, T?> parse)
        where T : class
    {
        if (cache.TryGetValue(text, out var parsed))
            return parsed;

        parsed = parse(text);
        if (cache.Count < ParsedKept)
            cache.TryAdd(text, parsed);

        return parsed;
    }

    /// <summary>The row's first effects, or the source's replacement texts for this buff.</summary>
    private string[] FirstEffectTexts() =>
        buff_data.FirstEffects.Length > 0 && _FormuModifier is { mFormuStr.Length: > 0 } modifier
            ? modifier.mFormuStr.Split('#')
            : buff_data.FirstEffects;

    protected void ExcuteFirstEffects()
    {
        if (buff_data.Attribute == "Att_Thunder")
        {
            Excute_Thunder();
            return;
        }

        // The modifier's texts replace the row's, but only where the row has first effects of its
        // own.
        foreach (var text in FirstEffectTexts())
        {
            // A colon marks the formula form; the plain "kind sign number" form has none. A text
            // that fails to parse is skipped and the others still run.
            var line = text.Contains(':') ? GetGoodDataEveryFormu(text, true) : GetGoodDataFirst(text);
            if (line != null)
                ExcuteBuff(line);
        }
    }

    /// <summary>
    /// Appends to mEffects without clearing it, so a caller that rebuilds the lines must empty the
    /// list first, as RefreshEffects does. With updateTime the timer starts now and the first tick
    /// comes one interval later; without it the timer starts at 0.
    /// </summary>
    protected void ExcuteEffects(bool updateTime)
    {
        var texts = buff_data.Effects;
        if (texts.Length > 0 && _FormuModifier is { } modifier)
        {
            Diagnostic.Log("[BuffAloneBase] ExcuteEffects modify formu str, buffID = " + buff_data.BuffID + " / newFormuStr = "
                + modifier.mFormuStr);
            // An empty modifier text keeps the row's own lines, and a row without tick lines gets
            // none from a modifier.
            if (modifier.mFormuStr.Length > 0)
                texts = modifier.mFormuStr.Split('#');
        }

        foreach (var text in texts)
        {
            var line = text.Contains(':') ? GetGoodDataEveryFormu(text, updateTime) : GetGoodDataEvery(text, updateTime);
            if (line != null)
                mEffects.Add(line);
        }
    }

    /// <summary>"kind sign number"; null when it is not three words or the number does not parse.</summary>
    protected static BuffData? GetGoodDataFirst(string str) =>
        Parsed(FirstLines, str, ParseFirst) is { } line
            ? new BuffData { hittype = line.Kind, symbol = line.Symbol, value = line.Value }
            : null;

    /// <summary>
    /// Words after the third are ignored. With a symbol of -1, kind "Attack%" and number 50 give 50
    /// * -1 / 100 = -0.5, which on an attack of 200 later becomes -100.
    /// </summary>
    private static Line? ParseFirst(string str)
    {
        var words = str.Split(' ');
        if (words.Length < 3 || !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return null;

        var symbol = Cfg_Goods_goods.GetSymbol(words[1]);
        return new Line(words[0], symbol, 0f, Scaled(words[0], number * symbol));
    }

    /// <summary>"kind sign interval/number", the interval in milliseconds.</summary>
    protected static BuffData? GetGoodDataEvery(string str, bool updateTime) =>
        Parsed(TickLines, str, ParseEvery) is { } line
            ? new BuffData
            {
                hittype = line.Kind,
                symbol = line.Symbol,
                updatetime = line.Interval,
                value = line.Value,
                current_time = updateTime ? Updater.AliveTime : 0f,
            }
            : null;

    /// <summary>
    /// The third word must hold both numbers: "500/20" means an interval of 0.5 seconds and a
    /// number of 20. Either one failing to parse rejects the whole text.
    /// </summary>
    private static Line? ParseEvery(string str)
    {
        var words = str.Split(' ');
        if (words.Length < 3)
            return null;

        var timed = words[2].Split('/');
        if (timed.Length < 2
            || !float.TryParse(timed[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var interval)
            || !float.TryParse(timed[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return null;

        var symbol = Cfg_Goods_goods.GetSymbol(words[1]);
        return new Line(words[0], symbol, interval / 1000f, Scaled(words[0], number * symbol));
    }

    /// <summary>"(a p b q n)!(extra):interval"; the value is fixed when parsed, a positive result being damage.</summary>
    protected BuffData? GetGoodDataEveryFormu(string text, bool updateTime)
    {
        if (Parsed(Formulas, text, ParseFormula) is not { } formula)
            return null;

        // The factor uses the buff's level at this moment, so a level change reaches the value
        // only when the tick lines are built again.
        var factor = GetNumByEffTypeStr(formula.Factor);
        // The inner operation runs first. With + outside and * inside, "(10 + 2 * Lv)" at player
        // level 5 and buff level 3 gives a factor of 15, then 30, then 40, which is stored as -40.
        var result = MathUtil.CalcValueByStrOp(formula.A, MathUtil.CalcValueByStrOp(formula.B, factor, formula.Inner), formula.Outer);
        var line = new BuffData
        {
            hittype = BuffExtraValue1,
            symbol = -1,
            updatetime = formula.Interval,
            value = -result,
            current_time = updateTime ? Updater.AliveTime : 0f,
        };
        // The extra is worked out now rather than at each tick, and is added with its own sign:
        // -40 with an extra of -10 makes -50. An extra that does not parse adds nothing.
        if (formula.Extra != null && Parsed(FirstLines, formula.Extra, ParseFirst) is { } extra)
            line.value += extra.Kind.Length == 0 ? 1f : GetBuffValueNum(extra.Kind, extra.Value);

        return line;
    }

    /// <summary>
    /// The text is cut at ':' first and at '!' second, so the interval stands after both brackets.
    /// The first bracket must hold exactly five words.
    /// </summary>
    private static Formula? ParseFormula(string text)
    {
        var strArr = text.Split(':');
        var parts = strArr[0].Split('!');
        var words = Strip(parts[0]).Split(' ');
        if (words.Length != 5
            || !float.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
            || !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var b))
            return null;

        var interval = 0f;
        // A missing or empty interval leaves 0, which suits a first effect; a tick line with 0 is
        // due on every active frame. An interval that is present but unreadable rejects the text.
        if (strArr.Length > 1 && strArr[1].Length > 0)
        {
            if (!float.TryParse(strArr[1], NumberStyles.Float, CultureInfo.InvariantCulture, out interval))
                return null;

            interval /= 1000f;
        }

        return new Formula(a, words[1], b, words[3], words[4], interval, parts.Length > 1 ? Strip(parts[1]) : null);
    }

    private static string Strip(string text) => text.Trim('(').Trim(')');

    /// <summary>
    /// Percent kinds are stored as fractions, so 50 becomes 0.5 and GetBuffValueNum can multiply
    /// directly.
    /// </summary>
    private static float Scaled(string kind, float value) => kind.Contains('%') ? value / 100f : value;

    /// <summary>"Lv" scales by the player's level times the buff's level.</summary>
    protected int GetNumByEffTypeStr(string typeStr) => typeStr == "Lv" ? RunningGame.PlayerLevel * _Level : 1;

    /// <summary>
    /// Any factor word other than "BuffLv" counts as 1, so the operator is still applied, with 1 as
    /// its right side.
    /// </summary>
    protected float GetValueByDynamicStr(string str) => str == "BuffLv" ? _Level : 1f;

    protected float GetBuffValueByData(BuffData data) => data.hittype.Length == 0 ? 1f : GetBuffValueNum(data);

    /// <summary>The number of a line by its kind, read from the source and owner as they are now.</summary>
    protected float GetBuffValueNum(BuffData data) => GetBuffValueNum(data.hittype, data.value);

    /// <summary>
    /// The guards on source and owner matter: when the one a kind needs is gone, the case does not
    /// match and the default gives 0, as for an unknown kind. The sign of v carries through, so a
    /// negative v stays damage.
    /// </summary>
    private float GetBuffValueNum(string kind, float v)
    {
        var source = LiveSource;
        var owner = m_Entity.m_EntityData;
        switch (kind)
        {
            case Hit_Fixed or HPRecover or BuffExtraValue1:
                return v;
            case Hit_AttackPercent when source != null:
                // A source whose attack comes out as 0 uses its body hit instead: v = -0.5 with a
                // body hit of 80 gives -40.
                var attack = v * source.m_EntityData.GetAttackBase(source.m_Weapon?.m_Data?.Attack ?? 0);
                return attack != 0f ? attack : v * source.m_EntityData.GetBodyHit();
            case Hit_AttackBasePercent when source != null:
                return v * source.m_EntityData.attribute.AttackValue.mValueCount;
            case Hit_HPMaxFrom when source != null:
                return v * source.m_EntityData.MaxHP;
            case Hit_HPFrom when source != null:
                return v * source.m_EntityData.CurrentHP;
            case BodyHitPercent when source != null:
                return v * source.m_EntityData.GetBodyHit();
            case Hit_HPMaxTo or RecoverHPPercent when owner != null:
                return v * owner.MaxHP;
            case Hit_HPTo when owner != null:
                return v * owner.CurrentHP;
            case RecoverHPBasePercent when owner != null:
                return v * owner.attribute.HPValue.mValueCount;
            default:
                return 0f;
        }
    }

    /// <summary>Turns one line into a buff hit on the owner, after the source's element bonuses.</summary>
    protected virtual void ExcuteBuff(BuffData data)
    {
        if (data.hittype.Length == 0)
            return;

        // The order matters: OnValue lets a derived class change the raw number before the element
        // bonuses are added and multiplied in.
        var x = ExcuteElement(data, OnValue(GetBuffValueNum(data)));
        // Results smaller than 1 in size are dropped, damage and healing alike: -0.6 does nothing,
        // -1 is applied.
        if (MathF.Abs(x) >= 1f && m_Entity.Exists() && m_Entity.m_EntityData != null)
            m_Entity.m_EntityData.ExcuteBuffs(m_Target, _BuffID, buff_data.Attribute, x);
    }

    /// <summary>The element's own bonus, then the bonus for every element; a positive bonus makes damage larger.</summary>
    // Each element is matched by its own tag, ice and thunder too: matched by the names of their bonus attributes, which
    // no row carries as its tag, ice and thunder buffs would never take their giver's ice or thunder bonus.
    protected float ExcuteElement(BuffData data, float value)
    {
        // Bonuses belong to the source, so once it is gone the value passes unchanged.
        if (LiveSource is not { } source)
            return value;

        var a = source.m_EntityData.attribute;
        // Damage is negative, so the flat bonus is subtracted to enlarge it: -100 with a flat 20
        // and a percent of 0.5 gives (-100 - 20) * 1.5 = -180.
        value = buff_data.Attribute switch
        {
            "Att_Fire" => (value - a.Att_Fire_Add.Value) * (1f + a.Att_Fire_AddPercent.Value),
            "Att_Poison" => (value - a.Att_Poison_Add.Value) * (1f + a.Att_Poison_AddPercent.Value),
            "Att_Ice" => (value - a.Att_Ice_Add.Value) * (1f + a.Att_Ice_AddPercent.Value),
            "Att_Thunder" => (value - a.Att_Thunder_Add.Value) * (1f + a.Att_Thunder_AddPercent.Value),
            _ => value,
        };
        // Works on the result above, so the two percentages multiply. Rows with no listed element
        // get this bonus too.
        return (value - a.Att_Element_Add.Value) * (1f + a.Att_Element_AddPercent.Value);
    }

    protected void ExcuteAttributes()
    {
        foreach (var text in buff_data.Attributes)
        {
            // Level-dependent texts are kept in mDynamicAttrDic instead of attrList, because their
            // value changes while the buff lasts.
            if (text.Contains(':'))
            {
                RefreshDynamicAttrs(text);
                continue;
            }

            // Three words means exactly two spaces. A bad text is logged and skipped without
            // stopping the rest.
            if (text.AsSpan().Count(' ') != 2)
            {
                Diagnostic.Error("[BuffAloneBase] buff {0} attribute [{1}] is not three words", _BuffID, text);
                continue;
            }

            var g = Cfg_Goods_goods.GetGoodData(text);
            // Kept so that RemoveAttributes can negate this same entry and apply it again; an
            // attribute applied without being listed would outlast the buff.
            attrList.Add(g);
            m_Entity.m_EntityData.ExcuteAttributes(g);
        }
    }

    /// <summary>"(attribute):operator:factor": the owner carries the value for the buff's current level.</summary>
    protected void RefreshDynamicAttrs(string attrStr)
    {
        var parts = attrStr.Split(':');
        if (parts.Length < 3)
        {
            Diagnostic.Error("[BuffAloneBase] RefreshDynamicAttrs attrList.Length < 3");
            return;
        }

        var g = Cfg_Goods_goods.GetGoodData(Strip(parts[0]));
        if (g.goodType.Length == 0)
            return;

        // The cast drops the fraction toward zero, so 2.5 times level 3 gives 7.
        var n = (long)MathUtil.CalcValueByStrOp(g.value, GetValueByDynamicStr(parts[2]), parts[1]);
        if (!mDynamicAttrDic.TryGetValue(g.goodType, out var stored))
        {
            g.value = n;
            // Stored even when the value is 0, so that the next level change finds an entry and
            // applies only the difference.
            mDynamicAttrDic[g.goodType] = g;
            if (n != 0)
                m_Entity.m_EntityData.ExcuteAttributes(g);

            return;
        }

        // Only the change is applied, because the owner already carries the stored value. Going
        // from 30 to 45 adds 15, and going back adds -15. The stored value stays the full total,
        // which is what removal takes away.
        var d = n - stored.value;
        stored.value = n;
        if (d != 0)
            m_Entity.m_EntityData.ExcuteAttributes(new Cfg_Goods_goods.GoodData { goodType = g.goodType, percent = g.percent, value = d });
    }

    /// <summary>
    /// Run on each level change. Fixed attributes are left alone, since applying them again would
    /// stack them.
    /// </summary>
    protected void RefreshDynamicAttrs()
    {
        foreach (var text in mBean.Attributes)
        {
            if (text.Contains(':'))
                RefreshDynamicAttrs(text);
        }
    }

    /// <summary>
    /// Entries are negated in place and attrList is not emptied here, so this must run once for
    /// each time the buff is laid; a second run would add the fixed attributes back.
    /// </summary>
    protected void RemoveAttributes()
    {
        if (m_Entity.m_EntityData == null)
            return;

        foreach (var g in attrList)
        {
            g.value = -g.value;
            m_Entity.m_EntityData.ExcuteAttributes(g);
        }

        UnInsallDynamicAttrs();
    }

    protected void UnInsallDynamicAttrs()
    {
        foreach (var g in mDynamicAttrDic.Values)
        {
            g.value = -g.value;
            m_Entity.m_EntityData.ExcuteAttributes(g);
        }

        // Emptied so that the totals just returned cannot serve as the base of a later difference.
        mDynamicAttrDic.Clear();
    }

    /// <summary>Thunder hurts its owner and may chain to every enemy within its range.</summary>
    protected void Excute_Thunder()
    {
        (thunder_range, thunder_otherhit, thunder_selfhit) = (0f, 0f, 0f);
        var source = LiveSource;
        foreach (var text in FirstEffectTexts())
        {
            if (text.Contains(':'))
            {
                // The formula's value already has damage as negative, so it is used as the hit on
                // others without another sign change.
                if (GetGoodDataEveryFormu(text, true) is { } line)
                    thunder_otherhit = line.value;

                continue;
            }

            // Read as it is shared, not copied: a text of fewer than three words changes nothing.
            if (Cfg_Goods_goods.GetChange(text) is not { } g)
                continue;

            switch (g.Name)
            {
                case SelfAttackPercent when source != null:
                    // The value counts ten-thousandths of the base attack: -5000 with an attack of
                    // 300 gives -150. Without a live source the hit keeps its earlier value.
                    thunder_selfhit = g.Value / 10000f * source.m_EntityData.GetAttackBase();
                    break;
                case OtherAttackPercent when source != null:
                    thunder_otherhit = g.Value / 10000f * source.m_EntityData.GetAttackBase();
                    break;
                case SelfFixedDamage:
                    thunder_selfhit = g.Value;
                    break;
                case OtherFixedDamage:
                    thunder_otherhit = g.Value;
                    break;
                case Range:
                    // Ranges add up over the texts, whereas a later hit text replaces an earlier
                    // one.
                    thunder_range += g.Value;
                    break;
            }
        }

        // The first argument given with the buff scales both hits but not the range; without
        // arguments the factor is 1.
        var m = args.Length > 0 ? args[0] : 1f;
        thunder_selfhit *= m;
        thunder_otherhit *= m;
        if (thunder_selfhit != 0f)
            m_Entity.m_EntityData.ExcuteBuffs(m_Target, _BuffID, buff_data.Attribute, thunder_selfhit);

        // The owner's own hit is already done here, so a failed roll stops only the chain.
        if (!CheckThunderRound() || !GameLogic.Release.Exists() || !GameLogic.Release.HasEntity)
            return;

        var hit = false;
        using var round = Scratch<EntityBase>.Take();
        foreach (var e in GameLogic.Release.Entity.GetRoundEntities(m_Entity, thunder_range, true, round.Items))
        {
            e.m_EntityData.ExcuteBuffs(m_Target, _BuffID, buff_data.Attribute, thunder_otherhit);
            LightningLine_Panel.Join(m_Entity, e);
            hit = true;
        }

        // Played once per chain, however many enemies were struck, and not at all when none was in
        // range.
        if (hit)
            GameLogic.Hold.Sound.OrNull()?.PlayBattleSpecial(ThunderSound, m_Entity.position);
    }

    /// <summary>
    /// The division is between whole numbers, so 2550 gives a threshold of 25: a roll of 24 chains,
    /// a roll of 25 does not. Without a live source there is no roll and no chain.
    /// </summary>
    protected bool CheckThunderRound() =>
        LiveSource is { } source && GameLogic.Random(0, 100) < source.m_EntityData.attribute.ThunderEffectPercent.ValueLong / 100;
}

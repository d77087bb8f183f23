namespace Hollowgate.Game;

/// <summary>The argument of the skill-choice window: which kind of choice it is.</summary>
public sealed class SkillSelect_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "ChooseSkillProxy";

    public enum ChooseSkillType
    {
        eLevel,
        eFirst,
    }

    public sealed class Transfer
    {
        /// <summary>A <see cref="ChooseSkillType"/>.</summary>
        public int type;

        /// <summary>The skills of a choice left open when the game was left, offered again as they were; none draws anew.</summary>
        public List<int>? skills;
    }
}

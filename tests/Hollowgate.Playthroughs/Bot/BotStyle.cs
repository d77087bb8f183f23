namespace Hollowgate.Playthroughs.Bot;

/// <summary>How a bot that plays for the balance fights: whether it dodges, and the draws with which it picks skills.</summary>
internal sealed record BotStyle(bool Dodge, int SkillSeed)
{
    public Random Random { get; } = new(SkillSeed);
}

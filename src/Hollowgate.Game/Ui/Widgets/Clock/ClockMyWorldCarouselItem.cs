namespace Hollowgate.Game;

/// <summary>An item of the looping carousel that keeps that carousel's click.</summary>
public sealed class ClockMyWorldCarouselItem : CarouselItem;

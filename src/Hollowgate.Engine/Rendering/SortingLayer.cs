namespace Hollowgate.Engine.Rendering;

/// <summary>Coarse drawing order, from the back to the front.</summary>
public enum SortingLayer
{
    Floor = -2,

    /// <summary>Writing and marks on the floor.</summary>
    MapBG = -1,

    /// <summary>What lies on the ground, under every model: shadows, water, warning circles.</summary>
    Default = 0,

    /// <summary>Creatures and what stands among them.</summary>
    Player,
    Hit,
    BulletEffect,
    SkillEffect,
    UI,
}

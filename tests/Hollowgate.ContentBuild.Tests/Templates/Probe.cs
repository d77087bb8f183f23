/*
 * Gives the template tests components to fill, with defaults that reveal whether a template set a
 * member or left it alone.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.ContentBuild.Tests;

/// <summary>Has a member of every kind that templates can set.</summary>
public sealed class Probe : Component
{
    public int count = 3;
    public string words = "";
    public Color colour;
    public Alignment alignment;
    public Curve curve = new();
    public LayerMask mask;
    public Rect area;
    public Dictionary<int, float[]> table = [];
    /// <summary>
    /// A template that gives `health` alone must leave this 5 standing.
    /// </summary>
    public Stats stats = new() { armour = 5 };
    public Material? material;
    public SceneObject? target;
    public Probe? other;
    public List<Transform> points = [];

    [Stored]
    public sealed class Stats
    {
        public int health;
        public int armour;
    }
}

public sealed class WiredProbe : Component
{
    public Probe text_Title = null!;
    public SceneObject close = null!;
    /// <summary>
    /// Nullable, so wiring may leave it null; `close` without a node is a fault.
    /// </summary>
    public Transform? optional;
}

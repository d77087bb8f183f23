namespace Hollowgate.Game;

/// <summary>
/// A fan of warning lines held by a weapon: each grows from nothing to the nearest wall in <see cref="alltime"/>, then holds.
/// The lengths are measured once, along the shooter's facing; the lines themselves turn with his body.
/// </summary>
public sealed class BulletRedLineCtrls
{
    private const string UpdateName = "Weapon1066";

    // Each line is measured from its two edges, half a unit to either side.
    private const float HalfWidth = 0.5f;

    public float time;
    public float alltime = 0.5f;
    public readonly List<BulletRedLineCtrl> list = [];
    public readonly List<float> mindiss = [];

    private readonly Action<float> update;

    public BulletRedLineCtrls() => update = OnUpdate;

    /// <param name="angles">At least <paramref name="count"/> yaws, relative to the shooter's body.</param>
    public void Init(EntityBase entity, int count, float[] angles, string sPath)
    {
        Deinit();
        time = 0f;
        var body = entity.m_Body?.Body?.Transform ?? entity.Transform;
        var template = ResourceManager.Load<SceneObject>(sPath);
        for (var i = 0; i < count; i++)
        {
            var copy = template == null ? null : Scene.Instantiate(template);
            if (copy?.GetComponent<BulletRedLineCtrl>() is not { } line)
            {
                Diagnostic.Error("BulletRedLineCtrls Init: no warning line at {0}", sPath);
                // A copy without the line is not kept: nothing would take it away again.
                if (copy != null)
                    Scene.Destroy(copy);

                break;
            }

            line.Transform.SetParentNormal(body);
            line.Transform.LocalEulerAngles = new Vector3(0f, angles[i], 0f);
            line.SetLine(true, 0f);
            var side = new Vector3(KfMath.Sin(angles[i] + 90f), 0f, KfMath.Cos(angles[i] + 90f)) * HalfWidth;
            var facing = entity.eulerAngles.Y;
            var position = body.Position;
            RayCastManager.CastMinDistance(position + side, facing, false, out var left, false);
            RayCastManager.CastMinDistance(position - side, facing, false, out var right, false);
            mindiss.Add(MathF.Min(left, right));
            list.Add(line);
        }

        Updater.AddUpdate(UpdateName, update);
    }

    public void OnUpdate(float delta)
    {
        time = Math.Clamp(time + delta, 0f, alltime);
        for (var i = 0; i < list.Count; i++)
            list[i].SetLine(true, mindiss[i] * time / alltime);
    }

    public void Deinit()
    {
        Updater.RemoveUpdate(UpdateName, update);
        foreach (var line in list)
        {
            if (line.Exists())
                Scene.Destroy(line.SceneObject);
        }

        list.Clear();
        mindiss.Clear();
    }
}

namespace Hollowgate.Game;

/// <summary>
/// A fan of warning lines under a shooter's body that grow to the nearest wall ahead in <c>alltime</c> and then hold. Their
/// lengths are measured once, along the shooter's facing, when they are made.
/// </summary>
public sealed class BulletRedLineCtrls
{
    private float time;
    private float alltime = 0.5f;
    private readonly List<BulletRedLineCtrl> list = [];
    private readonly List<float> mindiss = [];

    /// <summary>One line per angle, the first <paramref name="count"/> of <paramref name="angles"/>, from the template at <paramref name="sPath"/>.</summary>
    public void Init(EntityBase entity, int count, float[] angles, string sPath)
    {
        Deinit();
        time = 0f;
        if (ResourceManager.Load<SceneObject>(sPath) is not { } template)
        {
            Diagnostic.Error("[BulletRedLineCtrls] no template " + sPath);
            return;
        }

        var body = entity.m_Body?.Body?.Transform ?? entity.Transform;
        for (var i = 0; i < count; i++)
        {
            var o = Scene.Instantiate(template);
            o.Transform.SetParentNormal(body);
            o.Transform.LocalRotation = Rotations.Euler(0f, angles[i], 0f);
            if (o.GetComponent<BulletRedLineCtrl>() is not { } line)
            {
                Scene.Destroy(o);
                continue;
            }

            line.SetLine(true, 0f);
            var a = angles[i] + 90f;
            var side = new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)) * 0.5f;
            var yaw = entity.eulerAngles.Y;
            RayCastManager.CastMinDistance(body.Position + side, yaw, false, out var left, false);
            RayCastManager.CastMinDistance(body.Position - side, yaw, false, out var right, false);
            mindiss.Add(MathF.Min(left, right));
            list.Add(line);
        }

        Updater.AddUpdate("Weapon1066", OnUpdate);
    }

    public void Deinit()
    {
        Updater.RemoveUpdate("Weapon1066", OnUpdate);
        foreach (var line in list)
        {
            if (line.Exists())
                Scene.Destroy(line.SceneObject);
        }

        list.Clear();
        mindiss.Clear();
    }

    public void OnUpdate(float delta)
    {
        time = KfMath.Clamp(time + delta, 0f, alltime);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Exists())
                list[i].SetLine(true, mindiss[i] * time / alltime);
        }
    }
}

namespace Hollowgate.Game;

/// <summary>
/// One warning line that grows from the shooter's body along its facing to the nearer wall ahead of its two sides, from
/// install until the attack. The line object is made from its template, not pooled, and destroyed when it goes.
/// </summary>
/// <param name="length">A set full length in place of the walls ahead.</param>
/// <param name="grows">False for a line shown at its full length from the first frame.</param>
public sealed class WarningLine(string label, string template, float alltime, float length = 0f, bool grows = true)
{
    private SceneObject? redline;
    private BulletRedLineCtrl? ctrl;
    private float time;
    private float mindis;

    // Made once: a monster takes up its weapon at every attack.
    private Action<float>? update;

    /// <summary>Back as it was made, once uninstalled: no line, nothing measured.</summary>
    public void Renew()
    {
        UnInstall();
        (ctrl, time, mindis) = (null, 0f, 0f);
    }

    /// <summary>Shows the line under <paramref name="parent"/> (the body when unset); the walls are looked for from the body.</summary>
    public void Install(EntityBase entity, Transform? parent = null)
    {
        var body = entity.m_Body?.Body?.Transform ?? entity.Transform;
        if (ResourceManager.Load<SceneObject>("Resource/CreateBullet/" + template) is { } original)
        {
            redline = Scene.Instantiate(original);
            ctrl = redline.GetComponent<BulletRedLineCtrl>();
            if (ctrl == null)
            {
                // A fault of the content: a line that cannot be sized is not shown, as with no template.
                Diagnostic.Error("[WarningLine] " + template + " has no BulletRedLineCtrl");
                Scene.Destroy(redline);
                redline = null;
            }
            else
            {
                redline.Transform.SetParentNormal(parent ?? body);
                ctrl.SetLine(true, grows ? 0f : length);
            }
        }
        else
        {
            Diagnostic.Error("[WarningLine] no template " + template);
        }

        time = 0f;
        Updater.AddUpdate(label, update ??= OnUpdate);
        if (length > 0f)
        {
            mindis = length;
            return;
        }

        var yaw = entity.eulerAngles.Y;
        var side = Utils.GetDirection(yaw + 90f) * 0.5f;
        RayCastManager.CastMinDistance(body.Position + side, yaw, false, out var right, false);
        RayCastManager.CastMinDistance(body.Position - side, yaw, false, out var left, false);
        mindis = MathF.Min(right, left);
    }

    public void UnInstall()
    {
        Remove();
        Updater.RemoveUpdate(label, update ??= OnUpdate);
    }

    /// <summary>The line goes as the attack fires.</summary>
    public void Remove()
    {
        if (redline.Exists())
            Scene.Destroy(redline);

        redline = null;
    }

    private void OnUpdate(float delta)
    {
        time = KfMath.Clamp(time + delta, 0f, alltime);
        if (redline.Exists() && ctrl.Exists())
            ctrl.SetLine(true, grows ? mindis * time / alltime : mindis);
    }
}

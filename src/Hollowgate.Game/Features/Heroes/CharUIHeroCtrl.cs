using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A hero's model inside a window: loaded when the model changes, placed by the hero's row for the window's kind, with
/// its weapon, shown from the next frame and turned by dragging.
/// </summary>
public sealed class CharUIHeroCtrl : Component
{
    public enum TransformType
    {
        eRoleInfoUI = 0,
        eEquipUI = 1,
    }

    /// <summary>The holder of the model, shown and hidden as a whole.</summary>
    public SceneObject child = null!;

    public ModelMask? m_Body;
    public SceneObject? weaponobj;
    public int weaponid = -1;
    public bool bChildShow;

    private readonly SequencePool mSeqPool = new();
    private string _roleModelId = "";

    public void InitRole(RoleModuleProxy.Role role, TransformType transformType)
    {
        var row = role.Bean;
        if (row.ModelID != _roleModelId || m_Body is null)
        {
            _roleModelId = row.ModelID;
            if (m_Body.Exists())
                Scene.Destroy(m_Body.SceneObject);
            m_Body = null;
            if (SceneObject.ActiveInHierarchy)
                StartRoutine(LoadModel());
        }

        var equipUI = transformType == TransformType.eEquipUI;
        if (Three(equipUI ? row.PositionEquipUI : row.Position) is { } position)
            child.Transform.LocalPosition = position;
        if (Three(equipUI ? row.RotationEquipUI : row.Rotation) is { } rotation)
            child.Transform.LocalEulerAngles = rotation;
        if (Three(equipUI ? row.ScaleEquipUI : row.Scale) is { } scale)
            child.Transform.LocalScale = scale;
        InitWeapon(row.WeaponID);
    }

    /// <summary>Shows the holder from the next frame, or hides it at once and drops a show still to come.</summary>
    public void Show(bool value)
    {
        if (value == bChildShow)
            return;

        bChildShow = value;
        if (value)
        {
            mSeqPool.Get().AppendInterval(0f).AppendCallback(() => child.SetActive(true));
        }
        else
        {
            mSeqPool.Clear();
            child.SetActive(false);
        }
    }

    public void RotateModel(float degree)
    {
        if (m_Body.Exists())
            m_Body.Transform.LocalEulerAngles = new Vector3(0f, m_Body.Transform.LocalEulerAngles.Y + degree, 0f);
    }

    public void InitWeapon(int id)
    {
        if (id == weaponid)
            return;

        if (weaponobj.Exists())
            Scene.Destroy(weaponobj);
        weaponobj = null;
        weaponid = id;
        if (!m_Body.Exists())
            return;

        if (GameLogic.EffectGet("Resource/PreWeaponNode/PreWeaponNode_" + id) is { } weapon)
        {
            if (Cfg_Local_MgrManager.Instance.Weapon_weapon.GetBeanById(id) is { } row && WpObj_Base.GetWeaponNode(m_Body, row) is { } node)
            {
                weapon.Transform.SetParent(node);
                weapon.Transform.LocalPosition = Vector3.Zero;
                weapon.Transform.LocalScale = Vector3.One;
                weapon.Transform.LocalRotation = Quaternion.Identity;
                weapon.ChangeChildLayer(LayerManager.UI);
                weaponobj = weapon;
            }
            else
            {
                // Without its row or a node to hold it, the weapon goes back to the pool rather than stay in the scene.
                GameLogic.EffectCache(weapon);
            }
        }

        if (m_Body.AnimatorBodyObj?.GetComponent<ClipPlayer>() is { } clips)
            clips.Play("Idle1");
    }

    public static string GetBodyString(string value) => string.Format(CultureInfo.InvariantCulture, "Resource/Models/{0}", value);

    private System.Collections.IEnumerator LoadModel()
    {
        yield return null;
        var path = GetBodyString(_roleModelId);
        LoadAssetSync_Control.Load<SceneObject>(path, template =>
        {
            if (template is null)
            {
                Diagnostic.Error("CharUIHeroCtrl: bodystring:{0} is create failed!", path);
                return;
            }

            // A copy without its model root could not be told apart from no model: the next hero would load another
            // beside it, one more at every opening. It goes at once, as a template that did not load.
            var model = Scene.Instantiate(template);
            if (model.GetComponent<ModelMask>() is not { } body)
            {
                Diagnostic.Error("CharUIHeroCtrl: bodystring:{0} has no model root!", path);
                Scene.DestroyNow(model);
                return;
            }

            model.Transform.SetParentNormal(child.Transform);
            model.ChangeChildLayer(LayerManager.UI);
            if (m_Body.Exists())
                Scene.Destroy(m_Body.SceneObject);
            m_Body = body;
            var again = weaponid;
            weaponid = -1;
            InitWeapon(again);
        });
    }

    /// <summary>Three numbers as x, y and z; null unless there are exactly three.</summary>
    private static Vector3? Three(string[] cells)
    {
        if (cells.Length != 3)
            return null;

        var values = new float[3];
        for (var i = 0; i < 3; i++)
        {
            if (!float.TryParse(cells[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                return null;
        }

        return new Vector3(values[0], values[1], values[2]);
    }
}

namespace Hollowgate.Game;

public static class ModelUtils
{
    /// <summary>A copy of a body with a weapon, which loses its outline, in its left hand.</summary>
    public static SceneObject GenerateModel(string bodyPath, string? weaponPath)
    {
        var body = GameCommonFuns.InstantiateAt(bodyPath);
        var hand = body.GetComponent<ModelMask>()?.LeftWeapon.OrNull()?.Transform;
        if (!hand.Exists() || string.IsNullOrEmpty(weaponPath)
            || ResourceManager.Load<SceneObject>(weaponPath) is not { } template)
            return body;

        var weapon = Scene.Instantiate(template);
        weapon.SetParentNormal(hand);
        if (weapon.GetComponentInChildren<MeshRenderer>()?.Material is { } material && material.Has("_Factor"))
            material.SetFloat("_Factor", 0f);

        return body;
    }
}

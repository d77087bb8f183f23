/*
 * Checks that a renderer's material becomes its own once it is written to, and that a shader
 * source which cannot be parsed is reported with its line and cause.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    [Fact]
    public void A_flash_changes_one_creature_only_and_its_values_outlive_a_change_of_shader()
    {
        var hit = new SceneObject().AddComponent<MeshRenderer>();
        var clone = Scene.Instantiate(hit);

        hit.Material.SetFloat("_Factor", 0.1f);
        hit.Material.Shader = Shader.Parse("Rim", "@extends Toon\n@property _RimPower 2");

        // Writing through Material gave hit its own copy, which SharedMaterial now returns too.
        // Toon keeps 0.035, and the 2 is the default that the new shader declares for _RimPower.
        Assert.Same(hit.Material, hit.SharedMaterial);
        Assert.Equal((0.1f, 2), (hit.Material.GetFloat("_Factor"), hit.Material.GetFloat("_RimPower")));
        Assert.Equal((0.035f, 0), (Material.Toon.GetFloat("_Factor"), clone.Material.GetFloat("_RimPower")));
    }

    /// <summary>
    /// Blank lines count towards the reported line, and \r\n counts as one break.
    /// </summary>
    [Theory]
    [InlineData("// nothing", 1, "@pass")]
    [InlineData("@extends Velvet", 1, "Velvet")]
    [InlineData("@pass\n\n@property _A one", 3, "'one'")]
    [InlineData("\r\n@pass blend=soft\r\n", 2, "alpha, additive")]
    public void A_broken_shader_names_the_line_and_the_cause(string source, int line, string cause)
    {
        var fault = Assert.Throws<ShaderSourceException>(() => Shader.Parse("Broken", source));

        Assert.Equal(line, fault.Line);
        Assert.Contains(cause, fault.Message);
    }
}

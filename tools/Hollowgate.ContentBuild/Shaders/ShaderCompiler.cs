using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild;

/// <summary>Checks a shader's directives and keeps its source; the GLSL itself is for the player's driver to compile.</summary>
internal sealed class ShaderCompiler : ContentCompiler
{
    public override string Folder => "shaders";

    public override string[] Extensions => [".shader"];

    public override void Compile(CompileJob job)
    {
        string source = job.ReadText();
        try
        {
            Shader.Parse(job.ContentPath, source);
        }
        catch (ShaderSourceException fault)
        {
            throw new ContentException(new SourcePlace(job.Source, fault.Line), fault.Message, fault);
        }

        job.Add<Shader>(job.ContentPath, writer => writer.Write(source));
    }
}

/*
 * Turns shader source text into a Shader. Parse walks the lines once: a directive goes to Obey,
 * which changes the shader under construction at once, and any other line is gathered as code,
 * either shared or belonging to the latest pass. Passes are completed only after the last line,
 * since their code follows their directive. The line count and gathered text are never reset, so
 * each source needs a new parser.
 */
using System.Globalization;
using System.Text;

namespace Hollowgate.Engine.Rendering;

/// <summary>Splits a shader source into its directives, the lines that start with "@", and the GLSL of its passes.</summary>
internal sealed class ShaderParser(string name)
{
    private readonly Shader shader = new() { Name = name };
    private readonly StringBuilder shared = new();
    private readonly List<(ShaderPass Settings, StringBuilder Code)> passes = [];
    private int line;

    public Shader Parse(string source)
    {
        foreach (string text in source.Split('\n'))
        {
            // Counted before the line is handled, so that Error reports the first line as 1.
            line++;
            if (text.StartsWith('@'))
            {
                // Trimming also drops the carriage return that splitting at '\n' leaves on the
                // last word.
                Obey(text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            else
            {
                (passes.Count == 0 ? shared : passes[^1].Code).Append(text).Append('\n');
            }
        }

        // A single pass declared here replaces all inherited ones; with none, the parent's stay.
        // Each pass gets the shared code in front of its own.
        if (passes.Count > 0)
        {
            shader.PassList.Clear();
            shader.PassList.AddRange(passes.Select(pass => pass.Settings with { Source = $"{shared}{pass.Code}" }));
        }

        return shader.Passes.Count > 0 ? shader : throw new ShaderSourceException(1, "a shader needs a @pass or @extends");
    }

    private void Obey(string[] words)
    {
        switch (words)
        {
            case ["@name", var given]:
                shader.DeclaredName = given;
                break;
            case ["@extends", var parent]:
                Inherit(Shader.FindStandard(parent) ?? throw Error($"there is no standard shader '{parent}'"));
                break;
            case ["@queue", var queue]:
                shader.Queue = (int)Number(queue);
                break;
            case ["@tag", var tag, var value]:
                shader.Tags[tag] = value;
                break;
            case ["@texture", var texture]:
                shader.TextureNames.Add(texture);
                break;
            // The word count picks the case: one number fills X and leaves the rest 0, four fill
            // the vector, and two or three end in the error below.
            case ["@property", var property, var x]:
                shader.Defaults[property] = new Vector4(Number(x), 0, 0, 0);
                break;
            case ["@property", var property, var x, var y, var z, var w]:
                shader.Defaults[property] = new Vector4(Number(x), Number(y), Number(z), Number(w));
                break;
            case ["@pass", .. var settings]:
                var plain = new ShaderPass("", Blend.Alpha, DepthUse.None, Cull.None, IsOutline: false);
                // Settings apply from left to right, so the last of a repeated setting wins.
                passes.Add((settings.Aggregate(plain, Apply), new StringBuilder()));
                break;
            default:
                throw Error($"cannot understand '{string.Join(' ', words)}'");
        }
    }

    private void Inherit(Shader parent)
    {
        shader.Queue = parent.Queue;
        shader.PassList.AddRange(parent.Passes);
        shader.TextureNames.UnionWith(parent.TextureNames);
        foreach (var (property, value) in parent.Defaults)
        {
            shader.Defaults.TryAdd(property, value);
        }

        foreach (var (tag, value) in parent.Tags)
        {
            shader.Tags.TryAdd(tag, value);
        }
    }

    private ShaderPass Apply(ShaderPass pass, string setting) => setting.Split('=') switch
    {
        ["blend", var value] => pass with { Blend = Choice<Blend>(value) },
        ["depth", var value] => pass with { Depth = Choice<DepthUse>(value) },
        ["cull", var value] => pass with { Cull = Choice<Cull>(value) },
        ["outline"] => pass with { IsOutline = true },
        _ => throw Error($"a pass has no setting '{setting}'"),
    };

    /// <summary>
    /// TryParse also accepts numbers, so IsDefined is needed to reject one such as "7" that no
    /// member has.
    /// </summary>
    private T Choice<T>(string word)
        where T : struct, Enum => Enum.TryParse(word, ignoreCase: true, out T value) && Enum.IsDefined(value)
        ? value
        : throw Error($"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    private float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float value) ? value : throw Error($"'{word}' is not a number");

    private ShaderSourceException Error(string cause) => new(line, cause);
}

using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// An SkSL program. It reads what it is applied to from <c>uniform shader content</c>, in design pixels with y down,
/// and may declare <c>float time</c> (seconds) and <c>float4 area</c> (left, top, width, height) to have them filled.
/// </summary>
public sealed partial class Shader : IAsset<Shader>
{
    internal const string ContentName = "content";
    internal const string TimeName = "time";
    internal const string AreaName = "area";

    public Shader(string source)
    {
        Effect = SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new FormatException(errors);
        Parameters =
        [
            .. FloatUniform()
                .Matches(source)
                .Select(match =>
                    (match.Groups[2].Value, match.Groups[1].Length == 0 ? 1 : match.Groups[1].Value[0] - '0')
                )
                .Where(parameter => Effect.Uniforms.Contains(parameter.Value)),
        ];
    }

    internal SKRuntimeEffect Effect { get; }
    internal (string Name, int Width)[] Parameters { get; }

    public static Shader? Read(AssetFile file) => new(file.ReadText());

    [GeneratedRegex(@"uniform\s+(?:float|half)([234]?)\s+(\w+)")]
    private static partial Regex FloatUniform();
}

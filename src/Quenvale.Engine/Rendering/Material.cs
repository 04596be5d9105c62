/*
 * Stores parameter values and textures by name, and binds them to the shader's effect when
 * ToShader is called. The effect's own lists of parameters and children drive the binding, so
 * names are matched only then. Setting a value again replaces it, and the next ToShader picks it
 * up.
 */
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// A shader with its parameters, for a widget or a camera. A parameter that the shader lacks is kept and ignored.
/// </summary>
public sealed class Material(Shader shader)
{
    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Texture> _textures = [];

    public Shader Shader => shader;

    /// <summary>
    /// Floats are stored in X of a vector, so this reads the first component of a vector too, and 0
    /// for a name never set.
    /// </summary>
    public float GetFloat(string name) => _values.GetValueOrDefault(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public void SetTexture(string name, Texture? texture)
    {
        if (texture is null)
            _textures.Remove(name);
        else
            _textures[name] = texture;
    }

    /// <summary>
    /// Builds a new shader on each call, which the caller disposes.
    /// </summary>
    internal SKShader ToShader(SKShader content, SKRect area, float time)
    {
        var effect = shader.Effect;
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var (name, width) in shader.Parameters)
        {
            // Time and area come from the arguments, even if a value was stored under those names.
            var value = name switch
            {
                Shader.TimeName => new Vector4(time, 0, 0, 0),
                Shader.AreaName => new Vector4(area.Left, area.Top, area.Width, area.Height),
                _ => _values.GetValueOrDefault(name),
            };
            float[] components = [value.X, value.Y, value.Z, value.W];
            // A single float is passed as a scalar, wider ones as an array cut to the declared
            // width: width 2 passes X and Y.
            uniforms[name] = width == 1 ? (SKRuntimeEffectUniform)value.X : components[..width];
        }

        using var children = new SKRuntimeEffectChildren(effect);
        // A child without a texture, or whose texture has no image, gets an empty shader.
        foreach (var name in effect.Children)
            children[name] = name == Shader.ContentName ? content : TextureShader(name);
        return effect.ToShader(uniforms, children);
    }

    // Sampled in the pixels of the file, however many are held.
    private SKShader TextureShader(string name) =>
        _textures.GetValueOrDefault(name) is { Image: { } image } texture
            ? image.ToShader(
                SKShaderTileMode.Repeat,
                SKShaderTileMode.Repeat,
                SKMatrix.CreateScale(1 / texture.Held.X, 1 / texture.Held.Y)
            )
            : SKShader.CreateEmpty();
}

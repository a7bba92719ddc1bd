/*
 * Draws UI through a grey-scale and brightness shader that is switched on only while needed. The
 * caller sets the effect before drawing; Apply compares it with the remembered state and enters,
 * updates or leaves shader mode, and End leaves it by asking for zero of both. The constructor
 * compiles the shader, so the window must already be open.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>The grey-scale and brightness effect: Raylib's default UI shading plus a luminance mix.</summary>
public sealed class UiEffectShader : IDisposable
{
    /// <summary>
    /// Brightness is added after the grey mix, then the sum is clamped; alpha is untouched. Pure
    /// red at effectAmount 1 becomes 0.299 in each channel.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float effectAmount;
        uniform float brightnessAmount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = clamp(mix(c.rgb, vec3(l), effectAmount) + vec3(brightnessAmount), 0.0, 1.0);
            finalColor = c;
        }
        """;

    private readonly Shader _shader;
    private readonly int _effectLoc;
    private readonly int _brightnessLoc;
    private bool _active;
    private float _grey, _brightness;

    public UiEffectShader()
    {
        _shader = Rl.LoadShaderFromMemory(null!, Fragment);
        _effectLoc = Rl.GetShaderLocation(_shader, "effectAmount");
        _brightnessLoc = Rl.GetShaderLocation(_shader, "brightnessAmount");
    }

    /// <summary>Switches the effect for what is drawn next; flushes the batch only when it changes.</summary>
    public void Apply(float grey, float brightness)
    {
        // Brightness counts in both directions, so -0.2 turns the shader on, while 0.001 or less
        // of either is off.
        bool wanted = grey > 0.001f || MathF.Abs(brightness) > 0.001f;
        if (!wanted)
        {
            if (_active)
            {
                Rl.EndShaderMode();
                _active = false;
            }
            return;
        }
        if (_active && grey == _grey && brightness == _brightness) return;
        // Quads already batched must be drawn with the old uniforms before new ones are set;
        // BeginShaderMode flushes by itself.
        if (_active) Rlgl.DrawRenderBatchActive();
        else Rl.BeginShaderMode(_shader);
        _active = true;
        _grey = grey;
        _brightness = brightness;
        Rl.SetShaderValue(_shader, _effectLoc, grey, ShaderUniformDataType.Float);
        Rl.SetShaderValue(_shader, _brightnessLoc, brightness, ShaderUniformDataType.Float);
    }

    public void End() => Apply(0f, 0f);

    public void Dispose() => Rl.UnloadShader(_shader);
}

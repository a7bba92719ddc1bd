using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Resources;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// Draws the scene's canvases over the world: builds the frame's UI draw list and executes it with Raylib's
/// batched immediate mode (one batch until a texture, clip or effect changes). Model previews are rendered
/// into their textures first, so the UI itself is drawn in one go.
/// </summary>
public sealed class UiDrawPass : IDrawPass, IDisposable
{
    private readonly UiDrawListBuilder _builder = new();
    private readonly UiTextures _textures = new();

    /// <summary>The sprite textures, shared with the 3D particle pass.</summary>
    public UiTextures Textures => _textures;
    private readonly ModelPreviewRenderer _previews = new();
    private readonly Dictionary<int, Texture2D> _previewTextures = [];
    private readonly HashSet<ModelPreview> _drawnPreviews = [];
    private UiEffectShader? _effect;
    private uint _boundTexture = uint.MaxValue;
    private DrawMode _mode;
    private bool _inBatch;

    /// <summary>Loads the UI font (several atlas sizes) and makes texts lay out with its metrics.</summary>
    public UiDrawPass(string? fontPath = null)
    {
        Fonts = new UiFontAtlases(fontPath ?? Assets.PathOf(UiFontAtlases.DefaultFontAsset));
        UiFonts.Metrics = Fonts;
    }

    public int Order => 100;

    public UiFontAtlases Fonts { get; }

    /// <summary>The list built for the last frame drawn (for tools and the frame overlay).</summary>
    public UiDrawList List { get; } = new();

    public void Draw(Scene scene)
    {
        _builder.Build(scene, List);
        if (List.Count == 0) return;
        _effect ??= new UiEffectShader();
        _textures.Prepare(List.Commands);
        int height = Rl.GetScreenHeight();
        // Skipped when the presenting thread is stuck: the previews keep their last pictures.
        if (SharedGl.TryEnter())
        {
            try
            {
                RenderPreviews(height);
            }
            finally
            {
                SharedGl.Exit();
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        _boundTexture = uint.MaxValue;
        int previewIndex = 0;
        var commands = List.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case UiDrawKind.Quad:
                    Effect(c);
                    Quad(height, _textures.TextureFor(c.TextureId), c.P0, c.P1, c.P2, c.P3, c.T0, c.T1, c.T2, c.T3, c.Color);
                    break;
                case UiDrawKind.Triangle:
                    Effect(c);
                    Triangle(height, _textures.TextureFor(c.TextureId), c);
                    break;
                case UiDrawKind.Glyph:
                    Effect(c);
                    Glyph(height, c);
                    break;
                case UiDrawKind.PushClip:
                case UiDrawKind.PopClip:
                    Flush();
                    if (c.Clip.Width < 0) Rl.EndScissorMode();
                    else Rl.BeginScissorMode((int)MathF.Floor(c.Clip.X), (int)MathF.Floor(height - c.Clip.YMax), (int)MathF.Ceiling(c.Clip.Width), (int)MathF.Ceiling(c.Clip.Height));
                    break;
                case UiDrawKind.Model:
                    if (_previewTextures.TryGetValue(previewIndex++, out var texture))
                    {
                        Effect(c);
                        // Render textures are stored bottom-up.
                        Quad(height, texture.Id, c.P0, c.P1, c.P2, c.P3, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), c.Color with { A = c.Color.A });
                    }
                    break;
            }
        }
        Flush();
        _effect.End();
        Rl.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _previews.Dispose();
        _effect?.Dispose();
        Fonts.Dispose();
    }

    private void RenderPreviews(int height)
    {
        _previewTextures.Clear();
        _drawnPreviews.Clear();
        int index = 0;
        foreach (ref readonly var c in List.Commands)
        {
            if (c.Kind != UiDrawKind.Model) continue;
            if (c.Payload is ModelPreview preview && preview.Mesh is not null)
            {
                var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
                var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
                var size = max - min;
                _previewTextures[index] = _previews.Render(preview, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
                _drawnPreviews.Add(preview);
            }
            index++;
        }
        _previews.ReleaseUnused(_drawnPreviews);
    }

    private void Effect(in UiDrawCommand c)
    {
        if (c.Grey == 0f && c.Brightness == 0f && !EffectActive) return;
        Flush();
        _effect!.Apply(c.Grey, c.Brightness);
        EffectActive = c.Grey != 0f || c.Brightness != 0f;
        _boundTexture = uint.MaxValue;
    }

    private bool EffectActive { get; set; }

    private void Glyph(int height, in UiDrawCommand c)
    {
        if (!Fonts.TryGetAtlasGlyph(c.Codepoint, c.FontPixels, out var font, out var src, out int pad))
        {
            if (!Fonts.TryGetAtlasGlyph('?', c.FontPixels, out font, out src, out pad)) return;
        }
        if (src.Width <= 0 || src.Height <= 0) return;
        // The laid-out box is the glyph's picture without the atlas padding: grow it by the padding.
        var right = c.P3 - c.P0;
        var up = c.P1 - c.P0;
        var padX = right / src.Width * pad;
        var padY = up / src.Height * pad;
        var p0 = c.P0 - padX - padY;
        var p1 = c.P1 - padX + padY;
        var p2 = c.P2 + padX + padY;
        var p3 = c.P3 + padX - padY;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float u0 = (src.X - pad) / tw, u1 = (src.X + src.Width + pad) / tw;
        float v0 = (src.Y - pad) / th, v1 = (src.Y + src.Height + pad) / th;
        Quad(height, font.Texture.Id, p0, p1, p2, p3, new Vector2(u0, v1), new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), c.Color);
    }

    private void Quad(int height, uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Mathematics.Color color)
    {
        Begin(texture, DrawMode.Quads);
        Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        // Upper-left, lower-left, lower-right, upper-right: Raylib's own quad order.
        Vertex(height, p1, t1);
        Vertex(height, p0, t0);
        Vertex(height, p3, t3);
        Vertex(height, p2, t2);
    }

    private void Triangle(int height, uint texture, in UiDrawCommand c)
    {
        // A quad with its last corner repeated: Raylib's batch forgets the texture when the draw mode changes,
        // and staying with quads keeps fills in the same batch as everything else.
        Begin(texture, DrawMode.Quads);
        Rlgl.Color4ub(ToByte(c.Color.R), ToByte(c.Color.G), ToByte(c.Color.B), ToByte(c.Color.A));
        Vertex(height, c.P0, c.T0);
        Vertex(height, c.P1, c.T1);
        Vertex(height, c.P2, c.T2);
        Vertex(height, c.P2, c.T2);
    }

    private void Begin(uint texture, DrawMode mode)
    {
        if (_inBatch && texture == _boundTexture && mode == _mode) return;
        Flush();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        _boundTexture = texture;
        _mode = mode;
        _inBatch = true;
    }

    private void Flush()
    {
        if (!_inBatch) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _inBatch = false;
    }

    private static void Vertex(int height, Vector2 p, Vector2 t)
    {
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}

using System.Numerics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI.Particles;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Showing an unchanged world again: the first frame found equal to the one before it is drawn into a texture
/// as well, and later equal frames only put that texture on the screen (one quad instead of every mesh).
/// </summary>
public sealed partial class WorldPass
{
    private RenderTexture2D _reuse;
    private RenderTargetScope _reuseScope;
    private bool _reuseValid;

    /// <summary>Everything besides the meshes that changes the picture.</summary>
    private ReadOnlySpan<float> Settings(Camera camera)
    {
        var s = _settings;
        var bg = camera.Background;
        (s[0], s[1], s[2], s[3]) = (bg.R, bg.G, bg.B, bg.A);
        var light = _light;
        var forward = light?.Transform.Forward ?? Vector3.Zero;
        (s[4], s[5], s[6]) = (forward.X, forward.Y, forward.Z);
        var color = light?.Color ?? default;
        (s[7], s[8], s[9], s[10]) = (color.R, color.G, color.B, light?.Intensity ?? 0f);
        var ambient = light?.Ambient ?? default;
        (s[11], s[12], s[13]) = (ambient.R, ambient.G, ambient.B);
        (s[14], s[15]) = (Rl.GetRenderWidth(), Rl.GetRenderHeight());
        (s[16], s[17], s[18]) = (FloorHeight, BlobShadows ? 1f : 0f, ShadowStrength);
        (s[19], s[20], s[21]) = (ShadowColor.R, ShadowColor.G, ShadowColor.B);
        s[22] = light is null ? 0f : 1f;
        s[23] = 0f;
        return s;
    }

    /// <summary>Particles in the world are drawn against the world's depth, which a reused picture does not have.</summary>
    private static bool WorldParticlesLive(Scene scene)
    {
        var stepper = scene.FindSystem<ParticleStepper>();
        if (stepper is null) return false;
        var emitters = stepper.Emitters;
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.IsWorldSpace && e.IsActiveAndEnabled && e.ParticleCount > 0) return true;
        }
        return false;
    }

    /// <summary>Shows the kept picture again.</summary>
    private void ShowReused()
    {
        Blit();
        LastFrameReused = true;
        FramesReused++;
        ObjectsDrawn = _renderers.Count;
        VerticesDrawn = 4;
        DrawCalls = 1;
    }

    private bool BeginReuseTarget(Mathematics.Color background)
    {
        int width = Rl.GetRenderWidth(), height = Rl.GetRenderHeight();
        if (width <= 0 || height <= 0) return false;
        if (_reuse.Id == 0 || _reuse.Texture.Width != width || _reuse.Texture.Height != height)
        {
            // Both the unloading and a failed load end on the frame's target, so the world is drawn there.
            DisposeReuseTarget();
            _reuse = RenderTargetScope.Load(width, height);
            if (_reuse.Id == 0) return false;
        }
        _reuseScope = RenderTargetScope.Into(_reuse);
        Rl.ClearBackground(RaylibRenderer.ToRaylib(background));
        return true;
    }

    private void EndReuseTarget()
    {
        _reuseScope.Dispose();
        _reuseScope = default;
        _reuseValid = true;
        Blit();
    }

    private void Blit()
    {
        var texture = _reuse.Texture;
        Rlgl.DrawRenderBatchActive();
        // The picture's alpha is not the screen's to blend with: copy it as it is.
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up: the source is read with a negative height.
        Rl.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, Rl.GetScreenWidth(), Rl.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DisposeReuseTarget()
    {
        RenderTargetScope.Unload(ref _reuse);
        _reuseValid = false;
    }
}
